using BrantelFramework;

namespace Game.Cosmetics.Cases;

/// <summary>Adds its value to a case's unopened count.</summary>
public class AddCaseAction : IntScriptableAction
{
    internal Case _case;

    public override void Invoke() => _case.AvailableCount.Value += value;
}
