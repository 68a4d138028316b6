/*
 * Holds no state and returns the manager's results unchanged; the network and ignored arguments
 * are dropped, so they have no influence on what is shown.
 */
using Platform.Ads;

namespace Vantor
{
    /// <summary>The older call shapes of the ads manager, each forwarding to its current form.</summary>
    public static class AdsManagerCompat
    {
        public static bool Show(AdUnitType type, string network) => AdsManager.Show(type);

        public static bool IsAdsEnabled() => AdsManager.IsAdsEnabled();

        public static void HideSmallBanner(object ignored) => AdsManager.HideSmallBanner();

        public static void ShowSmallBanner(object ignored, BannerPosition position) => AdsManager.ShowSmallBanner(position);

        /// <summary>
        /// True also when the request was refused because another fullscreen ad is visible, so it
        /// does not prove that an interstitial started.
        /// </summary>
        public static bool ShowInterstitial() => AdsManager.ShowInterstitial(false);

        public static void ShowFullscreenBanner() => AdsManager.ShowInterstitial();

        public static bool ShowRewardedVideoAd() => AdsManager.ShowRewardedVideoAd(false);
    }
}
