namespace Game.Core;

/// <summary>Identifier of an ability of an ability description; the kind only restricts which assets a field accepts.</summary>
public class AbilitiesIdentifier : IdentifierContainer
{
}
