namespace Game.Core;

/// <summary>Description kind of the timer service.</summary>
public interface ITimerServiceDescription : IDescription
{
    /// <summary>A new service on every read.</summary>
    TimerService GetService { get; }
}
