namespace Game.Core;

/// <summary>Identifier of a UI element; the kind only restricts which assets a field accepts.</summary>
public class UiIdentifier : IdentifierContainer
{
}
