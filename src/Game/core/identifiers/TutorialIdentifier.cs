namespace Game.Core;

/// <summary>Identifier of a tutorial; the kind only restricts which assets a field accepts.</summary>
public class TutorialIdentifier : IdentifierContainer
{
}
