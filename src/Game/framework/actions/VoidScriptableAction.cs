namespace BrantelFramework;

/// <summary>An action without a parameter.</summary>
public abstract class VoidScriptableAction : ScriptableAction
{
}
