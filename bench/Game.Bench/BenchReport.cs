using System.Diagnostics;

namespace Game.Bench;

/// <summary>Prints measured figures in one consistent form.</summary>
public sealed class BenchReport
{
    public void Line(string text) => Console.WriteLine(text);

    /// <summary>
    /// Runs <paramref name="frame"/> after a warm-up and reports mean and 99th-percentile time and the
    /// bytes this thread allocated per call.
    /// </summary>
    public FrameFigures MeasureFrames(string label, Action frame, int warmup = 300, int frames = 2000)
    {
        for (int i = 0; i < warmup; i++) frame();
        var samples = new double[frames];
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            frame();
            samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Array.Sort(samples);
        var figures = new FrameFigures(samples.Average(), samples[(int)(frames * 0.99)], (double)bytes / frames);
        Console.WriteLine($"{label}: mean {figures.MeanMs:F4} ms, p99 {figures.P99Ms:F4} ms, {figures.BytesPerFrame:F1} B/frame " +
                          $"({figures.MeanMs / 16.667 * 100:F2}% of a 60 fps frame)");
        return figures;
    }
}

public readonly record struct FrameFigures(double MeanMs, double P99Ms, double BytesPerFrame);
