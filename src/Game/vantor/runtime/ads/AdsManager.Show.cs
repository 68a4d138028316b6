using Platform.Ads;
using Vantor.ADS;
using Vantor.ADS.Core;

namespace Vantor
{
    public static partial class AdsManager
    {
        const string RewardNotReady = "Not ready";

        static readonly Action interstitialNotShown = InterstitialNotShown;
        static readonly Action raiseInterstitialClosed = () => interstitialClosedEvent.Invoke();
        static readonly Action callbackRewardCompleted = CallbackRewardCompleted;
        static readonly Action rewardGrantedWithoutAd = () => RewardClosed(false);
        static readonly Action rewardNotShown = () => RewardNotShown(null);
        static readonly Action raiseRewardedClosed = () => rewardedClosedEvent.Invoke();

        /// <summary>A rewarded advertisement started by this manager is on screen (the fullscreen flag alone
        /// cannot tell it from an interstitial).</summary>
        static bool rewardedOnScreen;

        public static void ShowInterstitial() => RequestInterstitial();

        /// <summary>The flag is ignored: pacing is the SDK's interval.</summary>
        public static bool ShowInterstitial(bool ignore_delay) => RequestInterstitial();

        // Every request hears a close: one refused under a rewarded advertisement would otherwise wait for an
        // interstitial that never comes. Only a shown advertisement's own callbacks clear the fullscreen flag.
        static bool RequestInterstitial()
        {
            bool underRewarded = rewardedOnScreen && AdsInterop.isFullscreenAdVisible;
            if (ShowInternal(AdUnitType.Interstitial, current))
            {
                if (underRewarded) NextFrameCall.Add(raiseInterstitialClosed);
                return true;
            }
            NextFrameCall.Add(interstitialNotShown);
            return false;
        }

        public static bool ShowRewardedVideoAd()
        {
            if (ShowInternal(AdUnitType.Rewarded, current)) return true;
            NextFrameCall.Add(rewardNotShown);
            return false;
        }

        public static bool ShowRewardedVideoAd(bool ignore_delay) => ShowRewardedVideoAd();

        /// <summary>Exactly one of the two callbacks runs, once: <paramref name="success"/> when the reward is
        /// granted, <paramref name="fail"/> when the advertisement closes without reward or cannot be shown.</summary>
        public static void ShowRewardedAd(Action success, Action fail) => TryShowRewardedVideoAd(success, fail);

        public static bool TryShowRewardedVideoAd(Action successful, Action fail, bool successOnDisabled = false, bool not_used = false)
        {
            if (AdsInterop.isFullscreenAdVisible)
            {
                // Joining is only sound when the visible advertisement is a rewarded one: its outcome is the
                // answer. Behind an interstitial the request would wait for some later rewarded advertisement.
                if (!rewardedOnScreen)
                {
                    VantorDebug.ADS.Warning("Rewarded video ad refused: another fullscreen ad is on screen.");
                    if (fail != null) NextFrameCall.Add(fail);
                    NextFrameCall.Add(raiseRewardedClosed);
                    return false;
                }
                VantorDebug.ADS.Warning("Rewarded video ad already displayed, subscribed to current shown.");
            }
            else if (!ShowInternal(AdUnitType.Rewarded, current))
            {
                // Answered on its own: the shared one-shot groups may by then hold the callbacks of an
                // advertisement another caller started in the meantime.
                NextFrameCall.Add(() => RewardNotShown(fail));
                return false;
            }
            rewardedSuccessfulOnceEvent += successful;
            rewardedFailOnceEvent += fail;
            return true;
        }

        public static bool ShowRewardedElseInterAd(Action successful, Action fail, bool successOnDisabled) =>
            TryShowRewardedVideoAd(successful, fail);

        public static bool Show(AdUnitType type)
        {
            if (type == AdUnitType.Banner)
            {
                ShowSmallBanner();
                return true;
            }
            return ShowInternal(type, current);
        }

        /// <summary>Starts a full-screen show on <paramref name="manager"/>; true when the request is handled,
        /// which includes a refusal because another fullscreen advertisement is visible.</summary>
        public static bool ShowInternal(AdUnitType type, MediationManager manager)
        {
            if (type != AdUnitType.Interstitial && type != AdUnitType.Rewarded) return false;
            string name = type == AdUnitType.Interstitial ? "Interstitial" : "Rewarded";
            if (AdsInterop.isFullscreenAdVisible)
            {
                VantorDebug.ADS.Error("Show " + name + " failed: Fullscreen Ad already visible");
                return true;
            }
            if (type == AdUnitType.Rewarded && !IsAdsEnabled(AdTypeFlags.Rewarded))
            {
                NextFrameCall.Add(callbackRewardCompleted);
                NextFrameCall.Add(rewardGrantedWithoutAd);
                return true;
            }
            if (manager == null)
            {
                VantorDebug.ADS.Error("Show " + name + " failed: Ads Manager bridge not created");
                return false;
            }
            if (!manager.IsReadyAd(type))
            {
                VantorDebug.ADS.Log("Show " + name + " failed. Ad not ready.");
                return false;
            }
            AdsInterop.isFullscreenAdVisible = true;
            if (type == AdUnitType.Interstitial)
            {
                interstitialShowEvent.Invoke();
            }
            else
            {
                rewardedOnScreen = true;
                rewardedShowEvent.Invoke();
            }
            VantorDebug.ADS.Log("Call Show " + name);
            manager.ShowAd(type);
            return true;
        }
    }
}
