using BrantelFramework;
using Engine;
using Game.Tests.Core.Timers;

namespace Game.Tests.Framework.Timers;

public sealed class TimerTests : IDisposable
{
    private readonly DataFolder folder = new();
    private readonly GameSession game;

    public TimerTests() => game = new GameSession(folder);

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
        timer.OnTimerChanged += () => journal.Add("changed " + (int)MathF.Round(timer.Value));
        timer.OnTimerEnded += () => journal.Add("ended");
        Time.TimeScale = timeScale;

        timer.StartTimer();
        Assert.Equal(1f, timer.Progress);
        // An offline timer counts real time: at half speed a physics step stands for twice its length.
        int stepsPerSecond = (int)MathF.Round(1f / (Time.FixedDeltaTime / (mode == TimerMode.OFFLINE ? timeScale : 1f)));
        for (int step = 0; step < 3 * stepsPerSecond + 5 && timer.Started; step++)
            timer.Update();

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

        holder.SetActive(false);
        timer.StartTimer();
        Assert.True(badge.ActiveSelf);
        holder.SetActive(true);
        Assert.False(badge.ActiveSelf);
        Assert.Single(timer.OnTimerEnded.GetInvocationList());
    }
}
