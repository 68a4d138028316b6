/*
 * Times a hand-written simulation loop against a full game frame. Run opens a round, copies the
 * static box bounds and path node positions out of the scene, measures the episode there, and then
 * closes the round. Floor works on those arrays alone: its constructor seeds the capsules and
 * indexes the boxes by grid cell, and each Step steers, resolves boxes, rebuilds the mover grid
 * and separates pairs, in that order. Positions persist from one Step to the next, so the warm-up
 * steps shape the state that is timed.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Game.Gameplay.World.Bots;

namespace Game.Bench;

/// <summary>
/// What a first-episode frame must do at the least, written as a plain loop: 38 capsules (the player and
/// 37 bots) steered along the level's path nodes, pushed out of the level's boxes and of each other through
/// a uniform grid. Its mean beside the episode's own says how far the engine and the game are from that floor.
/// </summary>
public sealed class FloorBench : IBench
{
    private const int Capsules = 38;
    private const float Radius = 0.4f;
    private const float Speed = 5f;
    private const float Dt = 1f / 60f;
    private const float Cell = 4f;
    private const int Frames = 900;

    public string Name => "floor";

    public string Description => "the frame's essential work as a plain loop (38 capsules, the level's boxes, a grid), as a ratio to episode";

    public void Run(BenchReport report)
    {
        double episodeMean;
        Aabb[] boxes;
        Vector3[] nodes;
        // The scene queries must run before the round is disposed; the floor loop then runs after
        // it has closed.
        using (var round = new BenchRound())
        {
            boxes = LevelBoxes();
            nodes = PathNodes();
            EpisodeBench.WarmUp(round.Host, 600);
            episodeMean = EpisodeBench.Measure(report, round.Host, $"episode 1, {BenchRound.Bots()} bots, no cataclysm").MeanMs;
        }
        var floor = new Floor(boxes, nodes);
        for (int i = 0; i < 600; i++) floor.Step();
        var times = new double[Frames];
        // Read after the times array exists, so that array is not counted in the bytes per frame.
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            floor.Step();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - b0;
        double mean = times.Average();
        report.Line($"floor: {Capsules} capsules, {boxes.Length} boxes, {nodes.Length} path nodes: mean {mean * 1000:F1} us, {bytes / (double)Frames:F1} B/frame (checksum {floor.Checksum():F1})");
        // Both means are in milliseconds, so the ratio has no unit: 2 ms against 0.02 ms prints
        // 100.0 x.
        report.Line($"episode mean / floor mean: {episodeMean / mean:F1} x");
    }

    private static Aabb[] LevelBoxes()
    {
        var list = new List<Aabb>();
        // Triggers and colliders attached to a rigidbody are left out, because the grid is built
        // once and could not follow a box that moves.
        foreach (var c in EngineObject.FindObjectsOfType<BoxCollider>())
            if (!c.IsTrigger && c.AttachedRigidbody == null) list.Add(c.CurrentShape().Bounds);
        return list.ToArray();
    }

    private static Vector3[] PathNodes()
    {
        var list = new List<Vector3>();
        foreach (var n in EngineObject.FindObjectsOfType<PathNode>()) list.Add(n.Position);
        return list.ToArray();
    }

    private sealed class Floor
    {
        private readonly Aabb[] _boxes;
        private readonly Vector3[] _nodes;
        private readonly Vector3[] _pos = new Vector3[Capsules];
        private readonly int[] _target = new int[Capsules];
        private readonly Dictionary<long, List<int>> _staticGrid = new();
        private readonly Dictionary<long, List<int>> _movers = new();
        /// <summary>
        /// Lists circulate between this pool and _movers, so rebuilding the grid on each step
        /// reuses their storage.
        /// </summary>
        private readonly Stack<List<int>> _pool = new();
        private readonly List<long> _usedKeys = new();

        public Floor(Aabb[] boxes, Vector3[] nodes)
        {
            _boxes = boxes;
            _nodes = nodes;
            for (int i = 0; i < Capsules; i++)
            {
                // Strides 7 and 3 spread targets and starts over the nodes: with 10 nodes, capsule
                // 4 starts at node 2 and heads for node 8. An empty node array throws here, as the
                // remainder divides by zero.
                _target[i] = (i * 7) % nodes.Length;
                _pos[i] = nodes[(i * 3) % nodes.Length] + new Vector3(0f, 1f, 0f);
            }
            for (int b = 0; b < boxes.Length; b++)
            {
                var box = boxes[b];
                // A box is listed once in each cell its footprint touches: X from -1 to 5 gives
                // cells -1, 0 and 1.
                for (int x = CellOf(box.Min.X); x <= CellOf(box.Max.X); x++)
                for (int z = CellOf(box.Min.Z); z <= CellOf(box.Max.Z); z++)
                {
                    if (!_staticGrid.TryGetValue(Key(x, z), out var l)) _staticGrid[Key(x, z)] = l = new List<int>();
                    l.Add(b);
                }
            }
            // At most 38 cells can be occupied in a step, one per capsule, so 64 lists never run
            // out.
            for (int i = 0; i < 64; i++) _pool.Push(new List<int>(8));
        }

        public void Step()
        {
            // Steer: straight at the next node, the next one once within reach.
            for (int i = 0; i < Capsules; i++)
            {
                var to = _nodes[_target[i]] - _pos[i];
                to.Y = 0f;
                float d = to.Length();
                // Leaving early here also keeps the division by d below away from zero.
                if (d < 0.5f) { _target[i] = (_target[i] + 1) % _nodes.Length; continue; }
                _pos[i] += to / d * MathF.Min(d, Speed * Dt);
            }
            // Capsules against the level: out of every box whose footprint holds the capsule's height.
            for (int i = 0; i < Capsules; i++)
            {
                var p = _pos[i];
                if (!_staticGrid.TryGetValue(Key(CellOf(p.X), CellOf(p.Z)), out var list)) continue;
                for (int k = 0; k < list.Count; k++)
                {
                    var b = _boxes[list[k]];
                    if (p.Y + 1f < b.Min.Y || p.Y - 1f > b.Max.Y) continue;
                    // The nearest footprint point gives the push direction. With the box ending at
                    // X 2 and the capsule at X 2.3, level in Z, the gap is 0.3 and the push 0.1,
                    // ending at X 2.4. The next box in the list sees the moved p.
                    float cx = Math.Clamp(p.X, b.Min.X, b.Max.X), cz = Math.Clamp(p.Z, b.Min.Z, b.Max.Z);
                    float dx = p.X - cx, dz = p.Z - cz, dd = dx * dx + dz * dz;
                    if (dd >= Radius * Radius || dd < 1e-8f) continue;
                    float dist = MathF.Sqrt(dd), push = Radius - dist;
                    p.X += dx / dist * push;
                    p.Z += dz / dist * push;
                }
                _pos[i] = p;
            }
            // Capsules against each other through the grid, each pair once.
            for (int k = 0; k < _usedKeys.Count; k++)
            {
                var l = _movers[_usedKeys[k]];
                l.Clear();
                _pool.Push(l);
            }
            _movers.Clear();
            _usedKeys.Clear();
            for (int i = 0; i < Capsules; i++)
            {
                long key = Key(CellOf(_pos[i].X), CellOf(_pos[i].Z));
                if (!_movers.TryGetValue(key, out var l))
                {
                    _movers[key] = l = _pool.Pop();
                    _usedKeys.Add(key);
                }
                l.Add(i);
            }
            for (int i = 0; i < Capsules; i++)
            {
                int cx = CellOf(_pos[i].X), cz = CellOf(_pos[i].Z);
                // Capsules touch within 0.8 and cells are 4 wide, so the neighbouring cells cover
                // every contact at the time the grid was filled.
                for (int x = cx - 1; x <= cx + 1; x++)
                for (int z = cz - 1; z <= cz + 1; z++)
                {
                    if (!_movers.TryGetValue(Key(x, z), out var l)) continue;
                    for (int k = 0; k < l.Count; k++)
                    {
                        int j = l[k];
                        // Skips the capsule itself and pairs already handled from the lower index.
                        if (j <= i) continue;
                        var d = _pos[j] - _pos[i];
                        d.Y = 0f;
                        float dd = d.LengthSquared();
                        if (dd >= 4f * Radius * Radius || dd < 1e-8f) continue;
                        float dist = MathF.Sqrt(dd);
                        // Each capsule takes half the overlap: at distance 0.6 the overlap is 0.2,
                        // so both move 0.1 apart.
                        var push = d / dist * ((2f * Radius - dist) * 0.5f);
                        _pos[i] -= push;
                        _pos[j] += push;
                    }
                }
            }
        }

        public float Checksum()
        {
            float s = 0f;
            for (int i = 0; i < Capsules; i++) s += _pos[i].X + _pos[i].Z;
            return s;
        }

        /// <summary>
        /// Floor rounds down below zero too: -1 falls in cell -1, where a bare cast would put it in
        /// cell 0.
        /// </summary>
        private static int CellOf(float v) => (int)MathF.Floor(v / Cell);

        /// <summary>
        /// X fills the upper 32 bits and Z the lower, so distinct cells never share a key, negative
        /// ones included.
        /// </summary>
        private static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;
    }
}
