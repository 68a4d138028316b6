namespace BrantelFramework;

/// <summary>An action with a int parameter.</summary>
public abstract class IntScriptableAction : GenericScriptableAction<int>
{
}
