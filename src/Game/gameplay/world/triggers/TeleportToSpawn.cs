/*
 * Sends a Player-tagged object to the spawn point ConfigService gives for the current scene,
 * leaving the move itself to TeleportTrigger.Move, which both kinds of zone share.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Game.Core;

namespace Game.Scripts.Utils;

/// <summary>A zone that sends the player back to the current mode's start.</summary>
public class TeleportToSpawn : SceneComponent
{
    public const string PlayerTag = "Player";

    // Set by the level.
    internal bool resetVelocity = true;
    internal bool teleportOnce;
    internal AudioSource audioSource;
    internal AudioClip teleportSound;

    internal bool _hasTeleported;

    public bool HasTeleported => _hasTeleported;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.SceneObject.CompareTag(PlayerTag) || (teleportOnce && _hasTeleported))
            return;
        var actor = other.SceneObject.GetComponent<CharacterActor>();
        var config = ServiceLocator.Get<ConfigService>();
        var mode = ServiceLocator.Get<GameModeInfoService>();
        if (actor == null || config == null)
            return;
        // Without a mode service the Phase1 spawn is used.
        var scene = mode == null ? SceneId.Phase1 : mode.SceneId;
        TeleportTrigger.Move(actor, config.GetPlayerSpawnPoint(scene), Quaternion.Identity, resetVelocity, audioSource, teleportSound);
        // Set only once a teleport has been made, so an entry that returned early does not use up
        // a teleportOnce zone.
        _hasTeleported = true;
    }
}
