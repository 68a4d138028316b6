using Engine;
using Game.Gameplay.Player;

namespace Game.Modes.Parkour;

/// <summary>Where a flight or a slide ends: the player entering it walks again.</summary>
public class FreeFallExitTrigger : SceneComponent
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null)
            return;
        var controller = other.SceneObject.GetComponent<PlayerController>();
        if (controller != null)
            controller.SetFreeFall(false);
    }
}
