namespace BrantelFramework;

/// <summary>An action with one parameter set in content.</summary>
public abstract class GenericScriptableAction<T> : ScriptableAction
{
    internal T value;
}
