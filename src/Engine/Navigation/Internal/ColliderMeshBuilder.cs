/*
 * Turns static colliders into navigation polygons in five passes that Build runs in order: Sample,
 * Link, Erode, Merge and Connect. The passes communicate through _spans, where each sample carries
 * its neighbour links, its distance from an edge and its Rect state: -1 free, -2 dropped,
 * otherwise an index into the rectangle list. Each pass relies on what the one before it wrote. An
 * instance serves a single Build, because _spans is filled there and not emptied.
 */
using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Builds a mesh from a level's static colliders. The level is sampled on a grid seen from above: each
/// column keeps the walkable surfaces a downward ray meets (not too steep, with headroom for the agent);
/// neighbouring surfaces join when their heights differ by no more than the climb; surfaces closer to an
/// edge or wall than the agent radius are dropped; what remains is merged into rectangles per flat face
/// and the rectangles become the mesh's polygons, joined where they meet.
/// </summary>
internal sealed class ColliderMeshBuilder
{
    /// <summary>
    /// The headroom test starts this far above a surface, so a neighbouring collider that is flush
    /// with it or slightly higher does not count as an obstacle.
    /// </summary>
    private const float HeadroomStart = 0.05f;

    private readonly PhysicsWorld _world;
    private readonly NavMeshBuildSettings _s;
    private readonly List<Collider> _geometry = new();
    /// <summary>
    /// Gives each accepted collider its number and doubles as the membership test in Sample.
    /// </summary>
    private readonly Dictionary<Collider, int> _index = new();
    private readonly List<HeightSpan> _spans = new();
    private readonly List<Collider> _candidates = new();
    /// <summary>
    /// Column iz * _nx + ix owns the _columnCount entries of _spans that begin at this index.
    /// </summary>
    private int[] _columnStart;
    private int[] _columnCount;
    private int _nx, _nz;
    /// <summary>
    /// Corner of the grid; cell ix covers x from _min.X + ix * _cs to one _cs further, and z works
    /// alike.
    /// </summary>
    private Vector3 _min;
    private float _cs;

    public ColliderMeshBuilder(PhysicsWorld world, NavMeshBuildSettings settings, Func<Collider, bool> include)
    {
        _world = world;
        _s = settings;
        world.SyncTransforms();
        foreach (var c in world.Colliders)
        {
            // Colliders that are triggers, have a body or are character controllers are left out.
            // ReferenceEquals tests the reference itself, whatever == may mean for that type.
            if (c.IsTrigger || !ReferenceEquals(c.Body, null) || c is CharacterController) continue;
            // Layer 3, for example, is accepted when bit 3 of the mask, value 8, is set.
            if ((settings.LayerMask & (1 << c.SceneObject.Layer)) == 0) continue;
            if (include != null && !include(c)) continue;
            _index[c] = _geometry.Count;
            _geometry.Add(c);
        }
    }

    /// <summary>
    /// Returns data with no polygons when no collider was accepted or the requested box misses the
    /// geometry on x or z.
    /// </summary>
    public NavMeshData Build()
    {
        var data = new NavMeshData();
        if (_geometry.Count == 0) return data;
        var bounds = _geometry[0].Shape.Bounds;
        for (int i = 1; i < _geometry.Count; i++) bounds = Aabb.Union(bounds, _geometry[i].Shape.Bounds);
        if (_s.BoundsCenter is Vector3 bc)
        {
            // Abs lets a size with negative components describe the same box. The box can only
            // shrink the area, as it is intersected with the collider bounds.
            var half = Vector3.Abs(_s.BoundsSize) * 0.5f;
            bounds = new Aabb(Vector3.Max(bounds.Min, bc - half), Vector3.Min(bounds.Max, bc + half));
            if (bounds.Min.X >= bounds.Max.X || bounds.Min.Z >= bounds.Max.Z) return data;
        }
        // The floor keeps the grid finite when CellSize is zero or negative.
        _cs = MathF.Max(0.02f, _s.CellSize);
        _min = bounds.Min;
        // Rounds up so the last partial cell is covered: a width of 10.1 at 0.25 gives 41 columns.
        // At least one column exists even for zero width.
        _nx = Math.Max(1, (int)MathF.Ceiling((bounds.Max.X - bounds.Min.X) / _cs));
        _nz = Math.Max(1, (int)MathF.Ceiling((bounds.Max.Z - bounds.Min.Z) / _cs));
        _columnStart = new int[_nx * _nz];
        _columnCount = new int[_nx * _nz];
        Sample(bounds);
        Link();
        Erode();
        var rects = Merge(data);
        Connect(data, rects);
        return data;
    }

