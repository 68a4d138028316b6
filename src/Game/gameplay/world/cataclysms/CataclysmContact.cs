using Engine;
using Game.Core;

namespace Game.Gameplay.World;

/// <summary>The kill every cataclysm object deals to the player it touches.</summary>
public static class CataclysmContact
{
    public const string PlayerTag = "Player";
    public const string CataclysmTag = "Cataclysm";

    /// <summary>
    /// When <paramref name="other"/> is the player's own collider and the shield is down: shows the death panel
    /// (which kills or respawns the player later), or kills at once in a mode without one.
    /// </summary>
    public static void TryKill(Collider other, ICataclysmVictim playerDeath, Cataclysm type, bool safeRespawn)
    {
        if (!IsAlive(playerDeath) || other == null)
            return;
        var obj = other.SceneObject;
        if (!obj.CompareTag(PlayerTag) || obj != playerDeath.SceneObject)
            return;
        // A shielded touch does nothing at all: no kill, no dropped parts; nor does one after the win.
        if (playerDeath.IsShieldBoosterOn || playerDeath.IsRoundWon)
            return;
        var uiFactory = ServiceLocator.Get<UIFactory>();
        var panel = uiFactory == null ? null : uiFactory.GetDeathPanelManager();
        if (panel != null)
            panel.ShowForDeath(type, safeRespawn);
        else
            playerDeath.KillPlayer(type, safeRespawn, true);
    }

    /// <summary>An interface reference does not go through the engine's destroyed-object check, so test it here.</summary>
    public static bool IsAlive(ICataclysmVictim playerDeath) => playerDeath is EngineObject o && o != null;
}
