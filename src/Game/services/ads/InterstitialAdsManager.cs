/*
 * Turns ad requests into interstitial shows through a small state machine shared by the channel
 * listeners, the frame update and the ads service's outcome events. Init must run first: it
 * resolves the services, builds the listeners and opens the cooldown. A request passes the
 * cooldown check, then either StartScreenTimer arms a countdown that Update steps until
 * ShowInterstitial, or ShowInterstitial runs directly. Both outcomes of a show end in
 * OnInterstitialClosed, which resumes the game and settles the promised coins. The bonus flag
 * carries that promise from the request to the close.
 */
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using PauseManager = BrantelFramework.PauseManager;

namespace Game.Services;

/// <summary>
/// The parkour world's interstitial pacing: requests arrive on event channels and either open a short
/// full-screen countdown (optionally promising coins) before the interstitial, or show it at once. A cooldown
/// of game time separates interstitials and restarts after every rewarded advertisement. The world is paused
/// from the countdown to the interstitial's close, so the countdown runs on real time.
/// </summary>
public class InterstitialAdsManager : SceneComponent, IInitializable
{
    public const string Placement = "INTER";
    private const string Tag = "InterstitialAdsManager: ";

    // Set by the content.
    internal int coinsReward = 30;
    /// <summary>
    /// Measured against timeSinceLastShow, which Update advances by Time.DeltaTime; a request
    /// passes once the two are equal.
    /// </summary>
    internal float adsCooldown = 40f;
    internal string loadingAdTerm = string.Empty;
    internal float timerDuration = 3f;
    internal VoidEventChannel onAdRequestWithBonus;
    internal VoidEventChannel onAdRequestNoBonus;
    internal VoidEventChannel onAdRequestNoScreenTimer;
    internal List<VoidEventChannel> eventsToShowAd = new();
    internal VoidEventChannel onInterAdShowed;
    internal IntVariable coinsAmount;
    internal SceneObject adsTimerScreen;
    internal Label adsTimerText;
    internal Label coinsRewardCountText;
    internal SceneObject rewardsRoot;

    /// <summary>
    /// Set to the full cooldown by Init, so the first request need not wait, and to zero by a
    /// successful close or a rewarded ad.
    /// </summary>
    private float timeSinceLastShow;
    private float screenTimerPassedSeconds;
    /// <summary>
    /// Counts the whole-second steps already taken, not a rounding of the elapsed time;
    /// CountdownStep compares the two to know when the next step is due.
    /// </summary>
    private int screenTimerPassedSecondsRounded;
    private bool isScreenTimerActive;
    private bool lastRequestWasWithBonus;
    private IAdsService adsService;
    private GameAnalyticService analytics;

    /// <summary>
    /// The listeners are kept in fields because OnDestroy has to remove the same delegates that
    /// Init added; a fresh lambda there would match nothing.
    /// </summary>
    private Action requestWithBonus;
    private Action requestNoBonus;
    private Action requestNoTimer;
    private Action interstitialClosed;
    private Action<string> interstitialFailed;
    private Action rewardedEnded;

