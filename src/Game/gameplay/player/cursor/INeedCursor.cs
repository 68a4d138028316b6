namespace BrantelFramework;

/// <summary>Marks a UI frame that needs a visible pointer while it is open.</summary>
public interface INeedCursor
{
}
