namespace Game.Core;

/// <summary>Identifier of a UI group; the kind only restricts which assets a field accepts.</summary>
public class UiGroupIdentifier : IdentifierContainer
{
}
