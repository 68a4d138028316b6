using System.Collections;
using Engine;
using Game.Core;
using Platform.Ads;
using Vantor;

namespace Game.Services;

/// <summary>
/// Paces the main mode's interstitials and wraps every rewarded advertisement of the main game. Each
/// interval of real time it shows an ad-break panel that counts down before an interstitial, or the
/// interstitial directly. A rewarded request stops the countdown, may show the same panel for three
/// seconds, then asks the ads manager; the countdown resumes when the rewarded advertisement has ended.
/// </summary>
public class CountdownAdsManager : SceneComponent
{
    private const float RewardPanelSeconds = 3f;

    // Set by the object template.
    internal float callAdsInterval = 60f;
    internal float callAdsPanel = 57f;
    internal AdBreakPanel[] _adPanels;
    internal bool useTimeScale;

    private AdBreakPanel _currentPanel;
    private float _timeFromLastCall;
    private bool _isInit;
    private bool _isStopped;
    private bool _isShowPanel = true;
    private bool _isShowPanelForInter = true;
    private bool _isShowPanelForReward = true;
    private int _typePanel;
    private Action RewardCompliteAction;
    private Action FailedRewardAction;
    private Routine _timeTween;
    private Action pendingRewardFailed;
    private bool listensForRemote;
    private bool _isCanShowBanner;
    private bool rewardPanelUp;
    private bool interstitialsHeld;
    private Action onMovedPanelHidden;

    private Action endReward;
    private Action endInter;
    private Action trySetRC;
    private Action onInterPanelCountdownComplete;

    /// <summary>An interstitial ad-break panel is up.</summary>
    public bool IsShowedAdBreakPanel { get; private set; }

    /// <summary>The countdown is frozen (by <see cref="Stop"/> or a pending rewarded request).</summary>
    public bool IsStopped => _isStopped;

    /// <summary>Starts the pacing.</summary>
    public void Construct() => _isInit = true;

    public void Stop() => _isStopped = true;

    public void Continue() => _isStopped = false;

    /// <summary>
    /// Held by a world that paces its own interstitials: the countdown neither counts nor shows its breaks
    /// until released, whatever stops and resumes it meanwhile; rewarded requests still go through it.
    /// </summary>
    public void HoldInterstitials(bool held) => interstitialsHeld = held;

    public bool InterstitialsHeld => interstitialsHeld;

    /// <summary>
    /// Asks for a rewarded advertisement. Exactly one of the two callbacks runs once: the first when the
    /// reward is granted, the second when it is not (closed early, failed, not ready, or replaced by a newer
    /// request before it was asked for). Either may be null.
    /// </summary>
    public void ShowReward(Action complitedAction, Action failedAction)
    {
        AbandonPendingReward();
        RewardCompliteAction = complitedAction;
        FailedRewardAction = failedAction;
        _isStopped = true;
        if (!_isShowPanelForReward)
        {
            AdsManager.ShowRewardedAd(complitedAction, failedAction);
            return;
        }
        AdsManager.HideSmallBanner();
        if (_currentPanel == null)
        {
            Log.Warning(string.Format("[CountdownAdsManager] _currentPanel is null (typePanel={0}, adPanels.Length={1}). Falling back to adPanels[0].",
                _typePanel, _adPanels == null ? string.Empty : _adPanels.Length.ToString()));
            var first = FirstPanel;
            if (first == null)
            {
                Log.Error("[CountdownAdsManager] adPanels[0] is also null. Skipping panel and showing reward directly.");
                AdsManager.ShowRewardedAd(RewardCompliteAction, FailedRewardAction);
                return;
            }
            _currentPanel = first;
        }
        ShowPanel();
        rewardPanelUp = true;
        _timeTween = StartRoutine(RequestRewardAfterPanel(complitedAction, failedAction));
        if (_timeTween == null)
        {
            AdsManager.ShowRewardedAd(complitedAction, failedAction);
            return;
        }
        pendingRewardFailed = failedAction;
    }

    protected override void Awake()
    {
        endReward = EndReward;
        endInter = EndInter;
        trySetRC = TrySetRC;
        onInterPanelCountdownComplete = OnInterPanelCountdownComplete;
        onMovedPanelHidden = OnMovedPanelHidden;
    }

    protected override void OnEnable()
    {
        AdsManager.OnRewardedComplete += endReward;
        AdsManager.OnRewardedClosed += endReward;
        AdsManager.OnInterstitialClosed += endInter;
    }

    protected override void Start() => Init();

    protected override void OnDisable()
    {
        AdsManager.OnRewardedComplete -= endReward;
        AdsManager.OnRewardedClosed -= endReward;
        AdsManager.OnInterstitialClosed -= endInter;
        if (listensForRemote)
        {
            ZEZConfigManager.OnRemoteLoadingDone -= trySetRC;
            listensForRemote = false;
        }
        AbandonPendingReward();
    }

    // A manager taken away mid-break must not leave the round frozen.
    protected override void OnDestroy() => PauseHolds.Current.Release(this);

    protected override void Update()
    {
        if (!_isInit || _isStopped || interstitialsHeld) return;
        _timeFromLastCall += Time.UnscaledDeltaTime;
        if (_currentPanel == null)
        {
            var first = FirstPanel;
            if (first == null) return;
            Log.Warning("[CountdownAdsManager] _currentPanel null. Using adPanels[0]");
            _currentPanel = first;
        }
        if (_currentPanel.SceneObject.ActiveSelf) return;
        if (_isShowPanel && _timeFromLastCall >= callAdsPanel && _isShowPanelForInter)
        {
            TryShowPanel();
            return;
        }
        if (_timeFromLastCall >= callAdsInterval) TryShowInterstitial();
    }

