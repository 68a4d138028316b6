using System.Globalization;
using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>Shows a float variable's value to seven significant digits (one third as 0.3333333) while enabled.</summary>
public class UIFloatCounter : SceneComponent
{
    // Set by the scene data.
    public FloatVariable variable;
    public Label textMesh;

    private Action refresh;

    protected override void Awake() => textMesh = IntCounterBinding.Resolve(textMesh, this);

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

    public static string Format(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public void Refresh()
    {
        if (textMesh != null)
            textMesh.Text = Format(variable.Value);
    }
}
