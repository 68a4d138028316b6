/*
 * Boots the game at a chosen screen size, enters a round and watches whether the ad banner is on
 * screen as windows open and close, formats are switched and the player returns to the menu.
 * Screen size is set before the boot and the remote switch is passed in as JSON, while the enabled
 * formats are changed later through AdsInterop. The tests read the actual view through
 * BannerOnScreen, and in places also IBannerService, which tells what was asked for. Screen size
 * and ad formats are static state, so a test sets the values it depends on itself.
 */
using Engine;
using Game.Content;
using Game.Core;
using Game.Services;
using Game.Tests.Core.States;
using Platform.Ads;
using Vantor;
using Vantor.ADS.Core;

namespace Game.Tests.Services.Banners;

/// <summary>The banner's policy in the booted game: which rounds, windows, switches and screens let it show.</summary>
public class BannerRoundTests
{
    /// <summary>
    /// 2340 by 1080 is an aspect of about 2.17, well outside the band around 16:9 in which the
    /// controller is switched off.
    /// </summary>
    internal static void Wide() => Size(2340, 1080);

    internal static void Size(int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
    }

    internal static string ShowBannerJson(bool on) => "{\"ShowBanner\":{\"version\":\"1\",\"value\":" + (on ? "true" : "false") + ",\"customJsonParam\":\"\"}}";

    /// <summary>
    /// The view is null until the ads layer has made it, which counts as not showing.
    /// </summary>
    private static bool BannerOnScreen => AdsManager.bannerView != null && AdsManager.bannerView.IsShowing;

    private static BannerController Controller => SceneObject.Find(BannerContent.ObjectName).GetComponent<BannerController>();

    /// <summary>
    /// Turns 12 s into host steps by the frame length, for example 720 steps at 60 frames a second,
    /// so the wait stays the same if the frame rate changes.
    /// </summary>
    private static bool RunUntilBanner(MenuBoot game) => game.Host.RunUntil(() => BannerOnScreen, (int)(12f / game.Host.FrameSeconds));

    [Fact]
    public void On_a_wide_screen_a_round_shows_the_banner_top_right_a_window_hides_it_and_the_menu_hides_it()
    {
        using var game = MenuBoot.StartEpisodeOne(beforeBoot: Wide);
        Assert.True(Controller.Enabled);
        Assert.True(RunUntilBanner(game), "no banner in the round");
        Assert.Equal(BannerPosition.TopRight, AdsManager.bannerView.Position);
        Assert.True(ServiceLocator.Get<IBannerService>().IsBannerVisible());

        game.Ui.Click("ExitButton");
        game.Host.Step(2);
        Assert.False(BannerOnScreen, "the banner stayed over the window");
        game.Ui.Click("ExitConfirmWindow/Panel/CloseButton");
        game.Host.Step(2);
        // The banner returns within two steps of the close, without the long wait allowed for its
        // first appearance.
        Assert.True(BannerOnScreen, "closing the last window did not bring the banner back");

        game.Ui.Click("ExitButton");
        game.Host.Step(2);
        game.Ui.Click("ConfirmExitButton");
        Assert.True(game.RunUntilMenu(), "never returned to the menu");
        game.Host.StepSeconds(3f);
        Assert.False(BannerOnScreen, "the banner stayed up in the menu");
    }

    [Fact]
    public void The_menu_never_shows_the_banner_by_itself()
    {
        using var game = new MenuBoot(beforeBoot: Wide);
        Assert.True(game.RunUntilMenu());
        game.Host.StepSeconds(10f);
        // Proves that the view was made, so the next line passes because the banner is hidden and
        // not because there is none.
        Assert.NotNull(AdsManager.bannerView);
        Assert.False(BannerOnScreen);
    }

    /// <summary>
    /// 1280 by 720 and 1920 by 1080 are both exactly 16:9 and turn the controller off. 2340 by 1080
    /// (about 2.17) and its portrait form (about 0.46) lie far on either side and leave it on.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(2340, 1080, true)]
    [InlineData(1080, 2340, true)]
    public void Screens_close_to_sixteen_by_nine_switch_the_controller_off_for_good(int width, int height, bool banner)
    {
        using var game = MenuBoot.StartEpisodeOne(beforeBoot: () => Size(width, height));
        Assert.Equal(banner, Controller.Enabled);
        Assert.Equal(banner, RunUntilBanner(game));
        if (!banner)
            Assert.Contains("[BannerAspectRatioDisabler] Aspect ratio matches 16:9 range. Disabling BannerController permanently.", game.Log.Messages);
    }

    [Theory]
    [InlineData(-1f, true)]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(-1.01f, false)]
    [InlineData(1.01f, false)]
    public void The_sixteen_by_nine_band_includes_both_ends(float bandWidths, bool near)
    {
        // The band is 2 % of 16:9 either side: 1.742 to 1.813.
        const float target = 1.7777778f;
        // One band width is 1.7777778 * 0.02, about 0.0356. A bandWidths of -1 gives about 1.7422
        // and still counts as near, while -1.01 gives about 1.7419 and falls outside.
        float aspect = target + bandWidths * (target * (2f / 100f));
        Assert.Equal(near, BannerAspectRatioDisabler.IsNearTarget(aspect, target, 2f));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void A_round_shows_the_banner_only_with_the_switch_on_and_the_formats_enabled(bool remoteOn, bool formatsOn, bool shown)
    {
        using var game = MenuBoot.StartEpisodeOne(served: false, remoteConfigJson: ShowBannerJson(remoteOn), beforeBoot: Wide,
            beforeClick: () => { if (!formatsOn) AdsInterop.enabledAds = AdsInterop.minimumAds; });
        // A fixed wait suits the hidden cases too, as there is no event that marks a banner
        // failing to appear.
        game.Host.StepSeconds(8f);
        Assert.Equal(shown, BannerOnScreen);
        // The logged value follows the remote switch alone, so with the formats off it still reads
        // True.
        Assert.Contains("::: BannerController >> [ Loaded ] >> " + (remoteOn ? "True" : "False"), game.Log.Messages);

        game.Ui.Click("ExitButton");
        game.Host.Step(2);
        Assert.False(BannerOnScreen);
        game.Ui.Click("ExitConfirmWindow/Panel/CloseButton");
        game.Host.Step(2);
        // Closing the window restores what the round allowed before it opened, so a banner that
        // was barred stays hidden.
        Assert.Equal(shown, BannerOnScreen);
    }

    [Fact]
    public void With_the_formats_off_a_window_opened_meanwhile_still_keeps_the_banner_away_once_they_are_back()
    {
        using var game = MenuBoot.StartEpisodeOne(beforeBoot: Wide);
        Assert.True(RunUntilBanner(game));
        AdsInterop.enabledAds = AdsInterop.minimumAds;
        // The banner is taken down once the policy is evaluated again after the formats change, so
        // the test calls for that itself.
        Controller.TryShowBanner();
        game.Host.Step(2);
        Assert.False(BannerOnScreen);

        game.Ui.Click("ExitButton");
        game.Host.Step(2);
        // The formats come back while the exit window is open, which leaves the window as the one
        // remaining reason to hide the banner.
        AdsInterop.enabledAds = AdsInterop.supportedAds;
        Controller.TryShowBanner();
        game.Host.StepSeconds(5f);
        Assert.False(ServiceLocator.Get<IBannerService>().IsBannerVisible(), "the banner was asked for over the open window");
        Assert.False(BannerOnScreen);

        game.Ui.Click("ExitConfirmWindow/Panel/CloseButton");
        Assert.True(RunUntilBanner(game), "closing the window did not bring the banner back");
    }
}
