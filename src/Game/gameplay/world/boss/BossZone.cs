/*
 * Passes the player's crossings of its collider on to the boss, matching by tag; the exit matters
 * as much as the entry, since it makes the boss give up a chase or attack.
 */
using Engine;

namespace Game.Gameplay.World;

/// <summary>The trigger volume that tells its boss whether the player is inside the boss's ground.</summary>
public class BossZone : SceneComponent
{
    public const string PlayerTag = "Player";

    internal BossController bossController;

    protected override void Awake()
    {
        var collider = SceneObject.GetComponent<Collider>();
        // Forced here so that the collider reports overlaps instead of blocking the player,
        // whatever the level has set.
        if (collider != null)
            collider.IsTrigger = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (bossController != null && other != null && other.SceneObject.CompareTag(PlayerTag))
            bossController.OnPlayerEnterZone();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (bossController != null && other != null && other.SceneObject.CompareTag(PlayerTag))
            bossController.OnPlayerExitZone();
    }
}
