namespace Game.Core;

/// <summary>Identifier of a window opened by the window service; the kind only restricts which assets a field accepts.</summary>
public class WindowIdentifier : IdentifierContainer
{
}
