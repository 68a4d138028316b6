/*
 * Plans in three stages: Find searches the graph, walks the parents back from the last polygon to
 * write the path's corridor, and hands over to Corners. Corners turns the corridor into left and
 * right portal points and calls Funnel once per stretch between links. It can also be called alone
 * to redo the corners of an existing corridor, given the graph that corridor was planned on. The
 * search arrays and portal lists are shared by all calls on an instance, so calls must not
 * overlap.
 */
using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A* over the polygons of the graph (nodes entered at the nearest point of each portal), then string
/// pulling of the corridor into corners with the "simple stupid funnel". Off-mesh links split the
/// corridor: the funnel runs up to the link's start, the link adds its two ends as corners, and the
/// funnel starts again at its far end. Scratch space is reused, so planning allocates nothing once warm.
/// </summary>
internal sealed class PathFinder
{
    /// <summary>
    /// This and the next five arrays are indexed by polygon. An entry means something only where
    /// _seen holds the current search number, which saves clearing them for each search.
    /// </summary>
    private float[] _g = Array.Empty<float>();
    private int[] _parent = Array.Empty<int>();
    private int[] _parentEdge = Array.Empty<int>();
    private int[] _seen = Array.Empty<int>();
    private bool[] _closed = Array.Empty<bool>();
    private Vector3[] _entry = Array.Empty<Vector3>();
    /// <summary>
    /// Ordered by cost so far plus the straight distance to the end. A polygon can be queued
    /// several times.
    /// </summary>
    private readonly PriorityQueue<int, float> _open = new(1024);
    private readonly List<int> _reverse = new(256);
    private readonly List<Vector3> _lefts = new(256);
    private readonly List<Vector3> _rights = new(256);
    private int _search;

    /// <summary>Plans from a point in polygon <paramref name="startPoly"/> to <paramref name="end"/> (in <paramref name="endPoly"/>, or -1 when off the mesh).</summary>
    public void Find(NavGraph graph, int version, Vector3 start, int startPoly, Vector3 end, int endPoly, NavMeshPath path)
    {
        path.ClearCorners();
        path.GraphVersion = version;
        path.Start = start;
        if (startPoly < 0)
        {
            path.End = end;
            path.Status = NavMeshPathStatus.PathInvalid;
            return;
        }
        // Must come before the search number is raised, since growing the arrays sets it back to
        // 0.
        Ensure(graph.Polys.Count);
        int search = ++_search;
        _open.Clear();
        // The parent of -1 is what ends the walk back along the parents.
        Open(startPoly, -1, -1, 0f, start, search);
        _open.Enqueue(startPoly, Vector3.Distance(start, end));
        int best = startPoly;
        float bestH = Vector3.Distance(start, end);
        int goal = -1;
        while (_open.TryDequeue(out int node, out _))
        {
            // A cheaper way queues a polygon again instead of changing its old entry, so the
            // leftover entries are skipped here.
            if (_closed[node]) continue;
            _closed[node] = true;
            // Tested when taken from the queue, not when first reached, so a cheaper way in can
            // still replace the first. An endPoly of -1 never matches, and the search then runs
            // through everything reachable.
            if (node == endPoly)
            {
                goal = node;
                break;
            }
            // Remembers the polygon entered closest to the end, used as the last one when the goal
            // isn't reached.
            float h = Vector3.Distance(_entry[node], end);
            if (h < bestH)
            {
                bestH = h;
                best = node;
            }
            var edges = graph.Polys[node].Edges;
            for (int e = 0; e < edges.Count; e++)
            {
                var edge = edges[e];
                int to = edge.To;
                // A closed flag counts only with the current stamp; otherwise it is left from an
                // earlier search.
                if (_seen[to] == search && _closed[to]) continue;
                Vector3 entry;
                float cost;
                if (edge.IsLink)
                {
                    entry = edge.LinkEnd;
                    // Walking to the link's start plus the link's own cost: 3 units away and a
                    // cost of 5 add 8.
                    cost = Vector3.Distance(_entry[node], edge.A) + edge.LinkCost;
                }
                else
                {
                    // Example: from (0,0,0), a portal between (4,0,-1) and (4,0,3) is entered at
                    // (4,0,0) for a cost of 4. This only guides the search; the funnel sets the
                    // real corners.
                    entry = Engine.Geometry.ClosestPointOnSegment(_entry[node], edge.A, edge.B, out _);
                    cost = Vector3.Distance(_entry[node], entry);
                }
                float g = _g[node] + cost;
                if (_seen[to] == search && g >= _g[to]) continue;
                Open(to, node, e, g, entry, search);
                _open.Enqueue(to, g + Vector3.Distance(entry, end));
            }
        }
        int last = goal >= 0 ? goal : best;
        path.Status = goal >= 0 ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        // A partial path ends at the point of its last polygon nearest to the target.
        path.End = goal >= 0 ? end : NavGeometry.ClosestPoint(graph.Polys[last].Poly, end);

        _reverse.Clear();
        for (int n = last; n >= 0; n = _parent[n]) _reverse.Add(n);
        for (int i = _reverse.Count - 1; i >= 0; i--)
        {
            int n = _reverse[i];
            path.Corridor.Add(n);
            // The start has no edge into it, so there is one edge fewer than polygons: edge i is
            // an index into the edges of Corridor[i] and leads to Corridor[i + 1].
            if (i < _reverse.Count - 1) path.CorridorEdges.Add(_parentEdge[n]);
        }
        Corners(graph, start, 0, path);
    }

