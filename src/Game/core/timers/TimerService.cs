using BrantelFramework;
using Timer = BrantelFramework.Timer;

namespace Game.Core;

/// <summary>Runs the framework timers that live outside any scene and saves them at an interval.</summary>
public class TimerService
{
    private readonly Timer[] timers;
    private readonly float timerSaveInterval;

    public TimerService(Timer[] timers, float timerSaveInterval)
    {
        this.timers = timers;
        this.timerSaveInterval = timerSaveInterval;
    }
}