    // ---- sampling ----

    private void Sample(in Aabb bounds)
    {
        // Starting a unit above the bounds keeps the ray origin clear of the highest surface.
        float top = bounds.Max.Y + 1f, bottom = bounds.Min.Y - 1f;
        // A surface passes when its normal's Y reaches this cosine, about 0.707 for 45 degrees.
        // Capping the slope below 90 keeps the threshold above zero, so vertical and downward
        // faces fail.
        float cosSlope = MathF.Cos(Math.Clamp(_s.AgentSlope, 0f, 89.9f) * Mathf.Deg2Rad);
        float headroom = MathF.Max(0.1f, _s.AgentHeight - HeadroomStart);
        var found = new List<HeightSpan>();
        for (int iz = 0; iz < _nz; iz++)
        for (int ix = 0; ix < _nx; ix++)
        {
            int column = iz * _nx + ix;
            float x = _min.X + (ix + 0.5f) * _cs, z = _min.Z + (iz + 0.5f) * _cs;
            _candidates.Clear();
            // The query box is 0.6 of a cell wide and the headroom box below 0.4, so the
            // candidates found for the ray also serve the headroom test.
            _world.Hash.Query(new Aabb(new Vector3(x - _cs * 0.3f, bottom, z - _cs * 0.3f), new Vector3(x + _cs * 0.3f, top, z + _cs * 0.3f)), _candidates);
            // The world holds colliders the constructor rejected; walking backwards keeps the
            // remaining indexes valid while removing.
            for (int i = _candidates.Count - 1; i >= 0; i--)
                if (!_index.ContainsKey(_candidates[i])) _candidates.RemoveAt(i);
            found.Clear();
            var origin = new Vector3(x, top, z);
            foreach (var c in _candidates)
            {
                // Each collider gets its own ray, so floors under other floors are found too, with
                // at most one surface per collider in a column.
                if (!ShapeCast.Cast(c.Shape, origin, -Vector3.UnitY, top - bottom, 0f, out _, out var p, out var n)) continue;
                if (n.Y < cosSlope) continue;
                // With AgentHeight 2 and a surface at height 3, the box runs from 3.05 to 5.
                var room = WorldShape.Box(new Vector3(x, p.Y + HeadroomStart + headroom * 0.5f, z), Quaternion.Identity,
                    new Vector3(_cs * 0.2f, headroom * 0.5f, _cs * 0.2f));
                bool blocked = false;
                foreach (var o in _candidates)
                {
                    // The surface's own collider is skipped, so it cannot block itself.
                    if (ReferenceEquals(o, c)) continue;
                    if (Narrowphase.Overlaps(room, o.Shape)) { blocked = true; break; }
                }
                if (blocked) continue;
                found.Add(new HeightSpan
                {
                    Y = p.Y,
                    Normal = n,
                    Collider = _index[c],
                    Face = FaceOf(c, n, _spans.Count + found.Count),
                    Column = column,
                    Rect = -1,
                    NeighbourXPlus = -1, NeighbourXMinus = -1, NeighbourZPlus = -1, NeighbourZMinus = -1,
                });
            }
            // Orders the column from low to high; Closest relies on this when two surfaces are
            // equally near.
            found.Sort(static (a, b) => a.Y.CompareTo(b.Y));
            _columnStart[column] = _spans.Count;
            _columnCount[column] = found.Count;
            _spans.AddRange(found);
        }
    }

