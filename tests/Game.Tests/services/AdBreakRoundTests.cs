/*
 * Plays real first-episode rounds in a headless game and checks ad breaks from the count to the
 * resumed round. Each test boots its own MenuBoot, feeds it remote configuration as JSON where the
 * layout matters, then steps the host until a panel or the ad overlay changes. The static helpers
 * look up the manager of the running game, so they can be used only after StartEpisodeOne. Bus
 * events, the pause hold, the time scale and the overlay are read together, because a break has to
 * leave all of them settled before the round goes on.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.World;
using Game.Services;
using Game.Tests.Core;
using Game.Tests.Core.States;
using Platform.Ads;
using Vantor;

namespace Game.Tests.Services;

/// <summary>The ad breaks of a real first-episode round: the numbered panel, its pause hold and what follows it.</summary>
public sealed class AdBreakRoundTests
{
    /// <summary>
    /// Without a banner value the ShowBanner record is left out entirely, so those tests run with
    /// no remote word on the banner. Panels(true, true, 0) therefore yields the AdBreakPanels
    /// record alone.
    /// </summary>
    private static string Panels(bool show, bool forInter, int type, bool? banner = null)
        => "{\"AdBreakPanels\":{\"version\":\"\",\"IsShowPanel\":" + Json(show) + ",\"IsShowPanelForInter\":" + Json(forInter)
            + ",\"IsShowPanelForReward\":true,\"TypePanel\":" + type + "}"
            + (banner == null ? "" : ",\"ShowBanner\":{\"version\":\"\",\"value\":" + Json(banner.Value) + ",\"customJsonParam\":\"\"}")
            + "}";

    /// <summary>
    /// Needed because bool.ToString gives "True" and "False", which JSON does not accept.
    /// </summary>
    private static string Json(bool value) => value ? "true" : "false";

    /// <summary>
    /// Looked up anew at each access, so it follows the game the current test has started.
    /// </summary>
    private static CountdownAdsManager Manager => ServiceLocator.Get<GameFactory>().CountdownAdsManager;

    /// <summary>
    /// Index 0 is the numbered panel and index 1 the sliding card, matching TypePanel in the remote
    /// record.
    /// </summary>
    private static AdBreakPanel Panel(int index) => Manager._adPanels[index];

    private static string Number(AdBreakPanel panel) => panel._text.Text;

    /// <summary>
    /// Asks for the manager's own hold, so a pause held by some other owner does not count.
    /// </summary>
    private static bool Held => PauseHolds.Current.IsHeldBy(Manager);

    /// <summary>
    /// One shared list takes all four event types, which lets a test compare their order across
    /// types. Call it once the game runs, since a new host starts the bus afresh.
    /// </summary>
    private static List<string> ListenToBreaks()
    {
        var events = new List<string>();
        EventBus.AddListener<AdBreakShowEvent>(new BusListener("break shown", events).Handle);
        EventBus.AddListener<OpenWindowEvent>(new BusListener("window opened", events).Handle);
        EventBus.AddListener<AdBreakClouseEvent>(new BusListener("break closed", events).Handle);
        EventBus.AddListener<EventClouseWindow>(new BusListener("window closed", events).Handle);
        return events;
    }

    /// <summary>
    /// The cast drops the fraction and the added frame makes up for it, so the budget never falls
    /// short of the time asked for. With frames of 0.1 s, 0.25 s gives 2 + 1 = 3 frames.
    /// </summary>
    private static int Frames(MenuBoot game, float seconds) => (int)(seconds / game.Host.FrameSeconds) + 1;

    [Fact]
    public void At_fifty_seven_seconds_the_numbered_panel_holds_the_round_then_the_interstitial_follows_and_the_count_restarts()
    {
        using var game = MenuBoot.StartEpisodeOne();
        var panel = Panel(0);
        Assert.True(game.Host.RunUntil(() => panel.SceneObject.ActiveSelf, Frames(game, 70f)), "no ad break came");
        float shownAt = Time.RealtimeSinceStartup;
        // The clock also counts the boot, so the 57 s count is the lower bound and five more
        // seconds are allowed for getting into the round.
        Assert.InRange(shownAt, 57f, 62f);
        Assert.True(AdsManager.IsAdReady(AdUnitType.Interstitial));
        Assert.Equal("3", Number(panel));
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Held);

        // The number falls while the time scale is 0, which shows that the panel counts real
        // seconds.
        game.Host.StepSeconds(1f);
        Assert.Equal("2", Number(panel));
        game.Host.StepSeconds(2f);
        Assert.Equal("0", Number(panel));
        Assert.False(MediationSdk.Overlay.IsVisible);
        // The 0 stays up for about a second more: three seconds have passed since the panel came,
        // and the ad follows at about four.
        Assert.True(game.Host.RunUntil(() => MediationSdk.Overlay.IsVisible, Frames(game, 1.1f)));
        Assert.Equal(AdUnitType.Interstitial, MediationSdk.Overlay.Format);

        Assert.True(game.Host.RunUntil(() => !MediationSdk.Overlay.IsVisible, Frames(game, 30f)));
        game.Host.Step(2);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.False(Held);
        Assert.Equal(1f, Time.TimeScale);

        Assert.True(game.Host.RunUntil(() => panel.SceneObject.ActiveSelf, Frames(game, 70f)), "the count did not restart");
        // From panel to panel lie the four seconds of the first panel, the ad itself (up to 30 s
        // allowed) and a fresh count of 57 s, so 61 to 91 s.
        Assert.InRange(Time.RealtimeSinceStartup - shownAt, 57f + 4f, 57f + 4f + 30f);
    }

    /// <summary>
    /// Columns: panel switch, panel switch for interstitials, interstitial ready, layout, expected
    /// events, pause hold. Either switch off skips the panel, so only the closing pair is sent
    /// before the ad. With no ad ready nothing is sent at all, and the sliding layout shows without
    /// holding the round.
    /// </summary>
    public static TheoryData<bool, bool, bool, int, string[], bool> Breaks => new()
    {
        { true, true, true, 0, new[] { "break shown", "window opened", "break closed", "window closed" }, true },
        { true, true, true, 1, new[] { "break shown", "window opened", "break closed", "window closed" }, false },
        { false, true, true, 0, new[] { "break closed", "window closed" }, false },
        { true, false, true, 0, new[] { "break closed", "window closed" }, false },
        { true, true, false, 0, new string[0], false },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void The_remote_record_and_a_ready_interstitial_decide_the_break(bool show, bool forInter, bool ready, int type, string[] expected, bool holds)
    {
        using var game = MenuBoot.StartEpisodeOne(served: false, remoteConfigJson: Panels(show, forInter, type),
            beforeClick: () => MediationSdk.Simulation.Interstitial.Fill = ready);
        var events = ListenToBreaks();
        bool everHeld = false;
        bool anyPanel = false;
        bool slidIn = false;
        var sliding = (MoveAdBreakPanel)Panel(1);
        // The condition doubles as a probe that runs while the host steps, since panel and hold
        // may be gone again once it ends. With no ad ready the overlay never appears and the full
        // 70 s pass, so the result is not asserted here.
        game.Host.RunUntil(() =>
        {
            slidIn |= sliding._mainPanel.AnchoredPosition == sliding._showPos.AnchoredPosition;
            everHeld |= Held;
            anyPanel |= Panel(0).SceneObject.ActiveSelf || Panel(1).SceneObject.ActiveSelf;
            return MediationSdk.Overlay.IsVisible;
        }, Frames(game, 70f));
        // The closing events are already in the list when the overlay appears: a break is
        // announced as closed before its interstitial shows, not after.
        Assert.Equal(expected, events);
        Assert.Equal(holds, everHeld);
        Assert.Equal(show && forInter && ready, anyPanel);
        Assert.Equal(ready, MediationSdk.Overlay.IsVisible);
        if (type == 1 && anyPanel) Assert.True(slidIn, "the sliding card never reached its place");
        if (!ready) return;

        // The interstitial over, the panel is gone (slid out, for the second layout) and the round runs on.
        Assert.True(game.Host.RunUntil(() => !MediationSdk.Overlay.IsVisible, Frames(game, 30f)));
        // Gives the sliding card time to leave before the panels are checked.
        game.Host.StepSeconds(0.7f);
        Assert.False(Panel(0).SceneObject.ActiveSelf || Panel(1).SceneObject.ActiveSelf);
        Assert.False(Held);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// An ad has to be ready for the panel to open, so the test takes it away only while the count
    /// is running.
    /// </summary>
    [Fact]
    public void A_count_that_ends_with_no_interstitial_ready_closes_the_break_and_lets_the_round_go_on()
    {
        using var game = MenuBoot.StartEpisodeOne(served: false, remoteConfigJson: Panels(true, true, 0));
        var events = ListenToBreaks();
        var panel = Panel(0);
        Assert.True(game.Host.RunUntil(() => panel.SceneObject.ActiveSelf, Frames(game, 70f)));
        AdsManager.current.SetEnableAd(AdUnitType.Interstitial, false);

        // Just past the four seconds after which the interstitial would have come.
        game.Host.StepSeconds(4.1f);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.False(Manager.IsShowedAdBreakPanel);
        Assert.False(Held);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(MediationSdk.Overlay.IsVisible);
        Assert.Equal(new[] { "break shown", "window opened", "break closed", "window closed" }, events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_banner_comes_back_after_a_break_only_when_the_remote_switch_allows(bool showBanner)
    {
        // A wide screen: close to 16:9 the banner stays off whatever the switch says.
        using var game = MenuBoot.StartEpisodeOne(served: false, remoteConfigJson: Panels(true, true, 0, showBanner), beforeBoot: Banners.BannerRoundTests.Wide);
        Assert.True(game.Host.RunUntil(() => MediationSdk.Overlay.IsVisible, Frames(game, 70f)));
        // The interstitial keeps the banner hidden whatever the switch says; the switch matters
        // only once the ad has closed.
        Assert.False(AdsManager.GetBannerVisible());
        Assert.True(game.Host.RunUntil(() => !MediationSdk.Overlay.IsVisible, Frames(game, 30f)));
        game.Host.Step(2);
        Assert.Equal(showBanner, AdsManager.GetBannerVisible());
    }

    [Fact]
    public void Keep_parts_shows_the_panel_for_three_seconds_before_the_rewarded_ad()
    {
        using var game = MenuBoot.StartEpisodeOne();
        game.Host.StepSeconds(8f);
        var factory = ServiceLocator.Get<GameFactory>();
        CataclysmContact.TryKill(factory.Player.GetComponent<CapsuleCollider>(), factory.PlayerDeath, Cataclysm.Tornado, safeRespawn: false);
        var deathPanel = ServiceLocator.Get<UIFactory>().GetDeathPanelManager();
        Assert.True(game.Host.RunUntil(() => deathPanel.IsShown, Frames(game, 5f)), "the death panel never came");
        Assert.Equal("KEEP PARTS (AD)", game.Ui.Find("RewardButton").GetComponentInChildren<Label>().Text);
        game.Ui.Click("RewardButton");
        game.Host.Step();
        var panel = Panel(0);
        Assert.True(panel.SceneObject.ActiveSelf);
        float askedAt = Time.RealtimeSinceStartup;

        Assert.True(game.Host.RunUntil(() => MediationSdk.Overlay.IsVisible, Frames(game, 4f)));
        Assert.Equal(AdUnitType.Rewarded, MediationSdk.Overlay.Format);
        // The rewarded ad comes after three seconds, whereas the interstitial break takes about
        // four.
        Assert.InRange(Time.RealtimeSinceStartup - askedAt, 2.9f, 3.2f);
        // The panel stays up beneath the ad and goes only when the ad closes.
        Assert.True(panel.SceneObject.ActiveSelf);

        Assert.True(game.Host.RunUntil(() => !MediationSdk.Overlay.IsVisible, Frames(game, 40f)));
        game.Host.Step(2);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.False(Held);
    }
}
