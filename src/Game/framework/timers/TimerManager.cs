using System.Collections;
using Engine;
using Game.Core;
using Game.Services;

namespace BrantelFramework;

/// <summary>
/// A scene-driven alternative to the timer service: loads, starts and ticks its own timers in the physics
/// step. Without the service nothing else would write the timer file, so it writes its changed timers at the
/// same interval and when the application is paused or quits. Every 10 seconds it also reports the play
/// time of the current scene, once more than 20 seconds have gone by since the last report.
/// </summary>
public class TimerManager : SceneComponent, IInitializable
{
    public const float SaveInterval = 5f;
    public const string PlayTimeEventPrefix = "PLAYTIME_";
    public const float PlayTimeReportInterval = 10f;
    public const float PlayTimeMinimum = 20f;

    private static TimerManager instance;

    internal Timer[] timerArray = Array.Empty<Timer>();

    private float saveTimer;
    private WaitForSecondsRealtime waitForSend;
    private float lastSendedTime;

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
        waitForSend = new WaitForSecondsRealtime(PlayTimeReportInterval);
        StartRoutine(PlayTimeRoutine());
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
        Game.Core.DirtyTimerWriter.Write(timerArray, GlobalData.Instance.TimerSaver, inBackground: true);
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

    // Each report carries the time since the previous one, so the reports of a session add up to its length
    // rather than each repeating the time since start-up.
    private IEnumerator PlayTimeRoutine()
    {
        while (true)
        {
            yield return waitForSend;
            float now = Engine.Time.RealtimeSinceStartup;
            float value = now - lastSendedTime;
            if (value <= PlayTimeMinimum)
                continue;
            var analytics = ServiceLocator.Get<GameAnalyticService>();
            if (analytics == null)
                continue;
            analytics.NewDesignEvent(PlayTimeEventPrefix + ActiveSceneName(), value);
            lastSendedTime = now;
        }
    }

    private static string ActiveSceneName()
    {
        var scene = SceneManager.ActiveScene;
        return scene == null ? string.Empty : scene.Name;
    }

    private void WriteChanges() => Game.Core.DirtyTimerWriter.Write(timerArray, GlobalData.Instance.TimerSaver);

    internal static void ResetInstance() => instance = null;
}
