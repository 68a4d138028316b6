namespace BrantelFramework;

/// <summary>Divides the variable by the action's value (2 halves it).</summary>
public class HalveFloatVariable : FloatScriptableAction
{
    internal FloatVariable targetVariable;

    public override void Invoke() => targetVariable.Value = targetVariable.Value / value;
}
