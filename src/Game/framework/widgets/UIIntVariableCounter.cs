using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>Shows an int variable's value and follows its changes while enabled.</summary>
public class UIIntVariableCounter : SceneComponent
{
    // Set by the scene data.
    public Label textMesh;
    public IntVariable variable;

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
