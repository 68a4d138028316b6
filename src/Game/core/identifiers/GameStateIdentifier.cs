namespace Game.Core;

/// <summary>Identifier of a state of the game state machine; the kind only restricts which assets a field accepts.</summary>
public class GameStateIdentifier : IdentifierContainer
{
}
