/*
 * Boots the game or the dialogs preview headless and steps it frame by frame to check when the
 * small banner leaves the screen and when it returns: around a faded scene change with an
 * interstitial, around a dialogue and around a reload of the preview. Each test first steps until
 * the banner is showing, so that a later absence means something hid it. Order is checked by
 * collecting AdsManager events in a list, and state is read through BannerOnScreen. The internal
 * helpers also serve BannerLifecycleTableTests.
 */
using Engine;
using Game.Content;
using Game.Core;
using Game.Tests.Core.States;
using Game.Tests.Vantor.Dialogs;
using Platform.Ads;
using Vantor;
using Vantor.ADS.Core;

namespace Game.Tests.Vantor.Ads
{
    /// <summary>The small banner and the scene-change interstitial as the player meets them in the booted game.</summary>
    public class BannerInGameTests
    {
        const string TestScene = "BannerTestScene";

        /// <summary>Steps until the ads manager exists and its banner is on screen.</summary>
        internal static bool RunUntilBanner(Engine.Hosting.HeadlessHost host) =>
            host.RunUntil(() => BannerOnScreen, 60 * 20);

        /// <summary>
        /// The null check lets RunUntilBanner poll this from the first frame, before the ads
        /// manager has made its view.
        /// </summary>
        internal static bool BannerOnScreen => AdsManager.bannerView != null && AdsManager.bannerView.IsShowing;

        /// <summary>The game's own rules keep the banner off the menu; these steps are about the base rules, which show it there.
        /// The menu's policy link goes first: a static link sits above the banner's order, so with it the banner would never show.</summary>
        internal static void BaseRulesInMenu()
        {
            SceneObject.Find(MenuLinks.PolicyLinkName).SetActive(false);
            // Constructed only for its effect: a new lifecycle installs itself as
            // AdsManager.bannerLifecycle. The refresh has to come after it, so that the base rules
            // are the ones applied to the menu.
            new SmallBannerAdLifecycle();
            AdsManager.RefreshSmallBannerForCurrentScene();
        }

        [Fact]
        public void A_faded_change_hides_the_banner_shows_the_offers_interstitial_waits_for_its_close_and_shows_the_banner_again()
        {
            // Follows one scene change from start to end; the list of events must grow in exactly
            // this order: banner hidden, interstitial, closed, banner shown.
            using var game = new MenuBoot(served: false);
            SceneManager.Register(TestScene, _ => new SceneObject("TestMarker"));
            Assert.True(game.RunUntilMenu());
            BaseRulesInMenu();
            Assert.True(RunUntilBanner(game.Host), "no banner in the menu");
            var offer = new AllScenesOffer();
            SceneLoaderBase.AddOffer(offer);
            var seen = new List<string>();
            AdsManager.OnBannerHidden += () => seen.Add("banner hidden");
            AdsManager.OnBannerShown += () => seen.Add("banner shown");
            // Packs two more checks into the text. The scene name shows that the old scene is
            // still active when the ad opens, and the suffix appears only if the banner is still
            // up, which would make the comparison below fail.
            AdsManager.OnInterstitialShown += () => seen.Add("interstitial " + SceneManager.ActiveScene.Name + (BannerOnScreen ? " under the banner" : ""));
            AdsManager.OnInterstitialClosed += () => seen.Add("closed");

            SceneLoaderBase.SwitchToScene(TestScene);
            Assert.True(game.Host.RunUntil(() => MediationSdk.Overlay.IsVisible, 300), "no interstitial over the change");
            Assert.True(SceneLoaderBase.IsLoadingLevel());
            Assert.Equal(1f, ServiceFade.CurrentAlpha);
            // The screen is fully covered and the load is still pending here; "closed" is missing
            // because the interstitial is still open.
            Assert.Equal(new[] { "banner hidden", "interstitial MainMenu" }, seen);

            // Time alone must not move the change on: after a further second the menu is still the
            // active scene.
            game.Host.StepSeconds(1f);
            Assert.Equal("MainMenu", SceneManager.ActiveScene.Name);
            Assert.True(game.Host.RunUntil(() => !MediationSdk.Overlay.IsVisible, 60 * 10));
            // Loading and fading are separate conditions, and both must be over before the banner
            // is expected back.
            Assert.True(game.Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsShown, 600), "the change never finished");
            Assert.Equal(TestScene, SceneManager.ActiveScene.Name);
            Assert.Equal(new[] { "banner hidden", "interstitial MainMenu", "closed", "banner shown" }, seen);
            Assert.True(BannerOnScreen);
            // A single pair proves that the offer was shown once for the whole change, from the
            // menu to the test scene.
            Assert.Equal(new[] { ("MainMenu", TestScene) }, offer.Shown);
        }

