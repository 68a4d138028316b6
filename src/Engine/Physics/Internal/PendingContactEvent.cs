namespace Engine;

/// <summary>A trigger or collision callback waiting to be delivered to the components of one collider's object.</summary>
internal readonly struct PendingContactEvent
{
    public PendingContactEvent(Hook hook, Collider receiver, Collider other, Collision collision)
    {
        Hook = hook;
        Receiver = receiver;
        Other = other;
        Collision = collision;
    }

    public Hook Hook { get; }

    public Collider Receiver { get; }

    public Collider Other { get; }

    public Collision Collision { get; }
}
