/*
 * Hands a TimerService its timers and save interval; with nothing assigned, it gets an empty array
 * and an interval of 5.
 */
using BrantelFramework;
using Timer = BrantelFramework.Timer;

namespace Game.Core;

/// <summary>Recipe of the timer service.</summary>
[Serializable]
public class TimerServiceDescription : ITimerServiceDescription
{
    internal ServiceIdentifier serviceIdentifier;
    internal Timer[] timers = Array.Empty<Timer>();
    internal float timerSaveInterval = 5f;

    public int Id => serviceIdentifier.Id;

    public TimerService GetService => new TimerService(timers, timerSaveInterval);
}
