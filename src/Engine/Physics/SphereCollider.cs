/*
 * Turns a local centre and radius into a world-space sphere and into volume and inertia, taking
 * absolute scale so a mirrored object keeps a non-negative radius.
 */
using System.Numerics;

namespace Engine;

/// <summary>A sphere around <see cref="Collider.Center"/>; scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0f, value); MarkShapeDirty(); }
    }

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 lossyScale)
    {
        var s = Vector3.Abs(lossyScale);
        return WorldShape.Sphere(Vector3.Transform(Center, localToWorld), _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }

    internal override float MassProperties(Vector3 lossyScale, out Vector3 inertiaPerMass)
    {
        var s = Vector3.Abs(lossyScale);
        float r = _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        // A solid sphere has 2/5 r² per unit mass on each axis; radius 0.5 gives 0.1 here and a
        // returned volume near 0.524.
        inertiaPerMass = new Vector3(0.4f * r * r);
        return 4f / 3f * MathF.PI * r * r * r;
    }
}
