/*
 * Sends a Player-tagged object that enters back through CheckpointManager, testing the tag first,
 * then the shield, then whether a manager exists, so a shielded player logs the block even where
 * there is no course.
 */
using Engine;
using Game.Gameplay.Player;
using Game.Gameplay.World;

namespace Game.Scripts.MountainBalls;

/// <summary>A zone that puts the player back on the course's checkpoint, unless the shield booster runs.</summary>
public class ShieldAwareRespawnTrigger : SceneComponent
{
    public const string PlayerTag = "Player";
    public const string ShieldBlocked = "[ShieldAwareRespawnTrigger] Shield active — respawn blocked.";
    public const string NoCourse = "[ShieldAwareRespawnTrigger] No checkpoint course in this level: the player stays where they are";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.SceneObject.CompareTag(PlayerTag))
            return;
        var death = other.SceneObject.GetComponent<PlayerDeath>();
        // An object without a PlayerDeath component counts as unshielded, and its respawn goes
        // ahead.
        if (death != null && death.IsShieldBoosterOn)
        {
            Log.Info(ShieldBlocked);
            return;
        }
        var manager = CheckpointManager.Instance;
        if (manager == null)
        {
            Log.Warning(NoCourse);
            return;
        }
        manager.SetPlayerToCheckpoint();
    }
}
