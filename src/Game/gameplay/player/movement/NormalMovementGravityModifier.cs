using BrantelFramework;

namespace Game.Gameplay.Player;

/// <summary>The channel that carries gravity changes to the player's movement.</summary>
public class NormalMovementGravityModifier : GenericEventChannel<ChangeGravityCommand>
{
}