    /// <summary>Which flat face of a box a surface lies on; curved shapes give every sample its own face.</summary>
    private static int FaceOf(Collider c, Vector3 normal, int unique)
    {
        // Negative numbers cannot collide with the box faces 0 to 5, and unique differs for each
        // sample, so samples on other shapes never merge.
        if (c.Shape.Kind != ShapeKind.Box) return -1 - unique;
        var l = c.Shape.ToLocalDirection(normal);
        var a = Vector3.Abs(l);
        int axis = a.X >= a.Y && a.X >= a.Z ? 0 : a.Y >= a.Z ? 1 : 2;
        // Two numbers per axis: an unrotated box has its top at 2 and its underside at 3. Working
        // in local space keeps the number constant over a tilted face.
        return axis * 2 + (Geometry.Comp(l, axis) >= 0f ? 0 : 1);
    }

    // ---- neighbours and erosion ----

    private void Link()
    {
        // Links may be one-way. With a climb of 0.4, surfaces at 0 and 0.3 beside one at 0.2 both
        // point to it, but it points back only to the one at 0.3.
        for (int s = 0; s < _spans.Count; s++)
        {
            var span = _spans[s];
            int ix = span.Column % _nx, iz = span.Column / _nx;
            span.NeighbourXPlus = Closest(ix + 1, iz, span.Y);
            span.NeighbourXMinus = Closest(ix - 1, iz, span.Y);
            span.NeighbourZPlus = Closest(ix, iz + 1, span.Y);
            span.NeighbourZMinus = Closest(ix, iz - 1, span.Y);
            _spans[s] = span;
        }
    }

    private int Closest(int ix, int iz, float y)
    {
        // Beyond the grid there is no neighbour, so Erode treats the grid's rim as an edge.
        if (ix < 0 || iz < 0 || ix >= _nx || iz >= _nz) return -1;
        int column = iz * _nx + ix;
        int best = -1;
        float bestDy = _s.AgentClimb;
        for (int i = 0; i < _columnCount[column]; i++)
        {
            int t = _columnStart[column] + i;
            float dy = MathF.Abs(_spans[t].Y - y);
            // Starting from the climb makes that limit inclusive, and accepting ties lets the
            // higher of two equally near surfaces win.
            if (dy <= bestDy)
            {
                bestDy = dy;
                best = t;
            }
        }
        return best;
    }

    /// <summary>Drops samples nearer than the agent radius to an edge or wall (grid distance, eight-way).</summary>
    private void Erode()
    {
        // Edge samples have distance 1. A radius of 0.5 with cells of 0.25 gives 2 + 1.5, rounded
        // up to 4, so distances 1 to 3 are dropped. Even a zero radius gives 2 and drops the edge
        // samples themselves.
        int keep = (int)MathF.Ceiling(_s.AgentRadius / _cs + 1.5f);
        var queue = new Queue<int>();
        for (int s = 0; s < _spans.Count; s++)
        {
            var span = _spans[s];
            // One missing side is enough, whether from a drop, a wall, a step above the climb or
            // the grid's end.
            bool border = span.NeighbourXPlus < 0 || span.NeighbourXMinus < 0 || span.NeighbourZPlus < 0 || span.NeighbourZMinus < 0;
            span.Distance = border ? 1 : int.MaxValue;
            _spans[s] = span;
            if (border) queue.Enqueue(s);
        }
        Span<int> around = stackalloc int[8];
        // Breadth-first from all edges at once: the first distance a sample receives is its
        // smallest, so it is queued only once. Only samples already reached are dequeued, so
        // adding 1 never overflows int.MaxValue.
        while (queue.Count > 0)
        {
            int s = queue.Dequeue();
            int d = _spans[s].Distance + 1;
            int n = Around(s, around);
            for (int i = 0; i < n; i++)
            {
                var t = _spans[around[i]];
                if (t.Distance <= d) continue;
                t.Distance = d;
                _spans[around[i]] = t;
                queue.Enqueue(around[i]);
            }
        }
        for (int s = 0; s < _spans.Count; s++)
        {
            var span = _spans[s];
            // Links to a dropped sample stay in place; Free and Touch ignore it because its Rect
            // is neither -1 nor an index.
            if (span.Distance < keep) span.Rect = -2;
            _spans[s] = span;
        }
    }

