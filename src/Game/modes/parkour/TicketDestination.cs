using Engine;
using Game.Gameplay.Player;

namespace Game.Modes.Parkour;

/// <summary>Where a ticket is delivered: it takes only the ticket of its own item trigger.</summary>
public class TicketDestination : SceneComponent
{
    // Set in the level.
    internal ItemTrigger source;

    public ItemTrigger Source => source;

    public bool Delivered { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        var player = other.SceneObject.GetComponent<ParkourPlayer>();
        if (player != null && player.TicketDestinated(this))
            Delivered = true;
    }
}
