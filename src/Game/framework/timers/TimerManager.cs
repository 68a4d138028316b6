using Engine;

namespace BrantelFramework;

/// <summary>
/// A scene-driven alternative to the timer service: loads, starts and ticks its own timers in the physics
/// step. Without the service nothing else would write the timer file, so it writes its changed timers at the
/// same interval and when the application is paused or quits.
/// </summary>
public class TimerManager : SceneComponent, IInitializable
{
    public const float SaveInterval = 5f;

    private static TimerManager instance;

    internal Timer[] timerArray = Array.Empty<Timer>();

    private float saveTimer;

    /// <summary>The run's manager: the first one in the scene, kept across scene loads.</summary>
    public static TimerManager Instance
    {
        get
        {
            if (instance == null)
            {
                instance = FindObjectOfType<TimerManager>();
                if (instance != null)
                    DontDestroyOnLoad(instance.SceneObject);
            }
            return instance;
        }
    }

    public bool IsInitialized { get; private set; }

    public void Init()
    {
        DontDestroyOnLoad(SceneObject);
        foreach (var timer in timerArray)
        {
            if (timer == null)
                continue;
            timer.Load();
            if (timer.StartOnAwake && !timer.Started && !timer.Ended)
                timer.StartTimer();
        }
        IsInitialized = true;
    }

    /// <summary>The local clock's now.</summary>
    public DateTime Time() => TimerClock.Current.Now;

    protected override void FixedUpdate()
    {
        if (!IsInitialized)
            return;
        TimerTicks.UpdateStarted(timerArray, "[TimerManager]");
        saveTimer += Engine.Time.FixedDeltaTime;
        if (saveTimer < SaveInterval)
            return;
        saveTimer = 0f;
        WriteChanges();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && IsInitialized)
            WriteChanges();
    }

    protected override void OnApplicationQuit()
    {
        if (IsInitialized)
            WriteChanges();
    }

    private void WriteChanges() => Game.Core.DirtyTimerWriter.Write(timerArray, GlobalData.Instance.TimerSaver);

    internal static void ResetInstance() => instance = null;
}
