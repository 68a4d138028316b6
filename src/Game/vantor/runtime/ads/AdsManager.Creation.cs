/*
 * Builds the mediation manager and connects it to the game. AwakeManager or the consent step leads
 * to CreateManager, which configures a builder, builds the main manager, publishes it in current,
 * subscribes the callbacks and fetches the banner view. Where the preset allows it, CreatePromo
 * then reuses the same builder for a second, interstitial-only manager. Afterwards the remaining
 * handlers pass the SDK's initialisation result to waiting listeners and copy format and mute
 * changes into the SDK.
 */
using Engine;
using Platform.Ads;
using Vantor.ADS;
using Vantor.ADS.Core;

namespace Vantor
{
    public static partial class AdsManager
    {
        const float CreationDelaySeconds = 5f;

        static readonly Action createManager = CreateManager;
        static readonly Action<InitialConfiguration> sdkInitialized = OnSdkInitialized;
        static readonly Action<AdTypeFlags> callEnabledAdsChanged = CallEnabledAdsChanged;
        static readonly Action<bool> callMuteSoundsChanged = CallMuteSoundsChanged;

        /// <summary>Builds the SDK's manager a few seconds after start-up, on the persistent routine host.</summary>
        [StartupHook(StartupPhase.AfterSceneLoad)]
        public static void AwakeManager()
        {
            AwakeStatic.Done(typeof(AdsManager));
            VantorDebug.ADS.SetEnabled(MediationSdk.Settings.IsDebugMode);
            // The consent step may call CreateManager before the delay is over; the delayed call
            // then finds current set and returns at once.
            if (EditorBridge.isEditor) CreateManager();
            else DelayedCallHandler.DelayedCallScaled(createManager, CreationDelaySeconds, true);
        }

        /// <summary>Creates and wires the SDK's managers; a failure is logged and the game goes on without ads.</summary>
        public static void CreateManager()
        {
            // Wiring a second manager would double every callback.
            if (current != null) return;
            var sdk = MediationSdk.Settings;
            // Restarting the interval at creation makes the first interstitial wait as if one had
            // just been shown.
            if (VantorSettings.settings.interstitial_ad_startup_delay) sdk.RestartInterstitialInterval();
            sdk.AllowInterstitialAdsWhenVideoCostAreLower = true;

            var builder = MediationSdk.BuildManager();
            // The preset size must be read before WithBannerSize(0) overwrites it in the builder;
            // the view is requested by size further down instead. A preset of 0 ends as
            // BannerSize.Banner, while a size kept from an earlier, failed attempt is left as it
            // is.
            if (bannerSize == 0) bannerSize = builder.BannerSize;
            builder.WithBannerSize(0);
            if (bannerSize == 0) bannerSize = BannerSize.Banner;

            var defaults = (AdTypeFlags)builder.DefaultFormats;
            var supported = AdsInterop.InitAndGetAd(defaults, VantorSettings.settings.minimum_ads);

            MediationManager manager;
            try
            {
                // The mask drops formats outside the builder's defaults: with Interstitial as the
                // only default, a supported set of Interstitial and Rewarded enables just
                // Interstitial.
                manager = builder
                    .WithEnabledFormats((AdFlags)(supported & defaults))
                    .WithMediationExtras(MediationExtraKeys.DataProcessingOptions, "LDU")
                    .WithMediationExtras(MediationExtraKeys.AdvertiserTracking, sdk.UserConsent == ConsentStatus.Denied ? "0" : "1")
                    .WithCompletionListener(sdkInitialized)
                    .Build();
            }
            catch (NotSupportedException e)
            {
                // Logged by message alone, unlike other exceptions. Either way current stays null,
                // so a later CreateManager call can try again.
                VantorDebug.ADS.Error(e.Message);
                return;
            }
            catch (Exception e)
            {
                VantorDebug.ADS.Exception("Initialization", e);
                return;
            }

            // Assigned only after a successful build. From here on onMediationInitialized hands
            // new listeners to the manager instead of the pending list.
            current = manager;
            AdsInterop.OnEnabledAdsChanged += callEnabledAdsChanged;
            AdsInterop.OnMuteSoundsChanged += callMuteSoundsChanged;

            bannerView = current.GetAdView(bannerSize);
            bannerView.OnImpression += CallbackBannerImpression;
            bannerView.OnFailed += CallbackBannerFail;

            current.OnInterstitialAdImpression += CallbackSaveImpression;
            current.OnRewardedAdImpression += CallbackSaveImpression;
            current.OnInterstitialAdFailedToShow += CallbackInterstitialFail;
            current.OnInterstitialAdClosed += CallbackInterstitialClosed;
            current.OnRewardedAdFailedToShow += CallbackRewardFail;
            current.OnRewardedAdCompleted += CallbackRewardCompleted;
            current.OnRewardedAdClosed += CallbackRewardClosed;

            if (sdk.TaggedAudience == Audience.Children) AdsInterop.isChildrenAudience = true;
            else current.SetAppReturnAdsEnabled(true);

            // The lifecycle is made by the static constructor, before any view exists, so it is
            // called again once the view and its callbacks are in place.
            if (bannerLifecycle != null) bannerLifecycle.RestoreImpression();

            // ManagerIds[1] is the second entry, hence the check for at least two; with a single
            // id promo stays null.
            if ((supported & AdTypeFlags.Interstitial) != 0 && builder.ManagerIds.Count >= 2) CreatePromo(builder);
        }

