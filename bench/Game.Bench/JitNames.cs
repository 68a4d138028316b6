using System.Diagnostics.Tracing;

namespace Game.Bench;

/// <summary>
/// EPISODE_JIT=1: names each method the runtime compiles on the game's thread while a window is measured,
/// i.e. code a first use stops the frame for (generic code of the framework over a struct of ours is such).
/// </summary>
internal sealed class JitNames : EventListener
{
    private const EventKeywords JitKeyword = (EventKeywords)0x10;

    // On Linux the main thread's id is the process's.
    private static readonly int GameThread = Environment.ProcessId;
    private static readonly List<string> Names = new();
    private static volatile bool recording;

    public static JitNames StartIfAsked() => Environment.GetEnvironmentVariable("EPISODE_JIT") == "1" ? new JitNames() : null;

    public static void Begin() => recording = true;

    /// <summary>Stops recording and writes what was compiled since <see cref="Begin"/>.</summary>
    public static void End(BenchReport report)
    {
        recording = false;
        lock (Names)
        {
            foreach (var name in Names) report.Line("  compiled on the game's thread: " + name);
            Names.Clear();
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!recording || e.OSThreadId != GameThread || e.EventName == null || !e.EventName.StartsWith("MethodLoadVerbose", StringComparison.Ordinal)) return;
        int ns = e.PayloadNames.IndexOf("MethodNamespace"), name = e.PayloadNames.IndexOf("MethodName");
        lock (Names) Names.Add(e.Payload[ns] + "::" + e.Payload[name]);
    }
}
