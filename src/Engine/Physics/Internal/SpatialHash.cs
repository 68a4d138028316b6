using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Broad phase: a uniform grid hashed by cell, cells about a character's stride wide so a query in a
/// crowd meets its neighbours and few others. Each collider is listed in every cell its bounds touch;
/// a moving collider spanning very many cells, or level geometry beyond a whole level's extent, sits in
/// one list that every query checks. A query whose box covers more cells than there are colliders walks
/// the colliders instead. Cells list slots in one array holding each collider's bounds beside it: a query
/// in a crowd tests dozens of neighbours and reads them side by side instead of from each collider.
/// </summary>
internal sealed class SpatialHash
{
    private const int MaxCellsPerCollider = 64;
    private const int MaxCellsPerFixedCollider = 4096;
    private const int RestockLists = 64;

    private readonly float _cellSize;
    private readonly float _invCell;
    private readonly Dictionary<long, List<int>> _cells = new(1024);
    private readonly Stack<List<int>> _pool = new();
    private Entry[] _entries = new Entry[1024];
    private readonly Stack<int> _freeSlots = new(1024);
    private int _slotsUsed;
    private readonly List<Collider> _large = new();
    private readonly List<Collider> _all = new();
    private int _stamp;

    public SpatialHash(float cellSize)
    {
        _cellSize = cellSize;
        _invCell = 1f / cellSize;
        // Cells come and go as things move; a stock of lists keeps that from allocating in play.
        for (int i = 0; i < 256; i++) _pool.Push(new List<int>(16));
    }

    private struct Entry
    {
        public Aabb Bounds;
        public int Stamp;
        // Kept beside the bounds so a query that wants solids skips triggers without reading the collider.
        public bool Trigger;
        // The collider's place in the world's list when it moves (has a body or is a character controller),
        // else -1: the pair search skips movers that come first without reading them.
        public int MoverOrder;
        // One bit: the layer of the collider's object, for queries that want some layers only.
        public int LayerBit;
        public Collider Collider;
    }

    // What a query leaves out besides colliders outside its box.
    private readonly struct Skip
    {
        public readonly bool Triggers;
        public readonly int Layers;
        public readonly int Slot;
        public readonly int MoversBefore;

        public Skip(bool triggers, int layers = -1, int slot = -1, int moversBefore = -1)
        {
            Triggers = triggers;
            Layers = layers;
            Slot = slot;
            MoversBefore = moversBefore;
        }

        /// <summary>True when the query leaves out the collider filed in <paramref name="slot"/>.</summary>
        public bool Leaves(in Entry e, int slot)
            => (Triggers && e.Trigger) || (e.LayerBit & Layers) == 0 || slot == Slot || (e.MoverOrder >= 0 && e.MoverOrder < MoversBefore);
    }

    public int Count => _all.Count;

    public List<Collider> All => _all;

    public void Add(Collider c)
    {
        c.InBroadphase = true;
        c.HashListIndex = _all.Count;
        _all.Add(c);
        c.HashSlot = TakeSlot();
        _entries[c.HashSlot] = new Entry { Bounds = c.Shape.Bounds, Trigger = c.IsTrigger, MoverOrder = MoverOrderOf(c), LayerBit = LayerBitOf(c), Collider = c };
        Insert(c, c.Shape.Bounds);
    }

    public void Remove(Collider c)
    {
        if (!c.InBroadphase) return;
        c.InBroadphase = false;
        Erase(c);
        _entries[c.HashSlot] = default;
        _freeSlots.Push(c.HashSlot);
        c.HashSlot = -1;
        int i = c.HashListIndex;
        var last = _all[^1];
        _all[i] = last;
        last.HashListIndex = i;
        _all.RemoveAt(_all.Count - 1);
        c.HashListIndex = -1;
    }

    /// <summary>Copies the collider's trigger flag to its slot.</summary>
    public void RefreshTrigger(Collider c)
    {
        if (c.InBroadphase) _entries[c.HashSlot].Trigger = c.IsTrigger;
    }

