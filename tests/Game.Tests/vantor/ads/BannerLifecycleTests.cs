/*
 * Checks the banner's rules on AdsRun, without the booted game: the scene's own rule, explicit
 * show and hide requests, the handover between lifecycles and the platform limit. Each test waits
 * in UntilAdsLoaded before it touches AdsManager.bannerView, since the manager is built only some
 * seconds into the run. Fades are imitated by calling the lifecycle's screen callbacks by hand,
 * always dark first and then visible.
 */
using Engine;
using Engine.Storage;
using Platform.Ads;
using Vantor;
using Vantor.ADS.Core;

namespace Game.Tests.Vantor.Ads
{
    public class BannerLifecycleTests
    {
        [Fact]
        public void The_banner_follows_the_scene_rule_and_an_override_holds_until_the_next_fade_out()
        {
            using var ads = new AdsRun();
            var events = new List<string>();
            // Subscribed before the ads load, so that the banner's first appearance is recorded
            // too.
            AdsManager.OnBannerShown += () => events.Add("shown");
            AdsManager.OnBannerHidden += () => events.Add("hidden");
            ads.UntilAdsLoaded();
            var view = AdsManager.bannerView;
            var lifecycle = AdsManager.bannerLifecycle;

            Assert.True(view.IsShowing);
            Assert.True(AdsManager.GetBannerVisible());
            Assert.Equal("LocalNetwork", Prefs.GetString(AdsManager.LastActiveNetworkKey + "Banner"));
            Assert.Equal(new System.Numerics.Vector2(320, 50), AdsManager.GetBannerSizeInPX());

            AdsManager.HideSmallBanner();
            Assert.False(view.IsActive);

            // From here the screen counts as dark: the request for TopLeft is remembered but not
            // carried out until the screen is fully visible again.
            lifecycle.OnScreenBeganToGetDark();
            AdsManager.ShowSmallBanner(BannerPosition.TopLeft);
            Assert.False(view.IsActive);
            lifecycle.OnScreenBecameFullyVisible();
            Assert.True(view.IsActive);
            Assert.Equal(BannerPosition.TopLeft, view.Position);

            // A second fade without a new request uses up the override, and the scene rule puts
            // the banner back at the bottom.
            lifecycle.OnScreenBeganToGetDark();
            lifecycle.OnScreenBecameFullyVisible();
            Assert.Equal(BannerPosition.BottomCenter, view.Position);
            // The second "hidden" arrives while the view is already inactive, so a listener can
            // get two in a row without a "shown" between them.
            Assert.Equal(new[] { "shown", "hidden", "hidden", "shown", "hidden", "shown" }, events);
        }

        [Fact]
        public void In_InitScene_the_banner_shows_only_when_asked()
        {
            using var ads = new AdsRun();
            SceneManager.Register("InitScene", _ => { });
            // Loaded before the ads manager exists, so the banner's first decision is already made
            // under this scene's rule.
            SceneManager.LoadScene("InitScene");
            ads.UntilAdsLoaded();
            Assert.False(AdsManager.bannerView.IsActive);

            AdsManager.ShowSmallBanner();

            Assert.True(AdsManager.bannerView.IsShowing);
        }

        [Fact]
        public void A_new_lifecycle_takes_over_the_state_and_the_old_one_no_longer_shows()
        {
            using var ads = new AdsRun();
            ads.UntilAdsLoaded();
            var old = AdsManager.bannerLifecycle;
            AdsManager.HideSmallBanner();

            var next = new SmallBannerAdLifecycle();
            Assert.Same(next, AdsManager.bannerLifecycle);
            Assert.False(old.IsAllowedToShow());
            // Asking the replaced lifecycle to refresh must change nothing, while the same request
            // through AdsManager below reaches the new one and brings the banner back.
            old.RefreshForCurrentScene();
            Assert.False(AdsManager.bannerView.IsActive);

            AdsManager.RefreshSmallBannerForCurrentScene();
            Assert.True(AdsManager.bannerView.IsActive);
        }

        [Fact]
        public void On_a_desktop_platform_the_banner_never_shows()
        {
            using var ads = new AdsRun();
            // Set before the manager is built. The SDK still initialises and makes a view, but
            // even an explicit request does not activate it.
            Application.Platform = RuntimePlatform.LinuxPlayer;
            ads.UntilAdsLoaded();

            AdsManager.ShowSmallBanner();

            Assert.False(AdsManager.bannerView.IsActive);
            Assert.False(AdsManager.GetBannerVisible());
        }
    }
}
