namespace Engine;

/// <summary>Turns an orbit rig back behind its target after a while without input.</summary>
public sealed class AxisRecentering
{
    public bool Enabled { get; set; }

    /// <summary>Seconds without input before recentring starts.</summary>
    public float WaitTime { get; set; } = 1f;

    /// <summary>Seconds the recentring takes (0: at once).</summary>
    public float RecenteringTime { get; set; } = 2f;

    internal float IdleTime;
    internal bool Forced;

    /// <summary>Starts recentring now, skipping the wait.</summary>
    public void RecenterNow() => Forced = true;
}