    /// <summary>Copies the collider's place in the world's list and whether it moves to its slot.</summary>
    public void RefreshMover(Collider c)
    {
        if (c.InBroadphase) _entries[c.HashSlot].MoverOrder = MoverOrderOf(c);
    }

    /// <summary>Copies the layer of the collider's object to its slot.</summary>
    public void RefreshLayer(Collider c)
    {
        if (c.InBroadphase) _entries[c.HashSlot].LayerBit = LayerBitOf(c);
    }

    private static int LayerBitOf(Collider c) => 1 << (c.SceneObject.Layer & 31);

    private static int MoverOrderOf(Collider c) => !ReferenceEquals(c.Body, null) || c is CharacterController ? c.RegistryIndex : -1;

    /// <summary>Copies a rebuilt shape's bounds to the collider's slot; its cells move at the next sync.</summary>
    public void Refresh(Collider c) => _entries[c.HashSlot].Bounds = c.Shape.Bounds;

    /// <summary>Re-files a collider after its shape moved.</summary>
    public void Update(Collider c)
    {
        if (!c.InBroadphase) return;
        var b = c.Shape.Bounds;
        _entries[c.HashSlot].Bounds = b;
        CellRange(b, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1);
        bool large = IsLarge(c, x0, y0, z0, x1, y1, z1);
        if (large && c.InLargeList) return;
        if (!large && !c.InLargeList && x0 == c.CellMinX && y0 == c.CellMinY && z0 == c.CellMinZ
            && x1 == c.CellMaxX && y1 == c.CellMaxY && z1 == c.CellMaxZ) return;
        c.MovedInBroadphase = true;
        Erase(c);
        Insert(c, b);
    }

    /// <summary>
    /// Adds every listed collider whose bounds overlap <paramref name="box"/> to <paramref name="results"/> (once
    /// each), leaving triggers out when <paramref name="solidsOnly"/>.
    /// </summary>
    public void Query(in Aabb box, List<Collider> results, bool solidsOnly = false) => Query(box, results, new Skip(solidsOnly));

    /// <summary>
    /// <see cref="Query(in Aabb, List{Collider}, bool)"/> for colliders on the layers in <paramref name="layers"/> (one bit
    /// each) only.
    /// </summary>
    public void Query(in Aabb box, List<Collider> results, bool solidsOnly, int layers) => Query(box, results, new Skip(solidsOnly, layers));

    /// <summary>
    /// What <paramref name="mover"/> may be touching within <paramref name="box"/>: every listed collider there on
    /// the <paramref name="layers"/> its own layer meets, but the mover itself and the movers before it in the
    /// world's list, whose search finds their pair with it.
    /// </summary>
    public void QueryPartners(in Aabb box, List<Collider> results, Collider mover, int layers)
        => Query(box, results, new Skip(false, layers, mover.InBroadphase ? mover.HashSlot : -1, mover.RegistryIndex));

