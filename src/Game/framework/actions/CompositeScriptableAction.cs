namespace BrantelFramework;

/// <summary>Invokes its actions in list order, skipping empty entries.</summary>
public class CompositeScriptableAction : ScriptableAction
{
    internal List<ScriptableAction> actions = new();

    public override void Invoke()
    {
        foreach (var action in actions)
        {
            if (action != null)
                action.Invoke();
        }
    }
}
