/*
 * Shows interstitial, rewarded and smart ads through one mediation manager, which Init builds and
 * loads. ShowSmart picks the format from smartAdChain, one entry per request in turn, and then
 * uses the same paths as the direct requests. Each show attaches handlers to the manager, and the
 * SDK's answer detaches them, updates the counters and loads the next ad. The _smartShow flag ties
 * that answer back to a smart request, so SmartEnded can report it and start the smart cooldown.
 */
using BrantelFramework;
using Engine;
using Platform.Ads;

namespace Game.Services;

/// <summary>
/// The framework provider that talks to the ads mediation SDK itself, through a manager of its own. Each
/// show listens to the SDK only until that show ends, so a shown advertisement is counted once.
/// </summary>
public class MediationAdsProvider : AdsProvider
{
    public const string FirstAdKey = "FIRST_AD_WAS_SHOWED";

    /// <summary>
    /// Time of the last interstitial request that passed the guards, whether or not an ad was
    /// ready.
    /// </summary>
    private float _lastInterShow;
    /// <summary>
    /// Time at which the last smart show ended through SmartEnded, not when it was requested.
    /// </summary>
    private float _lastSmartShow;
    private string _interID;
    private string _rewardedID;
    private string _smartID;
    private Action _onRewardedSuccess;
    private Action _onRewardedFail;
    private bool _smartShow;
    private bool _firstAdWasShowed;
    private MediationManager _mediationManager;

    /// <summary>
    /// The manager that currently holds this provider's interstitial handlers, or null when none
    /// are attached; attachedRewarded does the same for rewarded ads.
    /// </summary>
    private MediationManager attachedInter;
    private MediationManager attachedRewarded;
    /// <summary>
    /// Belongs to the current rewarded show: AttachRewarded clears it, and the close handler reads
    /// it to tell a finished ad from an abandoned one.
    /// </summary>
    private bool rewardCompleted;
    /// <summary>
    /// One delegate per SDK event, made once, so that detaching removes exactly what attaching
    /// added.
    /// </summary>
    private readonly Action<AdImpression> onInterImpression;
    private readonly Action<string> onInterFailedToShow;
    private readonly Action onRewardCompleted;
    private readonly Action<string> onRewardFailedToShow;
    private readonly Action onRewardClosed;

    public MediationAdsProvider()
    {
        onInterImpression = _ => OnInterstitialShown();
        onInterFailedToShow = _ => OnInterstitialFailedToShow();
        onRewardCompleted = OnRewardCompleted;
        onRewardFailedToShow = OnRewardFailedToShow;
        onRewardClosed = OnRewardClosed;
    }

    public MediationManager Manager => _mediationManager;

    public bool FirstAdWasShowed => _firstAdWasShowed;

    public bool IsSmartShowing => _smartShow;

    public string InterID => _interID;

    public string RewardedID => _rewardedID;

    public string SmartID => _smartID;

    /// <summary>
    /// Zero timestamps count from program start: with an interCooldown of 30, an interstitial asked
    /// for at 10 seconds is held back, because 30 &gt; 10 - 0, unless the caller ignores the timer.
    /// </summary>
    protected override void OnEnable()
    {
        _lastInterShow = _lastSmartShow = 0f;
        _interID = _rewardedID = _smartID = null;
        _onRewardedSuccess = _onRewardedFail = null;
        _smartShow = false;
    }

    private static float Now => Time.RealtimeSinceStartup;

    private static Saver Saver => GlobalData.Instance.Saver;

    public override void Init()
    {
        // A missing key reads as no ad shown yet.
        _firstAdWasShowed = Saver.TryGetBool(FirstAdKey, out bool shown) && shown;
        // Built once; a repeated Init keeps the manager and only asks for both formats to be
        // loaded again.
        if (_mediationManager == null)
            _mediationManager = MediationSdk.BuildManager()
                .WithEnabledFormats(AdFlags.Interstitial | AdFlags.Rewarded)
                .WithBannerSize(0)
                .WithCompletionListener(static _ => { })
                .Build();
        _mediationManager.LoadAd(AdUnitType.Rewarded);
        _mediationManager.LoadAd(AdUnitType.Interstitial);
    }

    /// <summary>
    /// A guarded request leaves the first-ad flag alone; one that got past the guards sets it, even
    /// if no ad was ready.
    /// </summary>
    public override void ShowInter(string ID, bool ignoreTimer)
    {
        if (ShowInterGuarded(ID, ignoreTimer) == InterOutcome.Guarded)
            return;
        FirstAdRule();
    }

