/*
 * Scales a local box size by the absolute lossy scale to produce both the world shape, given as
 * half extents, and the volume with its inertia.
 */
using System.Numerics;

namespace Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = Vector3.Abs(value); MarkShapeDirty(); }
    }

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 lossyScale)
        => WorldShape.Box(Vector3.Transform(Center, localToWorld), rotation, _size * 0.5f * Vector3.Abs(lossyScale));

    internal override float MassProperties(Vector3 lossyScale, out Vector3 inertiaPerMass)
    {
        var d = _size * Vector3.Abs(lossyScale);
        inertiaPerMass = new Vector3(d.Y * d.Y + d.Z * d.Z, d.X * d.X + d.Z * d.Z, d.X * d.X + d.Y * d.Y) / 12f;
        // A box flattened to zero on one axis still reports a volume of 1e-9 rather than zero.
        return MathF.Max(d.X * d.Y * d.Z, 1e-9f);
    }
}
