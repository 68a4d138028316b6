namespace Engine;

/// <summary>The mutable timing values behind <see cref="Time"/>; owned by the world's loop.</summary>
public sealed class TimeState
{
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public float TimeScale = 1f;
    public float FixedDeltaTime = 0.02f;
    public float MaximumDeltaTime = 0.3333333f;
    public double GameTime;
    public double UnscaledTime;
    public double FixedTime;
    public double RealtimeSinceStartup;
    public double FixedAccumulator;
    public int FrameCount;
    public bool InFixedStep;
}
