using Engine;
using Game.Core;

namespace BrantelFramework;

/// <summary>
/// A cooldown counted down in steps of <c>refreshCooldown</c> seconds, with started, changed and ended
/// callbacks. A saving timer keeps its state in the timer file under its asset name: the moment its running
/// countdown began, and its ended and started flags. Its callbacks are plain multicast callbacks: a failing
/// listener stops the ones after it and the failure reaches the caller.
/// </summary>
public class Timer : ConfigAsset
{
    public const string EndedSuffix = "_ENDED";
    public const string StartedSuffix = "_STARED";

    public Action OnTimerStarted;
    public Action OnTimerEnded;
    public Action OnTimerChanged;

    internal TimerMode mode;
    internal bool saving;
    internal float timer;
    internal float eventTimer;
    internal float defaultCooldown;
    internal float cooldown;
    internal float refreshCooldown = 1f;

    /// <summary>Start at load when neither running nor ended.</summary>
    public bool StartOnAwake { get; set; }

    public bool Started { get; set; }

    public bool Ended { get; set; }

    /// <summary>Changed since it was last put into the timer store by its owner.</summary>
    public bool IsDirty { get; set; }

    public TimerMode Mode => mode;

    public bool Saving => saving;

    /// <summary>Remaining seconds.</summary>
    public float Value => timer;

    public float Cooldown => cooldown;

    public float DefaultCooldown => defaultCooldown;

    /// <summary>Remaining share of the cooldown: 1 right after the start, 0 at the end (0 for a cooldown of 0).</summary>
    public float Progress => cooldown > 0f ? timer / cooldown : 0f;

    private string EndedKey => Name + EndedSuffix;

    private string StartedKey => Name + StartedSuffix;

    private static ITimerSaver Storage => GlobalData.Instance.TimerSaver;

    // Only a load restores a running or ended state.
    protected override void OnEnable()
    {
        Started = false;
        Ended = false;
    }

    public void StartTimer()
    {
        eventTimer = 0f;
        IsDirty = true;
        timer = cooldown;
        Started = true;
        Ended = false;
        Save();
        OnTimerStarted?.Invoke();
        OnTimerChanged?.Invoke();
    }

    public void EndTimer()
    {
        timer = 0f;
        eventTimer = 0f;
        IsDirty = true;
        Started = false;
        Ended = true;
        Save();
        OnTimerEnded?.Invoke();
    }

    /// <summary>One physics-step tick; the owner calls it while the timer is started.</summary>
    public void Update()
    {
        eventTimer += mode == TimerMode.OFFLINE ? UnscaledStep() : Time.FixedDeltaTime;
        if (eventTimer < refreshCooldown)
            return;
        timer -= eventTimer;
        eventTimer = 0f;
        OnTimerChanged?.Invoke();
        IsDirty = true;
        if (timer <= 0f)
            EndTimer();
    }

    public void AddTime(float value)
    {
        if (Started)
            timer += value;
    }

    public void RemoveTime(float value)
    {
        if (Started)
            timer -= value;
    }

    public void Load()
    {
        if (mode == TimerMode.OFFLINE)
            LoadOfflineMode();
        else
            LoadOnlineMode();
    }

    public void LoadOfflineMode()
    {
        LoadTimer();
        LoadTimestamp();
        LoadStatus();
    }

    public void LoadOnlineMode()
    {
        LoadTimer();
        LoadStatus();
    }

    public void LoadTimer()
    {
        cooldown = defaultCooldown;
        timer = defaultCooldown;
    }

    /// <summary>Takes off the time that passed since the saved start of the countdown, the closed game included.</summary>
    public void LoadTimestamp()
    {
        if (saving && Storage.TryGetLong(Name, out long startTicks))
        {
            float elapsed = (float)TimeSpan.FromTicks(GetTimestamp().Ticks - startTicks).TotalSeconds;
            if (cooldown <= elapsed)
                timer = 0f;
            else if (elapsed > 0f)
                timer = cooldown - elapsed;
            // A clock set back leaves the remaining time as it is.
            return;
        }
        if (mode == TimerMode.OFFLINE)
            Save();
    }

    public void LoadStatus()
    {
        if (saving && Storage.TryGetBool(StartedKey, out bool started))
        {
            if (Storage.TryGetBool(EndedKey, out bool ended) && ended)
            {
                Started = false;
                Ended = true;
                OnTimerEnded?.Invoke();
                return;
            }
            if (started)
            {
                eventTimer = 0f;
                Started = true;
                Ended = false;
                OnTimerStarted?.Invoke();
                OnTimerChanged?.Invoke();
                if (mode == TimerMode.OFFLINE)
                    Save();
                return;
            }
        }
        Started = false;
        Ended = false;
    }

    /// <summary>Puts the start of the running countdown and the two flags into the timer store (memory only).</summary>
    public void Save()
    {
        if (!saving)
            return;
        var storage = Storage;
        long elapsedTicks = (long)((double)(cooldown - timer) * TimeSpan.TicksPerSecond);
        storage.SetLong(Name, GetTimestamp().Ticks - elapsedTicks);
        storage.SetBool(EndedKey, Ended);
        storage.SetBool(StartedKey, Started);
    }

    /// <summary>The local clock's now.</summary>
    public DateTime GetTimestamp() => TimerClock.Current.Now;

    // The real time one physics step stands for: steps are spaced by the fixed step in game time.
    private static float UnscaledStep()
    {
        float scale = Time.TimeScale;
        return scale > 0f ? Time.FixedDeltaTime / scale : Time.FixedDeltaTime;
    }
}
