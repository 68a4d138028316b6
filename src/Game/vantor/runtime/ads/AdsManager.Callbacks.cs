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

        static void CallbackRewardClosed()
        {
            VantorDebug.ADS.Log("Callback Rewarded Ad Closed");
            MediationSdk.Settings.RestartInterstitialInterval();
            rewardedFailOnceEvent.InvokeAndClear();
            if (rewardedSuccessfulOnceEvent != null) rewardedSuccessfulOnceEvent.Clear();
            rewardedClosedEvent.Invoke();
            rewardedOnScreen = false;
            AdsInterop.isFullscreenAdVisible = false;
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
