namespace BrantelFramework;

/// <summary>Sets the variable to the action's value.</summary>
public class SetBoolVariableValue : BoolScriptableAction
{
    internal BoolVariable variable;

    public override void Invoke() => variable.Value = value;
}
