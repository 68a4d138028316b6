using System.Diagnostics;
using Engine.Hosting;
using Engine;
using Engine.Diagnostics;
using Game.Gameplay.Player;
using Game.Gameplay.World.Bots;

namespace Game.Bench;

/// <summary>
/// A whole frame of the first episode, booted through the real menu: the player, the remote count of bots
/// (fighting, taking parts and fleeing), a cataclysm under way, physics, triggers and navigation. The
/// window opens once the cataclysm has been running for a second; the same stretch between cataclysms,
/// with every bot alive, is measured too, and then every bot armed with the wave, with what a pooled
/// wave's throw and return cost on their own.
/// </summary>
public sealed class EpisodeBench : IBench
{
    private const double BudgetMs = 1000.0 / 60.0;
    private const int Frames = 900;

    public string Name => "episode";

    public string Description => "a full first-episode frame: player, 37 bots, a cataclysm, physics, triggers, navigation";

    public void Run(BenchReport report)
    {
        using var round = new BenchRound();
        var host = round.Host;
        var manager = round.Cataclysms;
        var banner = Game.Services.BannerController.Instance;
        report.Line($"banner controller {(banner != null && banner.Enabled ? "on" : "off, as on any screen close to 16:9 (BENCH_SIZE=2340x1080 keeps it on)")}");

        WarmUp(host, 600);
        var calm = Measure(report, host, $"episode 1, {BenchRound.Bots()} bots, no cataclysm");

        if (!host.RunUntil(() => manager.RunningCount > 0, 60 * 120)) throw new InvalidOperationException("no cataclysm came");
        host.Step(60);
        int before = BenchRound.Bots();
        var storm = Measure(report, host, $"episode 1, a cataclysm running, {before} bots at the start");
        report.Line($"bots alive after the window: {BenchRound.Bots()}, cataclysm still running: {manager.RunningCount > 0}");
        LastMeanMs = (calm.MeanMs + storm.MeanMs) / 2;

        // The waves are measured on a full level again: the cataclysm ends and the bots come back.
        host.RunUntil(() => manager.RunningCount == 0, 60 * 120);
        host.RunUntil(() => BenchRound.Bots() >= before, 60 * 90);
        int armed = ArmWithWaves();
        WarmUp(host, 300);
        Measure(report, host, $"episode 1, {armed} bots armed with the wave");
        MeasureWaves(report, host);
    }

    /// <summary>The mean of both windows of the last run, for benches that report beside it.</summary>
    public static double LastMeanMs { get; private set; }

