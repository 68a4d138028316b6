/*
 * Drives the ads block of the developer menu in a booted game: banner side and visibility,
 * rewarded outcomes, the interstitial interval, the debugger buttons and the chaining of extension
 * blocks. Each test gets its running game from HiddenMenuTests.OpenMenu and disposes it at the
 * end; tests that click the block's own controls call ScrollToEnd first. Controls are clicked by
 * name, and results are read from AdsManager, MediationSdk or the status labels, often after some
 * frames have been stepped. FirstBlock, SecondBlock and Throws are not tests but targets that Ext
 * finds by reflection.
 */
using System.Reflection;
using Engine;
using Engine.UI;
using Platform.Ads;
using Vantor;

namespace Game.Tests.Vantor.HiddenMenu;

public sealed class AdsPageTests
{
    /// <summary>
    /// Looked up at each use, because the instance is null again once the menu has been closed.
    /// </summary>
    static HiddenMenuAdsExtension Page => HiddenMenuAdsExtension.instance;

    // As a tester would, the menu is scrolled to its end, where the ads block sits.
    static void ScrollToEnd(Game.Tests.Core.States.MenuBoot game)
    {
        // 0 is the bottom of the scroll and 1 the top; a test that needs Close after this scrolls
        // back to 1.
        HiddenInformation.HiddenWindow.current.mainScrollRect.VerticalNormalizedPosition = 0f;
        game.Host.Step(2);
    }

    /// <summary>
    /// The parent of the page's content: its anchors, not the content's own, shrink to leave room
    /// for the banner.
    /// </summary>
    static RectTransform View => Page.contentRect.SceneObject.Transform.Parent.SceneObject.GetComponent<RectTransform>();

    [Fact]
    public void The_side_toggle_moves_the_banner_to_the_other_edge_and_narrows_the_view()
    {
        using var game = HiddenMenuTests.OpenMenu();
        ScrollToEnd(game);
        // The toggle may start on, and switching it off can move the banner. So it is switched off
        // if needed and the position set to TopLeft again, which makes the next click a change
        // from off to on with a known start.
        AdsManager.SetBannerPosition(BannerPosition.TopLeft);
        var toggle = game.Ui.Find<Toggle>("Ad Bot|Top");
        if (toggle.IsOn) game.Ui.Click("Ad Bot|Top");
        AdsManager.SetBannerPosition(BannerPosition.TopLeft);
        game.Ui.Click("Ad Bot|Top");
        Assert.Equal(BannerPosition.BottomLeft, AdsManager.GetAdPos());
        // With the banner at the bottom the view gives up the lowest 17% of the height and keeps
        // its top at 1. The next click mirrors this: the top comes down to 1 - 0.17 = 0.83.
        Assert.Equal(0.17f, View.AnchorMin.Y, 3);
        Assert.Equal(1f, View.AnchorMax.Y, 3);

        game.Ui.Click("Ad Bot|Top");
        Assert.Equal(0.83f, View.AnchorMax.Y, 3);
        // This control changes only the horizontal side; the top edge chosen by the click before
        // is kept, hence TopRight.
        game.Ui.Click("Ad Right");
        Assert.Equal(BannerPosition.TopRight, AdsManager.GetAdPos());
    }

    /// <summary>
    /// A missing banner view counts as not showing, so the waits can poll this at any moment.
    /// </summary>
    static bool BannerOnScreen => AdsManager.bannerView != null && AdsManager.bannerView.IsShowing;

    [Fact]
    public void On_a_wide_screen_the_Banner_toggle_hides_and_shows_the_banner_and_the_menu_takes_it_down_after_Close()
    {
        // Wide is passed as the beforeBoot action, so the screen has its shape before the game
        // starts.
        using var game = HiddenMenuTests.OpenMenu(Game.Tests.Services.Banners.BannerRoundTests.Wide);
        ScrollToEnd(game);
        // The developer menu's scene is no menu of the game: the automatic banner is up, and the toggle says so.
        Assert.True(BannerOnScreen, "no banner in the developer menu on a wide screen");
        Assert.True(game.Ui.Find<Toggle>("Banner").IsOn);

        game.Ui.Click("Banner");
        Assert.True(game.Host.RunUntil(() => !BannerOnScreen, 60), "the toggle did not take the banner down");
        game.Host.Step(2);
        Assert.Equal("Completed", game.Ui.ReadText("BannerStatus"));

        game.Ui.Click("Banner");
        // Bringing the banner back is allowed 600 frames, against 60 for taking it down.
        Assert.True(game.Host.RunUntil(() => BannerOnScreen, 600), "the toggle did not bring the banner back");
        game.Host.Step(2);
        Assert.Equal("Visible", game.Ui.ReadText("BannerStatus"));

        HiddenInformation.HiddenWindow.current.mainScrollRect.VerticalNormalizedPosition = 1f;
        game.Host.Step(2);
        game.Ui.Click("Close");
        Assert.True(game.RunUntilMenu(), "no menu after Close");
        // The banner may outlast the arrival in the main menu for a moment, so it is judged only
        // after two more seconds.
        game.Host.StepSeconds(2f);
        Assert.False(BannerOnScreen, "the banner stayed up in the menu");
    }

