/*
 * Turns loose outlines into mesh data in two passes. Build first normalises the outlines and
 * stores them as convex pieces, then Connect compares each pair of stored polygons and
 * SharedStretch decides whether two edges meet. The order matters because portals name their
 * target by its index in Polys, so that list must be complete before linking and keep its order
 * afterwards. Both passes lean on the counter-clockwise winding: corner tests read the sign of
 * Cross, and neighbouring edges are recognised by running in opposite directions.
 */
using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Builds a mesh from authored walkable polygons: each is put counter-clockwise, split into triangles when
/// concave, and polygons whose edges run along each other (even in part) are joined by a portal there.
/// </summary>
internal static class PolygonMeshBuilder
{
    public static NavMeshData Build(IEnumerable<Vector3[]> polygons, float weld)
    {
        var data = new NavMeshData();
        foreach (var input in polygons)
        {
            if (input == null || input.Length < 3) continue;
            // Cloned because the reversal below works in place and would otherwise reorder the
            // caller's array.
            var poly = (Vector3[])input.Clone();
            float area = NavGeometry.SignedArea(poly);
            if (MathF.Abs(area) < 1e-8f) continue;
            if (area < 0f) Array.Reverse(poly);
            if (IsConvex(poly)) data.Polys.Add(new NavPoly(poly));
            else foreach (var tri in Triangulate(poly)) data.Polys.Add(new NavPoly(tri));
        }
        Connect(data, weld);
        return data;
    }

    private static bool IsConvex(Vector3[] p)
    {
        // The small negative tolerance lets collinear corners pass, so a square with an extra
        // point along one side stays whole.
        for (int i = 0; i < p.Length; i++)
            if (NavGeometry.Cross(p[i], p[(i + 1) % p.Length], p[(i + 2) % p.Length]) < -1e-6f) return false;
        return true;
    }

    /// <summary>Ear clipping of a counter-clockwise simple polygon.</summary>
    private static List<Vector3[]> Triangulate(Vector3[] poly)
    {
        var result = new List<Vector3[]>();
        // Holds the corners not yet cut off, as indices into poly. Each round removes one, so a
        // pentagon takes two rounds and the last three corners give its third triangle.
        var idx = Enumerable.Range(0, poly.Length).ToList();
        int guard = 0;
        while (idx.Count > 3 && guard++ < 10_000)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                var a = poly[idx[(i + idx.Count - 1) % idx.Count]];
                var b = poly[idx[i]];
                var c = poly[idx[(i + 1) % idx.Count]];
                if (NavGeometry.Cross(a, b, c) <= 1e-9f) continue;
                bool inside = false;
                for (int k = 0; k < idx.Count && !inside; k++)
                {
                    var p = poly[idx[k]];
                    // Compared by value, so a repeated vertex lying on a corner of the ear doesn't
                    // block it.
                    if (p == a || p == b || p == c) continue;
                    inside = NavGeometry.Cross(a, b, p) >= 0f && NavGeometry.Cross(b, c, p) >= 0f && NavGeometry.Cross(c, a, p) >= 0f;
                }
                if (inside) continue;
                result.Add(new[] { a, b, c });
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break;
        }
        if (idx.Count == 3) result.Add(new[] { poly[idx[0]], poly[idx[1]], poly[idx[2]] });
        return result;
    }

    private static void Connect(NavMeshData data, float weld)
    {
        var polys = data.Polys;
        for (int i = 0; i < polys.Count; i++)
        for (int j = i + 1; j < polys.Count; j++)
        {
            var p = polys[i];
            var q = polys[j];
            // Height is left out of this quick rejection; SharedStretch checks it.
            if (p.Max.X + weld < q.Min.X || q.Max.X + weld < p.Min.X || p.Max.Z + weld < q.Min.Z || q.Max.Z + weld < p.Min.Z) continue;
            for (int e = 0; e < p.Vertices.Length; e++)
            for (int f = 0; f < q.Vertices.Length; f++)
            {
                var a = p.Vertices[e];
                var b = p.Vertices[(e + 1) % p.Vertices.Length];
                var c = q.Vertices[f];
                var d = q.Vertices[(f + 1) % q.Vertices.Length];
                if (!SharedStretch(a, b, c, d, weld, out var s0, out var s1)) continue;
                // The ends are swapped for q so that each portal runs in the direction of its own
                // polygon's edge.
                p.Portals.Add(new NavPortal { To = j, A = s0, B = s1 });
                q.Portals.Add(new NavPortal { To = i, A = s1, B = s0 });
            }
        }
    }

    /// <summary>The stretch of edge a-b that edge c-d (running the other way) lies along, if any.</summary>
    private static bool SharedStretch(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float weld, out Vector3 s0, out Vector3 s1)
    {
        s0 = s1 = default;
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        float len = ab.Length();
        if (len < weld) return false;
        var u = ab / len;
        var cd = new Vector2(d.X - c.X, d.Z - c.Z);
        if (Vector2.Dot(u, cd) >= 0f) return false;
        float Off(Vector3 p) => MathF.Abs(u.X * (p.Z - a.Z) - u.Y * (p.X - a.X));
        if (Off(c) > weld || Off(d) > weld) return false;
        float tc = Vector2.Dot(new Vector2(c.X - a.X, c.Z - a.Z), u) / len;
        float td = Vector2.Dot(new Vector2(d.X - a.X, d.Z - a.Z), u) / len;
        // With a at x=0, b at 10, c at 14 and d at 4, tc is 1.4 and td 0.4, which clamps to
        // 0.4..1: the stretch from x=4 to x=10.
        float t0 = MathF.Max(0f, MathF.Min(tc, td)), t1 = MathF.Min(1f, MathF.Max(tc, td));
        // Edges that merely touch end to end overlap by no length and get no portal.
        if ((t1 - t0) * len <= weld) return false;
        s0 = Vector3.Lerp(a, b, t0);
        s1 = Vector3.Lerp(a, b, t1);
        // Heights must meet as well: an edge passing over another is no connection.
        float h0 = Vector3.Lerp(c, d, Param(c, d, s0)).Y, h1 = Vector3.Lerp(c, d, Param(c, d, s1)).Y;
        // A weld of 0.02 allows a height gap of 0.1; below 0.01 the floor of 0.05 applies.
        float tolerance = MathF.Max(weld * 5f, 0.05f);
        return MathF.Abs(h0 - s0.Y) <= tolerance && MathF.Abs(h1 - s1.Y) <= tolerance;
    }

    /// <summary>
    /// Fraction along c-d nearest to p, measured in XZ only; an edge with almost no horizontal
    /// length gives 0 instead of dividing by it.
    /// </summary>
    private static float Param(Vector3 c, Vector3 d, Vector3 p)
    {
        float dx = d.X - c.X, dz = d.Z - c.Z;
        float l2 = dx * dx + dz * dz;
        return l2 < 1e-12f ? 0f : Math.Clamp(((p.X - c.X) * dx + (p.Z - c.Z) * dz) / l2, 0f, 1f);
    }
}
