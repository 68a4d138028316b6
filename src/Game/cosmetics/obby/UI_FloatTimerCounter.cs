using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Obby;

/// <summary>Shows a number of seconds as minutes and seconds ("01:15"), kept current while enabled.</summary>
public class UI_FloatTimerCounter : SceneComponent
{
    internal FloatVariable variable;
    internal Label textMesh;

    private Action refresh;
    private float shownValue = float.NaN;

    protected override void OnEnable()
    {
        if (variable == null)
            return;
        refresh ??= Refresh;
        variable.OnValueChanged += refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (variable != null && refresh != null)
            variable.OnValueChanged -= refresh;
    }

    public void Refresh()
    {
        float value = variable.Value;
        // A running timer changes its variable every frame; the text changes once a second.
        if ((int)value == (int)shownValue && !float.IsNaN(shownValue))
            return;
        shownValue = value;
        if (textMesh != null)
            textMesh.Text = MathUtils.ConvertFloatToStringTimer(value);
    }
}
