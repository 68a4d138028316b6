namespace Engine;

/// <summary>Two colliders that touched during the last step, with the callback data for each side.</summary>
internal sealed class ContactPair
{
    public Collider A;
    public Collider B;
    public long Key;
    public bool IsTrigger;
    public int Stamp;
    public int Index;
    public readonly Collision ForA = new();
    public readonly Collision ForB = new();
}
