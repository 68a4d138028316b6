/*
 * Moves a Player-tagged object that has a CharacterActor to the position and rotation of a marked
 * point. OnTriggerEnter makes the checks and Move does the work; Move is static and takes what it
 * needs as arguments, so TeleportToSpawn can call it too. An entry that fails a check leaves
 * _hasTeleported as it was, so a zone with _teleportOnce set can still fire later.
 */
using System.Numerics;
using Engine;
using Engine.Characters;

namespace Game.Scripts.Utils;

/// <summary>A zone that sends the player to its marked point.</summary>
public class TeleportTrigger : SceneComponent
{
    public const string PlayerTag = "Player";
    public const string NoTarget = "Target point не установлен для телепорта!";

    // Set by the level.
    internal Transform _targetPoint;
    internal bool _resetVelocity = true;
    internal bool _teleportOnce;
    internal AudioSource _audioSource;
    internal AudioClip _teleportSound;

    internal bool _hasTeleported;

    public Transform TargetPoint => _targetPoint;

    public bool HasTeleported => _hasTeleported;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.SceneObject.CompareTag(PlayerTag) || (_teleportOnce && _hasTeleported))
            return;
        var actor = other.SceneObject.GetComponent<CharacterActor>();
        if (actor == null)
            return;
        if (_targetPoint == null)
        {
            Log.Warning(NoTarget);
            return;
        }
        Move(actor, _targetPoint.Position, _targetPoint.Rotation, _resetVelocity, _audioSource, _teleportSound);
        _hasTeleported = true;
    }

    internal static void Move(CharacterActor actor, Vector3 position, Quaternion rotation, bool resetVelocity, AudioSource source, AudioClip sound)
    {
        actor.Teleport(position, rotation);
        // Velocity is cleared after the teleport, and not touched here when resetVelocity is
        // false.
        if (resetVelocity)
            actor.Velocity = Vector3.Zero;
        if (source != null && sound != null)
            source.PlayOneShot(sound);
    }
}
