using System.Diagnostics;

namespace Engine;

/// <summary>
/// The engine log. Thread-safe; a throwing sink is dropped rather than breaking the caller. An error
/// repeated word for word (a hook that fails every frame) is written the first time, then only counted:
/// one line a second says how many times it came again, so a stuck fault cannot fill the disk.
/// </summary>
public static class Log
{
    public const int RepeatWindowMs = 1000;
    private const int MaxTrackedRepeats = 64;

    private static readonly object Gate = new();
    private static readonly List<ILogSink> Sinks = new();
    private static readonly Dictionary<string, Repeat> Repeats = new(StringComparer.Ordinal);
    private static readonly List<string> Expired = new();
    private static readonly Stopwatch Watch = Stopwatch.StartNew();

    // The running world's real time (the manual clock in headless runs), else the process's.
    private static long Clock()
        => EngineWorld.HasCurrent ? (long)(EngineWorld.Current.Time.RealtimeSinceStartup * 1000) : Watch.ElapsedMilliseconds;

    private sealed class Repeat
    {
        public long WindowStart;
        public int Count;
    }

    [ThreadStatic] private static bool _raising;

    /// <summary>
    /// Every line logged (repeats counted away excepted), as message, stack trace and level: a line's
    /// first row is its message, the rows after it its stack trace. Called on the thread that logs; a
    /// handler that logs does not hear itself, and a throwing handler is dropped.
    /// </summary>
    public static event Action<string, string, LogLevel> MessageReceived;

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            FlushRepeats(long.MaxValue);
            Sinks.Remove(sink);
        }
    }

    /// <summary>Writes the pending repeat counts and forgets every window (a new world's clock starts again).</summary>
    public static void EndRepeatWindows()
    {
        lock (Gate) FlushRepeats(long.MaxValue);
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
        message ??= string.Empty;
        lock (Gate)
        {
            long now = Clock();
            FlushRepeats(now);
            if (level == LogLevel.Error)
            {
                if (Repeats.TryGetValue(message, out var repeat))
                {
                    repeat.Count++;
                    return;
                }
                if (Repeats.Count >= MaxTrackedRepeats) FlushRepeats(long.MaxValue);
                Repeats[message] = new Repeat { WindowStart = now };
            }
            WriteToSinks(level, message);
        }
        RaiseReceived(level, message);
    }

    private static void RaiseReceived(LogLevel level, string message)
    {
        var handlers = MessageReceived;
        if (handlers == null || _raising) return;
        int end = message.IndexOf('\n');
        string text = end < 0 ? message : message.Substring(0, end);
        string stack = end < 0 ? string.Empty : message.Substring(end + 1);
        _raising = true;
        try
        {
            foreach (Action<string, string, LogLevel> handler in handlers.GetInvocationList())
            {
                try { handler(text, stack, level); }
                catch { MessageReceived -= handler; }
            }
        }
        finally
        {
            _raising = false;
        }
    }

    internal static void ResetCallbacks() => MessageReceived = null;

    // Ends the windows that are over: a count line for each error that came again, and it is forgotten.
    private static void FlushRepeats(long now)
    {
        if (Repeats.Count == 0) return;
        foreach (var (message, repeat) in Repeats)
        {
            if (now - repeat.WindowStart < RepeatWindowMs && now >= repeat.WindowStart) continue;
            Expired.Add(message);
        }
        for (int i = 0; i < Expired.Count; i++)
        {
            var message = Expired[i];
            var repeat = Repeats[message];
            if (repeat.Count > 0 && now != long.MaxValue)
            {
                // Still repeating: say how often, and keep counting in a new window.
                WriteToSinks(LogLevel.Error, $"(the error below came {repeat.Count} more times in the last second) {FirstLine(message)}");
                repeat.Count = 0;
                repeat.WindowStart = now;
            }
            else
            {
                if (repeat.Count > 0)
                    WriteToSinks(LogLevel.Error, $"(the error below came {repeat.Count} more times) {FirstLine(message)}");
                Repeats.Remove(message);
            }
        }
        Expired.Clear();
    }

    private static string FirstLine(string message)
    {
        int end = message.IndexOf('\n');
        return end < 0 ? message : message.Substring(0, end);
    }

    private static void WriteToSinks(LogLevel level, string message)
    {
        for (int i = Sinks.Count - 1; i >= 0; i--)
        {
            try { Sinks[i].Write(level, message); }
            catch { Sinks.RemoveAt(i); }
        }
    }
}
