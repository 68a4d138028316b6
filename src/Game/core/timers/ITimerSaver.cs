namespace Game.Core;

/// <summary>The store of the framework timers' state, kept in the timer file.</summary>
public interface ITimerSaver
{
}
