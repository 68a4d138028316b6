using System.Collections;
using System.Globalization;
using Engine;
using Engine.Storage;

namespace Game.Core;

/// <summary>
/// A real-time countdown that survives restarts: its start moment is kept in the preferences store, so a
/// countdown started once keeps running while the game is closed, and starting it after it ended begins a new one.
/// </summary>
public class DayTimeTimer
{
    public const string StartTimeKey = "TimerStartTime";
    private const string StoredFormat = "yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'";

    private readonly Func<DateTime> utcNow;
    private float _elapsedTime;
    private readonly string _prefsKey;
    private readonly TimeSpan _timerTimeSpan;
    private readonly SceneComponent _routineRunner;
    private Routine _runningRoutine;

    public event Action OnTimeEnd;

    public event Action<float> OnTimeUpdate;

    /// <param name="utcNow">The clock; the system's UTC clock when none is given.</param>
    public DayTimeTimer(string prefsKey, SceneComponent routineRunner, TimeSpan timerTimeSpan, Func<DateTime> utcNow = null)
    {
        _prefsKey = prefsKey;
        _routineRunner = routineRunner;
        _timerTimeSpan = timerTimeSpan;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string TimerPrefsKey => _prefsKey + StartTimeKey;

    /// <summary>The remaining seconds computed last.</summary>
    public float LastRemainingTime => _elapsedTime;

    public bool IsRunning => _runningRoutine != null;

    public float GetRemainingTime()
    {
        if (!TryGetStart(out var start))
            return 0f;
        double left = _timerTimeSpan.TotalSeconds - (utcNow() - start).TotalSeconds;
        return (float)Math.Max(left, 0d);
    }

    public void StartTimer()
    {
        if (_runningRoutine != null)
            return;
        if (!TryGetStart(out _) || GetRemainingTime() <= 0f)
        {
            Prefs.SetString(TimerPrefsKey, utcNow().ToString(StoredFormat, CultureInfo.InvariantCulture));
            Prefs.Save();
        }
        _runningRoutine = _routineRunner.StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        while (true)
        {
            float remaining = GetRemainingTime();
            _elapsedTime = remaining;
            OnTimeUpdate?.Invoke(remaining);
            if (remaining <= 0f)
            {
                _runningRoutine = null;
                OnTimeEnd?.Invoke();
                yield break;
            }
            yield return null;
        }
    }

    // An unreadable entry counts as none, so the next start replaces it instead of failing every frame.
    private bool TryGetStart(out DateTime start)
    {
        start = default;
        if (!Prefs.HasKey(TimerPrefsKey))
            return false;
        string text = Prefs.GetString(TimerPrefsKey);
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out start))
            return true;
        Log.Warning($"[DayTimeTimer] Unreadable start '{text}' under {TimerPrefsKey}; treated as no countdown");
        return false;
    }
}