    public static InterstitialAdsManager Instance { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// False before Init too, since adsService is still null then.
    /// </summary>
    public bool IsAdReady => timeSinceLastShow >= adsCooldown && adsService != null && adsService.IsAdReady(AdType.Interstitial);

    public bool IsScreenTimerActive => isScreenTimerActive;

    public float TimeSinceLastShow => timeSinceLastShow;

    public void Init()
    {
        // The newcomer wins: an earlier manager loses its whole scene object, and Instance moves
        // on at once.
        if (Instance != null && Instance != this) Destroy(Instance.SceneObject);
        Instance = this;
        DontDestroyOnLoad(SceneObject);
        adsService = ServiceLocator.Get<IAdsService>();
        analytics = ServiceLocator.Get<GameAnalyticService>();

        requestWithBonus = () => StartScreenTimer(true);
        requestNoBonus = () => StartScreenTimer(false);
        requestNoTimer = HandleAdNoScreenTimerRequest;
        interstitialClosed = () => OnInterstitialClosed(false, null);
        interstitialFailed = reason => OnInterstitialClosed(true, reason);
        rewardedEnded = OnRewardedEnded;
        if (onAdRequestWithBonus != null) onAdRequestWithBonus.AddListener(requestWithBonus);
        if (onAdRequestNoBonus != null) onAdRequestNoBonus.AddListener(requestNoBonus);
        // These extra channels share the no-bonus listener, so each of them starts a countdown
        // without coins; null entries are skipped here and again on removal.
        for (int i = 0; i < eventsToShowAd.Count; i++)
            if (eventsToShowAd[i] != null) eventsToShowAd[i].AddListener(requestNoBonus);
        if (onAdRequestNoScreenTimer != null) onAdRequestNoScreenTimer.AddListener(requestNoTimer);
        if (adsService != null)
        {
            adsService.InterstitialAdClosed += interstitialClosed;
            adsService.InterstitialAdFailedToShow += interstitialFailed;
            adsService.RewardedAdCompleted += rewardedEnded;
            adsService.RewardedAdClosed += rewardedEnded;
        }

        // Written only here, so coinsReward has to hold its final value before Init for the label
        // to match the payout.
        if (coinsRewardCountText != null) coinsRewardCountText.Text = coinsReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (adsTimerScreen != null) adsTimerScreen.SetActive(false);
        IsInitialized = true;
        timeSinceLastShow = adsCooldown;
    }

    protected override void OnDestroy()
    {
        // Without Init no listener was built or added, so there is nothing to undo.
        if (!IsInitialized) return;
        if (onAdRequestWithBonus != null) onAdRequestWithBonus.RemoveListener(requestWithBonus);
        if (onAdRequestNoBonus != null) onAdRequestNoBonus.RemoveListener(requestNoBonus);
        for (int i = 0; i < eventsToShowAd.Count; i++)
            if (eventsToShowAd[i] != null) eventsToShowAd[i].RemoveListener(requestNoBonus);
        if (onAdRequestNoScreenTimer != null) onAdRequestNoScreenTimer.RemoveListener(requestNoTimer);
        if (adsService != null)
        {
            adsService.InterstitialAdClosed -= interstitialClosed;
            adsService.InterstitialAdFailedToShow -= interstitialFailed;
            adsService.RewardedAdCompleted -= rewardedEnded;
            adsService.RewardedAdClosed -= rewardedEnded;
        }
        // A replaced manager may be destroyed after its successor has registered; the check keeps
        // it from clearing the successor's reference.
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        if (!IsInitialized) return;
        timeSinceLastShow += Time.DeltaTime;
        if (isScreenTimerActive) CountdownStep();
    }

    /// <summary>
    /// Refuses before touching the screen or the pause, so a request that fails the cooldown or
    /// finds no ad leaves the game running. An accepted one resets both counters, remembers the
    /// bonus for the close and pauses the world.
    /// </summary>
    private void StartScreenTimer(bool withBonus)
    {
        if (!CooldownPassed()) return;
        if (adsService == null || !adsService.IsAdReady(AdType.Interstitial))
        {
            Log.Info(Tag + "No interstitial ads available in service");
            return;
        }
        if (adsTimerScreen != null) adsTimerScreen.SetActive(true);
        if (rewardsRoot != null) rewardsRoot.SetActive(withBonus);
        WriteTimer(timerDuration);
        screenTimerPassedSeconds = 0f;
        screenTimerPassedSecondsRounded = 0;
        isScreenTimerActive = true;
        lastRequestWasWithBonus = withBonus;
        var pause = PauseManager.Instance;
        if (pause != null) pause.Pause(false);
    }

    /// <summary>
    /// Takes at most one step per call. With a duration of 3 the label shows 3, then 2 and 1 after
    /// one and two seconds, and the third step opens the ad. A duration of 2.5 shows 2.5, 1.5 and
    /// 0.5 and also ends on the third step, as 2.5 &lt;= 3. After a long frame the elapsed time
    /// stays ahead of the count, so the following frames catch up one step each.
    /// </summary>
    private void CountdownStep()
    {
        screenTimerPassedSeconds += Time.UnscaledDeltaTime;
        if (screenTimerPassedSeconds - screenTimerPassedSecondsRounded < 1f) return;
        screenTimerPassedSecondsRounded++;
        if (timerDuration <= screenTimerPassedSecondsRounded)
        {
            // Cleared before the show so that Update stops stepping while the ad is opening.
            isScreenTimerActive = false;
            if (adsTimerText != null) adsTimerText.Text = TermLocalization.Current.GetTranslation(loadingAdTerm);
            ShowInterstitial();
            return;
        }
        WriteTimer(timerDuration - screenTimerPassedSecondsRounded);
    }

    // Whole seconds, as the count shows them, are made once rather than at each step.
    private static readonly string[] Seconds = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    /// <summary>
    /// Takes the cached text only for whole values from 0 to 9: 3 gives "3" from the table, while
    /// 2.5 and 12 are formatted. The cast to uint turns a negative number into a huge one, so a
    /// single comparison guards both ends of the table.
    /// </summary>
    private void WriteTimer(float seconds)
    {
        if (adsTimerText == null) return;
        int whole = (int)seconds;
        adsTimerText.Text = whole == seconds && (uint)whole < Seconds.Length
            ? Seconds[whole]
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", seconds);
    }

    /// <summary>
    /// Clears the bonus flag because this route promises no coins; otherwise the close could pay
    /// for an earlier request's promise.
    /// </summary>
    private void HandleAdNoScreenTimerRequest()
    {
        lastRequestWasWithBonus = false;
        if (CooldownPassed()) ShowInterstitial();
    }

    /// <summary>
    /// Logs the remaining wait on refusal: with a cooldown of 40 and 25 seconds passed it reports
    /// 15 seconds left.
    /// </summary>
    private bool CooldownPassed()
    {
        if (timeSinceLastShow >= adsCooldown) return true;
        Log.Info(Tag + "Cooldown to show interstitial has not been reached; " + string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} seconds left", adsCooldown - timeSinceLastShow));
        return false;
    }

    private void ShowInterstitial()
    {
        var pause = PauseManager.Instance;
        // After a countdown the game is already paused, so this pause serves the route without
        // one. A missing IsGamePaused variable counts as not paused.
        if (pause != null && (pause.IsGamePaused == null || !pause.IsGamePaused.Value)) pause.Pause(false);
        if (analytics != null) analytics.NewAdEvent(AdAction.Request, AdType.Interstitial, AdsSdkName, Placement);
        if (adsService != null) adsService.ShowAd(AdType.Interstitial);
    }

    /// <summary>
    /// Coins are added only when the last request promised them and the show did not fail.
    /// </summary>
    private void OnInterstitialClosed(bool isFailed, string reason)
    {
        if (isFailed) Log.Info(Tag + "Failed to show interstitial ads. Reason: " + reason);
        if (adsTimerScreen != null) adsTimerScreen.SetActive(false);
        isScreenTimerActive = false;
        var pause = PauseManager.Instance;
        if (pause != null) pause.Resume();
        if (!lastRequestWasWithBonus || isFailed)
        {
            if (analytics != null) analytics.NewAdEvent(AdAction.FailedShow, AdType.Interstitial, AdsSdkName, Placement);
            if (onInterAdShowed != null) onInterAdShowed.Invoke();
        }
        else
        {
            if (analytics != null) analytics.NewAdEvent(AdAction.Show, AdType.Interstitial, AdsSdkName, Placement);
            if (coinsAmount != null) coinsAmount.Value += coinsReward;
        }
        // A failure leaves the cooldown untouched, so the next request can try again without a new
        // wait.
        if (isFailed) return;
        timeSinceLastShow = 0f;
        Log.Info(Tag + "Cooldown to show interstitial has been reset");
    }

    /// <summary>
    /// Listens to both the completion and the close of a rewarded ad; when both arrive, the second
    /// simply sets zero again.
    /// </summary>
    private void OnRewardedEnded()
    {
        timeSinceLastShow = 0f;
        Log.Info(Tag + "Cooldown to show interstitial has been reset. Reason: Rewarded ads closed");
    }

    // The ads SDK's short name, as the other ad reports give it.
    private const string AdsSdkName = "mediation";
}
