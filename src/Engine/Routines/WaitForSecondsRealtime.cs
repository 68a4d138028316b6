namespace Engine;

/// <summary>Suspends a routine for a span of unscaled time (runs while the game is paused).</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    private double _until;

    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    internal override void Begin(TimeState time) => _until = time.UnscaledTime + Seconds;

    public override bool KeepWaiting(TimeState time) => time.UnscaledTime < _until - 1e-9;
}
