namespace Engine;

/// <summary>Frame timing of the running world. Inside a fixed step, <see cref="DeltaTime"/> is the fixed step.</summary>
public static class Time
{
    private static TimeState S => EngineWorld.Current.Time;

    /// <summary>Scaled seconds of the current frame (capped), or the fixed step inside FixedUpdate.</summary>
    public static float DeltaTime => S.InFixedStep ? S.FixedDeltaTime : S.DeltaTime;

    public static float UnscaledDeltaTime => S.UnscaledDeltaTime;

    public static float SmoothDeltaTime => S.DeltaTime;

    public static float TimeScale
    {
        get => S.TimeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be >= 0");
            S.TimeScale = value;
        }
    }

    public static float FixedDeltaTime
    {
        get => S.FixedDeltaTime;
        set => S.FixedDeltaTime = Math.Max(0.0001f, value);
    }

    /// <summary>Upper bound of a frame's scaled delta; caps how many fixed steps one frame can run.</summary>
    public static float MaximumDeltaTime
    {
        get => S.MaximumDeltaTime;
        set => S.MaximumDeltaTime = Math.Max(0.001f, value);
    }

    /// <summary>Scaled seconds since start (the fixed-step time inside FixedUpdate).</summary>
    public static float GameTime => S.InFixedStep ? (float)S.FixedTime : (float)S.GameTime;

    public static double GameTimeAsDouble => S.GameTime;

    public static float UnscaledTime => (float)S.UnscaledTime;

    public static float FixedTime => (float)S.FixedTime;

    public static float RealtimeSinceStartup => (float)S.RealtimeSinceStartup;

    public static int FrameCount => S.FrameCount;

    public static bool InFixedTimeStep => S.InFixedStep;
}
