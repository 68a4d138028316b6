/*
 * Measures what the engine's frame loop costs per component by stepping three separate headless
 * hosts: one with ticking components, one with idle ones and one empty. Each host is disposed
 * before the next opens, so no scene's objects weigh on another's figures.
 */
using Engine;
using Engine.Hosting;

namespace Game.Bench;

/// <summary>The bare loop: 1,000 components that tick and 10,000 that override nothing.</summary>
public sealed class LoopBench : IBench
{
    public string Name => "loop";

    public string Description => "empty frame with 1,000 Update components and 10,000 idle ones";

    public void Run(BenchReport report)
    {
        var dir = Directory.CreateTempSubdirectory("bench-loop").FullName;
        using (var host = new HeadlessHost(dir))
        {
            for (int i = 0; i < 1000; i++) new SceneObject("ticking").AddComponent<Ticking>();
            report.MeasureFrames("1,000 ticking", () => host.Step());
        }
        using (var host = new HeadlessHost(dir))
        {
            for (int i = 0; i < 10_000; i++) new SceneObject("idle").AddComponent<Idle>();
            report.MeasureFrames("10,000 idle", () => host.Step());
        }
        using (var host = new HeadlessHost(dir))
        {
            // The baseline: subtracting it from the other two results leaves the cost of their
            // objects.
            report.MeasureFrames("empty world", () => host.Step());
        }
        // Deleted last because all three hosts share the directory.
        Directory.Delete(dir, true);
    }

    private sealed class Ticking : SceneComponent
    {
        public int Count;

        protected override void Update() => Count++;
    }

    private sealed class Idle : SceneComponent
    {
    }
}
