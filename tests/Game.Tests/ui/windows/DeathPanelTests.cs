/*
 * Exercises the offer shown after a death: a five-second countdown during which the player may
 * watch an advertisement to keep the parts, close the panel, or let the time run out. The panel
 * runs on the same host as the simulated advertisements, so ads.Seconds moves both. RecordingDeath
 * writes down the calls the panel makes in order, and nearly all checks come down to that list:
 * each death must be answered once, whichever inputs arrive together.
 */
using Game.Core;
using Game.Gameplay.World;
using Game.Tests.Services;
using Game.Tests.Vantor.Ads;
using Game.UI.Windows.DeathPanel;

namespace Game.Tests.UI.Windows;

public sealed class DeathPanelTests : IDisposable
{
    private readonly AdsRun ads = new();
    private readonly WindowsRig rig;
    private readonly RecordingDeath death = new();
    private readonly DeathPanelManager panel;
    private readonly CountdownRig countdown;

    /// <summary>
    /// The windows are built on the advertisement run's host, so that has to exist first; the field
    /// initialiser sees to it. Waiting for the advertisements to load comes last, so each test
    /// starts with one ready to show.
    /// </summary>
    public DeathPanelTests()
    {
        rig = new WindowsRig(ads.Host);
        countdown = CountdownRig.Create(RewardPanelMode.Off);
        panel = rig.Factory.CreateDeathPanelManager(death, countdown.Manager);
        ads.UntilAdsLoaded();
    }

    /// <summary>
    /// The windows rig goes first because it lives on the host that belongs to the advertisement
    /// run.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        ads.Dispose();
    }

    private sealed class RecordingDeath : IPlayerDeath
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Both flags go into the text, so one comparison checks the cause, the respawn kind, the
        /// fate of the parts and the order of the calls.
        /// </summary>
        public void KillPlayer(Cataclysm killedBy, bool safeRespawn, bool dropAllParts)
            => Calls.Add($"kill {killedBy} safe={safeRespawn} drop={dropAllParts}");

        public void StopFlyingAndVehicle() => Calls.Add("stop flying");
    }

    [Fact]
    public void Untouched_the_offer_counts_five_seconds_down_then_respawns_without_parts_once()
    {
        Assert.False(panel.IsShown);
        panel.ShowForDeath(Cataclysm.Tsunami, safeRespawn: true);
        Assert.True(panel.IsShown);
        Assert.Equal("5", rig.Ui.ReadText("TimerText"));
        // After 4.5 s half a second is left and reads as 1: the text rounds up, so the offer is
        // still open while it shows 1.
        ads.Seconds(4.5f);
        Assert.Equal("1", rig.Ui.ReadText("TimerText"));
        Assert.Empty(death.Calls);

        ads.Seconds(1f);
        Assert.Equal(new[] { "stop flying", "kill Tsunami safe=True drop=True" }, death.Calls);
        Assert.False(panel.IsShown);
        // Ten more seconds, twice the countdown, would reveal a timer that was left running and
        // answered again.
        ads.Seconds(10f);
        Assert.Equal(2, death.Calls.Count);
    }

    public enum Ad { Watched, Failed }

    [Theory]
    [InlineData(Ad.Watched)]
    [InlineData(Ad.Failed)]
    public void The_reward_button_keeps_the_parts_only_when_the_ad_is_watched_and_a_double_press_adds_nothing(Ad outcome)
    {
        if (outcome == Ad.Failed)
        {
            // The error is set before the button is pressed, so the advertisement fails at the
            // moment it is shown.
            AdsRun.Simulation.Rewarded.ShowError = "Internal error";
        }
        panel.ShowForDeath(Cataclysm.Tornado, safeRespawn: false);
        // 3.2 s remain after 1.8 s, which rounds up to 4. The same figure after ten more seconds
        // shows that the press stopped the countdown.
        ads.Seconds(1.8f);
        rig.Ui.Click("RewardButton");
        string frozen = rig.Ui.ReadText("TimerText");
        rig.Ui.Click("RewardButton");
        // Closing is tried as well while the panel is up, since it must not answer a death that
        // the advertisement is about to answer.
        if (panel.IsShown) rig.Ui.Click("DeathPanelManager/Panel/CloseButton");
        ads.Seconds(10f);

        Assert.Equal("4", frozen);
        Assert.Equal("4", rig.Ui.ReadText("TimerText"));
        // A watched advertisement respawns with the parts and without stopping the flight; a
        // failed one ends as an expired countdown does, with both calls and the parts dropped.
        Assert.Equal(outcome == Ad.Watched
            ? new[] { "kill Tornado safe=False drop=False" }
            : new[] { "stop flying", "kill Tornado safe=False drop=True" }, death.Calls);
        Assert.Equal(outcome == Ad.Watched ? new[] { "ad_watched respawn" } : Array.Empty<string>(), rig.Analytics.Events);
        Assert.False(panel.IsShown);
    }

    [Fact]
    public void Close_respawns_at_once_without_parts_and_a_second_press_or_the_timer_adds_nothing()
    {
        panel.ShowForDeath(Cataclysm.Lava, safeRespawn: true);
        rig.Ui.Click("DeathPanelManager/Panel/CloseButton");
        Assert.Equal(new[] { "stop flying", "kill Lava safe=True drop=True" }, death.Calls);
        Assert.False(panel.IsShown);
        // The handlers are called directly because the hidden panel's buttons can no longer be
        // clicked; a late call must add nothing.
        panel.OnClosePressed();
        panel.OnRewardPressed();
        ads.Seconds(8f);
        Assert.Equal(2, death.Calls.Count);
    }

    [Fact]
    public void A_second_death_while_counting_restarts_one_countdown_and_is_answered_once()
    {
        panel.ShowForDeath(Cataclysm.Tornado, safeRespawn: false);
        ads.Seconds(3f);
        panel.ShowForDeath(Cataclysm.Lava, safeRespawn: true);
        Assert.Equal("5", rig.Ui.ReadText("TimerText"));
        // The first countdown had 2 s left when the second death came. No call 3 s later shows
        // that it was replaced and does not run alongside the new one, which still has 2 s to go.
        ads.Seconds(3f);
        Assert.Empty(death.Calls);
        ads.Seconds(8f);
        Assert.Equal(new[] { "stop flying", "kill Lava safe=True drop=True" }, death.Calls);
    }

    [Fact]
    public void A_touch_while_the_advertisement_plays_is_ignored_and_the_watched_ad_still_keeps_the_parts()
    {
        panel.ShowForDeath(Cataclysm.Tornado, safeRespawn: false);
        ads.Seconds(1f);
        rig.Ui.Click("RewardButton");
        Assert.True(panel.IsAwaitingAdvertisement);
        // The death is reported again while the advertisement plays. Restarting the countdown here
        // would drop the parts after five seconds, although the player is earning them.
        panel.ShowForDeath(Cataclysm.Tornado, safeRespawn: false);
        ads.Seconds(10f);

        Assert.Equal(new[] { "kill Tornado safe=False drop=False" }, death.Calls);
        Assert.False(panel.IsAwaitingAdvertisement);
        // The next death is offered afresh.
        panel.ShowForDeath(Cataclysm.Lava, safeRespawn: true);
        Assert.True(panel.IsShown);
    }
}
