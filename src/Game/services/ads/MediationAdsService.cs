using Engine;
using Platform.Ads;
using Vantor;
using Vantor.ADS.Core;

namespace Game.Services;

/// <summary>
/// The game's <see cref="IAdsService"/> over the maker's ads manager. Rewarded requests go through the
/// countdown-ads manager's rewarded wrapper, so that they get its ad-break panel and pause its
/// interstitial countdown; interstitials go straight to the ads manager.
/// </summary>
public sealed class MediationAdsService : IAdsService
{
    private const string FullscreenVisible = "Fullscreen Ad already visible";
    private const string NotReady = "Ad not ready";

    private readonly Func<CountdownAdsManager> countdownAdsManager;
    private readonly Action raiseRewardedCompleted;
    private readonly Action raiseRewardedClosed;
    private readonly Action interstitialClosed;
    private readonly Action raiseInterstitialFailedToShow;
    private string interstitialFailure;
    private bool awaitingInterstitialClose;

    /// <param name="countdownAdsManager">Gives the run's countdown-ads manager, or none before it has been created.</param>
    public MediationAdsService(Func<CountdownAdsManager> countdownAdsManager)
    {
        this.countdownAdsManager = countdownAdsManager;
        raiseRewardedCompleted = () => Raise(RewardedAdCompleted);
        raiseRewardedClosed = () => Raise(RewardedAdClosed);
        interstitialClosed = OnInterstitialClosed;
        raiseInterstitialFailedToShow = () => Raise(InterstitialAdFailedToShow, interstitialFailure);
    }

    // The interface declares the whole family for its consumers; the ads manager reports loads and clicks
    // through its own events, so this service raises the outcomes of the requests made through it.
#pragma warning disable CS0067
    public event Action InterstitialAdLoaded;
    public event Action<string> InterstitialAdFailedToLoad;
    public event Action InterstitialAdShown;
    public event Action<string> InterstitialAdFailedToShow;
    public event Action InterstitialAdClicked;
    public event Action InterstitialAdClosed;
    public event Action RewardedAdCompleted;
    public event Action RewardedAdLoaded;
    public event Action<string> RewardedAdFailedToLoad;
    public event Action RewardedAdShown;
    public event Action<string> RewardedAdFailedToShow;
    public event Action RewardedAdClicked;
    public event Action RewardedAdClosed;
    public event Action<AdData> OnInterstitialAdDataReceived;
    public event Action<AdData> OnRewardedAdDataReceived;
#pragma warning restore CS0067

    /// <summary>A rewarded advertisement is also ready while the format is switched off: it is then granted at once.</summary>
    public bool IsAdReady(AdType type) => AdsManager.IsAdReady((AdUnitType)(int)type);

    public void ShowAd(AdType type)
    {
        switch (type)
        {
            case AdType.Rewarded:
                ShowRewarded();
                break;
            case AdType.Interstitial:
                ShowInterstitial();
                break;
        }
    }

    public void HandleRewardedAdLoaded() => Raise(RewardedAdLoaded);

    /// <param name="error">The ads layer's error record as text.</param>
    public void HandleRewardedAdFailedToLoad(string error) => Raise(RewardedAdFailedToLoad, error);

    public void HandleRewardedAdShown() => Raise(RewardedAdShown);

    public void HandleRewardedAdFailedToShow(string error) => Raise(RewardedAdFailedToShow, error);

    public void HandleRewardedAdClicked() => Raise(RewardedAdClicked);

    // A listener such as the parkour pacing waits for one outcome of each request: a refusal answers next
    // frame with its reason, a shown advertisement answers once with the ads layer's next close.
    private void ShowInterstitial()
    {
        string refused = null;
        if (AdsInterop.isFullscreenAdVisible) refused = FullscreenVisible;
        else if (!AdsManager.ShowInterstitial(false)) refused = NotReady;
        if (refused != null)
        {
            interstitialFailure = refused;
            NextFrameCall.Add(raiseInterstitialFailedToShow);
            return;
        }
        if (awaitingInterstitialClose) return;
        awaitingInterstitialClose = true;
        AdsManager.OnInterstitialClosed += interstitialClosed;
    }

    private void OnInterstitialClosed()
    {
        AdsManager.OnInterstitialClosed -= interstitialClosed;
        awaitingInterstitialClose = false;
        Raise(InterstitialAdClosed);
    }

    /// <summary>Loading is the ads layer's own business.</summary>
    public void LoadAd(AdType type) { }

    private void ShowRewarded()
    {
        var manager = countdownAdsManager == null ? null : countdownAdsManager();
        if (manager == null)
        {
            // The consumer waits for one of the two events: without the manager its request ends unrewarded.
            Log.Warning("[MediationAdsService] No CountdownAdsManager yet; the rewarded request ends without reward.");
            NextFrameCall.Add(raiseRewardedClosed);
            return;
        }
        manager.ShowReward(raiseRewardedCompleted, raiseRewardedClosed);
    }

    private static void Raise(Action<string> handlers, string text)
    {
        if (handlers == null) return;
        foreach (Action<string> handler in handlers.GetInvocationList())
        {
            try { handler(text); }
            catch (Exception e) { Log.Exception(e, nameof(MediationAdsService)); }
        }
    }

    private static void Raise(Action handlers)
    {
        if (handlers == null) return;
        foreach (Action handler in handlers.GetInvocationList())
        {
            try { handler(); }
            catch (Exception e) { Log.Exception(e, nameof(MediationAdsService)); }
        }
    }
}