    /// <summary>Applies the remote panel record; none changes nothing.</summary>
    internal void Apply(AdBreakPanelsParam record)
    {
        if (record == null) return;
        _isShowPanel = record.IsShowPanel;
        _isShowPanelForInter = record.IsShowPanelForInter;
        _isShowPanelForReward = record.IsShowPanelForReward;
        int count = _adPanels == null ? 0 : _adPanels.Length;
        _typePanel = record.TypePanel >= count ? 0 : record.TypePanel;
        _currentPanel = ResolvePanel(_typePanel);
        useTimeScale = _typePanel == 0;
    }

    private AdBreakPanel FirstPanel => _adPanels == null || _adPanels.Length == 0 ? null : _adPanels[0];

    private void Init()
    {
        _currentPanel = ResolvePanel(_typePanel);
        TrySetRC();
        if (!ZEZConfigManager.RemoteLoadingDone && !listensForRemote)
        {
            ZEZConfigManager.OnRemoteLoadingDone += trySetRC;
            listensForRemote = true;
        }
    }

    private void TrySetRC()
    {
        Apply(ZEZConfigManager.Supplied<AdBreakPanelsParam>(RemoteConfigType.AdBreakPanels));
        var banner = ZEZConfigManager.Supplied<RemoteConfigKeySE>(RemoteConfigType.ShowBanner);
        if (banner != null) _isCanShowBanner = banner.value;
    }

    private AdBreakPanel ResolvePanel(int index)
    {
        if (_adPanels == null || _adPanels.Length == 0) return null;
        if (index >= 0 && index < _adPanels.Length && _adPanels[index] != null) return _adPanels[index];
        Log.Warning(string.Format("[CountdownAdsManager] adPanels[{0}] is null. Falling back to adPanels[0].", index));
        return _adPanels[0];
    }

    private void TryShowPanel()
    {
        if (!AdsManager.IsAdReady(AdUnitType.Interstitial)) return;
        IsShowedAdBreakPanel = true;
        EventBus.Execute(new AdBreakShowEvent());
        EventBus.Execute(new OpenWindowEvent());
        ShowPanel();
        AdsManager.HideSmallBanner();
    }

    private void ShowPanel()
    {
        if (useTimeScale) PauseHolds.Current.Pause(this, pauseAudio: false);
        // A panel hidden before its count ran out still holds the handler; one subscription is enough.
        _currentPanel.OnCountdownComplete -= onInterPanelCountdownComplete;
        _currentPanel.OnCountdownComplete += onInterPanelCountdownComplete;
        _currentPanel.SceneObject.SetActive(true);
        _currentPanel.Show();
    }

    private void HidePanel()
    {
        // Released whatever the layout is now: a record applied while the panel was up may have changed it.
        PauseHolds.Current.Release(this);
        TryShowBanner();
        if (_currentPanel == null) return;
        if (_currentPanel is MoveAdBreakPanel moving && moving.SceneObject.ActiveSelf) moving.Hide(null);
        else _currentPanel.SceneObject.SetActive(false);
    }

    private void OnInterPanelCountdownComplete()
    {
        if (_currentPanel != null) _currentPanel.OnCountdownComplete -= onInterPanelCountdownComplete;
        IsShowedAdBreakPanel = false;
        EventBus.Execute(new AdBreakClouseEvent());
        EventBus.Execute(new EventClouseWindow());
        _timeFromLastCall = 0f;
        if (AdsManager.IsAdReady(AdUnitType.Interstitial)) AdsManager.ShowInterstitial();
        // No interstitial to follow: the break ends as if one had closed, or the round would stay frozen
        // under the panel. A rewarded request's panel is the rewarded ad's to take down.
        else if (!rewardPanelUp) EndInter();
    }

    private void TryShowInterstitial()
    {
        if (!AdsManager.IsAdReady(AdUnitType.Interstitial)) return;
        _timeFromLastCall = 0f;
        IsShowedAdBreakPanel = false;
        EventBus.Execute(new AdBreakClouseEvent());
        EventBus.Execute(new EventClouseWindow());
        AdsManager.ShowInterstitial();
    }

    private void EndInter()
    {
        IsShowedAdBreakPanel = false;
        if (_currentPanel is MoveAdBreakPanel moving && moving.SceneObject.ActiveSelf)
        {
            moving.Hide(onMovedPanelHidden);
            return;
        }
        if (_currentPanel != null) _currentPanel.SceneObject.SetActive(false);
        PauseHolds.Current.Release(this);
        TryShowBanner();
    }

    private void OnMovedPanelHidden()
    {
        PauseHolds.Current.Release(this);
        TryShowBanner();
    }

    private void TryShowBanner()
    {
        if (!_isCanShowBanner) return;
        var controller = BannerController.Instance;
        if (controller != null) controller.TryShowBanner();
    }

    private void EndReward()
    {
        rewardPanelUp = false;
        HidePanel();
        RewardCompliteAction = null;
        FailedRewardAction = null;
        _isStopped = false;
    }

    // The request keeps its own callbacks: an unrelated rewarded advertisement ending meanwhile clears the
    // stored ones, and this request must still be answered.
    private IEnumerator RequestRewardAfterPanel(Action completed, Action failed)
    {
        yield return new WaitForSecondsRealtime(RewardPanelSeconds);
        _timeTween = null;
        pendingRewardFailed = null;
        AdsManager.ShowRewardedAd(completed, failed);
    }

    // A request still waiting for its panel time is answered as failed when it will never be asked for.
    private void AbandonPendingReward()
    {
        if (_timeTween == null) return;
        StopRoutine(_timeTween);
        _timeTween = null;
        var failed = pendingRewardFailed;
        pendingRewardFailed = null;
        if (failed != null) NextFrameCall.Add(failed);
    }
}
