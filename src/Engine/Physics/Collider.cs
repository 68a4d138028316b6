using System.Numerics;

namespace Engine;

/// <summary>
/// Base of every collider shape. A collider joins its world's physics when enabled and leaves it when
/// disabled or destroyed; it belongs to the nearest enabled <see cref="Rigidbody"/> on its object or an
/// ancestor, and is static without one. Trigger and collision callbacks go to the components on the
/// collider's own object only.
/// </summary>
public abstract class Collider : SceneComponent
{
    private bool _isTrigger;
    private Vector3 _center;

    // Physics world bookkeeping.
    internal PhysicsWorld World;
    internal int RegistryIndex = -1;
    internal WorldShape Shape;
    internal int ShapeTransformVersion = int.MinValue;
    internal bool ShapeDirty = true;
    internal int QueryStamp;
    internal int HashSlot = -1;
    internal int HashListIndex = -1;
    // Contact and trigger pairs the collider is in: one that leaves with none ends nothing.
    internal int PairCount;
    internal int CellMinX, CellMinY, CellMinZ, CellMaxX, CellMaxY, CellMaxZ;
    internal bool InBroadphase;
    internal bool InLargeList;
    internal bool MovedInBroadphase;
    internal bool InSyncQueue;
    internal Rigidbody Body;

    internal void RefreshLayer()
    {
        if (InBroadphase) World.Hash.RefreshLayer(this);
    }

    /// <summary>A trigger reports overlaps instead of blocking.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            if (InBroadphase) World.Hash.RefreshTrigger(this);
        }
    }

    /// <summary>Offset of the shape from the object's origin, in local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeDirty(); }
    }

    /// <summary>Friction coefficient used against other colliders (the two are averaged).</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>0 for no bounce, 1 for a perfectly elastic bounce (the larger of the two applies).</summary>
    public float Bounciness { get; set; }

    /// <summary>The rigid body this collider moves with, or null for static geometry.</summary>
    public Rigidbody AttachedRigidbody => Body == null ? null : Body;

    public int Layer => SceneObject.Layer;

    /// <summary>True while the collider takes part in its world's physics.</summary>
    public bool IsRegistered => RegistryIndex >= 0;

    /// <summary>The point of the collider nearest to <paramref name="position"/> (the position itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        var s = CurrentShape();
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
            {
                var d = position - s.Center;
                return d.LengthSquared() <= s.Radius * s.Radius ? position : s.Center + Vector3.Normalize(d) * s.Radius;
            }
            case ShapeKind.Capsule:
            {
                var q = Geometry.ClosestPointOnSegment(position, s.P0, s.P1, out _);
                var d = position - q;
                return d.LengthSquared() <= s.Radius * s.Radius ? position : q + Vector3.Normalize(d) * s.Radius;
            }
            default:
                return Geometry.ClosestPointOnBox(position, s);
        }
    }

    /// <summary>Casts a ray against this collider alone (triggers included, layers ignored).</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        var s = CurrentShape();
        if (!ShapeCast.Cast(s, ray.Origin, ray.Direction, maxDistance, 0f, out float t, out var p, out var n)) return false;
        hit = new RaycastHit { Point = p, Normal = n, Distance = t, Collider = this };
        return true;
    }

    /// <summary>The collider's world shape from the transform as it is now.</summary>
    internal WorldShape BuildShape() => BuildShape(Transform.LocalToWorldMatrix, Transform.Rotation, Transform.LossyScale);

    internal abstract WorldShape BuildShape(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 lossyScale);

    /// <summary>Volume and inertia per unit mass about the shape's centre, in the collider's local frame (scaled).</summary>
    internal abstract float MassProperties(Vector3 lossyScale, out Vector3 inertiaPerMass);

    internal WorldShape CurrentShape()
    {
        RefreshShape();
        return Shape;
    }

    /// <summary>Recomputes the world shape when the transform or a shape value changed; true when it did.</summary>
    internal bool RefreshShape()
    {
        int version = Transform.Version;
        if (!ShapeDirty && version == ShapeTransformVersion) return false;
        Shape = BuildShape();
        ShapeTransformVersion = Transform.Version;
        ShapeDirty = false;
        if (InBroadphase) World.Hash.Refresh(this);
        return true;
    }

    protected void MarkShapeDirty()
    {
        ShapeDirty = true;
        if (Body != null) Body.MassPropertiesDirty = true;
        QueueSync();
    }

    internal void QueueSync()
    {
        if (!ReferenceEquals(World, null)) World.QueueSync(this);
    }

    protected override void OnEnable() => PhysicsWorld.Of(EngineWorld.Current).Register(this);

    protected override void OnDisable()
    {
        if (World != null) World.Unregister(this);
    }
}
