using Engine;

namespace Platform.OnlineServices;

/// <summary>
/// Stand-in for the engine vendor's online-services core: initialisation with an environment name
/// completes after a short simulated latency, or fails when told to.
/// </summary>
public sealed class OnlineServicesCore
{
    private Task _initialization;

    public static OnlineServicesCore Current => EngineWorld.Current.GetSystem(_ => new OnlineServicesCore());

    public float LatencySeconds { get; set; } = 0.05f;

    /// <summary>When set, initialisation fails with this message.</summary>
    public string FailWith { get; set; }

    /// <summary>When set, initialisation never completes (callers must give the wait a time-out).</summary>
    public bool Hang { get; set; }

    public string Environment { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>Initialises once; later calls return the same task.</summary>
    public Task InitializeAsync(string environment)
    {
        if (_initialization != null) return _initialization;
        Environment = environment;
        return _initialization = Run();
    }

    private async Task Run()
    {
        await FrameTask.Delay(LatencySeconds, ignoreTimeScale: true);
        if (Hang) await new TaskCompletionSource().Task;
        if (FailWith != null) throw new InvalidOperationException(FailWith);
        IsInitialized = true;
    }
}
