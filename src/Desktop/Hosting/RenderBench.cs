/*
 * Measures how fast the host can produce frames by driving its loop directly: Run lets thirty
 * untimed frames pass, times the requested number with one stopwatch, then prints a single summary
 * line. The draw and instance counts are read from the renderer once after the loop, so they are
 * not averages.
 */
using System.Diagnostics;
using Desktop.Rendering;
using Engine;
using Engine.Hosting;

namespace Desktop.Hosting;

/// <summary>Runs the bench scene uncapped for a number of frames and reports the frame rate.</summary>
internal sealed class RenderBench
{
    private readonly GameHost _host;
    private readonly DesktopRenderer _renderer;
    private readonly int _frames;

    public RenderBench(GameHost host, DesktopRenderer renderer, int frames)
    {
        _host = host;
        _renderer = renderer;
        // Fewer than 60 is raised to 60, so a request for 0 still leaves Run a non-zero divisor.
        _frames = Math.Max(60, frames);
    }

    public int Run()
    {
        const int warmup = 30;
        for (int i = 0; i < warmup; i++) _host.RunFrame();
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        double worst = 0;
        long last = 0;
        for (int i = 0; i < _frames; i++)
        {
            _host.RunFrame();
            long now = watch.ElapsedTicks;
            // Ticks become milliseconds through the timer's own frequency: at 10,000,000 ticks a
            // second, 250,000 ticks give 25 ms.
            worst = Math.Max(worst, (now - last) * 1000.0 / Stopwatch.Frequency);
            last = now;
        }
        double seconds = watch.Elapsed.TotalSeconds;
        long alloc = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        int renderers = RenderWorld.Current.MeshRenderers.Count;
        Console.WriteLine($"bench-render: {_frames} frames at {Screen.Width}x{Screen.Height}, {renderers} mesh renderers, " +
            $"{_renderer.LastDrawCalls} instanced draws ({_renderer.LastInstances} instances): {(_frames / seconds):F1} fps, " +
            $"mean {(seconds * 1000.0 / _frames):F2} ms, worst {worst:F2} ms, {alloc / _frames} bytes allocated per frame");
        return 0;
    }
}
