using Platform.Ads;

namespace Game.Tests.Platform;

/// <summary>Writes every full-screen callback of a manager as one line, in order of arrival.</summary>
internal sealed class SdkRecorder
{
    public readonly List<string> Lines = new();

    public SdkRecorder(MediationManager m)
    {
        m.OnRewardedAdLoaded += () => Lines.Add("rewarded loaded");
        m.OnRewardedAdFailedToLoad += e => Lines.Add("rewarded load failed: " + e);
        m.OnRewardedAdImpression += i => Lines.Add("rewarded impression: " + i.NetworkName);
        m.OnRewardedAdFailedToShow += e => Lines.Add("rewarded show failed: " + e);
        m.OnRewardedAdCompleted += () => Lines.Add("rewarded completed");
        m.OnRewardedAdClosed += () => Lines.Add("rewarded closed");
        m.OnInterstitialAdLoaded += () => Lines.Add("interstitial loaded");
        m.OnInterstitialAdFailedToLoad += e => Lines.Add("interstitial load failed: " + e);
        m.OnInterstitialAdImpression += i => Lines.Add("interstitial impression: " + i.NetworkName);
        m.OnInterstitialAdFailedToShow += e => Lines.Add("interstitial show failed: " + e);
        m.OnInterstitialAdClosed += () => Lines.Add("interstitial closed");
    }

    /// <summary>The lines that came after the loads (the show's own outcome).</summary>
    public List<string> Outcome => Lines.Where(l => !l.Contains("load")).ToList();
}