    /// <summary>
    /// Writes at most eight entries, four straight and two diagonal for each x direction, which is
    /// the size of the caller's buffer.
    /// </summary>
    private int Around(int s, Span<int> result)
    {
        int n = 0;
        var span = _spans[s];
        for (int dir = 0; dir < 4; dir++)
        {
            int t = span.Neighbour(dir);
            if (t < 0) continue;
            result[n++] = t;
            // Diagonals: one step along x, then one along z.
            if (dir < 2)
            {
                int a = _spans[t].NeighbourZPlus, b = _spans[t].NeighbourZMinus;
                if (a >= 0) result[n++] = a;
                if (b >= 0) result[n++] = b;
            }
        }
        return n;
    }

    // ---- rectangles ----

    private readonly struct Rect
    {
        public Rect(int x0, int z0, int x1, int z1, int poly)
        {
            X0 = x0; Z0 = z0; X1 = x1; Z1 = z1; Poly = poly;
        }

        public int X0 { get; }
        public int Z0 { get; }
        /// <summary>
        /// Exclusive, as is Z1: three cells starting at 4 have X0 = 4 and X1 = 7.
        /// </summary>
        public int X1 { get; }
        public int Z1 { get; }
        public int Poly { get; }
    }

    /// <summary>
    /// Accepts -1 for a missing neighbour, so links can be passed in unchecked.
    /// </summary>
    private bool Free(int s) => s >= 0 && _spans[s].Rect == -1;

    private bool Same(int s, int t)
    {
        // Must come first, as t may be -1 and is used as an index below.
        if (!Free(t)) return false;
        var a = _spans[s];
        var b = _spans[t];
        return a.Collider == b.Collider && a.Face == b.Face;
    }

    /// <summary>
    /// Greedy cover: each free sample, in column order, seeds a rectangle that grows towards +x and
    /// then +z. Every kept sample ends up in exactly one rectangle, and each rectangle adds one
    /// polygon.
    /// </summary>
    private List<Rect> Merge(NavMeshData data)
    {
        var rects = new List<Rect>();
        for (int column = 0; column < _nx * _nz; column++)
        {
            for (int i = 0; i < _columnCount[column]; i++)
            {
                int s = _columnStart[column] + i;
                if (!Free(s)) continue;
                int ix = column % _nx, iz = column / _nx;
                // Grow along x, then whole rows along z.
                var row = new List<int> { s };
                int cur = s;
                while (true)
                {
                    int next = _spans[cur].NeighbourXPlus;
                    if (!Same(s, next)) break;
                    row.Add(next);
                    cur = next;
                }
                var cells = new List<int>(row);
                int rows = 1;
                var prev = row;
                while (true)
                {
                    var up = new List<int>(prev.Count);
                    foreach (int p in prev)
                    {
                        int t = _spans[p].NeighbourZPlus;
                        if (!Same(s, t)) break;
                        // The new row must also be linked sideways; otherwise its cells could
                        // belong to surfaces that do not join each other.
                        if (up.Count > 0 && _spans[up[^1]].NeighbourXPlus != t) break;
                        up.Add(t);
                    }
                    // A row that is only partly available is refused, since the cells must fill a
                    // full rectangle.
                    if (up.Count != prev.Count) break;
                    cells.AddRange(up);
                    prev = up;
                    rows++;
                }
                // Read before the Add below, so it is the index the new polygon will get;
                // rects.Count is used the same way.
                int poly = data.Polys.Count;
                foreach (int c in cells)
                {
                    var sp = _spans[c];
                    // Marks the cell as taken, which keeps later seeds and rows from claiming it
                    // again.
                    sp.Rect = rects.Count;
                    _spans[c] = sp;
                }
                var r = new Rect(ix, iz, ix + row.Count, iz + rows, poly);
                rects.Add(r);
                data.Polys.Add(new NavPoly(Corners(r, _spans[s])));
            }
        }
        return rects;
    }

    private Vector3[] Corners(in Rect r, in HeightSpan span)
    {
        float x0 = _min.X + r.X0 * _cs, x1 = _min.X + r.X1 * _cs;
        float z0 = _min.Z + r.Z0 * _cs, z1 = _min.Z + r.Z1 * _cs;
        int ix = span.Column % _nx, iz = span.Column / _nx;
        var origin = new Vector3(_min.X + (ix + 0.5f) * _cs, span.Y, _min.Z + (iz + 0.5f) * _cs);
        var n = span.Normal;
        // Height of the seed sample's plane at (x, z). For a 45 degree slope rising along x, a
        // point 2 further along x lies 2 higher. A nearly vertical normal plane falls back to the
        // sample's height to avoid dividing by almost zero.
        float H(float x, float z) => n.Y > 1e-4f ? origin.Y - (n.X * (x - origin.X) + n.Z * (z - origin.Z)) / n.Y : origin.Y;
        return new[]
        {
            new Vector3(x0, H(x0, z0), z0),
            new Vector3(x1, H(x1, z0), z0),
            new Vector3(x1, H(x1, z1), z1),
            new Vector3(x0, H(x0, z1), z1),
        };
    }

