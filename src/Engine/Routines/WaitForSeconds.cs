namespace Engine;

/// <summary>Suspends a routine for a span of scaled game time.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    private double _until;

    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    internal override void Begin(TimeState time) => _until = time.GameTime + Seconds;

    public override bool KeepWaiting(TimeState time) => time.GameTime < _until - 1e-9;
}
