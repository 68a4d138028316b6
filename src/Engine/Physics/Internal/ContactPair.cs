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
    private Collision _forA;
    private Collision _forB;

    /// <summary>What A's callbacks receive (made on first need: trigger pairs never need one).</summary>
    public Collision ForA => _forA ??= new Collision();

    public Collision ForB => _forB ??= new Collision();

    public void Clear()
    {
        A = B = null;
        if (_forA != null) _forA.Release();
        if (_forB != null) _forB.Release();
    }
}
