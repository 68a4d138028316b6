using Engine;
using Engine.UI;

namespace Game.Scripts.Objects;

/// <summary>Two repeating countdowns over the river; each one's end promises a rare creature.</summary>
public class Monitor : SceneComponent
{
    public Label lTimer;
    public int lTimerMinuts;
    public Label MTimer;
    public int MTimerMinuts;

    private float _lTimeRemaining;
    private float _mTimeRemaining;
    // The label changes once a second: it is rewritten only then, so a frame formats nothing.
    private int _lShown = -1;
    private int _mShown = -1;

    public event Action OnLTimerComplete;
    public event Action OnMTimerComplete;

    protected override void Start()
    {
        _lTimeRemaining = lTimerMinuts * 60f;
        _mTimeRemaining = MTimerMinuts * 60f;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (_lTimeRemaining > 0f && Tick(ref _lTimeRemaining, lTimerMinuts, dt)) OnLTimerComplete?.Invoke();
        if (_lTimeRemaining > 0f) Write(lTimer, _lTimeRemaining, ref _lShown);
        if (_mTimeRemaining > 0f && Tick(ref _mTimeRemaining, MTimerMinuts, dt)) OnMTimerComplete?.Invoke();
        if (_mTimeRemaining > 0f) Write(MTimer, _mTimeRemaining, ref _mShown);
    }

    private static bool Tick(ref float remaining, int minutes, float dt)
    {
        remaining -= dt;
        if (remaining > 0f) return false;
        remaining = minutes * 60f;
        return true;
    }

    private static void Write(Label label, float remaining, ref int shown)
    {
        int t = Whole(remaining);
        if (t == shown || label == null) return;
        shown = t;
        label.Text = Text(t);
    }

    // One text per second of the hour, made the first time it is shown: both countdowns read from it.
    private static readonly string[] Texts = new string[3600];

    private static string Text(int whole)
    {
        int index = whole % 3600;
        return Texts[index] ??= Format(whole);
    }

    private static int Whole(float remaining) => Math.Max(0, (int)MathF.Floor(remaining));

    /// <summary>The minutes within the hour and the seconds: 61.9 s reads "01:01", 90 minutes "30:00".</summary>
    public static string Format(float remaining)
    {
        int t = Whole(remaining);
        return string.Format("Zubbin in:    {0:D2}:{1:D2}", t % 3600 / 60, t % 60);
    }
}
