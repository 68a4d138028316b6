/*
 * Holds a world-space box as two opposite corners and works out centre and extents from them on
 * demand. Nothing checks that Min stays at or below Max, so callers must pass ordered corners and
 * non-negative margins. Growing or merging returns a new box and leaves the operands unchanged.
 */
using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned box in world space, used by the broad phase and the queries.</summary>
internal struct Aabb
{
    public Vector3 Min;
    public Vector3 Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public static Aabb FromCenter(Vector3 center, Vector3 halfExtents) => new(center - halfExtents, center + halfExtents);

    public static Aabb FromSegment(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        // The component-wise minimum and maximum let the ends come in either order.
        return new Aabb(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
    }

    public readonly Vector3 Center => (Min + Max) * 0.5f;

    public readonly Vector3 Extents => (Max - Min) * 0.5f;

    /// <summary>
    /// Bounds are inclusive, so boxes that only share a face overlap; a gap on one axis is enough
    /// to separate them.
    /// </summary>
    public readonly bool Overlaps(in Aabb other)
        => Min.X <= other.Max.X && Max.X >= other.Min.X
        && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public readonly bool Contains(in Aabb other)
        => Min.X <= other.Min.X && Max.X >= other.Max.X
        && Min.Y <= other.Min.Y && Max.Y >= other.Max.Y
        && Min.Z <= other.Min.Z && Max.Z >= other.Max.Z;

    public readonly Aabb Expanded(float margin)
    {
        var m = new Vector3(margin);
        return new Aabb(Min - m, Max + m);
    }

    /// <summary>Grown by a different margin along each axis.</summary>
    public readonly Aabb Expanded(Vector3 margin) => new(Min - margin, Max + margin);

    /// <summary>The box grown to contain itself moved by <paramref name="delta"/>.</summary>
    public readonly Aabb Swept(Vector3 delta) => new(Vector3.Min(Min, Min + delta), Vector3.Max(Max, Max + delta));

    public static Aabb Union(in Aabb a, in Aabb b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));
}