    /// <summary>
    /// Lets ShowSmart tell a request stopped by the guards from one that found no ad and from one
    /// handed to the SDK.
    /// </summary>
    private enum InterOutcome { Guarded, NotReady, Showing }

    private InterOutcome ShowInterGuarded(string ID, bool ignoreTimer)
    {
        if (IsOn(isInterDisabled))
            return InterOutcome.Guarded;
        float now = Now;
        if (!ignoreTimer && interCooldown > now - _lastInterShow)
            return InterOutcome.Guarded;
        _interID = ID;
        // Stamped before the readiness check, so an attempt that finds no ad also starts the
        // cooldown.
        _lastInterShow = now;
        var manager = _mediationManager;
        if (manager == null || !manager.IsReadyAd(AdUnitType.Interstitial))
        {
            Log.Error("Interstitial ad is not ready yet.");
            return InterOutcome.NotReady;
        }
        Log.Info("Showing interstitial ad.");
        // Attached before the show so that an answer raised during ShowAd itself is heard.
        AttachInter(manager);
        manager.ShowAd(AdUnitType.Interstitial);
        return InterOutcome.Showing;
    }

    /// <summary>
    /// Replaces the callbacks of any earlier request. Either may be null, as ShowSmart passes them.
    /// When no ad is ready the failure path runs before this method returns.
    /// </summary>
    public override void ShowRewarded(string ID, Action onRewardedSuccess, Action onRewardedFailed)
    {
        Log.Info("Showing rewarded ad.");
        _rewardedID = ID;
        _onRewardedSuccess = onRewardedSuccess;
        _onRewardedFail = onRewardedFailed;
        var manager = _mediationManager;
        if (manager != null && manager.IsReadyAd(AdUnitType.Rewarded))
        {
            AttachRewarded(manager);
            manager.ShowAd(AdUnitType.Rewarded);
        }
        else
        {
            // Without this the request would vanish: neither callback would ever come.
            OnRewardedFailedWith(MediationManager.NotReadyError);
        }
        FirstAdRule();
    }

    /// <summary>
    /// The guards run first: time since startup until a first ad has been recorded, then the smart
    /// cooldown and the disabled switch. The request event is raised before the lock is checked, so
    /// a locked request is still announced but goes no further.
    /// </summary>
    public override void ShowSmart(string ID, bool useLastID)
    {
        float now = Now;
        if (!_firstAdWasShowed && now < firstSmartCooldown)
            return;
        if (now - _lastSmartShow < smartCooldown || IsOn(isSmartDisabled))
            return;
        Raise(onSmartRequested);
        if (IsOn(isSmartLocked))
            return;
        // Reusing the last ID gives null when no smart request has set one since OnEnable.
        string placement = useLastID ? _smartID : ID;
        _smartID = placement;
        _smartShow = true;
        int count = smartAdChain == null ? 0 : smartAdChain.Count;
        if (count == 0)
        {
            _smartShow = false;
            return;
        }
        // The stored index may not fit the present chain, for instance after the chain got
        // shorter; it then starts over.
        if (CurrentSmartIndex < 0 || CurrentSmartIndex >= count)
            CurrentSmartIndex = 0;
        switch (smartAdChain[CurrentSmartIndex])
        {
            case AnalyticAdType.INTERSTITIAL:
                var outcome = ShowInterGuarded(placement, false);
                if (outcome != InterOutcome.Guarded)
                    FirstAdRule();
                // A smart request that put nothing on screen must not claim the next unrelated show.
                if (outcome != InterOutcome.Showing)
                    _smartShow = false;
                break;
            case AnalyticAdType.REWARDED:
                ShowRewarded(placement, null, null);
                break;
            default:
                _smartShow = false;
                break;
        }
        // Moves on whatever the outcome, so the next request tries the next format; in a chain of
        // 3, index 2 wraps to 0.
        CurrentSmartIndex = (CurrentSmartIndex + 1) % count;
    }

    public override void OnApplicationPause(bool paused)
    {
    }

    public override void ShowPrivacy()
    {
    }

    /// <summary>
    /// Saves the flag once; it lifts the startup wait in ShowSmart, in later sessions too, because
    /// Init reads it back.
    /// </summary>
    private void FirstAdRule()
    {
        if (_firstAdWasShowed)
            return;
        Saver.SetBool(FirstAdKey, true);
        _firstAdWasShowed = true;
    }

