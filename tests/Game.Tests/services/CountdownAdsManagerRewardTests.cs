/*
 * Checks that a rewarded request made through the countdown manager is answered once, as done or
 * failed, and that the count then resumes. Simulation settings are changed before the ads load,
 * the rig supplies the manager and panel, and ShowReward starts the request. With a panel the ad
 * is asked for three real seconds later, and that gap is where requests can be replaced or their
 * manager destroyed.
 */
using Engine;
using Engine.Storage;
using Game.Tests.Core;
using Game.Tests.Vantor.Ads;
using Platform.Ads;
using Vantor;
using Vantor.ADS;
using Vantor.ADS.Core;

namespace Game.Tests.Services;

public sealed class CountdownAdsManagerRewardTests : CoreTestBase
{
    /// <summary>
    /// Watched, ClosedEarly and SdkNotCreatedYet need no simulation setting: the first is the
    /// default run, and the other two depend on what the test does and when.
    /// </summary>
    public enum Outcome { Watched, NoFill, LoadFailure, ShowFailure, ClosedEarly, LoadTooSlow, RewardedSwitchedOff, SdkNotCreatedYet }

    /// <summary>
    /// Crosses each outcome with each panel mode, so a member added to either enum is covered
    /// without a change here.
    /// </summary>
    public static TheoryData<Outcome, RewardPanelMode> Cases()
    {
        var data = new TheoryData<Outcome, RewardPanelMode>();
        foreach (var outcome in Enum.GetValues<Outcome>())
            foreach (var mode in Enum.GetValues<RewardPanelMode>())
                data.Add(outcome, mode);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_rewarded_request_gets_exactly_one_answer_and_the_countdown_resumes(Outcome outcome, RewardPanelMode mode)
    {
        using var ads = new AdsRun(s => s.minimum_ads = AdTypeFlags.Small);
        var sim = AdsRun.Simulation.Rewarded;
        // Has to come before the wait for loading, because a changed fill or load error affects
        // only loads that are still to come.
        switch (outcome)
        {
            case Outcome.NoFill: sim.Fill = false; break;
            case Outcome.LoadFailure: sim.LoadError = "Network error"; break;
            case Outcome.ShowFailure: sim.ShowError = "Internal error"; break;
            case Outcome.LoadTooSlow: sim.LoadSeconds = 60f; break;
            case Outcome.RewardedSwitchedOff: Prefs.SetInt(AdsInterop.EnabledAdsKey, 0); break;
        }
        var rig = CountdownRig.Create(mode);
        // Skipping the wait puts the request ahead of the creation of the SDK manager.
        if (outcome != Outcome.SdkNotCreatedYet) ads.UntilAdsLoaded();

        int done = 0, failed = 0;
        rig.Manager.ShowReward(() => done++, () => failed++);
        Assert.True(rig.Manager.IsStopped);
        if (outcome == Outcome.ClosedEarly)
        {
            // In some modes the panel delays the ad, so the test waits for the overlay instead of
            // a fixed time. Half a second in, the ad is closed before it has earned the reward.
            Assert.True(ads.Host.RunUntil(() => MediationSdk.Overlay.IsVisible, 600));
            ads.Seconds(0.5f);
            Assert.True(MediationSdk.Overlay.Close());
        }
        ads.Seconds(8f);

        // A rewarded format that is switched off still counts as success: the player gets the
        // reward, not a failure.
        bool rewarded = outcome is Outcome.Watched or Outcome.RewardedSwitchedOff;
        Assert.Equal(rewarded ? (1, 0) : (0, 1), (done, failed));
        Assert.False(rig.Manager.IsStopped);
        Assert.False(rig.Panel.SceneObject.ActiveSelf);
        Assert.False(AdsInterop.isFullscreenAdVisible);
        Assert.Equal(1f, Time.TimeScale);

        // Leaves time for a late second answer, which would change the counts.
        ads.Seconds(20f);
        Assert.Equal(rewarded ? (1, 0) : (0, 1), (done, failed));
    }

    [Theory]
    [InlineData(RewardPanelMode.On)]
    [InlineData(RewardPanelMode.Pausing)]
    public void With_the_panel_the_ad_is_asked_for_three_real_seconds_later_also_while_paused(RewardPanelMode mode)
    {
        using var ads = new AdsRun();
        var rig = CountdownRig.Create(mode);
        ads.UntilAdsLoaded();

        rig.Manager.ShowReward(null, null);
        Assert.True(rig.Panel.SceneObject.ActiveSelf);
        // Only the pausing mode stops game time, yet the ad comes at the same moment in both, so
        // the wait runs on real time.
        Assert.Equal(mode == RewardPanelMode.Pausing ? 0f : 1f, Time.TimeScale);
        // 2.9 s and then 3.1 s lie on either side of the three-second wait.
        ads.Seconds(2.9f);
        Assert.False(MediationSdk.Overlay.IsVisible);
        ads.Seconds(0.2f);

        Assert.True(MediationSdk.Overlay.IsVisible);
        Assert.Equal(AdUnitType.Rewarded, MediationSdk.Overlay.Format);
    }

    [Fact]
    public void A_missing_failure_callback_is_a_no_op()
    {
        using var ads = new AdsRun();
        using var log = new LogCapture();
        // With no fill the request has to fail, which is the path that meets the null callback.
        AdsRun.Simulation.Rewarded.Fill = false;
        var rig = CountdownRig.Create(RewardPanelMode.On);
        ads.UntilAdsLoaded();

        int done = 0;
        rig.Manager.ShowReward(() => done++, null);
        ads.Seconds(5f);

        Assert.Equal(0, done);
        Assert.Empty(log.Errors);
        Assert.False(rig.Manager.IsStopped);
    }

    [Fact]
    public void A_request_replaced_within_the_panel_time_fails_and_only_the_newer_one_is_shown()
    {
        using var ads = new AdsRun();
        var rig = CountdownRig.Create(RewardPanelMode.On);
        ads.UntilAdsLoaded();
        var calls = new List<string>();

        // The first request would show at 3 s. The second, made at 2 s, is due at 5 s, so an empty
        // overlay at about 4 s proves that the first was dropped, and by 8 s the second has been
        // watched.
        rig.Manager.ShowReward(() => calls.Add("first done"), () => calls.Add("first failed"));
        ads.Seconds(2f);
        rig.Manager.ShowReward(() => calls.Add("second done"), () => calls.Add("second failed"));
        ads.Host.Step();
        Assert.Equal(new[] { "first failed" }, calls);

        ads.Seconds(2f);
        Assert.False(MediationSdk.Overlay.IsVisible);
        ads.Seconds(4f);

        Assert.Equal(new[] { "first failed", "second done" }, calls);
        Assert.Equal(1, MediationSdk.Overlay.ShowCount);
    }

    [Fact]
    public void Destroying_the_manager_while_its_request_waits_answers_the_request_as_failed()
    {
        using var ads = new AdsRun();
        var rig = CountdownRig.Create(RewardPanelMode.On);
        ads.UntilAdsLoaded();
        int done = 0, failed = 0;

        rig.Manager.ShowReward(() => done++, () => failed++);
        ads.Seconds(1f);
        // One second in, the request is still waiting behind the panel. The five seconds after
        // that run well past the time its ad would have shown.
        EngineObject.Destroy(rig.Manager.SceneObject);
        ads.Seconds(5f);

        Assert.Equal((0, 1), (done, failed));
        Assert.Equal(0, MediationSdk.Overlay.ShowCount);
    }

    [Fact]
    public void Without_any_panel_the_ad_is_asked_for_at_once_and_the_missing_panel_is_an_error()
    {
        using var ads = new AdsRun();
        using var log = new LogCapture();
        var rig = CountdownRig.Create(RewardPanelMode.On, withPanel: false);
        ads.UntilAdsLoaded();

        // No frame is stepped between the request and the checks, so the ad has to be asked for
        // inside this call.
        rig.Manager.ShowReward(null, null);

        Assert.True(MediationSdk.Overlay.IsVisible);
        Assert.Contains("[CountdownAdsManager] _currentPanel is null (typePanel=0, adPanels.Length=0). Falling back to adPanels[0].", log.Messages);
        Assert.Contains("[CountdownAdsManager] adPanels[0] is also null. Skipping panel and showing reward directly.", log.Errors);
    }
}
