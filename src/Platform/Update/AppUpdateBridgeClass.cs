using Engine;
using Platform.Android;

namespace Platform.Update;

/// <summary>
/// The maker's update plug-in. By default "check" finds nothing to install and its listener hears
/// "onSkippedAppUpdate". With <see cref="SimulatedDownloadBytes"/> set, the next check downloads that many
/// bytes over <see cref="SimulatedDownloadSeconds"/> of real time (the listener hears the start with the total,
/// then the bytes so far), after which the install is left for later and the check skips. With
/// <see cref="Answers"/> off it never calls back. Every answer comes from a thread of its own, in order; the
/// skip of a check with nothing to install has come by the time "check" returns.
/// </summary>
public sealed class AppUpdateBridgeClass : IAndroidClass
{
    public const string Name = "com.vantorplugins.appupdate.AppUpdateBridge";
    public const int ProgressSteps = 8;

    private readonly object gate = new();
    private Task lastAnswer = Task.CompletedTask;
    private EngineWorld world;
    private IAndroidObject downloading;
    private double startedAt;
    private int stepsSent;
    private readonly Action advance;

    public AppUpdateBridgeClass() => advance = Advance;

    public string ClassName => Name;

    public long SimulatedDownloadBytes { get; set; }

    public float SimulatedDownloadSeconds { get; set; } = 3f;

    public bool Answers { get; set; } = true;

    public int Checks { get; private set; }

    public object CallStatic(string method, params object[] args)
    {
        if (method != "check") throw new InvalidOperationException($"java.lang.NoSuchMethodError: {Name}.{method}");
        Checks++;
        var listener = (IAndroidObject)AndroidJavaObject.Unwrap(args[0]);
        if (!Answers) return null;
        if (SimulatedDownloadBytes <= 0)
        {
            // Nothing to install: the plug-in's thread has answered before the call returns.
            Answer(listener, "onSkippedAppUpdate");
            WaitForAnswers();
            return null;
        }
        if (world == null)
        {
            world = EngineWorld.Current;
            world.AddStage(LoopStage.AboveScenes, advance);
        }
        Log.Info("[AppUpdate] downloading an update of " + SimulatedDownloadBytes + " bytes");
        Answer(listener, "onBeginLoadAppUpdate", SimulatedDownloadBytes);
        downloading = listener;
        startedAt = world.Time.RealtimeSinceStartup;
        stepsSent = 0;
        return null;
    }

    // Paced on the world's real-time clock so a headless run sees the same download as a window does.
    // The answers come from another thread, but each frame waits until those already sent have arrived, so a
    // run on a manual clock sees them at the same frame however busy the machine is.
    private void Advance()
    {
        WaitForAnswers();
        if (downloading == null)
        {
            world.RemoveStage(LoopStage.AboveScenes, advance);
            world = null;
            return;
        }
        double share = (world.Time.RealtimeSinceStartup - startedAt) / Math.Max(0.001f, SimulatedDownloadSeconds);
        int due = (int)Math.Min(ProgressSteps, Math.Floor(share * ProgressSteps));
        while (stepsSent < due)
        {
            stepsSent++;
            Answer(downloading, "onLoadProgressAppUpdated", SimulatedDownloadBytes * stepsSent / ProgressSteps);
        }
        if (stepsSent < ProgressSteps) return;
        Log.Info("[AppUpdate] update downloaded, install left for later");
        Answer(downloading, "onSkippedAppUpdate");
        downloading = null;
    }

    private void WaitForAnswers()
    {
        Task pending;
        lock (gate) pending = lastAnswer;
        pending.Wait(TimeSpan.FromSeconds(2));
    }

    private void Answer(IAndroidObject listener, string method, params object[] args)
    {
        lock (gate)
        {
            lastAnswer = lastAnswer.ContinueWith(_ =>
            {
                try { listener.Call(method, args); }
                catch (Exception ex) { Log.Exception(ex, "AppUpdateListener"); }
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }
}
