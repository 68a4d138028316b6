/*
 * Reduces sphere, capsule and box parameters to one value type, so that code taking a shape can
 * read it through Kind. The three factories fill in the geometry and compute Bounds together, and
 * Translated moves both, so the two agree as long as fields are not edited separately. The
 * conversion helpers project onto or sum along the box axes, and therefore make sense only for a
 * shape made by Box.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A collider's shape resolved into world space: a sphere (center, radius), a capsule (segment P0-P1,
/// radius) or an oriented box (center, axes, half extents). Query shapes use the same form.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    /// <summary>
    /// Perpendicular and of unit length only if Box was given a unit quaternion; left at zero for
    /// spheres and capsules.
    /// </summary>
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;
    public float Radius;
    public Vector3 P0, P1;
    public Aabb Bounds;

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var s = new WorldShape { Kind = ShapeKind.Sphere, Center = center, Radius = radius, P0 = center, P1 = center };
        s.Bounds = Aabb.FromCenter(center, new Vector3(radius));
        return s;
    }

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius)
    {
        var s = new WorldShape { Kind = ShapeKind.Capsule, Center = (p0 + p1) * 0.5f, Radius = radius, P0 = p0, P1 = p1 };
        s.Bounds = Aabb.FromSegment(p0, p1, radius);
        return s;
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var s = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            HalfExtents = Vector3.Abs(halfExtents),
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
        };
        var he = s.HalfExtents;
        // Half size of the axis-aligned box enclosing the rotated one. Half extents (2, 1, 1)
        // turned 90 degrees about Z give axes Y, -X and Z, so ext is (1, 2, 1).
        var ext = Vector3.Abs(s.AxisX) * he.X + Vector3.Abs(s.AxisY) * he.Y + Vector3.Abs(s.AxisZ) * he.Z;
        s.Bounds = Aabb.FromCenter(center, ext);
        s.P0 = s.P1 = center;
        return s;
    }

    /// <summary>
    /// Any index other than 0 or 1 yields Z instead of throwing; Extent follows the same order.
    /// </summary>
    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public readonly float Extent(int i) => i == 0 ? HalfExtents.X : i == 1 ? HalfExtents.Y : HalfExtents.Z;

    /// <summary>World point to box-local coordinates.</summary>
    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToLocalDirection(Vector3 v) => new(Vector3.Dot(v, AxisX), Vector3.Dot(v, AxisY), Vector3.Dot(v, AxisZ));

    /// <summary>
    /// Undoes ToLocal while the axes are orthonormal.
    /// </summary>
    public readonly Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 ToWorldDirection(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>The shape moved by <paramref name="delta"/>.</summary>
    public readonly WorldShape Translated(Vector3 delta)
    {
        var s = this;
        s.Center += delta;
        s.P0 += delta;
        s.P1 += delta;
        // Moving changes no extents, so both corners shift and nothing is recomputed.
        s.Bounds = new Aabb(Bounds.Min + delta, Bounds.Max + delta);
        return s;
    }
}
