/*
 * Exercises the timer alone, without a world: time moves only when Update is called with a step. A
 * step counts only between Start and either Stop or completion.
 */
using Game.Scripts.Player;
using Timer = Game.Scripts.Player.Timer;

namespace Game.Tests.Modes.Corral;

/// <summary>The corral's plain timer: counted only while running, never past its duration, never a negative remainder.</summary>
public class CorralTimerTests
{
    /// <summary>
    /// A step is added whole, so elapsed time can pass the duration: 1.5 and 1.5 on a duration of 2
    /// give 3, with the remainder held at 0. The later step of 5 is ignored because the timer is
    /// complete. A zero duration is complete from the outset and adds nothing.
    /// </summary>
    [Theory]
    [InlineData(2f, new[] { 0.5f }, 0.5f, 1.5f, false)]
    [InlineData(2f, new[] { 1.5f, 1.5f }, 3f, 0f, true)]
    [InlineData(2f, new[] { 1.5f, 1.5f, 5f }, 3f, 0f, true)]
    [InlineData(0f, new[] { 1f }, 0f, 0f, true)]
    public void Time_adds_up_while_running_and_stops_once_complete(float duration, float[] steps, float elapsed, float remaining, bool complete)
    {
        var timer = new Timer(duration);
        timer.Start();
        foreach (var step in steps) timer.Update(step);

        Assert.Equal(elapsed, timer.GetElapsedTime(), 4);
        Assert.Equal(remaining, timer.GetRemainingTime(), 4);
        Assert.Equal(complete, timer.IsCompleted);
    }

    [Fact]
    public void A_stopped_timer_adds_nothing_and_a_reset_one_starts_from_zero()
    {
        var timer = new Timer(5f);
        // This update comes before Start and must leave the elapsed time at zero.
        timer.Update(1f);
        Assert.Equal(0f, timer.GetElapsedTime());
        timer.Start();
        timer.Update(1f);
        timer.Stop();
        timer.Update(1f);
        Assert.Equal(1f, timer.GetElapsedTime());
        Assert.False(timer.IsRunning);
        timer.Reset();
        Assert.Equal((0f, false), (timer.GetElapsedTime(), timer.IsRunning));
    }
}