        [Fact]
        public void In_the_dialogs_preview_a_linked_dialogue_hides_the_banner_and_its_close_brings_it_back()
        {
            using var preview = new DialogsPreview();
            Assert.True(RunUntilBanner(preview.Host), "no banner in the preview");
            var badge = preview.Game.Ui.Find(DialogsPreviewScene.LinkBadgeName);
            Assert.True(badge.ActiveSelf, "the corner link shares the banner's order");

            preview.Game.Ui.Click(DialogsPreviewScene.LinkedDialogueButton);
            // Gives the dialogue time to open before the banner and the badge are read; both must
            // give way to it and return together.
            preview.Host.StepSeconds(0.3f);
            Assert.True(preview.Linked.pannel.SceneObject.ActiveSelf);
            Assert.False(BannerOnScreen);
            Assert.False(badge.ActiveSelf);

            preview.Game.Ui.Click("CloseButton");
            preview.Host.StepSeconds(0.3f);
            Assert.False(preview.Linked.pannel.SceneObject.ActiveSelf);
            Assert.True(BannerOnScreen);
            Assert.True(badge.ActiveSelf);
        }

        [Fact]
        public void The_preview_reloads_under_an_interstitial_and_its_banner_area_follows_the_banner()
        {
            using var preview = new DialogsPreview();
            Assert.True(RunUntilBanner(preview.Host), "no banner in the preview");
            // An interstitial has to be loaded before the button is pressed, or the reload would
            // have none to show.
            Assert.True(preview.Host.RunUntil(AdsManager.IsInterstitialReady, 600));
            var area = SceneObject.Find(DialogsPreviewScene.BannerAreaName).GetComponent<BoxCollider>();
            // The preview's camera shows 10 world units over the screen's height.
            float unit = 10f / Screen.Height;
            // Converts the banner's 320 by 50 pixels to world units. With a screen 1000 pixels
            // high, unit is 0.01, so w is 3.2 and h is 0.5.
            float w = 320 * unit, h = 50 * unit;
            // The area is larger than the banner by a fifth of its height in both directions: for
            // w 3.2 and h 0.5 the size is 3.3 by 0.6, and its centre lies 0.25 above the bottom
            // edge.
            AssertNear(new System.Numerics.Vector3(w + h * 0.2f, h * 1.2f, 1f), area.Size);
            AssertNear(new System.Numerics.Vector3(0f, h / 2f, 0f), area.Center);
            // Half of the 10 visible units below the middle, which is the bottom edge of the
            // screen.
            AssertNear(new System.Numerics.Vector3(0f, -5f, 0f), area.Transform.Position);

            preview.Game.Ui.Click(DialogsPreviewScene.InterstitialButton);
            Assert.True(preview.Host.RunUntil(() => MediationSdk.Overlay.IsVisible, 300), "no interstitial over the reload");
            Assert.Equal(AdUnitType.Interstitial, MediationSdk.Overlay.Format);
            Assert.False(BannerOnScreen);
            // A hidden banner reads as no size at the bottom centre.
            AssertNear(new System.Numerics.Vector3(0f, 0f, 1f), area.Size);
            // The same formulas with w and h at zero: only the depth of 1 remains, and the anchor
            // stays on the bottom edge.
            AssertNear(System.Numerics.Vector3.Zero, area.Center);
            AssertNear(new System.Numerics.Vector3(0f, -5f, 0f), area.Transform.Position);

            Assert.True(preview.Host.RunUntil(() => !MediationSdk.Overlay.IsVisible, 60 * 10));
            Assert.True(preview.Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsShown, 600), "the reload never finished");
            Assert.True(BannerOnScreen);
            // The reload has to leave the button usable again, with neither the ad nor the fader
            // in its way.
            Assert.True(preview.Game.Ui.IsReachable(DialogsPreviewScene.InterstitialButton));
        }

        /// <summary>
        /// Compares by distance with a small tolerance, because the expected sizes come from float
        /// arithmetic on the screen height.
        /// </summary>
        static void AssertNear(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual) =>
            Assert.True(System.Numerics.Vector3.Distance(expected, actual) < 1e-3f, "expected " + expected + ", got " + actual);

        /// <summary>An interstitial at every change.</summary>
        sealed class AllScenesOffer : InterstitialAdsBaseOffer
        {
            public readonly List<(string, string)> Shown = new();

            /// <summary>
            /// For this base class the list names the scenes where the offer stays out, so an empty
            /// one excludes none. InterstitialOfferTableTests shows the same rule with a filled
            /// list.
            /// </summary>
            public override ICollection<string> ScenesList() => Array.Empty<string>();

            /// <summary>
            /// The base passes only the scene being left, so the target is read from the transition
            /// handler while the change is still running.
            /// </summary>
            protected override void OnShow(string current_scene) => Shown.Add((current_scene, SceneLoaderBase.GetTransitionHandler().target_scene));
        }
    }
}
