namespace Game.Core;

/// <summary>Identifier of a visual type of info pop-ups; the kind only restricts which assets a field accepts.</summary>
public class VisualTypeIdentifier : IdentifierContainer
{
}
