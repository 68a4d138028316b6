namespace Game.Services;

/// <summary>
/// The game's ads interface for the reward features and the interstitial pacing. Its events are shared by
/// every consumer: subscribe before a request and unsubscribe as soon as it has ended.
/// </summary>
public interface IAdsService
{
    event Action InterstitialAdLoaded;
    event Action<string> InterstitialAdFailedToLoad;
    event Action InterstitialAdShown;
    event Action<string> InterstitialAdFailedToShow;
    event Action InterstitialAdClicked;
    event Action InterstitialAdClosed;

    /// <summary>A requested rewarded advertisement granted its reward.</summary>
    event Action RewardedAdCompleted;
    event Action RewardedAdLoaded;
    event Action<string> RewardedAdFailedToLoad;
    event Action RewardedAdShown;
    event Action<string> RewardedAdFailedToShow;
    event Action RewardedAdClicked;

    /// <summary>A requested rewarded advertisement ended without reward: closed early, failed or not ready.</summary>
    event Action RewardedAdClosed;
    event Action<AdData> OnInterstitialAdDataReceived;
    event Action<AdData> OnRewardedAdDataReceived;

    bool IsAdReady(AdType type);

    void ShowAd(AdType type);

    void LoadAd(AdType type);
}
