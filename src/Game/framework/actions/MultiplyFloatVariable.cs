namespace BrantelFramework;

/// <summary>Multiplies the variable by the action's value.</summary>
public class MultiplyFloatVariable : FloatScriptableAction
{
    internal FloatVariable targetVariable;

    public override void Invoke() => targetVariable.Value = targetVariable.Value * value;
}
