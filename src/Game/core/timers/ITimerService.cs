namespace Game.Core;

/// <summary>The service that runs the game's framework timers and keeps the timer file up to date.</summary>
public interface ITimerService
{
    /// <summary>The current local date and time, the clock the timers are measured against.</summary>
    DateTime Time { get; }
}
