using Engine;
using Game.Gameplay.Player;

namespace Game.Modes.Parkour;

/// <summary>A slide: the player on it falls and slides freely, and gets control back on leaving it.</summary>
public class SlideTrigger : SceneComponent
{
    protected override void OnTriggerEnter(Collider other) => SetFreeFall(other, true);

    protected override void OnTriggerExit(Collider other) => SetFreeFall(other, false);

    private static void SetFreeFall(Collider other, bool isFreeFall)
    {
        if (other == null)
            return;
        var controller = other.SceneObject.GetComponent<PlayerController>();
        if (controller != null)
            controller.SetFreeFall(isFreeFall);
    }
}