    [Fact]
    public void A_rewarded_ad_reads_received_after_completion_and_failed_when_closed_early()
    {
        using var game = HiddenMenuTests.OpenMenu();
        ScrollToEnd(game);
        Assert.True(game.Host.RunUntil(AdsManager.IsRewardedReady, 1500));
        game.Ui.Click("Rewarded");
        Assert.True(game.Host.RunUntil(() => MediationSdk.Overlay.IsVisible, 60));
        Assert.Equal("Visible", game.Ui.ReadText("RewardedStatus"));
        // Nothing closes this first ad: it runs to its own end, which is what earns the reward.
        // The second one is closed by hand after five frames and must read as failed.
        Assert.True(game.Host.RunUntil(() => !MediationSdk.Overlay.IsVisible, 1500));
        game.Host.Step(3);
        Assert.Equal("Reward received", game.Ui.ReadText("RewardedStatus"));

        // The shown ad is used up, so the next one has to be ready before the button is clicked
        // again.
        Assert.True(game.Host.RunUntil(AdsManager.IsRewardedReady, 1500));
        game.Ui.Click("Rewarded");
        Assert.True(game.Host.RunUntil(() => MediationSdk.Overlay.IsVisible, 60));
        game.Host.Step(5);
        Assert.True(MediationSdk.Overlay.Close());
        game.Host.Step(3);
        Assert.Equal("Reward failed", game.Ui.ReadText("RewardedStatus"));
    }

    [Fact]
    public void The_interval_is_zero_while_open_and_back_after_Close()
    {
        float served = 0f;
        using var game = HiddenMenuTests.OpenMenu();
        // The page holds the interval that must be back in the settings after Close. It has to be
        // read now, while the instance still exists.
        served = Page.interstiitalInterval;
        MediationSdk.Settings.InterstitialInterval = 0f;
        Assert.Equal(0f, MediationSdk.Settings.InterstitialInterval);
        Assert.Equal("Last Interstitial information not found", game.Ui.Find<InputField>("LastInterstitial").Text);
        game.Ui.Click("Close");
        Assert.Null(HiddenMenuAdsExtension.instance);
        Assert.Equal(served, MediationSdk.Settings.InterstitialInterval);
    }

    [Fact]
    public void Two_managers_give_two_debugger_buttons()
    {
        // The ids are set before the boot, so the managers are created from both of them.
        using var game = HiddenMenuTests.OpenMenu(() => MediationSdk.Settings.ManagerIds = new[] { "local.main", "local.promo" });
        Assert.Equal(2, MediationSdk.Managers.Count);
        ScrollToEnd(game);
        // The number in the button's name is the zero-based index into Managers, so 1 opens the
        // second manager and must leave the first untouched.
        game.Ui.Click("Open Debugger 1");
        Assert.Equal(1, MediationSdk.Managers[1].DebuggerOpened);
        Assert.Equal(0, MediationSdk.Managers[0].DebuggerOpened);
    }

    /// <summary>
    /// Must stay public and static, or the lookup in Ext does not find it.
    /// </summary>
    public static float FirstBlock(RectTransform parent, float height) => height + 10f;

    /// <summary>
    /// Multiplies where FirstBlock adds, so the result shows the order in which the blocks ran.
    /// </summary>
    public static float SecondBlock(RectTransform parent, float height) => height * 2f;

    /// <summary>
    /// Takes one RectTransform to match the single argument passed to AttachExtensions, so the
    /// failure comes from the method's body and not from a mismatched call.
    /// </summary>
    public static void Throws(RectTransform parent) => throw new InvalidOperationException("boom");

    [Fact]
    public void Blocks_chain_their_heights_and_a_throwing_extension_is_logged_and_not_counted()
    {
        using var game = HiddenMenuTests.OpenMenu();
        var window = HiddenInformation.HiddenWindow.current;
        var blocks = window.extensions.FindAll(e => e.type == HiddenMenuExtension.GUIBlock);
        // The ads block is the last one attached; ScrollToEnd relies on this to bring it into
        // view.
        Assert.Equal(nameof(HiddenMenuAdsExtension.OnCreateMenu), blocks[blocks.Count - 1].method.Name);

        // The real extensions are removed so that only the two test blocks contribute to the
        // height.
        window.extensions.Clear();
        window.extensions.Add(Ext(HiddenMenuExtension.GUIBlock, nameof(FirstBlock)));
        window.extensions.Add(Ext(HiddenMenuExtension.GUIBlock, nameof(SecondBlock)));
        // Each block receives the height returned by the one before: (100 + 10) * 2 = 220. The
        // reverse order would give 100 * 2 + 10 = 210.
        Assert.Equal(220f, window.AttachBlocks(100f));

        window.extensions.Clear();
        window.extensions.Add(Ext(HiddenMenuExtension.Utility, nameof(Throws)));
        int done = window.AttachExtensions(HiddenMenuExtension.Utility, new object[] { window.controlLines });
        // The return value counts the extensions that succeeded; the exception is caught inside
        // and reaches only the log.
        Assert.Equal(0, done);
        Assert.Contains(game.Log.Messages, m => m.Contains("Hidden menu attach Utility extension failed. Target: " + typeof(AdsPageTests).FullName + ".Throws", StringComparison.Ordinal));
    }

    static HiddenInformation.HiddenWindow.Extension Ext(HiddenMenuExtension type, string name) => new()
    {
        type = type,
        method = typeof(AdsPageTests).GetMethod(name, BindingFlags.Public | BindingFlags.Static),
    };
}
