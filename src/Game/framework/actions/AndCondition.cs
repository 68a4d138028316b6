namespace BrantelFramework;

/// <summary>True when every condition is (true for none); stops asking at the first false. Empty entries are skipped.</summary>
public class AndCondition : ScriptableCondition
{
    internal List<ScriptableCondition> conditions = new();

    public override bool Get()
    {
        foreach (var condition in conditions)
        {
            if (condition != null && !condition.Get())
                return false;
        }
        return true;
    }
}
