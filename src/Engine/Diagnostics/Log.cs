namespace Engine;

/// <summary>The engine log. Thread-safe; a throwing sink is dropped rather than breaking the caller.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<ILogSink> Sinks = new();

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) Sinks.Remove(sink);
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception ex, string context = null)
    {
        var text = context == null ? $"{ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}" : $"{context}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}";
        Write(LogLevel.Error, text);
    }

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            for (int i = Sinks.Count - 1; i >= 0; i--)
            {
                try { Sinks[i].Write(level, message); }
                catch { Sinks.RemoveAt(i); }
            }
        }
    }
}
