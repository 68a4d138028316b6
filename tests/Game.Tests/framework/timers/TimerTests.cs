/*
 * Checks timers and what follows them: an action that ends a timer, an alarm badge and a counter
 * label. Timers are made with saving off and loaded before use; the tests then move them on by
 * calling Update directly or finish them with EndTimer. The alarm and counter are added to an
 * inactive holder, given their fields and only then activated, because on activation they read the
 * timer and subscribe to it.
 */
using BrantelFramework;
using Engine;
using Game.Tests.Core.Timers;

namespace Game.Tests.Framework.Timers;

public sealed class TimerTests : IDisposable
{
    private readonly DataFolder folder = new();
    private readonly GameSession game;

    public TimerTests() => game = new GameSession(folder);

    /// <summary>
    /// The session goes first because it works in the folder.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(TimerMode.ONLINE, 1f)]
    [InlineData(TimerMode.OFFLINE, 1f)]
    [InlineData(TimerMode.OFFLINE, 0.5f)]
    public void A_timer_counts_down_in_whole_refresh_steps_and_ends_once(TimerMode mode, float timeScale)
    {
        var timer = TimerRun.NewTimer("StepTimer", mode, 3f, saving: false);
        timer.Load();
        var journal = new List<string>();
        timer.OnTimerStarted += () => journal.Add("started");
        // The value is a float that may be slightly off a whole number, so it is rounded before it
        // enters the journal.
        timer.OnTimerChanged += () => journal.Add("changed " + (int)MathF.Round(timer.Value));
        timer.OnTimerEnded += () => journal.Add("ended");
        Time.TimeScale = timeScale;

        timer.StartTimer();
        Assert.Equal(1f, timer.Progress);
        // An offline timer counts real time: at half speed a physics step stands for twice its length.
        int stepsPerSecond = (int)MathF.Round(1f / (Time.FixedDeltaTime / (mode == TimerMode.OFFLINE ? timeScale : 1f)));
        // The five extra steps leave room for rounding, and the loop stops as soon as the timer
        // ends. With a physics step of 0.02 seconds the limit is 155 updates, or 80 for an offline
        // timer at half speed.
        for (int step = 0; step < 3 * stepsPerSecond + 5 && timer.Started; step++)
            timer.Update();

        // Three seconds give four changes, because the full value is reported at the start. The
        // exact list also rules out a change on every Update and a second end.
        Assert.Equal(new[] { "started", "changed 3", "changed 2", "changed 1", "changed 0", "ended" }, journal);
        Assert.True(timer.Ended);
        Assert.Equal(0f, timer.Progress);
    }

    [Fact]
    public void End_timer_action_ends_its_timer()
    {
        var timer = TimerRun.NewTimer("EndedByAction", TimerMode.ONLINE, 10f, saving: false);
        timer.Load();
        timer.StartTimer();
        var action = ConfigAsset.Create<EndTimerAction>("EndIt");
        action.timer = timer;

        action.Invoke();

        Assert.True(timer.Ended);
        Assert.Equal(0f, timer.Value);
    }

    [Fact]
    public void The_alarm_shows_its_badge_exactly_while_the_timer_has_ended_and_stops_listening_when_disabled()
    {
        var timer = TimerRun.NewTimer("AlarmTimer", TimerMode.ONLINE, 10f, saving: false);
        timer.Load();
        var badge = new SceneObject("Badge");
        var holder = new SceneObject("Alarm");
        holder.SetActive(false);
        var alarm = holder.AddComponent<UITimerAlarm>();
        alarm.visual = badge;
        alarm.timer = timer;

        holder.SetActive(true);
        Assert.False(badge.ActiveSelf);
        timer.EndTimer();
        Assert.True(badge.ActiveSelf);

        // While disabled the alarm must not hear the restart, so the badge keeps its old state;
        // enabling it reads the timer afresh and hides the badge.
        holder.SetActive(false);
        timer.StartTimer();
        Assert.True(badge.ActiveSelf);
        holder.SetActive(true);
        Assert.False(badge.ActiveSelf);
        // One handler is left after two activations, so disabling did remove the first.
        Assert.Single(timer.OnTimerEnded.GetInvocationList());
    }

    /// <summary>
    /// 3909.7 is one hour (3600), five minutes (300) and 9.7 seconds, whose fraction is dropped.
    /// 360000 is 100 hours, which neither wrap into days nor get cut to two digits.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(3909.7f, "01:05:09")]
    [InlineData(360000f, "100:00:00")]
    public void The_counter_shows_whole_hours_minutes_and_seconds(float seconds, string text)
        => Assert.Equal(text, UITimerCounter.Format(seconds));

    [Fact]
    public void A_counter_shown_for_an_idle_timer_starts_it_follows_its_steps_and_hides_when_it_ends()
    {
        var timer = TimerRun.NewTimer("CounterTimer", TimerMode.ONLINE, 65f, saving: false);
        timer.Load();
        var holder = new SceneObject("Counter");
        holder.SetActive(false);
        var counter = holder.AddComponent<UITimerCounter>();
        var text = new SceneObject("Text").AddComponent<Engine.UI.Label>();
        var visual = new SceneObject("Clock");
        counter.counterMesh = text;
        counter.hasVisual = true;
        counter.visual = visual;
        counter.timer = timer;

        holder.SetActive(true);
        Assert.True(timer.Started);
        Assert.Equal("00:01:05", text.Text);
        // These updates carry the value through one refresh step, from 65 to about 64. The label
        // must match the timer's own value, whatever its exact fraction.
        for (int step = 0; step < 60; step++)
            timer.Update();
        Assert.InRange(timer.Value, 63.5f, 64.5f);
        Assert.Equal(UITimerCounter.Format(timer.Value), text.Text);

        timer.EndTimer();
        Assert.False(text.SceneObject.ActiveSelf);
        Assert.False(visual.ActiveSelf);

        // Showing the counter again must neither restart the ended timer, as it did the idle one,
        // nor subscribe a second time.
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Single(timer.OnTimerEnded.GetInvocationList());
        Assert.False(text.SceneObject.ActiveSelf);

        counter.Timer = null;
        // A delegate with its last handler removed is null, so this shows that clearing the timer
        // unsubscribed the counter.
        Assert.Null(timer.OnTimerEnded);
    }
}
