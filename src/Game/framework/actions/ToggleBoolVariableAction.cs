/*
 * Writes back the opposite of the current value, so two invokes restore it.
 */
namespace BrantelFramework;

/// <summary>Flips the variable.</summary>
public class ToggleBoolVariableAction : ScriptableAction
{
    internal BoolVariable variable;

    public override void Invoke() => variable.Value = !variable.Value;
}
