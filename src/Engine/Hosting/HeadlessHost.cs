namespace Engine.Hosting;

/// <summary>A host without window or audio: a manual clock, scripted input and explicit frame steps.</summary>
public sealed class HeadlessHost : GameHost
{
    private readonly ManualClock _clock;

    public HeadlessHost(string dataDir = null, int seed = 0, float frameSeconds = 1f / 60f, bool writeLogFile = false)
        : this(new ManualClock(), dataDir, seed, frameSeconds, writeLogFile)
    {
    }

    private HeadlessHost(ManualClock clock, string dataDir, int seed, float frameSeconds, bool writeLogFile)
        : base(clock, dataDir, seed, writeLogFile)
    {
        _clock = clock;
        FrameSeconds = frameSeconds;
        World.InputSource = Input;
    }

    public ScriptedInput Input { get; } = new();

    /// <summary>Real seconds each step takes.</summary>
    public float FrameSeconds { get; set; }

    public ManualClock Clock => _clock;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _clock.Advance(FrameSeconds);
            RunFrame();
        }
    }

    /// <summary>Steps whole frames covering the given real seconds.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f)));

    /// <summary>Steps until the condition holds (checked before each frame); false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }
}
