using Engine;
using Game.Gameplay.Player;

namespace Game.Modes.Parkour;

/// <summary>A ticket lying on the course: the player who touches it carries it and its destination lights up.</summary>
public class ItemTrigger : SceneComponent
{
    // Set in the level.
    internal SceneObject ticketObject;
    internal SceneObject destinationMarker;

    protected override void OnTriggerEnter(Collider other)
    {
        var player = other.SceneObject.GetComponent<ParkourPlayer>();
        if (player == null || player.Failed)
            return;
        if (ticketObject != null)
            ticketObject.SetActive(false);
        if (destinationMarker != null)
            destinationMarker.SetActive(true);
        player.PickUpTicket(this);
    }

    /// <summary>Puts the ticket back where it lay.</summary>
    public void RespawnItem()
    {
        if (ticketObject != null)
            ticketObject.SetActive(true);
        if (destinationMarker != null)
            destinationMarker.SetActive(false);
    }
}
