namespace Game.Core;

/// <summary>Identifier of a game effect; the kind only restricts which assets a field accepts.</summary>
public class GameEffectIdentifier : IdentifierContainer
{
}
