namespace BrantelFramework;

/// <summary>True when any condition is (false for none); stops asking at the first true. Empty entries are skipped.</summary>
public class OrCondition : ScriptableCondition
{
    internal List<ScriptableCondition> conditions = new();

    public override bool Get()
    {
        foreach (var condition in conditions)
        {
            if (condition != null && condition.Get())
                return true;
        }
        return false;
    }
}
