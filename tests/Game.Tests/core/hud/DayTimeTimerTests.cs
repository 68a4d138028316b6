/*
 * Checks a countdown that keeps its start moment as text in Prefs and works out the time left from
 * a clock passed in. Time for the countdown moves only when a test changes the now field; stepping
 * the host merely lets the timer look at it and raise its events. The game is created before the
 * runner component, which needs a running engine.
 */
using Engine;
using Engine.Storage;
using Game.Core;

namespace Game.Tests.Core.Hud;

public sealed class DayTimeTimerTests : IDisposable
{
    private const string Key = "daily";
    private readonly HudTestGame game = new();
    private readonly SceneComponent runner;
    /// <summary>
    /// The timers get a lambda that reads this field, so a later change reaches timers already
    /// built. The UTC kind gives the stored text its closing Z.
    /// </summary>
    private DateTime now = new(2026, 12, 18, 9, 5, 12, DateTimeKind.Utc);

    public DayTimeTimerTests() => runner = new SceneObject("Runner").AddComponent<TimerRunner>();

    public void Dispose() => game.Dispose();

    private DayTimeTimer Timer(double seconds = 60) => new(Key, runner, TimeSpan.FromSeconds(seconds), () => now);

    [Fact]
    public void A_started_countdown_is_stored_as_utc_text_and_counts_down_from_it()
    {
        var timer = Timer();
        var updates = new List<float>();
        timer.OnTimeUpdate += updates.Add;
        Assert.Equal(0f, timer.GetRemainingTime());

        timer.StartTimer();
        game.Host.Step();
        now = now.AddSeconds(20);
        game.Host.Step();

        Assert.Equal("daily" + "TimerStartTime", timer.TimerPrefsKey);
        Assert.Equal("2026-12-18T09:05:12.0000000Z", Prefs.GetString(timer.TimerPrefsKey));
        Assert.Equal(60f, updates[0]);
        Assert.Equal(40f, updates[^1]);
    }

    [Fact]
    public void Starting_again_while_time_is_left_keeps_the_stored_start_as_after_a_restart()
    {
        Timer().StartTimer();
        now = now.AddSeconds(45);

        // A second timer under the same key stands for the restarted app: it finds the stored
        // start and has 60 - 45 = 15 seconds left.
        var afterRestart = Timer();
        afterRestart.StartTimer();
        game.Host.Step();

        Assert.Equal("2026-12-18T09:05:12.0000000Z", Prefs.GetString(afterRestart.TimerPrefsKey));
        Assert.Equal(15f, afterRestart.LastRemainingTime, 3);
    }

    [Fact]
    public void The_end_is_announced_once_and_a_start_after_it_begins_a_new_countdown()
    {
        var timer = Timer(10);
        int ends = 0;
        timer.OnTimeEnd += () => ends++;
        timer.StartTimer();
        game.Host.Step();
        now = now.AddSeconds(11);
        // Eleven seconds exceed the ten-second countdown, and the five steps would expose an end
        // announced on every frame.
        game.Host.Step(5);

        Assert.Equal(1, ends);
        Assert.False(timer.IsRunning);

        timer.StartTimer();
        game.Host.Step();
        Assert.Equal("2026-12-18T09:05:23.0000000Z", Prefs.GetString(timer.TimerPrefsKey));
        Assert.Equal(10f, timer.LastRemainingTime);
    }

    [Fact]
    public void An_unreadable_stored_start_counts_as_none_and_is_replaced()
    {
        // Text that cannot be parsed gives a remaining time of 0, so StartTimer treats the
        // countdown as not running and writes a new start.
        Prefs.SetString(Key + DayTimeTimer.StartTimeKey, "yesterday-ish");
        var timer = Timer();

        Assert.Equal(0f, timer.GetRemainingTime());
        timer.StartTimer();
        game.Host.Step();

        Assert.Equal(60f, timer.LastRemainingTime);
        Assert.Empty(game.Log.Errors);
    }

    private sealed class TimerRunner : SceneComponent
    {
    }
}