    // The runtime optimises hot code on a background thread after it has run a while by the wall clock.
    // Stepped flat out, ten seconds of play pass in well under one, and the window would time half-built
    // code that a player never sees past the first seconds; a quarter of the frame time between frames
    // (still four times faster than play) lets that settle. On one core that thread only runs in those
    // pauses and may still be behind, so the warm-up then waits, without stepping (the window opens at the
    // same moment of play however long it waits), until the runtime has compiled nothing for a quarter of a
    // second (ten seconds at most). EPISODE_COLD=1 skips the pauses and the wait.
    internal static void WarmUp(HeadlessHost host, int frames)
    {
        bool cold = Environment.GetEnvironmentVariable("EPISODE_COLD") == "1";
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            if (!cold) Thread.Sleep(4);
        }
        if (cold) return;
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        int quiet = 0;
        for (int waited = 0; waited < 10_000 && quiet < 5; waited += 50)
        {
            Thread.Sleep(50);
            long now = System.Runtime.JitInfo.GetCompiledMethodCount();
            quiet = now == compiled ? quiet + 1 : 0;
            compiled = now;
        }
    }

    // Bytes are counted frame by frame: a frame in which a bot respawns or a part falls builds objects,
    // and those frames are told apart from the steady ones.
    internal static FrameFigures Measure(BenchReport report, HeadlessHost host, string label, int frames = Frames)
    {
        var times = new double[frames];
        var bytes = new long[frames];
        var gcs = new int[frames];
        // EPISODE_ALLOC=1 names what allocated in the window: each hook, loop stage and routine pass that did.
        var probe = Environment.GetEnvironmentVariable("EPISODE_ALLOC") == "1" ? new AllocationTally() : null;
        if (probe != null) AllocationProbe.Sink = probe.Add;
        JitNames.Begin();
        long jitAll0 = System.Runtime.JitInfo.GetCompiledMethodCount();
        long jitMain0 = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var jitMainTime0 = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        var jitAllTime0 = System.Runtime.JitInfo.GetCompilationTime();
        long wall0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            if (probe != null) probe.Frame = i;
            int g0 = GC.CollectionCount(0);
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - b0;
            gcs[i] = GC.CollectionCount(0) - g0;
        }
        JitNames.End(report);
        long jitAll = System.Runtime.JitInfo.GetCompiledMethodCount() - jitAll0;
        long jitMain = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jitMain0;
        double jitMainMs = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jitMainTime0).TotalMilliseconds;
        double jitAllMs = (System.Runtime.JitInfo.GetCompilationTime() - jitAllTime0).TotalMilliseconds;
        double wallMs = Stopwatch.GetElapsedTime(wall0).TotalMilliseconds;
        if (probe != null)
        {
            AllocationProbe.Sink = null;
            probe.Print(report, label);
        }
        // EPISODE_SLOW=1 lists the frames over 2 ms: a spike with no bytes and no collection is code compiled on first use.
        if (Environment.GetEnvironmentVariable("EPISODE_SLOW") == "1")
            for (int i = 0; i < frames; i++)
                if (times[i] > 2.0) report.Line($"  slow frame {i}: {times[i]:F2} ms, {bytes[i]} B, {gcs[i]} collections");
        double mean = times.Average();
        double total = bytes.Sum();
        int allocating = bytes.Count(b => b > 0);
        Array.Sort(times);
        Array.Sort(bytes);
        double p99 = times[(int)(frames * 0.99)];
        // The median says what a steady frame costs even on a busy machine, where the mean picks up noise.
        report.Line($"{label}: mean {mean:F3} ms ({mean / BudgetMs * 100:F2}% of 16.7 ms), median {times[frames / 2]:F3} ms, p99 {p99:F3} ms ({p99 / BudgetMs * 100:F2}%), " +
                    $"max {times[frames - 1]:F3} ms, {total / frames:F1} B/frame on average, median {bytes[frames / 2]} B, max {bytes[frames - 1]} B; " +
                    $"{allocating} of {frames} frames allocated (spawns, drops); {gcs.Sum()} collections; " +
                    $"{jitAll} methods compiled meanwhile, {jitMain} of them on the game's thread ({jitMainMs:F1} ms); compiling took {jitAllMs:F0} ms of the window's {wallMs:F0} ms");
        return new FrameFigures(mean, p99, total / frames);
    }

    // Every bot takes the wave, so that the window sees waves thrown, flying and coming back to their pools.
    private static int ArmWithWaves()
    {
        int armed = 0;
        foreach (var bot in EngineObject.FindObjectsOfType<BotController>())
        {
            var abilities = bot.GetComponent<AbilityController>();
            if (abilities == null) continue;
            abilities.SetAbility(AbilityType.WaveAbility);
            armed++;
        }
        return armed;
    }

    // A throw takes a wave out of its pool and sends it off; a return puts it back. Each is measured on its
    // own, on pools that have already thrown once, over many throws spread across the bots.
    private static void MeasureWaves(BenchReport report, HeadlessHost host)
    {
        const int Throws = 400;
        var shooters = new List<ShootAbility>();
        foreach (var bot in EngineObject.FindObjectsOfType<BotController>())
        {
            var abilities = bot.GetComponent<AbilityController>();
            if (abilities != null && abilities.CurrentAbility is ShootAbility shoot) shooters.Add(shoot);
        }
        if (shooters.Count == 0) throw new InvalidOperationException("no bot holds the wave");
        var throwBytes = new List<long>(Throws);
        var returnBytes = new List<long>(Throws);
        var throwMs = new List<double>(Throws);
        var returnMs = new List<double>(Throws);
        var pools = new AbilityBulletPool[shooters.Count];
        for (int i = 0; i < shooters.Count; i++) pools[i] = shooters[i]._pool;
        // Every pooled wave is thrown once first: its first activation wakes it, as a bot's first shot does.
        foreach (var shoot in shooters) shoot.Activate();
        host.Step(150);
        int dry = 0;
        for (int i = 0; i < Throws; i++)
        {
            int k = i % shooters.Count;
            var pool = pools[k];
            // A pool whose waves are all in flight makes a new one: that is growth, not a pooled throw.
            if (pool.Bullets.Count == 0)
            {
                dry++;
                host.Step();
                continue;
            }
            var waiting = pool.Bullets[0];
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            shooters[k].Activate();
            double thrown = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            throwBytes.Add(GC.GetAllocatedBytesForCurrentThread() - b0);
            throwMs.Add(thrown);
            var flying = waiting.IsActiveBullet ? waiting : null;
            host.Step();
            if (flying == null || !flying.IsActiveBullet) continue;
            b0 = GC.GetAllocatedBytesForCurrentThread();
            t0 = Stopwatch.GetTimestamp();
            flying.DisableBullet();
            double elapsed = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            returnBytes.Add(GC.GetAllocatedBytesForCurrentThread() - b0);
            returnMs.Add(elapsed);
        }
        Summary(report, "a pooled wave thrown", throwBytes.ToArray(), throwMs.ToArray());
        if (returnBytes.Count == 0) throw new InvalidOperationException("no thrown wave was caught in flight");
        Summary(report, "a pooled wave returned", returnBytes.ToArray(), returnMs.ToArray());
        report.Line($"throws skipped while a bot's waves were all in flight: {dry}");
    }

    private static void Summary(BenchReport report, string label, long[] bytes, double[] ms)
    {
        int n = bytes.Length;
        double meanBytes = bytes.Average();
        double meanMs = ms.Average();
        var sortedBytes = (long[])bytes.Clone();
        var sortedMs = (double[])ms.Clone();
        Array.Sort(sortedBytes);
        Array.Sort(sortedMs);
        report.Line($"{label} ({n} times): {meanBytes:F1} B mean, median {sortedBytes[n / 2]} B, p99 {sortedBytes[(int)(n * 0.99)]} B, max {sortedBytes[n - 1]} B; " +
                    $"{meanMs * 1000:F2} us mean, median {sortedMs[n / 2] * 1000:F2} us, p99 {sortedMs[(int)(n * 0.99)] * 1000:F2} us");
    }

    // Allocations by where they happened, summed over a window: how many times, in how many frames, how many bytes.
    private sealed class AllocationTally
    {
        private readonly Dictionary<string, (int Times, HashSet<int> Frames, long Bytes)> _rows = new();

        public int Frame;

        public void Add(string what, object who, long bytes)
        {
            string key = who == null ? what : $"{what} {who.GetType().Name}";
            if (!_rows.TryGetValue(key, out var row)) row = (0, new HashSet<int>(), 0);
            row.Frames.Add(Frame);
            _rows[key] = (row.Times + 1, row.Frames, row.Bytes + bytes);
        }

        public void Print(BenchReport report, string label)
        {
            report.Line($"  allocations in '{label}':");
            foreach (var (key, row) in _rows.OrderByDescending(r => r.Value.Bytes))
                report.Line($"    {key}: {row.Bytes} B in {row.Times} calls over {row.Frames.Count} frames");
        }
    }
}
