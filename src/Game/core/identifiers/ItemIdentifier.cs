namespace Game.Core;

/// <summary>Identifier of a character, trail, vehicle, booster, unlockable mode or the grab hook; the kind only restricts which assets a field accepts.</summary>
public class ItemIdentifier : IdentifierContainer
{
}
