/*
 * Runs the developer menu's two simulated screen changes and checks that each covers the menu and
 * then uncovers the very same window in the same scene. Both tests keep a reference to the window,
 * click a control, wait for Uncovered and compare. The first follows the cover and the
 * interstitial shown on it; the second collects the screen names sent to analytics.
 */
using Engine;
using Platform.Ads;
using Vantor;

namespace Game.Tests.Vantor.HiddenMenu;

public sealed class TransitionsPageTests
{
    /// <summary>
    /// A change is over only when the loader is idle and the fader has gone too.
    /// </summary>
    static bool Uncovered() => !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsShown;

    [Fact]
    public void Simulate_transition_covers_the_menu_for_the_ready_interstitial_and_uncovers_it_unchanged()
    {
        using var game = HiddenMenuTests.OpenMenu();
        var window = HiddenInformation.HiddenWindow.current;
        Assert.True(game.Host.RunUntil(AdsManager.IsInterstitialReady, 900), "no interstitial loaded");

        game.Ui.Click("SimulateTransition");
        Assert.True(game.Host.RunUntil(() => MediationSdk.Overlay.IsVisible, 300), "no interstitial");
        // Read as soon as the ad is first seen, so an ad that came during the fade would be caught
        // with a lower alpha.
        Assert.True(ServiceFade.CurrentAlpha > 0.99f, "the interstitial came before the cover");
        Assert.IsType<SimulationTransitionHandler>(SceneLoaderBase.GetTransitionHandler());
        Assert.True(game.Host.RunUntil(() => !MediationSdk.Overlay.IsVisible, 1200));
        Assert.True(game.Host.RunUntil(Uncovered, 300));

        // Compares references: a reloaded scene would bring a new window and fail here.
        Assert.Same(window, HiddenInformation.HiddenWindow.current);
        Assert.Equal(HiddenInformation.SceneName, SceneManager.ActiveScene.Name);
        Assert.Equal("Screen changed after the simulated transition", game.Ui.ReadText("SimulationStatus"));
        Assert.True(game.Ui.IsReachable("SimulateTransition"));
        game.Ui.Click("Close");
        Assert.True(game.RunUntilMenu(), "no menu after Close");
    }

    [Fact]
    public void Simulate_screen_passes_the_test_screen_through_the_offers_and_uncovers_the_menu()
    {
        using var game = HiddenMenuTests.OpenMenu();
        var window = HiddenInformation.HiddenWindow.current;
        var screens = new List<string>();
        AnalyticsManager.EventHandler logged = (name, fields) =>
        {
            // Other events are ignored; the screen's name travels in the default field.
            if (name == nameof(AnalyticsEvents.LogScreen)) screens.Add(fields[AnalyticsManager.default_field_name] as string);
        };
        // The event is static and would keep this handler after the test, so the finally block
        // removes it even when a wait fails.
        AnalyticsManager.OnLogEvent += logged;
        try
        {
            game.Ui.Click("SimulateScreen");
            // The start must be seen first: right after the click Uncovered could still be true,
            // and the second wait would end before anything happened.
            Assert.True(game.Host.RunUntil(() => SceneLoaderBase.IsLoadingLevel(), 5));
            Assert.True(game.Host.RunUntil(Uncovered, 1500));
        }
        finally
        {
            AnalyticsManager.OnLogEvent -= logged;
        }

        Assert.Contains(HiddenMenuTransitionsExtension.TestScreenName, screens);
        Assert.Same(window, HiddenInformation.HiddenWindow.current);
        Assert.Equal(HiddenInformation.SceneName, SceneManager.ActiveScene.Name);
        Assert.Equal("Screen changed after " + HiddenMenuTransitionsExtension.TestScreenName, game.Ui.ReadText("SimulationStatus"));
    }
}
