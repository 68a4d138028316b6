/*
 * Drives scene changes of the booted game frame by frame and checks what is on screen while they
 * run: the update check, the interstitial, the cover and the loading bar. Each test boots its own
 * MenuBoot, moves time only through game.Host, and reads the outcome from static state such as
 * SceneLoaderBase, ServiceFade and MediationSdk.Overlay. The boot therefore has to come first, and
 * the checks have to run before the rig is disposed. Tests that start from the menu wait for it,
 * and where an advertisement matters they also wait until one is ready.
 */
using Engine;
using Game.Content;
using Game.Tests.Core.States;
using Platform.Ads;
using Vantor;
using Vantor.Services;

namespace Game.Tests.Vantor.SceneFlow
{
    /// <summary>Scene changes of the booted game: the first one out of the start-up scene and one the menu offers.</summary>
    public sealed class SceneChangeRoundTests
    {
        [Fact]
        public void The_first_change_runs_the_update_check_under_the_cover_and_shows_no_interstitial()
        {
            using var game = new MenuBoot(served: false);
            // The reference is taken before the change, because the loadable is no longer
            // registered afterwards and the lookup then gives null.
            var check = SceneLoaderBase.FindLoadable<InAppUpdateLoadable>();
            Assert.NotNull(check);
            (string Scene, float Alpha)? whenChecked = null;
            Assert.True(game.Host.RunUntil(() =>
            {
                // Polled while the host runs. The null check keeps the first sighting, so later
                // frames with another scene or a lighter cover cannot overwrite it.
                if (check.isDone && whenChecked == null) whenChecked = (SceneLoaderBase.GetCurrentSceneName(), ServiceFade.CurrentAlpha);
                return game.Window != null && !SceneLoaderBase.IsLoadingLevel();
            }, 60 * 10));

            // Fails as well when the check never finished, since the pair is then still null.
            Assert.Equal((InitScene.Name, 1f), whenChecked);
            Assert.Null(SceneLoaderBase.FindLoadable<InAppUpdateLoadable>());
            Assert.Equal(0, MediationSdk.Overlay.ShowCount);
        }

        // The ads come up a few seconds after start, later than the first change: the rule is read off the
        // game's own offer once an interstitial is ready.
        [Theory]
        [InlineData("InitScene", false)]
        [InlineData("RateMeScene", false)]
        [InlineData("MainMenu", true)]
        [InlineData("HiddenMenu", true)]
        public void The_games_interstitial_offer_shows_a_ready_ad_on_leaving_any_scene_but_the_start_up_and_rate_me_ones(string leaving, bool shows)
        {
            using var game = new MenuBoot(served: false);
            Assert.True(game.RunUntilMenu());
            // Without a ready interstitial, a false answer in the first two rows could come from
            // the missing advertisement instead of the scene being left.
            Assert.True(game.Host.RunUntil(AdsManager.IsInterstitialReady, 60 * 20), "no interstitial loaded");
            var offer = SceneLoaderBase.FindOffer<InterstitialAdsOffer>();
            Assert.NotNull(offer);
            Assert.Equal(shows, offer.CanBeShown(leaving, MainMenuScene.Name));
        }

        [Fact]
        public void Leaving_the_menu_covers_the_screen_shows_a_ready_interstitial_and_loads_the_target_once_it_is_hidden()
        {
            using var game = new MenuBoot(served: false);
            Assert.True(game.RunUntilMenu());
            Assert.True(game.Host.RunUntil(AdsManager.IsInterstitialReady, 60 * 20), "no interstitial loaded");
            // Sets collapse the samples of many frames, so comparing with a single value later
            // proves that it held in each sampled frame.
            var activeWhileShown = new HashSet<string>();
            var alphaWhileShown = new HashSet<float>();

            // The change is started by clicks on the menu's spot, not by a direct call to the
            // loader, so the player's own route is covered.
            for (int i = 0; i < 6; i++) game.Ui.Click(HiddenMenuContent.SpotName);
            Assert.True(game.Host.RunUntil(() => MediationSdk.Overlay.IsVisible, 120), "no interstitial");
            Assert.Equal(AdUnitType.Interstitial, MediationSdk.Overlay.Format);
            while (MediationSdk.Overlay.IsVisible)
            {
                activeWhileShown.Add(SceneLoaderBase.GetCurrentSceneName());
                alphaWhileShown.Add(ServiceFade.CurrentAlpha);
                game.Host.Step();
            }

            Assert.Equal(new[] { MainMenuScene.Name }, activeWhileShown);
            Assert.Equal(new[] { 1f }, alphaWhileShown);
            // The target counts as usable only when the password field can be reached. Find is
            // tested for null first because the field does not exist until the scene is loaded.
            Assert.True(game.Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel() && game.Ui.Find("Password") != null && game.Ui.IsReachable("Password"), 120));
            Assert.Equal(HiddenInformation.SceneName, SceneLoaderBase.GetCurrentSceneName());
            // The count runs from the boot, so it also shows that the change into the menu
            // displayed no interstitial.
            Assert.Equal(1, MediationSdk.Overlay.ShowCount);
        }

        [Fact]
        public void A_sized_download_of_the_preview_shows_its_bytes_over_the_loading_bar()
        {
            // Filling is switched off before the boot, so no interstitial can load and come up
            // when the menu is left.
            using var game = new MenuBoot(served: false, beforeBoot: () => MediationSdk.Simulation.Interstitial.Fill = false);
            Assert.True(game.RunUntilMenu());
            SceneLoaderBase.SwitchToScene(SceneFlowPreviewScene.Name);
            Assert.True(game.Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel() && game.Ui.Find(SceneFlowPreviewScene.DownloadButton) != null
                && game.Ui.IsReachable(SceneFlowPreviewScene.DownloadButton), 600));

            game.Ui.Click(SceneFlowPreviewScene.DownloadButton);
            Assert.True(game.Host.RunUntil(() => Toast() != null && Toast().SceneObject.ActiveSelf, 300), "no toast");
            // Half of the download time puts a 3 Mb download near 1.5 Mb. The pattern below
            // accepts 1 to 1.99, which leaves room for a few frames of drift.
            game.Host.StepSeconds(SceneFlowPreviewScene.DownloadSeconds / 2f);

            Assert.Matches(@"^1(\.\d{1,2})?/3 Mb Please wait, the update is downloading\.$", Toast().message.Text);
            Assert.True(LoadingBarShown(), "no loading bar");
            Assert.True(game.Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel(), 600));
            Assert.False(Toast().SceneObject.ActiveSelf);
        }

        /// <summary>
        /// Passing true includes inactive objects, which the last check of the download test needs:
        /// the toast is hidden by then but must still be found.
        /// </summary>
        static ServiceMessage Toast() => EngineObject.FindObjectOfType<ServiceMessage>(true);

        static bool LoadingBarShown()
        {
            // A bar that does not exist counts as not shown, and so does one under an inactive
            // parent.
            var bar = EngineObject.FindObjectOfType<LoadingProgressBar>();
            return bar != null && bar.SceneObject.ActiveInHierarchy;
        }
    }
}
