using System.Numerics;

namespace Engine;

/// <summary>
/// Ray and sphere casts against one world shape. A cast reports only surfaces it enters: one that starts
/// inside a shape (or a sphere that starts overlapping it) does not report that shape.
/// </summary>
internal static class ShapeCast
{
    /// <summary>
    /// Casts a sphere of <paramref name="radius"/> (0 for a ray) from <paramref name="origin"/> along the
    /// unit <paramref name="dir"/>. On a hit, <paramref name="t"/> is the travelled distance, and point
    /// and normal are the touched point and surface normal of the shape.
    /// </summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 dir, float maxDistance, float radius,
        out float t, out Vector3 point, out Vector3 normal)
    {
        bool hit;
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                hit = RaySphere(origin, dir, shape.Center, shape.Radius + radius, out t, out normal);
                break;
            case ShapeKind.Capsule:
                hit = RayCapsule(origin, dir, shape.P0, shape.P1, shape.Radius + radius, out t, out normal);
                break;
            default:
                hit = CastBox(shape, origin, dir, radius, out t, out normal);
                break;
        }
        if (!hit || t > maxDistance)
        {
            t = 0f;
            point = normal = default;
            return false;
        }
        point = origin + dir * t - normal * radius;
        return true;
    }

    public static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, out float t, out Vector3 n)
    {
        t = 0f;
        n = default;
        var m = o - c;
        float cc = Vector3.Dot(m, m) - r * r;
        if (cc <= 0f) return false;
        float b = Vector3.Dot(m, d);
        if (b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        n = Geometry.SafeNormalize(o + d * t - c, -d);
        return true;
    }

    public static bool RayCapsule(Vector3 o, Vector3 d, Vector3 p0, Vector3 p1, float r, out float t, out Vector3 n)
    {
        t = 0f;
        n = default;
        var axis = p1 - p0;
        float len = axis.Length();
        if (len < 1e-6f) return RaySphere(o, d, p0, r, out t, out n);
        var u = axis / len;
        var m = o - p0;
        float mu = Vector3.Dot(m, u);
        var onAxis = p0 + u * Math.Clamp(mu, 0f, len);
        if ((o - onAxis).LengthSquared() <= r * r) return false;

        float best = float.MaxValue;
        Vector3 bestN = default;
        float du = Vector3.Dot(d, u);
        var dp = d - u * du;
        var mp = m - u * mu;
        float a = dp.LengthSquared();
        if (a > 1e-12f)
        {
            float b = Vector3.Dot(mp, dp);
            float c = mp.LengthSquared() - r * r;
            float disc = b * b - a * c;
            if (disc >= 0f)
            {
                float tc = (-b - MathF.Sqrt(disc)) / a;
                float s = mu + du * tc;
                if (tc >= 0f && s >= 0f && s <= len)
                {
                    best = tc;
                    bestN = Geometry.SafeNormalize(mp + dp * tc, -d);
                }
            }
        }
        if (RaySphere(o, d, p0, r, out float t0, out var n0) && t0 < best) { best = t0; bestN = n0; }
        if (RaySphere(o, d, p1, r, out float t1, out var n1) && t1 < best) { best = t1; bestN = n1; }
        if (best == float.MaxValue) return false;
        t = best;
        n = bestN;
        return true;
    }

    /// <summary>Ray against an axis-aligned box centred at the origin; false when the ray starts inside.</summary>
    public static bool RayAabb(Vector3 o, Vector3 d, Vector3 he, out float t, out Vector3 n)
    {
        t = 0f;
        n = default;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = Geometry.Comp(o, i), di = Geometry.Comp(d, i), hi = Geometry.Comp(he, i);
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float inv = 1f / di;
            float t1 = (-hi - oi) * inv, t2 = (hi - oi) * inv;
            float s = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            if (t1 > tMin) { tMin = t1; axis = i; sign = s; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        if (axis < 0 || tMin < 0f || tMax < 0f) return false;
        t = tMin;
        n = axis == 0 ? new Vector3(sign, 0, 0) : axis == 1 ? new Vector3(0, sign, 0) : new Vector3(0, 0, sign);
        return true;
    }

    private static bool CastBox(in WorldShape box, Vector3 origin, Vector3 dir, float radius, out float t, out Vector3 normal)
    {
        var o = box.ToLocal(origin);
        var d = box.ToLocalDirection(dir);
        var he = box.HalfExtents;
        bool hit;
        Vector3 n;
        if (radius <= 0f) hit = RayAabb(o, d, he, out t, out n);
        else hit = RayRoundedBox(o, d, he, radius, out t, out n);
        normal = hit ? box.ToWorldDirection(n) : default;
        return hit;
    }

    /// <summary>
    /// Ray against a box rounded by <paramref name="r"/> (the box swept by a sphere): the union of the box
    /// grown along each axis alone and a capsule on each of its twelve edges.
    /// </summary>
    private static bool RayRoundedBox(Vector3 o, Vector3 d, Vector3 he, float r, out float t, out Vector3 n)
    {
        t = 0f;
        n = default;
        var clamped = Vector3.Clamp(o, -he, he);
        if ((o - clamped).LengthSquared() <= r * r) return false;
        var grown = he + new Vector3(r);
        if (!RayAabb(o, d, grown, out float tBound, out _))
        {
            // Starting inside the grown box but outside the rounded one means starting in a corner region.
            var a = Vector3.Abs(o);
            if (a.X > grown.X || a.Y > grown.Y || a.Z > grown.Z) return false;
            tBound = 0f;
        }
        float best = float.MaxValue;
        Vector3 bestN = default;
        for (int i = 0; i < 3; i++)
        {
            var grow = i == 0 ? new Vector3(r, 0, 0) : i == 1 ? new Vector3(0, r, 0) : new Vector3(0, 0, r);
            if (RayAabb(o, d, he + grow, out float ti, out var ni) && ti < best) { best = ti; bestN = ni; }
        }
        if (best > tBound + 1e-5f)
        {
            // The ray enters through an edge or corner region: test the edge capsules.
            for (int axis = 0; axis < 3; axis++)
            {
                int j = (axis + 1) % 3, k = (axis + 2) % 3;
                for (int sj = -1; sj <= 1; sj += 2)
                for (int sk = -1; sk <= 1; sk += 2)
                {
                    var a = Vector3.Zero;
                    a = Set(a, j, sj * Geometry.Comp(he, j));
                    a = Set(a, k, sk * Geometry.Comp(he, k));
                    var p0 = Set(a, axis, -Geometry.Comp(he, axis));
                    var p1 = Set(a, axis, Geometry.Comp(he, axis));
                    if (RayCapsule(o, d, p0, p1, r, out float tc, out var nc) && tc < best) { best = tc; bestN = nc; }
                }
            }
        }
        if (best == float.MaxValue) return false;
        t = best;
        n = bestN;
        return true;
    }

    private static Vector3 Set(Vector3 v, int i, float value)
    {
        if (i == 0) v.X = value;
        else if (i == 1) v.Y = value;
        else v.Z = value;
        return v;
    }
}
