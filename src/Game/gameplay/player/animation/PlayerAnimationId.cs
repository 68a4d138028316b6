namespace Game.Gameplay.Player;

/// <summary>The player's looping poses that places in the level switch on.</summary>
public enum PlayerAnimationId : byte
{
    Sitting = 0,
    Dancing = 1,
}
