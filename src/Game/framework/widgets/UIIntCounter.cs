using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>The same counter as the variable counter, laid out with the variable first.</summary>
public class UIIntCounter : SceneComponent
{
    // Set by the scene data.
    public IntVariable variable;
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

    public void Refresh()
    {
        if (textMesh != null)
            textMesh.Text = IntCounterBinding.Format(variable.Value);
    }
}
