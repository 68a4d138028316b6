using Engine.Storage;
using Platform.Ads;
using Vantor.ADS.Core;

namespace Vantor
{
    public static partial class AdsManager
    {
        // A request is answered by exactly one of its two one-shot groups: the one that runs clears the other.

        static void CallbackRewardCompleted()
        {
            VantorDebug.ADS.Log("Callback Rewarded Ad Completed");
            rewardedSuccessfulOnceEvent.InvokeAndClear();
            if (rewardedFailOnceEvent != null) rewardedFailOnceEvent.Clear();
            rewardedCompletedEvent.Invoke();
        }

        static void CallbackRewardClosed() => RewardClosed(true);

        /// <param name="endsShownAd">False: a reward granted without an advertisement, which never set the flag.</param>
        static void RewardClosed(bool endsShownAd)
        {
            VantorDebug.ADS.Log("Callback Rewarded Ad Closed");
            MediationSdk.Settings.RestartInterstitialInterval();
            rewardedFailOnceEvent.InvokeAndClear();
            if (rewardedSuccessfulOnceEvent != null) rewardedSuccessfulOnceEvent.Clear();
            rewardedClosedEvent.Invoke();
            if (!endsShownAd)
            {
                ReannounceNoFullscreenAd();
                return;
            }
            rewardedOnScreen = false;
            AdsInterop.isFullscreenAdVisible = false;
        }

        /// <summary>The fallback of a rewarded request that never showed: its own fail callback, then the close.</summary>
        static void RewardNotShown(Action fail)
        {
            VantorDebug.ADS.Warning("Rewarded Ad Failed to Show: " + RewardNotReady);
            ReannounceNoFullscreenAd();
            if (fail != null)
            {
                try
                {
                    fail();
                }
                catch (Exception e)
                {
                    Utils.LogException(e, "Rewarded fail callback");
                }
            }
            rewardedClosedEvent.Invoke();
        }

        /// <summary>The fallback of an interstitial request that never showed.</summary>
        static void InterstitialNotShown()
        {
            VantorDebug.ADS.Log("Callback Interstitial Ad Closed");
            interstitialClosedEvent.Invoke();
            ReannounceNoFullscreenAd();
        }

        // A fallback tells the listeners of the flag that nothing covers the screen, as a close would, but
        // never clears the flag of an advertisement another request has started since.
        static void ReannounceNoFullscreenAd()
        {
            if (!AdsInterop.isFullscreenAdVisible) AdsInterop.isFullscreenAdVisible = false;
        }

        static void CallbackRewardFail(string error)
        {
            VantorDebug.ADS.Warning("Rewarded Ad Failed to Show: " + error);
            rewardedOnScreen = false;
            AdsInterop.isFullscreenAdVisible = false;
            rewardedFailOnceEvent.InvokeAndClear();
            if (rewardedSuccessfulOnceEvent != null) rewardedSuccessfulOnceEvent.Clear();
            rewardedClosedEvent.Invoke();
        }

        static void CallbackInterstitialClosed()
        {
            VantorDebug.ADS.Log("Callback Interstitial Ad Closed");
            interstitialClosedEvent.Invoke();
            AdsInterop.isFullscreenAdVisible = false;
        }

        static void CallbackInterstitialFail(string error)
        {
            VantorDebug.ADS.Warning("Interstitial Ad Failed to Show: " + error);
            AdsInterop.isFullscreenAdVisible = false;
            interstitialClosedEvent.Invoke();
        }

        static void CallbackBannerImpression(AdView view, AdImpression impression)
        {
            VantorDebug.ADS.Log("Callback Banner Ad Shown");
            CallbackSaveImpression(impression);
        }

        static void CallbackBannerFail(AdView view, string error) =>
            VantorDebug.ADS.Log("Callback Banner Ad Failed to Show with error: " + error);

        static void CallbackSaveImpression(AdImpression impression)
        {
            string value = impression.NetworkName;
            if (!string.IsNullOrEmpty(impression.CreativeIdentifier)) value += "(" + impression.CreativeIdentifier + ")";
            Prefs.SetString(LastActiveNetworkKey + impression.Format, value);
        }
    }
}
