/*
 * Computes closest points between points, segments and oriented boxes, plus a few small vector
 * helpers, all without shared state. Box queries move their input into the box's local frame,
 * where the box is a simple range per axis and clamping gives the nearest point. Distances are
 * returned squared, so callers take the root only when they need it.
 */
using System.Numerics;

namespace Engine;

/// <summary>Closest-point and distance helpers shared by contacts, overlaps and the character motor.</summary>
internal static class Geometry
{
    /// <summary>
    /// Compared with squared lengths in this class, so a segment shorter than about 0.001 counts as
    /// a point.
    /// </summary>
    public const float Epsilon = 1e-6f;

    /// <summary>
    /// Projects p onto the line and clamps to the ends: from (0,0,0) to (10,0,0), p = (13,2,0)
    /// gives 130 / 100 = 1.3, clamped to t = 1. A segment of almost no length yields a.
    /// </summary>
    public static Vector3 ClosestPointOnSegment(Vector3 p, Vector3 a, Vector3 b, out float t)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        t = len2 < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of segments p1-q1 and p2-q2 (parameters s and t along each).</summary>
    public static float ClosestPointsSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2,
        out float s, out float t, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        if (a <= Epsilon && e <= Epsilon)
        {
            s = t = 0f;
            c1 = p1;
            c2 = p2;
            return (c1 - c2).LengthSquared();
        }
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // The denominator shrinks to zero as the segments become parallel. Many pairs are
                // then equally close, so s starts at 0 and t follows from it.
                s = denom > 1e-9f * a * e ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                // Best t for the chosen s. If it falls outside the segment it is clamped, and s
                // must be solved again for that end point, or c1 would not be the closest point to
                // it.
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return (c1 - c2).LengthSquared();
    }

    /// <summary>
    /// A point already inside the box comes back unchanged, not moved to the surface.
    /// </summary>
    public static Vector3 ClosestPointOnBox(Vector3 p, in WorldShape box)
    {
        var l = box.ToLocal(p);
        var he = box.HalfExtents;
        l = Vector3.Clamp(l, -he, he);
        return box.ToWorld(l);
    }

    /// <summary>
    /// The margin grows each half extent, so corners stay square; points exactly on a face count as
    /// inside.
    /// </summary>
    public static bool PointInBox(Vector3 p, in WorldShape box, float margin = 0f)
    {
        var l = Vector3.Abs(box.ToLocal(p));
        var he = box.HalfExtents + new Vector3(margin);
        return l.X <= he.X && l.Y <= he.Y && l.Z <= he.Z;
    }

    /// <summary>
    /// Closest point of segment a-b to a box, exactly: the squared distance along the segment is a
    /// piecewise quadratic whose pieces change where the segment crosses a face plane, so each piece
    /// is minimised in closed form. Returns the squared distance (0 when the segment touches the box).
    /// </summary>
    public static float ClosestSegmentBox(Vector3 a, Vector3 b, in WorldShape box, out float t, out Vector3 onSegment, out Vector3 onBox)
    {
        var la = box.ToLocal(a);
        var d = box.ToLocalDirection(b - a);
        var he = box.HalfExtents;
        // Eight is the exact maximum: both ends plus two face planes on each of three axes.
        Span<float> cuts = stackalloc float[8];
        int n = 0;
        cuts[n++] = 0f;
        for (int i = 0; i < 3; i++)
        {
            float di = Comp(d, i);
            // A segment parallel to these faces never crosses them, and dividing by di would blow
            // up.
            if (MathF.Abs(di) < 1e-12f) continue;
            float ai = Comp(la, i), hi = Comp(he, i);
            float t1 = (hi - ai) / di, t2 = (-hi - ai) / di;
            if (t1 > 0f && t1 < 1f) cuts[n++] = t1;
            if (t2 > 0f && t2 < 1f) cuts[n++] = t2;
        }
        cuts[n++] = 1f;
        // Insertion sort of at most eight values.
        for (int i = 1; i < n; i++)
        {
            float v = cuts[i];
            int j = i - 1;
            while (j >= 0 && cuts[j] > v) { cuts[j + 1] = cuts[j]; j--; }
            cuts[j + 1] = v;
        }
        float bestT = 0f, best = float.MaxValue;
        for (int k = 0; k + 1 < n; k++)
        {
            float t0 = cuts[k], t1 = cuts[k + 1];
            // No face plane is crossed within a piece, so its midpoint tells for the whole piece
            // which faces the segment is beyond.
            float tm = (t0 + t1) * 0.5f;
            float num = 0f, den = 0f;
            for (int i = 0; i < 3; i++)
            {
                float ai = Comp(la, i), di = Comp(d, i), hi = Comp(he, i);
                float x = ai + di * tm;
                float s = x > hi ? hi : x < -hi ? -hi : float.NaN;
                // Between the two faces of an axis, that axis adds nothing to the distance.
                if (float.IsNaN(s)) continue;
                num += di * (ai - s);
                den += di * di;
            }
            // Setting the derivative of the summed squares to zero gives -num / den. With half
            // extents 1, start (0,3,0) and direction (4,-1,0), the piece from 0.25 to 1 has num =
            // -6 and den = 17, so t is about 0.35. A zero den means the distance is constant here,
            // so any t serves.
            float tc = den > 1e-12f ? Math.Clamp(-num / den, t0, t1) : tm;
            float dist = DistSqLocal(la + d * tc, he);
            if (dist < best)
            {
                best = dist;
                bestT = tc;
            }
            if (t1 - t0 < 1e-9f) continue;
            // Piece ends are candidates too (the piecewise minimum can sit on a cut).
            float d0 = DistSqLocal(la + d * t0, he);
            if (d0 < best) { best = d0; bestT = t0; }
        }
        // The loop tests only the start of each piece, so the far end is checked here.
        float dEnd = DistSqLocal(la + d, he);
        if (dEnd < best) { best = dEnd; bestT = 1f; }
        t = bestT;
        onSegment = a + (b - a) * bestT;
        onBox = ClosestPointOnBox(onSegment, box);
        return best;
    }

    private static float DistSqLocal(Vector3 l, Vector3 he)
    {
        var c = Vector3.Clamp(l, -he, he);
        return (l - c).LengthSquared();
    }

    /// <summary>
    /// Any index other than 0 or 1 reads Z.
    /// </summary>
    public static float Comp(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    /// <summary>
    /// Expects a unit vector. Crossing with an axis that n does not lie close to keeps the product
    /// well away from zero before it is normalised.
    /// </summary>
    public static Vector3 AnyPerpendicular(Vector3 n)
    {
        var c = MathF.Abs(n.X) < 0.57f ? Vector3.UnitX : MathF.Abs(n.Y) < 0.57f ? Vector3.UnitY : Vector3.UnitZ;
        return Vector3.Normalize(Vector3.Cross(n, c));
    }

    /// <summary>
    /// The fallback is returned as given, so it must already have the length the caller wants.
    /// </summary>
    public static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        float l = v.Length();
        return l > 1e-9f ? v / l : fallback;
    }
}
