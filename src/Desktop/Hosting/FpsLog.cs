using System.Diagnostics;
using Engine;

namespace Desktop.Hosting;

/// <summary>
/// Counts the window's frames by the wall clock and logs "[FPS] N" once a second, with the slowest frame of
/// that second, so that anyone can read from game.log whether a round held its frame rate.
/// </summary>
public sealed class FpsLog
{
    private long _secondStart = Stopwatch.GetTimestamp();
    private long _lastFrame = Stopwatch.GetTimestamp();
    private double _slowestMs;
    private int _frames;

    public void Frame()
    {
        long now = Stopwatch.GetTimestamp();
        double frameMs = Stopwatch.GetElapsedTime(_lastFrame, now).TotalMilliseconds;
        _lastFrame = now;
        if (frameMs > _slowestMs) _slowestMs = frameMs;
        _frames++;
        double elapsed = Stopwatch.GetElapsedTime(_secondStart, now).TotalSeconds;
        if (elapsed < 1.0) return;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[FPS] {0:F1} (slowest frame {1:F1} ms)", _frames / elapsed, _slowestMs));
        _secondStart = now;
        _frames = 0;
        _slowestMs = 0;
    }
}
