using Engine;
using Game.Gameplay.Player;

namespace Game.Modes.Parkour;

/// <summary>A ticket lying on the course, turning slowly: the player who touches it carries it and its destination lights up.</summary>
public class ItemTrigger : SceneComponent
{
    public const float SpinDegreesPerSecond = 60f;

    // Set in the level; the destination sets itself when it starts.
    internal SceneObject ticket;
    internal TicketDestination ticketDestination;

    public SceneObject Ticket => ticket;

    public TicketDestination Destination => ticketDestination;

    public void SetDestionation(TicketDestination destination) => ticketDestination = destination;

    protected override void Update()
    {
        if (ticket != null)
            ticket.Transform.Rotate(System.Numerics.Vector3.UnitY, Time.DeltaTime * SpinDegreesPerSecond);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || ticket == null || !ticket.ActiveSelf)
            return;
        var player = other.SceneObject.GetComponentInParent<ParkourPlayer>();
        if (player == null)
            return;
        player.PickUpTicket(this);
        ticket.SetActive(false);
        if (ticketDestination != null)
            ticketDestination.EnableDestinationPoint(true);
    }

    /// <summary>Puts the ticket back where it lay and puts out its destination.</summary>
    public void RespawnItem()
    {
        if (ticket != null)
            ticket.SetActive(true);
        if (ticketDestination != null)
            ticketDestination.EnableDestinationPoint(false);
    }
}
