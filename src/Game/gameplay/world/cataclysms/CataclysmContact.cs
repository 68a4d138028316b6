using Engine;

namespace Game.Gameplay.World;

/// <summary>The kill every cataclysm object deals to the player it touches.</summary>
public static class CataclysmContact
{
    public const string PlayerTag = "Player";
    public const string CataclysmTag = "Cataclysm";

    /// <summary>Kills the player when <paramref name="other"/> is the player's own collider and the shield is down.</summary>
    public static void TryKill(Collider other, IPlayerDeath playerDeath, Cataclysm type, bool safeRespawn)
    {
        if (!IsAlive(playerDeath) || other == null)
            return;
        var obj = other.SceneObject;
        if (!obj.CompareTag(PlayerTag) || obj != playerDeath.SceneObject)
            return;
        // A shielded touch does nothing at all: no kill, no dropped parts.
        if (playerDeath.IsShieldBoosterOn)
            return;
        playerDeath.KillPlayer(type, safeRespawn, true);
    }

    /// <summary>An interface reference does not go through the engine's destroyed-object check, so test it here.</summary>
    public static bool IsAlive(IPlayerDeath playerDeath) => playerDeath is EngineObject o && o != null;
}
