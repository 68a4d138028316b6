namespace Engine;

/// <summary>
/// Awaitable waits driven by the frame loop. Continuations resume on the main thread in the frame's
/// task stage (after routines, before LateUpdate).
/// </summary>
public static class FrameTask
{
    private static FrameTaskScheduler S => EngineWorld.Current.Tasks;

    public static Task NextFrame(CancellationToken token = default)
        => S.Add(new FrameWait { Kind = WaitKind.Frame, Token = token });

    /// <summary>Same as <see cref="NextFrame"/>: yields to the loop once.</summary>
    public static Task Yield(CancellationToken token = default) => NextFrame(token);

    public static Task Delay(float seconds, bool ignoreTimeScale = false, CancellationToken token = default)
    {
        var state = EngineWorld.Current.Time;
        double now = ignoreTimeScale ? state.UnscaledTime : state.GameTime;
        return S.Add(new FrameWait { Kind = WaitKind.Frame, Until = now + Math.Max(0f, seconds) + 1e-12, Unscaled = ignoreTimeScale, Token = token });
    }

    public static Task Delay(TimeSpan span, bool ignoreTimeScale = false, CancellationToken token = default)
        => Delay((float)span.TotalSeconds, ignoreTimeScale, token);

    public static Task WaitUntil(Func<bool> condition, CancellationToken token = default)
        => S.Add(new FrameWait { Kind = WaitKind.Frame, Condition = condition ?? throw new ArgumentNullException(nameof(condition)), Token = token });

    public static Task WaitWhile(Func<bool> condition, CancellationToken token = default)
        => WaitUntil(() => !condition(), token);

    public static Task WaitForFixedUpdate(CancellationToken token = default)
        => S.Add(new FrameWait { Kind = WaitKind.FixedStep, Token = token });

    public static Task WaitForEndOfFrame(CancellationToken token = default)
        => S.Add(new FrameWait { Kind = WaitKind.EndOfFrame, Token = token });

    /// <summary>Waits a number of frames.</summary>
    public static async Task DelayFrame(int frames, CancellationToken token = default)
    {
        for (int i = 0; i < frames; i++) await NextFrame(token);
    }
}
