namespace BrantelFramework;

/// <summary>An action with a string parameter.</summary>
public abstract class StringScriptableAction : GenericScriptableAction<string>
{
}
