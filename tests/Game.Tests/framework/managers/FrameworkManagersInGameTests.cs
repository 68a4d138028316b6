/*
 * Plays a real round for 45 seconds and checks that the play time and average frame rate events
 * reach the analytics client, with one TimerManager alive.
 */
using BrantelFramework;
using Game.Tests.Core.States;
using Platform.Analytics;

namespace Game.Tests.Framework.Managers;

public sealed class FrameworkManagersInGameTests
{
    [Fact]
    public void A_round_reports_its_play_time_and_the_frame_rate()
    {
        using var game = MenuBoot.StartEpisodeOne();
        game.Host.StepSeconds(45f);

        var playTime = HostedAnalytics.Client.Named(TimerManager.PlayTimeEventPrefix + "MainMenu").ToList();
        // Assert.All passes on an empty list, so this check keeps the range test from passing
        // without any report.
        Assert.NotEmpty(playTime);
        // Each report carries the time since the previous one, more than 20 seconds.
        Assert.All(playTime, r => Assert.InRange(Convert.ToDouble(r["Value"]), 20.0, 31.0));
        Assert.NotEmpty(HostedAnalytics.Client.Named(PerformanceManager.AverageFpsEvent));
        Assert.Single(Engine.EngineObject.FindObjectsOfType<TimerManager>());
    }
}
