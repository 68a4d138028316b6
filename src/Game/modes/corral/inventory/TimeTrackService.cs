/*
 * Records when each named cooldown began and announces its end with TimeTrackCompletedSignal.
 * InitOrAddTimer and RefreshTime see to the start time, then StartCooldownIfExpired either fires
 * the signal or hands over to StartCooldownTimer, whose coroutine comes back to the same check.
 * The cooldown's length is not stored, so callers must pass the same one each time. An unknown
 * name is logged as an error, except in InitOrAddTimer and Add, which create its entry.
 */
using System.Collections;
using Engine;
using Engine.Injection;
using Game.Modes.Corral;
using Game.Scripts.Signals;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>
/// Named cooldowns kept in the progress as local start times. A running cooldown re-checks itself after the
/// seconds part of what remains, so a long one is reached through several waits.
/// </summary>
public class TimeTrackService : ITimeTrackService
{
    private readonly SignalBus _signalBus;
    private readonly IPlayerProgressService _progressService;
    private readonly ICoroutineRunner _coroutineRunner;
    private readonly TimeProvider _clock;

    public TimeTrackService(SignalBus signalBus, IPlayerProgressService progressService, ICoroutineRunner coroutineRunner, TimeProvider clock)
    {
        _signalBus = signalBus;
        _progressService = progressService;
        _coroutineRunner = coroutineRunner;
        _clock = clock;
    }

    private Dictionary<string, long> Tracks => _progressService.Progress.TimeTrackData.TimeTracks;

    private DateTime Now => _clock.GetLocalNow().DateTime;

    public void InitOrAddTimer(string name, TimeSpan cooldown, bool initActivity)
    {
        // An existing start is kept, so a saved cooldown carries on. For a new name, initActivity
        // puts the start one full cooldown back, so the check below finds it expired and fires at
        // once.
        if (!Tracks.ContainsKey(name)) Tracks[name] = (initActivity ? Now - cooldown : Now).Ticks;
        StartCooldownIfExpired(name, cooldown);
    }

    /// <summary>
    /// Leaves the start as it is, so an expired name fires again on each call until RefreshTime
    /// moves the start.
    /// </summary>
    public void StartCooldownIfExpired(string name, TimeSpan cooldown)
    {
        if (!Tracks.TryGetValue(name, out long start))
        {
            Missing(name);
            return;
        }
        if (Now.Ticks - start >= cooldown.Ticks)
            _signalBus.Fire(new TimeTrackCompletedSignal { TimeTrackName = name });
        else
            StartCooldownTimer(name, cooldown);
    }

    public void StartCooldownTimer(string name, TimeSpan cooldown)
    {
        var remaining = cooldown - GetPassedTime(name);
        // Seconds is the 0 to 59 part, not the total: with 2:05 left it waits 5 seconds, finds
        // about 2:00 left, and from just under 2:00 waits 59 more.
        _coroutineRunner.StartCoroutine(WaitAndCheck(name, cooldown, remaining.Seconds));
    }

    public bool CheckCooldown(string name, TimeSpan cooldown)
    {
        if (!Tracks.TryGetValue(name, out long start))
        {
            Missing(name);
            return false;
        }
        return Now.Ticks - start >= cooldown.Ticks;
    }

    public void RefreshTime(string name, TimeSpan cooldown)
    {
        if (!Tracks.ContainsKey(name))
        {
            Missing(name);
            return;
        }
        Tracks[name] = Now.Ticks;
        StartCooldownIfExpired(name, cooldown);
    }

    /// <summary>
    /// A wait already running is not stopped; its next check finds no entry, logs the error and
    /// ends.
    /// </summary>
    public void Remove(string name)
    {
        if (!Tracks.Remove(name)) Missing(name);
    }

    public TimeSpan GetPassedTime(string name)
    {
        if (!Tracks.TryGetValue(name, out long start))
        {
            Missing(name);
            return TimeSpan.Zero;
        }
        return TimeSpan.FromTicks(Now.Ticks - start);
    }

    /// <summary>
    /// Gives the raw start ticks; for an unknown name the result is later than any real start.
    /// </summary>
    public long GetData(string name)
    {
        if (!Tracks.TryGetValue(name, out long start))
        {
            Missing(name);
            return long.MaxValue;
        }
        return start;
    }

    /// <summary>
    /// Unlike InitOrAddTimer, refuses an existing name and starts no wait, so no signal comes until
    /// another call checks the name.
    /// </summary>
    public void Add(string name, TimeSpan cooldown, bool initActivity)
    {
        if (Tracks.ContainsKey(name))
        {
            Log.Error("Error: Date '" + name + "' already exists in TimeTracks.");
            return;
        }
        Tracks[name] = (Now - (initActivity ? cooldown : TimeSpan.Zero)).Ticks;
    }

    private IEnumerator WaitAndCheck(string name, TimeSpan cooldown, int seconds)
    {
        // The seconds part is 0 near a whole minute and in the last second; the check then repeats
        // once a frame.
        if (seconds > 0) yield return new WaitForSeconds(seconds);
        else yield return null;
        StartCooldownIfExpired(name, cooldown);
    }

    private static void Missing(string name) => Log.Error("Error: Date '" + name + "' does not exist in TimeTracks.");
}
