namespace Game.Core;

/// <summary>Identifier of a booster type; the kind only restricts which assets a field accepts.</summary>
public class BoosterTypeIdentifier : IdentifierContainer
{
}
