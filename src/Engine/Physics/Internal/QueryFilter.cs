namespace Engine;

/// <summary>Which colliders a query considers: a layer mask, triggers or not, and one body or collider to skip.</summary>
internal struct QueryFilter
{
    public int LayerMask;
    public bool HitTriggers;
    public Rigidbody IgnoreBody;
    public Collider IgnoreCollider;

    public QueryFilter(int layerMask, bool hitTriggers)
    {
        LayerMask = layerMask;
        HitTriggers = hitTriggers;
        IgnoreBody = null;
        IgnoreCollider = null;
    }

    public readonly bool Accepts(Collider c)
    {
        if ((LayerMask & (1 << (c.SceneObject.Layer & 31))) == 0) return false;
        if (c.IsTrigger && !HitTriggers) return false;
        if (ReferenceEquals(c, IgnoreCollider)) return false;
        if (!ReferenceEquals(IgnoreBody, null) && ReferenceEquals(c.Body, IgnoreBody)) return false;
        return true;
    }
}
