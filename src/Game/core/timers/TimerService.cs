using BrantelFramework;
using Engine;
using Timer = BrantelFramework.Timer;

namespace Game.Core;

/// <summary>
/// Runs the framework timers that live outside any scene: loads and, where asked, starts them when built,
/// advances the running ones each physics step and writes the changed ones to the timer file every
/// <c>saveInterval</c> seconds of physics time. Changes still waiting for the interval are also written
/// when the application is paused or quits, the moments after which a phone may end the process.
/// </summary>
public class TimerService : ITimerService, IFixUpdatable, IDisposable
{
    private readonly Timer[] timerArray;
    private readonly float saveInterval;
    private readonly Action<bool> onApplicationPause;
    private readonly Action onApplicationQuit;
    private float saveTimer;

    public TimerService(Timer[] timers, float timerSaveInterval)
    {
        timerArray = timers ?? Array.Empty<Timer>();
        saveInterval = timerSaveInterval;

        foreach (var timer in timerArray)
        {
            if (timer == null)
            {
                Log.Warning("[TimerService] An empty entry in the timer list is skipped");
                continue;
            }
            timer.Load();
            if (timer.StartOnAwake && !timer.Started && !timer.Ended)
                timer.StartTimer();
        }

        onApplicationPause = OnApplicationPause;
        onApplicationQuit = WriteChanges;
        Application.PauseChanged += onApplicationPause;
        Application.Quitting += onApplicationQuit;

        var fixUpdateService = ServiceLocator.Get<IFixUpdateService>();
        if (fixUpdateService != null)
            fixUpdateService.RegisterObject(this);
        else
            Log.Error("[TimerService] No fixed-update service is registered; the timers will not run");
        IsAlive = true;
    }

    public bool IsAlive { get; private set; }

    public DateTime Time => TimerClock.Current.Now;

    /// <summary>The timers of this service, in list order.</summary>
    public IReadOnlyList<Timer> Timers => timerArray;

    public void FixedUpdateLocal()
    {
        // A failing listener of one timer must not hold back the others or the save.
        TimerTicks.UpdateStarted(timerArray, "[TimerService]");

        saveTimer += Engine.Time.FixedDeltaTime;
        if (saveTimer < saveInterval)
            return;
        saveTimer = 0f;
        DirtyTimerWriter.Write(timerArray, GlobalData.Instance.TimerSaver, inBackground: true);
    }

    /// <summary>Stops ticking and listening to the application; the timers keep their state.</summary>
    public void Dispose()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        Application.PauseChanged -= onApplicationPause;
        Application.Quitting -= onApplicationQuit;
        var fixUpdateService = ServiceLocator.Get<IFixUpdateService>();
        if (fixUpdateService != null)
            fixUpdateService.UnRegisterObject(this);
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused)
            WriteChanges();
    }

    private void WriteChanges() => DirtyTimerWriter.Write(timerArray, GlobalData.Instance.TimerSaver);
}
