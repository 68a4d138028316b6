/*
 * Provides stateless Vector3 helpers that guard their divisions, so vectors too short to have a
 * direction give a defined result. Project and ProjectOnPlane are complements: their results add
 * up to v, even for a zero normal.
 */
using System.Numerics;

namespace Engine;

/// <summary>Vector helpers missing from System.Numerics.</summary>
public static class VectorUtil
{
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        float dist = delta.Length();
        // The second test avoids dividing by zero when the points coincide and maxDistance is
        // negative.
        if (dist <= maxDistance || dist < 1e-9f) return target;
        return current + delta / dist * maxDistance;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        float sq = v.LengthSquared();
        // Comparing squares saves the root for short vectors; (3, 0, 4) with max 2 becomes (1.2,
        // 0, 1.6).
        return sq > max * max ? v / MathF.Sqrt(sq) * max : v;
    }

    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        float len = v.Length();
        return len > 1e-9f ? v / len : Vector3.Zero;
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        float sq = normal.LengthSquared();
        if (sq < 1e-12f) return v;
        // Dividing by the squared length means the normal need not be a unit vector.
        return v - normal * (Vector3.Dot(v, normal) / sq);
    }

    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        float sq = onNormal.LengthSquared();
        if (sq < 1e-12f) return Vector3.Zero;
        return onNormal * (Vector3.Dot(v, onNormal) / sq);
    }

    /// <summary>Unsigned angle in degrees between two vectors.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float denom = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denom < 1e-15f) return 0f;
        // Rounding can push the ratio for parallel vectors past 1, where Acos would return NaN.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / denom, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>Signed angle in degrees from a to b around an axis.</summary>
    public static float SignedAngle(Vector3 a, Vector3 b, Vector3 axis)
    {
        float angle = Angle(a, b);
        // Positive when the cross product of a and b leans along the axis: +Z to +X around +Y is
        // +90. Only the sign depends on the axis.
        return Vector3.Dot(axis, Vector3.Cross(a, b)) < 0f ? -angle : angle;
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
