/*
 * Re-raises the engine's four physics callbacks as C# events, handing each argument on unchanged
 * and synchronously, so listeners run inside the callback.
 */
using Engine;

namespace Game.Gameplay.Player;

/// <summary>Forwards its object's contacts and trigger crossings to whoever listens.</summary>
public class CollisionProvider : SceneComponent, ICollisionProvider
{
    public event Action<Collision> CollisionEnter;

    public event Action<Collision> CollisionExit;

    public event Action<Collider> TriggerEnter;

    public event Action<Collider> TriggerExit;

    /// <summary>
    /// An event without subscribers is null, so the null-conditional call makes the contact a no-op
    /// instead of throwing.
    /// </summary>
    protected override void OnCollisionEnter(Collision collision) => CollisionEnter?.Invoke(collision);

    protected override void OnCollisionExit(Collision collision) => CollisionExit?.Invoke(collision);

    protected override void OnTriggerEnter(Collider other) => TriggerEnter?.Invoke(other);

    protected override void OnTriggerExit(Collider other) => TriggerExit?.Invoke(other);
}
