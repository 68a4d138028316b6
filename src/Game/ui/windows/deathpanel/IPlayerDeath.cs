using Game.Gameplay.World;

namespace Game.UI.Windows.DeathPanel;

/// <summary>What the death panel needs of the player: the kill with its respawn, and leaving flight first.</summary>
public interface IPlayerDeath
{
    /// <summary>Kills and respawns the player, dropping every worn part when <paramref name="dropAllParts"/>.</summary>
    void KillPlayer(Cataclysm killedBy, bool safeRespawn, bool dropAllParts);

    /// <summary>Switches flight off and the vehicle item off, when there are any.</summary>
    void StopFlyingAndVehicle();
}
