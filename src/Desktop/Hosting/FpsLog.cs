using System.Diagnostics;
using Engine;

namespace Desktop.Hosting;

/// <summary>
/// Counts the window's frames by the wall clock and logs "[FPS] N" once a second, with the slowest frame of
/// that second and where a frame's time went on average (the game's own work, handing the 3D view to GL,
/// the UI and head tags, and the swap, where GL finishes drawing and the frame rate's wait falls), so that
/// anyone can read from game.log whether a round held its frame rate and what held it back.
/// </summary>
public sealed class FpsLog
{
    private readonly Desktop.Rendering.DesktopRenderer _renderer;
    private double _3d, _passes, _swap;

    public FpsLog(Desktop.Rendering.DesktopRenderer renderer = null) => _renderer = renderer;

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
        if (_renderer != null)
        {
            _3d += _renderer.Last3DMs;
            _passes += _renderer.LastPassesMs;
            _swap += _renderer.LastSwapMs;
        }
        double elapsed = Stopwatch.GetElapsedTime(_secondStart, now).TotalSeconds;
        if (elapsed < 1.0) return;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        if (_renderer == null)
            Log.Info(string.Format(culture, "[FPS] {0:F1} (slowest frame {1:F1} ms)", _frames / elapsed, _slowestMs));
        else
        {
            double frame = elapsed * 1000.0 / _frames, n = _frames;
            double game = Math.Max(0.0, frame - (_3d + _passes + _swap) / n);
            Log.Info(string.Format(culture, "[FPS] {0:F1} (slowest frame {1:F1} ms; a frame: game {2:F1} ms, 3D {3:F1} ms, UI {4:F1} ms, swap {5:F1} ms)",
                _frames / elapsed, _slowestMs, game, _3d / n, _passes / n, _swap / n));
        }
        _secondStart = now;
        _frames = 0;
        _slowestMs = 0;
        _3d = _passes = _swap = 0;
    }
}
