using Engine;

namespace Game.Gameplay.World;

/// <summary>A piano key: the piano's body striking it plays its note from the start.</summary>
public class CollisionSound : SceneComponent
{
    public const string PianoTag = "PianoMain";

    // Set by the level.
    internal AudioSource audioSource;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision == null || collision.Collider == null || !collision.Collider.SceneObject.CompareTag(PianoTag) || audioSource == null)
            return;
        audioSource.Stop();
        audioSource.Play();
    }
}