    private void Open(int node, int parent, int edge, float g, Vector3 entry, int search)
    {
        // The first touch in a search stamps the polygon and clears its old closed flag; a later
        // touch just overwrites the way in, so the caller must have checked that it is cheaper.
        if (_seen[node] != search)
        {
            _seen[node] = search;
            _closed[node] = false;
        }
        _g[node] = g;
        _parent[node] = parent;
        _parentEdge[node] = edge;
        _entry[node] = entry;
    }

    private void Ensure(int count)
    {
        if (_g.Length >= count) return;
        // At least doubles, so a slowly growing graph seldom reallocates: 100 slots asked for 120
        // become 200. The old contents are dropped.
        int n = Math.Max(count, _g.Length * 2);
        _g = new float[n];
        _parent = new int[n];
        _parentEdge = new int[n];
        _seen = new int[n];
        _closed = new bool[n];
        _entry = new Vector3[n];
        // The new stamps are all 0 and the next search is number 1, so no slot looks already seen.
        _search = 0;
    }

    /// <summary>Rebuilds the corners from <paramref name="from"/>, following the corridor from polygon index <paramref name="first"/>.</summary>
    public void Corners(NavGraph graph, Vector3 from, int first, NavMeshPath path)
    {
        path.CornerList.Clear();
        // Runs parallel to the corners: the index of the link that leads from a corner to the
        // next, or -1 for walking.
        path.CornerLinks.Clear();
        path.CornerList.Add(from);
        path.CornerLinks.Add(-1);
        var segmentStart = from;
        _lefts.Clear();
        _rights.Clear();
        // Each stretch opens with the same point on both sides, which Funnel takes as its apex.
        _lefts.Add(from);
        _rights.Add(from);
        for (int i = first; i < path.CorridorEdges.Count; i++)
        {
            var poly = graph.Polys[path.Corridor[i]];
            var edge = poly.Edges[path.CorridorEdges[i]];
            if (edge.IsLink)
            {
                // The same point on both sides forces the path through the link's start.
                _lefts.Add(edge.A);
                _rights.Add(edge.A);
                Funnel(path);
                // Funnel has just ended on the link's start, so the last corner is marked. If the
                // stretch began there, that is its opening corner.
                path.CornerLinks[^1] = edge.Link;
                // Added directly, because Funnel's Add would drop a corner very close to the last
                // and the link would lose its far end.
                path.CornerList.Add(edge.LinkEnd);
                path.CornerLinks.Add(-1);
                _lefts.Clear();
                _rights.Clear();
                _lefts.Add(edge.LinkEnd);
                _rights.Add(edge.LinkEnd);
                continue;
            }
            var mid = (edge.A + edge.B) * 0.5f;
            // Portal ends come in no fixed order, so the side is judged from the polygon's center.
            // Center (0,0,0) with A (2,0,-1) and B (2,0,1) gives -2, which makes B the left end.
            if (NavGeometry.Cross(poly.Poly.Center, mid, edge.A) >= 0f)
            {
                _lefts.Add(edge.A);
                _rights.Add(edge.B);
            }
            else
            {
                _lefts.Add(edge.B);
                _rights.Add(edge.A);
            }
        }
        _lefts.Add(path.End);
        _rights.Add(path.End);
        Funnel(path);
    }

    /// <summary>String-pulls the portals in the scratch lists, appending corners after the segment's start.</summary>
    private void Funnel(NavMeshPath path)
    {
        var corners = path.CornerList;
        int n = _lefts.Count;
        var apex = _lefts[0];
        var left = apex;
        var right = apex;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (int i = 1; i < n; i++)
        {
            var l = _lefts[i];
            var r = _rights[i];
            // True when the new right point doesn't widen the funnel; one that would is ignored
            // and the old side stays.
            if (NavGeometry.Cross(apex, right, r) >= 0f)
            {
                // The side moves in while it is still at the apex or short of the left side.
                // Otherwise it has crossed over and the path must bend at the left point: with
                // apex (0,0), left (2,1) and right (2,-1) in x and z, a right point at (3,3) makes
                // (2,1) a corner.
                if (Same(apex, right) || NavGeometry.Cross(apex, left, r) < 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    apex = left;
                    apexIndex = leftIndex;
                    Add(path, apex);
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    // Goes back to the portal that gave the corner, because the later ones were
                    // measured from the old apex and must be read again.
                    i = apexIndex;
                    continue;
                }
            }
            // The same test mirrored for the left side, where a crossing makes the right point the
            // corner.
            if (NavGeometry.Cross(apex, left, l) <= 0f)
            {
                if (Same(apex, left) || NavGeometry.Cross(apex, right, l) > 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    Add(path, apex);
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }
        // The last portal is a single point, so either side gives the end of the stretch.
        Add(path, _lefts[n - 1]);

        static void Add(NavMeshPath p, Vector3 corner)
        {
            // Skips a corner within 0.0001 units of the last, such as an end that has already been
            // added as an apex.
            if ((p.CornerList[^1] - corner).LengthSquared() < 1e-8f) return;
            p.CornerList.Add(corner);
            p.CornerLinks.Add(-1);
        }
    }

    private static bool Same(Vector3 a, Vector3 b)
    {
        // Height is ignored to match Cross, which also works on the ground plane only.
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return dx * dx + dz * dz < 1e-10f;
    }
}
