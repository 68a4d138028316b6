namespace BrantelFramework;

/// <summary>An action with a float parameter.</summary>
public abstract class FloatScriptableAction : GenericScriptableAction<float>
{
}