    // ---- portals ----

    private void Connect(NavMeshData data, List<Rect> rects)
    {
        // (rect a, rect b, along x?) -> range of grid cells along the shared line.
        var contacts = new Dictionary<(int, int, bool), (int Min, int Max, int Line)>();
        // Looking only towards +x and +z meets each shared side from one side, so the reverse
        // portal is added explicitly below.
        for (int s = 0; s < _spans.Count; s++)
        {
            var span = _spans[s];
            if (span.Rect < 0) continue;
            int ix = span.Column % _nx, iz = span.Column / _nx;
            // The shared line is the far side of this cell, hence ix + 1, and the position along
            // it is the z cell.
            Touch(contacts, span.Rect, span.NeighbourXPlus, false, iz, ix + 1);
            Touch(contacts, span.Rect, span.NeighbourZPlus, true, ix, iz + 1);
        }
        foreach (var ((a, b, alongX), (lo, hi, line)) in contacts)
        {
            var pa = data.Polys[rects[a].Poly];
            var pb = data.Polys[rects[b].Poly];
            Vector3 p0, p1;
            if (alongX)
            {
                float z = _min.Z + line * _cs;
                float x0 = MathF.Max(_min.X + lo * _cs, MathF.Max(pa.Min.X, pb.Min.X));
                // hi is the last touching cell, so its far side is hi + 1: cells 4 to 6 at 0.25
                // span 1.0 to 1.75 from _min.X. The ends are then cut to what both polygons cover.
                float x1 = MathF.Min(_min.X + (hi + 1) * _cs, MathF.Min(pa.Max.X, pb.Max.X));
                // The two faces may differ by a step at the line, so the portal lies halfway: 1.0
                // and 1.2 give 1.1.
                p0 = new Vector3(x0, (pa.HeightAt(x0, z) + pb.HeightAt(x0, z)) * 0.5f, z);
                p1 = new Vector3(x1, (pa.HeightAt(x1, z) + pb.HeightAt(x1, z)) * 0.5f, z);
            }
            else
            {
                float x = _min.X + line * _cs;
                float z0 = MathF.Max(_min.Z + lo * _cs, MathF.Max(pa.Min.Z, pb.Min.Z));
                float z1 = MathF.Min(_min.Z + (hi + 1) * _cs, MathF.Min(pa.Max.Z, pb.Max.Z));
                p0 = new Vector3(x, (pa.HeightAt(x, z0) + pb.HeightAt(x, z0)) * 0.5f, z0);
                p1 = new Vector3(x, (pa.HeightAt(x, z1) + pb.HeightAt(x, z1)) * 0.5f, z1);
            }
            pa.Portals.Add(new NavPortal { To = rects[b].Poly, A = p0, B = p1 });
            // The ends are swapped for the way back, so A stays on the same hand whichever way the
            // portal is crossed.
            pb.Portals.Add(new NavPortal { To = rects[a].Poly, A = p1, B = p0 });
        }
    }

    private void Touch(Dictionary<(int, int, bool), (int Min, int Max, int Line)> contacts, int rect, int neighbour, bool alongX, int along, int line)
    {
        if (neighbour < 0) return;
        int other = _spans[neighbour].Rect;
        // Skips dropped samples and links inside the same rectangle.
        if (other < 0 || other == rect) return;
        var key = (rect, other, alongX);
        // Widens the cell range for this pair. The line is the same on each call for a key,
        // because only a rectangle's last column or row links out of it in that direction.
        if (contacts.TryGetValue(key, out var range))
            contacts[key] = (Math.Min(range.Min, along), Math.Max(range.Max, along), line);
        else
            contacts[key] = (along, along, line);
    }
}
