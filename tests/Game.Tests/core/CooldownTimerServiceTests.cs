/*
 * Registers a running and a paused CooldownProbe with the service and ticks it by hand through
 * UpdateLocal, so the test controls how many frames are counted.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Core;

public sealed class CooldownTimerServiceTests : CoreTestBase
{
    [Fact]
    public void Each_tick_counts_down_one_frame_and_a_finished_count_down_ends_and_is_disposed_once()
    {
        using var game = new GameBoot();
        game.Host.Step();
        var service = new CooldownTimerService();
        // Two and a half frames leave 1.5 after the first tick, 0.5 after the second, and run out
        // on the third.
        var cooldown = new CooldownProbe(2.5f * Time.DeltaTime);
        var paused = new CooldownProbe(Time.DeltaTime) { IsPaused = true };
        service.RegisterObject(cooldown);
        service.RegisterObject(paused);

        service.UpdateLocal();
        Assert.Equal(1.5f * Time.DeltaTime, cooldown.CurrentTime, 5);

        // Seven ticks in all, four more than needed, so a cooldown that stayed registered after
        // its end would be counted again.
        for (int i = 0; i < 6; i++)
            service.UpdateLocal();

        Assert.Equal(1, cooldown.Ended);
        Assert.Equal(1, cooldown.Disposed);
        Assert.Equal(0, paused.Ended);
        Assert.Equal(Time.DeltaTime, paused.CurrentTime);
    }
}
