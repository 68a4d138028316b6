using Engine;

namespace Game.Gameplay.World;

/// <summary>
/// What a cataclysm needs of the player's death component: which object is the player, whether the shield
/// is up, and the kill itself (which also reports the kill on the event bus).
/// </summary>
public interface ICataclysmVictim
{
    SceneObject SceneObject { get; }

    bool IsShieldBoosterOn { get; }

    /// <summary>The player has won the round: it is out of play and nothing kills it.</summary>
    bool IsRoundWon => false;

    void KillPlayer(Cataclysm killedBy, bool safeRespawn, bool dropAllParts);
}
