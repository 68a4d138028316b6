/*
 * Plays through the ads page of the hidden menu in a hosted game: leaving through the distribution
 * scene, watching a rewarded ad, and pressing in and around the hole in a cover. Each test opens
 * the menu with HiddenMenuTests.OpenMenu, enters the page through OpenPage, and then clicks and
 * steps the host until the expected state appears. Steps matter, because the game only moves on
 * when the host is stepped or run.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Services;
using Game.Tests.Core.States;
using Game.Tests.Vantor.HiddenMenu;
using Platform.Ads;
using Vantor;

namespace Game.Tests.HiddenMenuPages;

public sealed class FrameworkAdsPageTests
{
    /// <summary>
    /// Expects the hidden menu to be open already. The two steps let the page appear, and the
    /// reachable button proves that it did before a test clicks on it.
    /// </summary>
    static void OpenPage(MenuBoot game)
    {
        game.Ui.Click(FrameworkAdsPage.PageButtonName);
        game.Host.Step(2);
        Assert.True(game.Ui.IsReachable("DistributionScene"));
    }

    /// <summary>
    /// Looked up through the game's configuration on each read, so it follows the configuration the
    /// game itself uses; the cast fails if another kind of provider is configured there.
    /// </summary>
    static MediationAdsProvider Provider => (MediationAdsProvider)Resources.Load<GameConfiguration>(GlobalData.CONFIG_PATH).AdsProvider;

    [Fact]
    public void Distribution_scene_forwards_to_a_working_menu()
    {
        using var game = HiddenMenuTests.OpenMenu();
        OpenPage(game);
        game.Ui.Click("DistributionScene");
        Assert.True(game.Host.RunUntil(() => SceneManager.ActiveScene.Name == DistributionSceneContent.Name, 600), "never in the distribution scene");
        // Leaving the menu's scene must also clear this static reference, or the next menu would
        // meet the old one.
        Assert.Null(HiddenMenuAdsExtension.instance);
        Assert.True(game.Host.RunUntil(() => SceneManager.ActiveScene.Name == nameof(Scenes.MainMenu), 600), "never forwarded");
        Assert.True(game.RunUntilMenu(), "no menu; state " + game.Machine.CurrentStateId);
        // Reaching the menu state is not enough: starting a round shows that the menu still
        // responds after the detour.
        game.Ui.Click("Phase1Button");
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == GameStateIdentifierMap.PhaseOneInProgressState, 600), "the menu does not start a round");
    }

    [Fact]
    public void Rewarded_grants_a_simulated_reward_and_the_first_ad_flag_reaches_the_save_file_at_the_next_save()
    {
        using var game = HiddenMenuTests.OpenMenu();
        var save = Path.Combine(game.DataDir, "clzttp.json");
        OpenPage(game);
        // The ad has to be ready before the click. Manager can still be null early on, so it is
        // tested first.
        Assert.True(game.Host.RunUntil(() => Provider.Manager != null && Provider.Manager.IsReadyAd(AdUnitType.Rewarded), 900), "no rewarded ad for the provider");
        game.Ui.Click("FrameworkRewarded");
        Assert.True(game.Host.RunUntil(() => MediationSdk.Overlay.IsVisible, 60), "no ad on screen");
        // Waiting for the overlay to show and then to go away makes sure that the reward comes
        // from an ad that really ran.
        Assert.True(game.Host.RunUntil(() => !MediationSdk.Overlay.IsVisible, 3600), "the ad never closed");
        game.Host.Step(3);
        Assert.Equal(FrameworkAdsPage.RewardGranted, game.Ui.ReadText(FrameworkAdsPage.StatusName));
        Assert.Equal(1, FrameworkAssets.LoadVariable<IntVariable>("RewardedShowedCountVariable").Value);
        // Showing the ad must not write the flag by itself, so the save file is either absent or
        // does not contain the key yet.
        Assert.True(!File.Exists(save) || !File.ReadAllText(save).Contains(MediationAdsProvider.FirstAdKey, StringComparison.Ordinal));

        // Going back to the main menu and starting a round brings about the next save, which must
        // then carry the flag.
        game.Ui.Click("FrameworkBack");
        game.Host.Step(2);
        game.Ui.Click("Close");
        Assert.True(game.RunUntilMenu());
        game.Ui.Click("Phase1Button");
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == GameStateIdentifierMap.PhaseOneInProgressState, 600));
        var text = File.ReadAllText(save);
        // The surrounding quotes match the key as a whole JSON string and not as part of a longer
        // name.
        Assert.Contains("\"" + MediationAdsProvider.FirstAdKey + "\"", text);
    }

    [Fact]
    public void A_press_inside_the_demo_hole_reaches_the_button_behind_and_one_just_outside_is_taken_by_the_cover()
    {
        using var game = HiddenMenuTests.OpenMenu();
        OpenPage(game);
        var hole = game.Ui.Find<RectTransform>("Hole").WorldRect;
        // The middle of the hole is a point well clear of its edges; the next two presses keep
        // this height and differ only sideways.
        var centre = new Vector2(hole.X + hole.Width / 2f, hole.Y + hole.Height / 2f);
        Press(game, centre);
        Assert.Equal("The press reached the button behind", game.Ui.ReadText(FrameworkAdsPage.HoleStatusName));
        // Two units right of the edge hits the cover and two units left of it passes through,
        // which pins the border between them. The cover's text in the middle also proves that the
        // last press changed the status again.
        Press(game, new Vector2(hole.XMax + 2f, centre.Y));
        Assert.Equal("The cover took the press", game.Ui.ReadText(FrameworkAdsPage.HoleStatusName));
        Press(game, new Vector2(hole.XMax - 2f, centre.Y));
        Assert.Equal("The press reached the button behind", game.Ui.ReadText(FrameworkAdsPage.HoleStatusName));
    }

    /// <summary>
    /// Holds the button for one step and releases it for the next, so the game sees the press and
    /// the release in separate frames.
    /// </summary>
    static void Press(MenuBoot game, Vector2 point)
    {
        game.Ui.MoveTo(point);
        game.Host.Input.HoldMouse(0);
        game.Host.Step();
        game.Host.Input.ReleaseMouse(0);
        game.Host.Step();
    }
}
