using Engine;
using Platform.Android;

namespace Platform.Review;

/// <summary>
/// The maker's review plug-in: "launch" runs the platform's review flow and tells its listener how it went
/// ("onComplete" or "onFailed") from a thread of its own, as the plug-in does on a device.
/// </summary>
public sealed class AppReviewBridgeClass : IAndroidClass
{
    public const string Name = "ruv.ededezadiduzi.raviru.AppReviewBridge";

    public string ClassName => Name;

    /// <summary>Launches asked for in this run.</summary>
    public int Launches { get; private set; }

    /// <summary>The thread the last answer came on, for tests that check the hand-over.</summary>
    public int LastAnswerThread { get; private set; }

    public object CallStatic(string method, params object[] args)
    {
        if (method != "launch") throw new InvalidOperationException($"java.lang.NoSuchMethodError: {Name}.{method}");
        Launches++;
        var listener = (IAndroidObject)AndroidJavaObject.Unwrap(args[0]);
        InAppReviewFlow.Current.Launch(shown => Answer(listener, shown ? "onComplete" : "onFailed"));
        return null;
    }

    // The answer comes from another thread; the next frame waits for it, so a run on a manual clock sees it at
    // the same frame however busy the machine is.
    private void Answer(IAndroidObject listener, string method)
    {
        var thread = new Thread(() =>
        {
            LastAnswerThread = Environment.CurrentManagedThreadId;
            try { listener.Call(method, Array.Empty<object>()); }
            catch (Exception ex) { Log.Exception(ex, "AppReviewListener"); }
        }) { IsBackground = true, Name = "AppReview" };
        var world = EngineWorld.Current;
        Action join = null;
        join = () =>
        {
            thread.Join(TimeSpan.FromSeconds(2));
            world.RemoveStage(LoopStage.AboveScenes, join);
        };
        world.AddStage(LoopStage.AboveScenes, join);
        thread.Start();
    }
}