    /// <summary>
    /// Detaches first, so a show that got no answer cannot leave a second set of handlers and have
    /// its successor counted twice.
    /// </summary>
    private void AttachInter(MediationManager manager)
    {
        Unhook(attachedInter);
        attachedInter = manager;
        manager.OnInterstitialAdImpression += onInterImpression;
        manager.OnInterstitialAdFailedToShow += onInterFailedToShow;
    }

    private void Unhook(MediationManager manager)
    {
        if (manager == null)
            return;
        manager.OnInterstitialAdImpression -= onInterImpression;
        manager.OnInterstitialAdFailedToShow -= onInterFailedToShow;
        attachedInter = null;
    }

    private void OnInterstitialFailedToShow()
    {
        Unhook(attachedInter);
        // The SDK refused the show after all: nothing came on screen.
        _smartShow = false;
    }

    /// <summary>
    /// Detaches on the first impression, so a further one is not counted for the same show, then
    /// loads the next ad.
    /// </summary>
    private void OnInterstitialShown()
    {
        var manager = attachedInter;
        if (manager == null)
            return;
        Unhook(manager);
        manager.LoadAd(AdUnitType.Interstitial);
        Increment(interShowedCount);
        SmartEnded(showed: true);
    }

    private void AttachRewarded(MediationManager manager)
    {
        DetachRewarded();
        attachedRewarded = manager;
        rewardCompleted = false;
        manager.OnRewardedAdCompleted += onRewardCompleted;
        manager.OnRewardedAdFailedToShow += onRewardFailedToShow;
        manager.OnRewardedAdClosed += onRewardClosed;
    }

    private void DetachRewarded()
    {
        if (attachedRewarded == null)
            return;
        attachedRewarded.OnRewardedAdCompleted -= onRewardCompleted;
        attachedRewarded.OnRewardedAdFailedToShow -= onRewardFailedToShow;
        attachedRewarded.OnRewardedAdClosed -= onRewardClosed;
        attachedRewarded = null;
    }

    /// <summary>
    /// Runs the success path once per show. The handlers stay attached until the close, which sees
    /// rewardCompleted and does not report a failure.
    /// </summary>
    private void OnRewardCompleted()
    {
        if (rewardCompleted)
            return;
        rewardCompleted = true;
        var success = _onRewardedSuccess;
        if (success != null)
            success();
        Raise(onRewardedShowed);
        Increment(rewardedShowedCount);
        SmartEnded(showed: true);
        LoadNextRewarded();
    }

    private void OnRewardFailedToShow(string error)
    {
        // Detached before the failure callback, which may itself ask for another ad; detaching
        // afterwards would strip that new show's handlers.
        DetachRewarded();
        OnRewardedFailedWith(error);
    }

    // A rewarded ad closed before its end grants nothing; it ends the request as a failure so the handlers
    // of this show do not linger into the next one.
    private void OnRewardClosed()
    {
        bool completed = rewardCompleted;
        DetachRewarded();
        if (!completed)
            OnRewardedFailedWith("closed before the end");
    }

    /// <summary>
    /// Common end for a request with no ready ad, a show refused by the SDK and an ad closed early.
    /// </summary>
    private void OnRewardedFailedWith(string error)
    {
        Log.Warning("[MediationAdsProvider] Rewarded ad failed: " + error);
        var failed = _onRewardedFail;
        if (failed != null)
            failed();
        Raise(onRewardedFailed);
        Increment(rewardedFailedCount);
        SmartEnded(showed: false);
        LoadNextRewarded();
    }

    private void LoadNextRewarded()
    {
        // The manager is null until Init has run, and a rewarded request made before then also
        // ends here.
        if (_mediationManager != null)
            _mediationManager.LoadAd(AdUnitType.Rewarded);
    }

    /// <summary>
    /// Does nothing for ads that were not smart requests. An interstitial refused by the SDK
    /// bypasses it and only clears the flag, so that case neither counts as a smart failure nor
    /// starts the smart cooldown.
    /// </summary>
    private void SmartEnded(bool showed)
    {
        if (!_smartShow)
            return;
        if (showed)
        {
            Increment(smartShowedCount);
            Raise(onSmartShowed);
        }
        else
        {
            Increment(smartFailedCount);
            Raise(onSmartFailed);
        }
        _smartShow = false;
        _lastSmartShow = Now;
    }
}
