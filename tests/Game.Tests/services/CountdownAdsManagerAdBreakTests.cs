/*
 * Checks the timing of the interstitial count on a bare rig, without a game around it. Each test
 * opens an AdsRun first, then subscribes to the bus, builds the rig and steps simulated seconds on
 * both sides of a limit. The expected moments are 57 s for the panel and four seconds more for the
 * ad.
 */
using Game.Core;
using Game.Services;
using Game.Tests.Core;
using Game.Tests.Vantor.Ads;
using Platform.Ads;

namespace Game.Tests.Services;

public sealed class CountdownAdsManagerAdBreakTests : CoreTestBase
{
    /// <summary>
    /// The test framework makes a new instance for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> events = new();

    // After the host exists: a new host starts the bus afresh.
    private void ListenToBreaks()
    {
        EventBus.AddListener<AdBreakShowEvent>(new BusListener("break shown", events).Handle);
        EventBus.AddListener<OpenWindowEvent>(new BusListener("window opened", events).Handle);
        EventBus.AddListener<AdBreakClouseEvent>(new BusListener("break closed", events).Handle);
        EventBus.AddListener<EventClouseWindow>(new BusListener("window closed", events).Handle);
    }

    [Fact]
    public void The_panel_counts_down_before_the_interstitial_and_the_count_restarts_after_it()
    {
        using var ads = new AdsRun();
        ListenToBreaks();
        var rig = CountdownRig.Create(RewardPanelMode.On);

        // 56.9 s and then 57.1 s put the limit of 57 s between two checks.
        ads.Seconds(56.9f);
        Assert.False(rig.Panel.SceneObject.ActiveSelf);
        ads.Seconds(0.2f);
        Assert.True(rig.Panel.SceneObject.ActiveSelf);
        Assert.True(rig.Manager.IsShowedAdBreakPanel);
        Assert.Equal(new[] { "break shown", "window opened" }, events);
        Assert.Equal(3, rig.Panel.DisplayedNumber);

        // This reaches 60.9 s, just short of the ad at 61 s; the next 0.2 s crosses it.
        ads.Seconds(3.8f);
        Assert.Equal(0, rig.Panel.DisplayedNumber);
        Assert.False(MediationSdk.Overlay.IsVisible);
        ads.Seconds(0.2f);
        Assert.Equal(new[] { "break shown", "window opened", "break closed", "window closed" }, events);
        Assert.Equal(AdUnitType.Interstitial, MediationSdk.Overlay.Format);
        Assert.True(MediationSdk.Overlay.IsVisible);
        Assert.True(rig.Panel.SceneObject.ActiveSelf);

        ads.Seconds(2.2f);
        Assert.False(rig.Panel.SceneObject.ActiveSelf);
        Assert.False(rig.Manager.IsShowedAdBreakPanel);

        // The two seconds of the interstitial held the game, its count included.
        ads.Seconds(56f);
        // The ad closed at about 63 s and the clock now stands at 119.3 s, so the new count has
        // run some 56.3 s. One more second takes it past 57.
        Assert.Equal(4, events.Count);
        ads.Seconds(1f);
        Assert.Equal(6, events.Count);
    }

    [Fact]
    public void Without_panels_the_interstitial_comes_directly_once_one_is_ready()
    {
        using var ads = new AdsRun();
        ListenToBreaks();
        AdsRun.Simulation.Interstitial.Fill = false;
        var rig = CountdownRig.Create(RewardPanelMode.On);
        rig.Manager.Apply(new AdBreakPanelsParam { IsShowPanel = false, IsShowPanelForInter = true, IsShowPanelForReward = true, TypePanel = 1 });

        // Past both the 57 s count and the four panel seconds, yet nothing is announced while no
        // ad is ready; the break stays due until one loads.
        ads.Seconds(61f);
        Assert.Empty(events);

        AdsRun.Simulation.Interstitial.Fill = true;
        Assert.True(ads.Host.RunUntil(() => MediationSdk.Overlay.IsVisible, 600));
        Assert.Equal(new[] { "break closed", "window closed" }, events);
        Assert.False(rig.Panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_stopped_countdown_does_not_advance()
    {
        using var ads = new AdsRun();
        ListenToBreaks();
        var rig = CountdownRig.Create(RewardPanelMode.On);
        rig.Manager.Stop();
        ads.Seconds(70f);
        Assert.Empty(events);

        rig.Manager.Continue();
        // The count was stopped before any time had passed, so all 57 s are still to run.
        ads.Seconds(57.1f);
        Assert.Equal(new[] { "break shown", "window opened" }, events);
    }
}
