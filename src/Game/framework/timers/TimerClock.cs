using Engine;

namespace BrantelFramework;

/// <summary>
/// The local wall clock the timers are measured against, one per engine world. Tests replace
/// <see cref="Source"/> to move time across runs of the game.
/// </summary>
public sealed class TimerClock
{
    private static readonly Func<DateTime> SystemNow = () => DateTime.Now;

    private TimerClock()
    {
    }

    public static TimerClock Current => EngineWorld.Current.GetSystem(_ => new TimerClock());

    public Func<DateTime> Source { get; set; } = SystemNow;

    public DateTime Now => Source();
}
