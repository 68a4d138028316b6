namespace BrantelFramework;

/// <summary>An action with a bool parameter.</summary>
public abstract class BoolScriptableAction : GenericScriptableAction<bool>
{
}