        static void CreatePromo(MediationManagerBuilder builder)
        {
            try
            {
                // The builder still carries the main manager's settings. Without the two resets
                // the second manager would inherit its extras and run OnSdkInitialized as well.
                promo = builder
                    .WithEnabledFormats(AdFlags.Interstitial)
                    .WithManagerId(builder.ManagerIds[1])
                    .ClearMediationExtras()
                    .WithCompletionListener(null)
                    .Build();
            }
            catch (Exception e)
            {
                // Only promo is lost here; the main manager is already wired and keeps working.
                VantorDebug.ADS.Exception("Initialization", e);
                return;
            }
            promo.OnInterstitialAdFailedToShow += CallbackInterstitialFail;
            promo.OnInterstitialAdClosed += CallbackInterstitialClosed;
        }

        /// <summary>
        /// The main manager's initialisation-complete callback: calls every listener still waiting, once,
        /// each on its own so that a failing one does not keep the others from hearing it.
        /// </summary>
        internal static void OnSdkInitialized(InitialConfiguration initRecord)
        {
            // Detached before the calls, so a listener that subscribes another during the loop is
            // not wiped out, and a repeated completion does not call the same ones twice.
            var listeners = pendingInitListeners;
            pendingInitListeners = null;
            if (listeners == null) return;
            foreach (Action<InitialConfiguration> listener in listeners.GetInvocationList())
            {
                try
                {
                    listener(initRecord);
                }
                catch (Exception e)
                {
                    Utils.LogException(e, "Ads Manager init listener");
                }
            }
        }

        static void CallEnabledAdsChanged(AdTypeFlags flags)
        {
            VantorDebug.ADS.Log("Call Enabled Ads Changed to " + flags);
            if (current != null)
            {
                // Each format is set both ways, on or off: flags of Small and Rewarded enable
                // banners and rewarded ads and disable interstitials.
                current.SetEnableAd(AdUnitType.Banner, (flags & AdTypeFlags.Small) != 0);
                current.SetEnableAd(AdUnitType.Interstitial, (flags & AdTypeFlags.Interstitial) != 0);
                current.SetEnableAd(AdUnitType.Rewarded, (flags & AdTypeFlags.Rewarded) != 0);
            }
            // Raised after the manager is updated, so a listener that asks IsAdsProcessing gets
            // the new state.
            adsEnabledEvent.Invoke(AdsInterop.AllowAdditionalAd);
        }

        static void CallMuteSoundsChanged(bool mute)
        {
            VantorDebug.ADS.Log("Call Mute Sounds Changed to " + (mute ? "True" : "False"));
            MediationSdk.Settings.IsMutedAdSounds = mute;
        }
    }
}
