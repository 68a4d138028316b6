namespace Engine;

/// <summary>The mutable timing values behind <see cref="Time"/>; owned by the world's loop.</summary>
public sealed class TimeState
{
    public float DeltaTime;
    public float UnscaledDeltaTime;
    /// <summary>Real seconds of this frame, also of a frame in which the scenes are held.</summary>
    public float RealDeltaTime;
    public float TimeScale = 1f;
    public float FixedDeltaTime = 0.02f;
    public float MaximumDeltaTime = 0.3333333f;
    public double GameTime;
    public double UnscaledTime;
    public double FixedTime;
    public double RealtimeSinceStartup;
    public double FixedAccumulator;
    public int FrameCount;
    /// <summary>Frames so far in which the scenes were held; <see cref="FrameCount"/> does not count them.</summary>
    public int HeldFrameCount;
    public bool InFixedStep;
}
