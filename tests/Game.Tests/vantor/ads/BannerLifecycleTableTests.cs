/*
 * Puts the banner of the booted menu through one disturbance per table row and writes down a word
 * after each step, either its position or "off". The words joined by spaces must equal the row's
 * expected text. The rows share one setup, which applies the base rules through BannerInGameTests
 * and waits for the banner, and the switch then plays the chosen disturbance. Look must be called
 * once for each expected word.
 */
using Engine;
using Game.Tests.Core.States;
using Platform.Ads;
using Vantor;
using Vantor.ADS.Core;

namespace Game.Tests.Vantor.Ads
{
    /// <summary>
    /// What hides and restores the banner in the booted menu, read as the player sees it: "on" with its
    /// position or "off" after each step.
    /// </summary>
    public class BannerLifecycleTableTests
    {
        const string TestScene = "BannerFadeScene";
        const string SdkBannerScene = "SdkBannerScene";

        [Theory]
        [InlineData("higher view", "BottomCenter off BottomCenter")]
        [InlineData("fullscreen ad", "BottomCenter off BottomCenter")]
        [InlineData("fade", "BottomCenter off BottomCenter")]
        [InlineData("fade kept", "BottomCenter TopCenter BottomCenter")]
        [InlineData("takeover", "BottomCenter BottomCenter off BottomCenter")]
        // The scene's own banner component of the SDK runs the banner; the lifecycle keeps out of it.
        [InlineData("sdk banner in the scene", "BottomCenter off TopCenter")]
        public void The_banner_steps_aside_and_comes_back(string what, string expected)
        {
            using var game = new MenuBoot(served: false);
            SceneManager.Register(TestScene, _ => new SceneObject("FadeMarker"));
            // The component sits at the top while the lifecycle uses the bottom, so the recorded
            // position tells which of the two put the banner up.
            SceneManager.Register(SdkBannerScene, _ => new SceneObject("SdkBanner").AddComponent<BannerAdBehaviour>().position = BannerPosition.TopCenter);
            Assert.True(game.RunUntilMenu());
            BannerInGameTests.BaseRulesInMenu();
            Assert.True(BannerInGameTests.RunUntilBanner(game.Host), "no banner in the menu");
            var host = game.Host;
            var seen = new List<string>();
            void Look() => seen.Add(BannerInGameTests.BannerOnScreen ? AdsManager.bannerView.Position.ToString() : "off");
            // The first word of each row: the undisturbed banner at BottomCenter.
            Look();

            switch (what)
            {
                case "higher view":
                    var panel = WarningPanel.ShowPleaseWait(false, true);
                    host.Step(2);
                    Look();
                    panel.HideMessage();
                    // The banner is expected back only after the panel has had time to go away,
                    // not on the frame in which hiding is asked for.
                    host.StepSeconds(0.6f);
                    Look();
                    break;
                case "fullscreen ad":
                    // ShowInterstitial is called directly, without a scene change, so the ad must
                    // already be loaded.
                    Assert.True(host.RunUntil(AdsManager.IsInterstitialReady, 600));
                    AdsManager.ShowInterstitial();
                    host.Step();
                    Look();
                    Assert.True(host.RunUntil(() => !AdsInterop.isFullscreenAdVisible, 60 * 10));
                    host.Step();
                    Look();
                    break;
                case "fade kept":
                    // The constructor replaces the current lifecycle, so the shared fade steps
                    // below run under the new rule and the middle word becomes TopCenter instead
                    // of "off".
                    new FadeKeepingLifecycle();
                    goto case "fade";
                case "fade":
                case "sdk banner in the scene":
                    SceneLoaderBase.SwitchToScene(what == "sdk banner in the scene" ? SdkBannerScene : TestScene);
                    // Looks while the load is running and the fader is more than half opaque, the
                    // moment at which the two fade rules differ.
                    Assert.True(host.RunUntil(() => SceneLoaderBase.IsLoadingLevel() && ServiceFade.CurrentAlpha > 0.5f, 300));
                    Look();
                    Assert.True(host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsShown, 600));
                    Look();
                    break;
                case "takeover":
                    var old = AdsManager.bannerLifecycle;
                    // Construction alone performs the takeover: the new instance becomes both the
                    // manager's lifecycle and the one the fader finds. The look that follows
                    // proves that the banner stays up meanwhile, hence the two equal words at the
                    // start of this row.
                    var next = new SmallBannerAdLifecycle();
                    Assert.Same(next, AdsManager.bannerLifecycle);
                    Assert.Same(next, ServiceFade.FindReceiver<BaseBannerLifecycle>());
                    Look();
                    // The replaced lifecycle neither shows nor hides the banner any more.
                    old.OnVisibilityChanged(false);
                    old.HideInternal();
                    old.ShowInternal();
                    Assert.False(old.IsAllowedToShow());
                    // The new one holds the banner's place among the views.
                    var higher = WarningPanel.ShowPleaseWait(false, true);
                    host.Step(2);
                    Look();
                    higher.HideMessage();
                    host.StepSeconds(0.6f);
                    Look();
                    break;
            }

            Assert.Equal(expected, string.Join(" ", seen));
            // In the row with the SDK's component the banner ends up on screen at the top, yet
            // GetBannerVisible answers false; in the other rows it answers true.
            Assert.Equal(what != "sdk banner in the scene", AdsManager.GetBannerVisible());
        }

        /// <summary>Keeps the banner up at the top while the fader covers the screen.</summary>
        sealed class FadeKeepingLifecycle : BaseBannerLifecycle
        {
            /// <summary>
            /// The current lifecycle is read at construction and handed to the base as the one to
            /// succeed, so create this only after the lifecycle it is to replace.
            /// </summary>
            public FadeKeepingLifecycle() : base(AdsManager.bannerLifecycle) { }

            /// <summary>
            /// Naming a position here is what keeps the banner up during the fade; the plain "fade"
            /// row shows it hidden under the default rule.
            /// </summary>
            public override BannerPosition GetPositionOnScreenFade() => BannerPosition.TopCenter;
        }
    }
}
