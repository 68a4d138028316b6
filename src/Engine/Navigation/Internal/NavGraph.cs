/*
 * Joins the polygons of all meshes into one list, where a polygon's position is its identity in
 * edges, buckets and query results. The constructor must work in order: polygons with their portal
 * edges, then the buckets, then the links, whose ends are found through the buckets. Locate
 * answers from the single cell holding a point, while Nearest searches the cells within reach or,
 * when those are too many, the whole list.
 */
using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Every added mesh joined into one graph with the active off-mesh links, plus a grid over the ground
/// plane for finding the polygon at or near a point.
/// </summary>
internal sealed class NavGraph
{
    private const float BucketSize = 4f;

    private readonly Dictionary<long, List<int>> _buckets = new();
    private readonly List<int> _scratch = new();

    public NavGraph(IReadOnlyList<NavMeshData> meshes, IReadOnlyList<OffMeshLink> links, float linkReach)
    {
        foreach (var mesh in meshes)
        {
            // Portal targets count from the start of their own mesh, so they are shifted: with 10
            // polygons already added, a portal to 3 becomes an edge to 13.
            int offset = Polys.Count;
            foreach (var p in mesh.Polys) Polys.Add(new GraphPoly(p, Polys.Count));
            for (int i = 0; i < mesh.Polys.Count; i++)
            {
                var gp = Polys[offset + i];
                foreach (var portal in mesh.Polys[i].Portals)
                    gp.Edges.Add(new GraphEdge { To = offset + portal.To, A = portal.A, B = portal.B, Link = -1 });
            }
        }
        foreach (var gp in Polys)
        {
            var p = gp.Poly;
            Bucket(p.Min, p.Max, gp.Index);
        }
        // The stored index is the link's place in this list, so a change to the list's order makes
        // the graph's link edges stale.
        for (int i = 0; i < links.Count; i++) AddLink(links[i], i, linkReach);
    }

    public List<GraphPoly> Polys { get; } = new();

    private void AddLink(OffMeshLink link, int index, float reach)
    {
        if (!link.IsUsable) return;
        var start = link.StartPosition;
        var end = link.EndPosition;
        int from = Nearest(start, reach, out var s);
        int to = Nearest(end, reach, out var e);
        // A link with an unattached end, or with both ends on one polygon, adds no edge.
        if (from < 0 || to < 0 || from == to) return;
        // A positive override multiplies the length between the attached ends: 2 over 5 units
        // costs 10. Zero or less leaves the plain length, 5.
        float cost = link.CostOverride > 0f ? link.CostOverride * Vector3.Distance(s, e) : Vector3.Distance(s, e);
        Polys[from].Edges.Add(new GraphEdge { To = to, A = s, B = s, Link = index, LinkEnd = e, LinkCost = cost });
        if (link.BiDirectional)
            Polys[to].Edges.Add(new GraphEdge { To = from, A = e, B = e, Link = index, LinkEnd = s, LinkCost = cost });
    }

    private void Bucket(Vector3 min, Vector3 max, int poly)
    {
        // A polygon is listed in each cell its box touches: x from 3 to 9 covers cells 0, 1 and 2.
        int x0 = Cell(min.X), x1 = Cell(max.X), z0 = Cell(min.Z), z1 = Cell(max.Z);
        for (int x = x0; x <= x1; x++)
        for (int z = z0; z <= z1; z++)
        {
            long key = Key(x, z);
            if (!_buckets.TryGetValue(key, out var list)) _buckets[key] = list = new List<int>();
            list.Add(poly);
        }
    }

    /// <summary>The polygon under or over <paramref name="p"/> whose surface is vertically nearest, within <paramref name="maxDy"/>.</summary>
    public int Locate(Vector3 p, float maxDy)
    {
        if (!_buckets.TryGetValue(Key(Cell(p.X), Cell(p.Z)), out var list)) return -1;
        int best = -1;
        float bestDy = maxDy;
        for (int i = 0; i < list.Count; i++)
        {
            var poly = Polys[list[i]].Poly;
            if (!NavGeometry.ContainsXZ(poly, p)) continue;
            float dy = MathF.Abs(poly.HeightAt(p.X, p.Z) - p.Y);
            // A gap of exactly maxDy still counts, and of two equal gaps the later listed polygon
            // wins.
            if (dy <= bestDy)
            {
                bestDy = dy;
                best = list[i];
            }
        }
        return best;
    }

    /// <summary>The polygon with the point nearest to <paramref name="p"/> within <paramref name="maxDistance"/>, or -1.</summary>
    public int Nearest(Vector3 p, float maxDistance, out Vector3 nearest)
    {
        nearest = p;
        // Written as a negated test so that NaN is refused along with negative distances.
        if (Polys.Count == 0 || !(maxDistance >= 0f)) return -1;
        // Infinity is cut down for the cell range only; the bound in bestD stays infinite.
        float reach = float.IsFinite(maxDistance) ? maxDistance : 1e4f;
        _scratch.Clear();
        int x0 = Cell(p.X - reach), x1 = Cell(p.X + reach), z0 = Cell(p.Z - reach), z1 = Cell(p.Z + reach);
        // Widened before multiplying, as the clamped cell range can give about 4e12 cells, too
        // many for an int.
        long cells = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
        int best = -1;
        float bestD = maxDistance * maxDistance;
        // With more cells in range than filled buckets, walking the polygons directly avoids a
        // long run of empty lookups.
        if (cells > _buckets.Count)
        {
            for (int i = 0; i < Polys.Count; i++) Consider(i, p, ref best, ref bestD, ref nearest);
            return best;
        }
        for (int x = x0; x <= x1; x++)
        for (int z = z0; z <= z1; z++)
        {
            if (!_buckets.TryGetValue(Key(x, z), out var list)) continue;
            for (int i = 0; i < list.Count; i++) Consider(list[i], p, ref best, ref bestD, ref nearest);
        }
        return best;
    }

    private void Consider(int index, Vector3 p, ref int best, ref float bestD, ref Vector3 nearest)
    {
        var poly = Polys[index].Poly;
        // Before anything is found the bound is the reach itself: a polygon whose box lies beyond it can't be nearer.
        if (OutsideBox(poly, p, bestD)) return;
        var q = NavGeometry.ClosestPoint(poly, p);
        float d = (q - p).LengthSquared();
        // The first find may lie exactly at the reach; after that a tie keeps the earlier one, so
        // meeting a polygon again in another cell changes nothing.
        if (d > bestD || (best >= 0 && d == bestD)) return;
        bestD = d;
        best = index;
        nearest = q;
    }

    private static bool OutsideBox(NavPoly poly, Vector3 p, float distSq)
    {
        // Example: p 5 up over a box whose top is at 1 gives 16, beyond a reach of 3 (9 squared),
        // so the costlier edge tests are skipped.
        var c = Vector3.Clamp(p, poly.Min, poly.Max);
        return (c - p).LengthSquared() > distSq;
    }

    /// <summary>
    /// Floor keeps cells equal in size across zero: -1 falls in cell -1, where a plain cast would
    /// give 0. The clamp keeps the cast within int range.
    /// </summary>
    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v / BucketSize, -1e6f, 1e6f));

    /// <summary>
    /// The uint cast stops a negative z from spreading its sign bits over x.
    /// </summary>
    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
