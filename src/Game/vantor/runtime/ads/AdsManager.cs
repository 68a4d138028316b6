using Engine.Storage;
using Platform.Ads;
using Vantor.ADS;
using Vantor.ADS.Core;

namespace Vantor
{
    /// <summary>
    /// The only gate between the game and the ads mediation SDK. It builds the SDK's manager a few seconds
    /// after start-up, hands the banner view to the banner lifecycle, shows the full-screen formats with
    /// callbacks that always arrive (a show that cannot happen still ends in a closed or failed callback on
    /// the next frame), turns the SDK's callbacks into its own events, records the network of the last
    /// impression of each format and mirrors the enabled formats into the SDK.
    /// </summary>
    public static partial class AdsManager
    {
        public const string LastActiveNetworkKey = "LastActiveNetwork";

        /// <summary>The SDK's main manager; null until it is created.</summary>
        public static MediationManager current;

        /// <summary>A second manager serving interstitials only; null unless the preset names a second manager.</summary>
        public static MediationManager promo;

        /// <summary>The banner of <see cref="current"/>; null until it is created.</summary>
        public static AdView bannerView;

        public static BaseBannerLifecycle bannerLifecycle;

        static Action<InitialConfiguration> pendingInitListeners;

        static SafeEvent<Action<bool>> adsEnabledEvent;
        static SafeEvent<Action> bannerShownEvent;
        static SafeEvent<Action> bannerHiddenEvent;
        static SafeEvent<Action> interstitialShowEvent;
        static SafeEvent<Action> interstitialClosedEvent;
        static SafeEvent<Action> rewardedShowEvent;
        static SafeEvent<Action> rewardedClosedEvent;
        static SafeEvent<Action> rewardedCompletedEvent;
        static SafeEvent<Action> rewardedSuccessfulOnceEvent;
        static SafeEvent<Action> rewardedFailOnceEvent;

        static BannerSize bannerSize;

        static AdsManager() => bannerLifecycle = new SmallBannerAdLifecycle();

        /// <summary>
        /// Raised with the SDK's initialisation result. A listener added before the manager exists waits
        /// here; one added afterwards is handed to the manager, which answers it once more.
        /// </summary>
        public static event Action<InitialConfiguration> onMediationInitialized
        {
            add
            {
                if (value == null) return;
                if (current != null) current.AddInitListener(value);
                else pendingInitListeners += value;
            }
            remove => pendingInitListeners -= value;
        }

        /// <summary>After the enabled formats changed, with <see cref="AdsInterop.AllowAdditionalAd"/>.</summary>
        public static event Action<bool> OnAdsEnabled
        {
            add => adsEnabledEvent += value;
            remove => adsEnabledEvent -= value;
        }

        public static event Action<AdTypeFlags> OnEnabledAdsChanged
        {
            add => AdsInterop.OnEnabledAdsChanged += value;
            remove => AdsInterop.OnEnabledAdsChanged -= value;
        }

        public static event Action OnBannerShown
        {
            add => bannerShownEvent += value;
            remove => bannerShownEvent -= value;
        }

        public static event Action OnBannerHidden
        {
            add => bannerHiddenEvent += value;
            remove => bannerHiddenEvent -= value;
        }

        public static event Action OnInterstitialShown
        {
            add => interstitialShowEvent += value;
            remove => interstitialShowEvent -= value;
        }

        /// <summary>When an interstitial closes or fails to show, and when a requested one could not be shown.</summary>
        public static event Action OnInterstitialClosed
        {
            add => interstitialClosedEvent += value;
            remove => interstitialClosedEvent -= value;
        }

        public static event Action OnRewardedShown
        {
            add => rewardedShowEvent += value;
            remove => rewardedShowEvent -= value;
        }

        /// <summary>When a rewarded advertisement grants its reward.</summary>
        public static event Action OnRewardedComplete
        {
            add => rewardedCompletedEvent += value;
            remove => rewardedCompletedEvent -= value;
        }

        /// <summary>When a rewarded advertisement closes or fails, and when a requested one could not be shown.</summary>
        public static event Action OnRewardedClosed
        {
            add => rewardedClosedEvent += value;
            remove => rewardedClosedEvent -= value;
        }

        public static bool IsAdsEnabled() => AdsInterop.AllowAdditionalAd;

        /// <summary>True when every format of <paramref name="types"/> is enabled.</summary>
        public static bool IsAdsEnabled(AdTypeFlags types) => (AdsInterop.enabledAds & types) == types;

        public static bool IsAdsProcessing(AdUnitType type) => current != null && current.IsEnabledAd(type);

        /// <summary>A rewarded advertisement counts as ready while the format is switched off: it is granted at once.</summary>
        public static bool IsAdReady(AdUnitType type)
        {
            if (type == AdUnitType.Rewarded && !IsAdsEnabled(AdTypeFlags.Rewarded)) return true;
            if (type == AdUnitType.Banner) return bannerView != null && bannerView.IsReady;
            return current != null && current.IsReadyAd(type);
        }

        public static bool IsInterstitialReady() => IsAdReady(AdUnitType.Interstitial);

        public static bool IsRewardedReady() => IsAdReady(AdUnitType.Rewarded);

        public static bool IsDisplayedInterstitial() => AdsInterop.isFullscreenAdVisible;

        public static bool IsDisplayedRewardedVideo() => AdsInterop.isFullscreenAdVisible;

        /// <summary>The network that served the last impression of the format, with the creative in brackets; empty when none.</summary>
        public static string GetInfoLastActiveAd(AdUnitType type) => Prefs.GetString(LastActiveNetworkKey + type, string.Empty);

        // Pacing between interstitials is the SDK's own interval setting.
        public static bool IsInterDelayPassed() => true;

        public static float GetInterDelayLeft() => 0f;

        public static void SetInterDelayDone() { }

        public static void ResetLastInterstitialTime() => MediationSdk.Settings.RestartInterstitialInterval();

        /// <summary>Back to the state before the first use, for a new engine world in the same process.</summary>
        internal static void ResetStatics()
        {
            current = null;
            promo = null;
            bannerView = null;
            pendingInitListeners = null;
            adsEnabledEvent = null;
            bannerShownEvent = null;
            bannerHiddenEvent = null;
            interstitialShowEvent = null;
            interstitialClosedEvent = null;
            rewardedShowEvent = null;
            rewardedClosedEvent = null;
            rewardedCompletedEvent = null;
            rewardedSuccessfulOnceEvent = null;
            rewardedFailOnceEvent = null;
            bannerSize = 0;
            rewardedOnScreen = false;
            bannerLifecycle = null;
            // The fader would keep the lifecycle made on first use and skip its fresh equal.
            ServiceFade.RemoveReceiver<BaseBannerLifecycle>();
            bannerLifecycle = new SmallBannerAdLifecycle();
        }
    }
}
