using Engine;

namespace Game.Gameplay.World;

/// <summary>
/// The tornado's wide alert zone: bots that enter it run away. Its object must not carry the cataclysm tag,
/// or bots would die at alert range instead of fleeing.
/// </summary>
public sealed class TornadoAllertCollider : SceneComponent
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null)
            return;
        var escaper = other.SceneObject.GetComponent<ITornadoEscaper>();
        if (escaper != null)
            escaper.RunOutTornado(Transform);
    }
}
