using Engine;

namespace Game.Gameplay.Player;

/// <summary>Physics contacts and trigger crossings of one object, as events.</summary>
public interface ICollisionProvider
{
    event Action<Collision> CollisionEnter;

    event Action<Collision> CollisionExit;

    event Action<Collider> TriggerEnter;

    event Action<Collider> TriggerExit;
}
