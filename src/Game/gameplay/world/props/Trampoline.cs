using System.Numerics;
using Engine;
using Engine.Characters;

namespace Game.Scripts.MountainBalls;

/// <summary>A pad that throws the player up at one fixed speed, whatever speed it fell on it with.</summary>
public class Trampoline : SceneComponent
{
    public const string PlayerTag = "Player";

    // Set by the level.
    internal float jumpForce = 15f;
    internal AudioSource audioSource;
    internal AudioClip trampolineSound;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.SceneObject.CompareTag(PlayerTag))
            return;
        var actor = other.SceneObject.GetComponentInParent<CharacterActor>();
        if (actor == null)
            return;
        var v = actor.Velocity;
        actor.Velocity = new Vector3(v.X, jumpForce, v.Z);
        if (audioSource != null && trampolineSound != null)
            audioSource.PlayOneShot(trampolineSound);
    }
}
