/*
 * Registers itself as a log sink on construction and stores each line it is given until Clear; the
 * queries filter the snapshot that Lines returns.
 */
namespace Engine;

/// <summary>Collects log lines in memory while attached; tests use it to read what the game logged.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        // Copied under the lock, so a caller can enumerate the result while Write adds lines.
        get { lock (_lines) return _lines.ToArray(); }
    }

    public IEnumerable<string> Messages => Lines.Select(l => l.Message);

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public bool Contains(string fragment) => Lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }

    /// <summary>
    /// Leaves the list alone, so lines captured so far stay readable.
    /// </summary>
    public void Dispose() => Log.RemoveSink(this);
}
