/*
 * Keeps only a centre and half-size and derives the corners from them on each read, so the
 * containment, overlap and growth code compares corners without storing them.
 */
using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned box given by its centre and half-size.</summary>
public struct Bounds
{
    public Vector3 Center;
    public Vector3 Extents;

    /// <summary>
    /// Takes the full size, not the half-size: a size of 4 on an axis stores an extent of 2.
    /// </summary>
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = size * 0.5f;
    }

    public Vector3 Size
    {
        readonly get => Extents * 2f;
        set => Extents = value * 0.5f;
    }

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public readonly bool Contains(Vector3 point)
        => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    /// <summary>
    /// Inclusive on each axis, so boxes that merely share a face intersect.
    /// </summary>
    public readonly bool Intersects(Bounds other)
        => Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>Grows the box to hold the point.</summary>
    public void Encapsulate(Vector3 point)
    {
        // Both corners are read before Center changes, since Min and Max depend on it; on one
        // axis, 0..2 grown to 5 gives centre 2.5, extent 2.5.
        var min = Vector3.Min(Min, point);
        var max = Vector3.Max(Max, point);
        Center = (min + max) * 0.5f;
        Extents = (max - min) * 0.5f;
    }

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);
}