    private void Query(in Aabb box, List<Collider> results, in Skip skip)
    {
        int stamp = ++_stamp;
        for (int i = 0; i < _large.Count; i++)
        {
            var c = _large[i];
            if (c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            if (skip.Leaves(_entries[c.HashSlot], c.HashSlot)) continue;
            if (c.Shape.Bounds.Overlaps(box)) results.Add(c);
        }
        if (!Finite(box)) { WalkAll(box, results, stamp, skip); return; }
        CellRange(box, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1);
        long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        if (cells > Math.Max(_all.Count, 8))
        {
            WalkAll(box, results, stamp, skip);
            return;
        }
        var entries = _entries;
        for (int x = x0; x <= x1; x++)
        for (int y = y0; y <= y1; y++)
        for (int z = z0; z <= z1; z++)
        {
            if (!_cells.TryGetValue(Key(x, y, z), out var list)) continue;
            foreach (int slot in CollectionsMarshal.AsSpan(list))
            {
                ref var e = ref entries[slot];
                if (e.Stamp == stamp) continue;
                e.Stamp = stamp;
                if (skip.Leaves(e, slot)) continue;
                if (e.Bounds.Overlaps(box)) results.Add(e.Collider);
            }
        }
    }

    private void WalkAll(in Aabb box, List<Collider> results, int stamp, in Skip skip)
    {
        for (int i = 0; i < _all.Count; i++)
        {
            var c = _all[i];
            if (c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            if (skip.Leaves(_entries[c.HashSlot], c.HashSlot)) continue;
            if (c.Shape.Bounds.Overlaps(box)) results.Add(c);
        }
    }

    private static bool Finite(in Aabb b)
        => float.IsFinite(b.Min.X) && float.IsFinite(b.Min.Y) && float.IsFinite(b.Min.Z)
        && float.IsFinite(b.Max.X) && float.IsFinite(b.Max.Y) && float.IsFinite(b.Max.Z)
        && (b.Max - b.Min).LengthSquared() < 1e12f;

    private void Insert(Collider c, in Aabb b)
    {
        if (!Finite(b))
        {
            c.InLargeList = true;
            _large.Add(c);
            return;
        }
        CellRange(b, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1);
        c.CellMinX = x0; c.CellMinY = y0; c.CellMinZ = z0;
        c.CellMaxX = x1; c.CellMaxY = y1; c.CellMaxZ = z1;
        if (IsLarge(c, x0, y0, z0, x1, y1, z1))
        {
            c.InLargeList = true;
            _large.Add(c);
            return;
        }
        c.InLargeList = false;
        for (int x = x0; x <= x1; x++)
        for (int y = y0; y <= y1; y++)
        for (int z = z0; z <= z1; z++)
        {
            long key = Key(x, y, z);
            if (!_cells.TryGetValue(key, out var list))
            {
                if (_pool.Count == 0) Restock();
                list = _pool.Pop();
                _cells[key] = list;
            }
            list.Add(c.HashSlot);
        }
    }

    // Level geometry takes the first stock of lists as it is filed; later, each new peak of occupied cells
    // (a crowd spread over fresh ground after a cataclysm) would take a list or two in many frames. A batch
    // at once keeps those frames few, and the peak is soon reached for good.
    private void Restock()
    {
        for (int i = 0; i < RestockLists; i++) _pool.Push(new List<int>(16));
    }

    // Slots are reused as colliders leave; the array grows only past the most colliders ever filed at once.
    private int TakeSlot()
    {
        if (_freeSlots.Count > 0) return _freeSlots.Pop();
        if (_slotsUsed == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        return _slotsUsed++;
    }

    private void Erase(Collider c)
    {
        if (c.InLargeList)
        {
            _large.Remove(c);
            c.InLargeList = false;
            return;
        }
        for (int x = c.CellMinX; x <= c.CellMaxX; x++)
        for (int y = c.CellMinY; y <= c.CellMaxY; y++)
        for (int z = c.CellMinZ; z <= c.CellMaxZ; z++)
        {
            long key = Key(x, y, z);
            if (!_cells.TryGetValue(key, out var list)) continue;
            list.Remove(c.HashSlot);
            if (list.Count == 0)
            {
                _cells.Remove(key);
                _pool.Push(list);
            }
        }
    }

    // Level geometry stays where it is, so filing it in many cells costs once; a query then meets only
    // the pieces near it instead of every floor and wall of the level. Anything seen moving is re-filed
    // often, so it keeps the tighter limit.
    private static bool IsLarge(Collider c, int x0, int y0, int z0, int x1, int y1, int z1)
        => (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1) > (IsFixed(c) ? MaxCellsPerFixedCollider : MaxCellsPerCollider);

    private static bool IsFixed(Collider c) => !c.MovedInBroadphase && ReferenceEquals(c.Body, null) && c is not CharacterController;

    private void CellRange(in Aabb b, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1)
    {
        x0 = Cell(b.Min.X); y0 = Cell(b.Min.Y); z0 = Cell(b.Min.Z);
        x1 = Cell(b.Max.X); y1 = Cell(b.Max.Y); z1 = Cell(b.Max.Z);
    }

    private int Cell(float v) => (int)MathF.Floor(Math.Clamp(v * _invCell, -1_000_000f, 1_000_000f));

    private static long Key(int x, int y, int z)
        => ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);
}
