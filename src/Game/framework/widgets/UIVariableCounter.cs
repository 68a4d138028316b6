using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>
/// Shows a variable's value as text and follows its changes while enabled; without a label set it writes
/// to the one on its own object.
/// </summary>
public abstract class UIVariableCounter<TVariable, T> : SceneComponent where TVariable : ScriptableVariable<T>
{
    // Set by the scene data.
    public TVariable variable;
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
            textMesh.Text = Text(variable.Value);
    }

    protected abstract string Text(T value);
}
