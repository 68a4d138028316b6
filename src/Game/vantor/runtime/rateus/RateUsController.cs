/*
 * Drives the rating prompt from a clock of counted play. Awake builds the handlers, reads the two
 * saved milestones and registers the window as a service; OnEnable and OnDisable tie the event
 * subscriptions to the enabled state, and Start loads the tuning. Update advances the clock and,
 * when a threshold is reached, goes through MayShow and TryShow, which stops the ad countdown and
 * opens the panel. The player leaves through Close or OnRateButtonClick, while star changes from
 * StarsController switch the rate button. The event handlers only flip _timerActive, so the clock
 * keeps its value across pauses.
 */
using System.Collections;
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Services;
using Game.UI.Windows;
using Platform.Review;

namespace Vantor.RateUs
{
    /// <summary>
    /// The live rating prompt: after enough counted play it offers five stars and a rate button, at most a few
    /// times a run and never again once the player gave four or five stars, which opens the platform's review.
    /// Time counts in a game mode, in the main menu only when the remote record says so, and not while a
    /// cataclysm runs, an ad break shows or one of the other panels is up.
    /// </summary>
    public class RateUsController : Window
    {
        /// <summary>
        /// Holds 1 once the first prompt has come up. Awake reads it back, so a later run skips the
        /// first threshold.
        /// </summary>
        public const string FirstShownKey = "IS_SHOW_FIRST";
        public const string SecondShownKey = "IS_SHOW_SECOND";
        /// <summary>
        /// A value above 0 makes MayShow refuse from then on; OnRateButtonClick writes it for more
        /// than three stars.
        /// </summary>
        public const string RatedKey = "RATE_US_KEY";

        // Set by the content.
        internal StarsController _starsController;
        internal Button _closeButton;
        internal Button _rateUsButton;
        internal SceneObject _rateUsPanel;
        internal SceneObject[] _otherPanels = Array.Empty<SceneObject>();

        /// <summary>
        /// The cap and the three thresholds below hold until ReadRemote replaces them together.
        /// Thresholds are seconds of counted play since the last prompt, not since the start of the
        /// run.
        /// </summary>
        int _maxCountShowRateUs = 2;
        float _firstShowTime = 120f;
        float _secondShowTime = 240f;
        float _defaultShowTime = 240f;
        /// <summary>
        /// Seconds counted since the last prompt; TryShow sets it back to 0, and it is not saved
        /// between runs.
        /// </summary>
        float _currentTime;
        bool _firstShown;
        bool _secondShown;
        bool _timerActive;
        bool _useMainTimer;
        /// <summary>
        /// Starts false and is set only by ReadRemote, so no time counts until a record allows the
        /// prompt.
        /// </summary>
        bool _isCanShow;
        int _currentCountShowPanel;

        // An ad break pauses the count and hands back the state it found.
        bool _pausedByAdBreak;
        /// <summary>
        /// The value _timerActive had when the break began; it has meaning only while
        /// _pausedByAdBreak is true.
        /// </summary>
        bool _activeBeforeAdBreak;
        /// <summary>
        /// Records that Start subscribed to the static loading event, so that OnDestroy knows to
        /// unsubscribe.
        /// </summary>
        bool _waitsForRemote;

        /// <summary>
        /// The handlers are kept in fields because removal needs the delegate that was added; a
        /// lambda written again at the removal would not match.
        /// </summary>
        Action close;
        Action rate;
        Action onStarsChanged;
        Action onRemoteLoaded;
        Action<IEventBusEvent> onCataclysmStart;
        Action<IEventBusEvent> onCataclysmEnd;
        Action<IEventBusEvent> onAdBreakShow;
        Action<IEventBusEvent> onAdBreakClose;

        public bool TimerActive => _timerActive;
        public float CurrentTime => _currentTime;
        public int ShownThisRun => _currentCountShowPanel;
        public bool IsPanelShown => _rateUsPanel != null && _rateUsPanel.ActiveSelf;

        protected override void Awake()
        {
            close = Close;
            rate = OnRateButtonClick;
            onStarsChanged = OnChangedStars;
            onRemoteLoaded = ReadRemote;
            onCataclysmStart = _ => _timerActive = false;
            onCataclysmEnd = _ => _timerActive = true;
            onAdBreakShow = OnAdBreakShow;
            onAdBreakClose = OnAdBreakClose;
            _rateUsButton.Interactable = false;
            _closeButton.OnClick.AddListener(close);
            _rateUsButton.OnClick.AddListener(rate);
            // Only a stored 1 counts as shown.
            _firstShown = Prefs.GetInt(FirstShownKey) == 1;
            _secondShown = Prefs.GetInt(SecondShownKey) == 1;
            ServiceLocator.SetService(this);
        }

        protected override void OnEnable()
        {
            EventBus.AddListener<StartCataclysmEvent>(onCataclysmStart);
            EventBus.AddListener<EndCataclysmEvent>(onCataclysmEnd);
            EventBus.AddListener<AdBreakShowEvent>(onAdBreakShow);
            EventBus.AddListener<AdBreakClouseEvent>(onAdBreakClose);
            _starsController.OnChangedStars += onStarsChanged;
        }

        protected override void OnDisable()
        {
            EventBus.RemoveListener<StartCataclysmEvent>(onCataclysmStart);
            EventBus.RemoveListener<EndCataclysmEvent>(onCataclysmEnd);
            EventBus.RemoveListener<AdBreakShowEvent>(onAdBreakShow);
            EventBus.RemoveListener<AdBreakClouseEvent>(onAdBreakClose);
            _starsController.OnChangedStars -= onStarsChanged;
        }

        protected override void Start()
        {
            // When loading is still under way the record is read twice: now, for whatever is
            // already there, and again when loading finishes.
            if (!ZEZConfigManager.RemoteLoadingDone)
            {
                _waitsForRemote = true;
                ZEZConfigManager.OnRemoteLoadingDone += onRemoteLoaded;
            }
            ReadRemote();
        }

        protected override void OnDestroy()
        {
            if (_closeButton != null) _closeButton.OnClick.RemoveListener(close);
            if (_rateUsButton != null) _rateUsButton.OnClick.RemoveListener(rate);
            if (_waitsForRemote) ZEZConfigManager.OnRemoteLoadingDone -= onRemoteLoaded;
            // The registration is dropped only if it still points here, so another instance that
            // has taken the place stays registered.
            if (ServiceLocator.Get<RateUsController>() == this) ServiceLocator.RemoveService<RateUsController>();
            base.OnDestroy();
        }

        /// <summary>
        /// Can run more than once. Without a manager or a record it returns early and leaves the
        /// current tuning untouched.
        /// </summary>
        void ReadRemote()
        {
            var manager = ServiceLocator.Get<ZEZConfigManager>();
            var record = manager != null ? manager.GetConfig<RateUsDate>(RemoteConfigType.RateUsConfig) : null;
            if (record == null) return;
            _firstShowTime = record.FirstTime;
            _secondShowTime = record.SecondTime;
            _useMainTimer = record.IsMainTimeTrack;
            _isCanShow = record.IsCanShowRateUs;
            _defaultShowTime = record.DefaultTime;
            _maxCountShowRateUs = record.CountShowPanel;
            // Only switches the clock on; a false value leaves it as the scene and event handlers
            // have set it.
            if (record.IsMainTimeTrack) _timerActive = true;
        }

        /// <summary>The player is back in the main menu.</summary>
        public void InMainMenu() => _timerActive = _useMainTimer;

        /// <summary>The player chose a game mode.</summary>
        public void InGameScene() => _timerActive = true;

        protected override void Update()
        {
            if (!_isCanShow || !_timerActive || OtherPanelUp()) return;
            _currentTime += Time.DeltaTime;
            // With thresholds 120, 240 and 240, the first prompt comes at 120 and zeroes the
            // clock, so the second needs another 240 seconds. If MayShow refuses, the clock runs
            // on and the attempt repeats each counted frame.
            if (!_firstShown && _currentTime >= _firstShowTime) TryFirstOrSecond(ref _firstShown, FirstShownKey);
            else if (!_secondShown && _currentTime >= _secondShowTime) TryFirstOrSecond(ref _secondShown, SecondShownKey);
            // Serves runs where both milestones are already saved: the prompt then returns after
            // each _defaultShowTime of counted play until the run's cap is reached.
            if (_firstShown && _secondShown && _currentTime >= _defaultShowTime) TryShow();
        }

        bool OtherPanelUp()
        {
            for (int i = 0; i < _otherPanels.Length; i++)
                if (_otherPanels[i] != null && _otherPanels[i].ActiveInHierarchy) return true;
            return false;
        }

        /// <summary>
        /// The ref parameter lets one method mark either milestone. The check comes before the flag
        /// and the save, so a refused attempt does not use the milestone up.
        /// </summary>
        void TryFirstOrSecond(ref bool shown, string key)
        {
            if (!MayShow()) return;
            shown = true;
            Prefs.SetInt(key, 1);
            Prefs.Save();
            TryShow();
        }

        void TryShow()
        {
            // Needed here as well, since Update also calls this directly for the repeating prompt.
            if (!MayShow()) return;
            var countdown = Countdown();
            // Holds the ad countdown while the panel is up; Close continues it.
            if (countdown != null) countdown.Stop();
            DesignEvent("Rate_us_open");
            _currentTime = 0f;
            _currentCountShowPanel++;
            // Index -1 gives CurrentStars = 0 and unlights the row, so an earlier choice does not
            // carry over into this showing.
            _starsController.OnStarClick(-1);
            _rateUsButton.Interactable = false;
            _rateUsPanel.SetActive(true);
        }

        /// <summary>
        /// Refuses after a saved rating, at the run's cap, or while the ad break panel shows. A
        /// missing countdown manager counts as no ad panel.
        /// </summary>
        bool MayShow()
        {
            if (Prefs.GetInt(RatedKey) > 0 || _currentCountShowPanel >= _maxCountShowRateUs) return false;
            var countdown = Countdown();
            return countdown == null || !countdown.IsShowedAdBreakPanel;
        }

        static CountdownAdsManager Countdown()
        {
            var factory = ServiceLocator.Get<GameFactory>();
            return factory != null ? factory.CountdownAdsManager : null;
        }

        /// <summary>Closes the prompt without a rating; the ad breaks come back.</summary>
        public override void Close()
        {
            var countdown = Countdown();
            if (countdown != null) countdown.Continue();
            DesignEvent("Rate_us_close");
            _rateUsPanel.SetActive(false);
            // The prompt never paused the game, so it leaves time alone: writing the time scale here would
            // restart a game that an ad break or a pause still holds.
        }

        public void OnRateButtonClick()
        {
            var analytics = ServiceLocator.Get<GameAnalyticService>();
            // Sent before the star check, so low ratings are reported too.
            if (analytics != null) analytics.NewRateUsEvent(_starsController.CurrentStars);
            _rateUsPanel.SetActive(false);
            // Three stars end here with nothing saved, so the prompt may come back; four go on to
            // save the key and start the review.
            if (_starsController.CurrentStars <= 3) return;
            Prefs.SetInt(RatedKey, 1);
            // Saved before the review starts, so the prompt stays away whatever the review flow
            // returns.
            Prefs.Save();
            StartRoutine(ReviewFlow());
        }

        /// <summary>Starts the platform's review flow.</summary>
        public void SendRateRequest() => StartRoutine(ReviewFlow());

        /// <summary>Request, then launch; an error at either step ends the flow without a word.</summary>
        public static IEnumerator ReviewFlow()
        {
            var manager = new ReviewManager();
            var request = manager.RequestReviewFlow();
            // The routine resumes only when the request reports done; its error and result are
            // read after that.
            yield return new WaitUntil(() => request.IsDone);
            if (request.Error != ReviewErrorCode.NoError) yield break;
            var info = request.GetResult();
            var launch = manager.LaunchReviewFlow(info);
            yield return new WaitUntil(() => launch.IsDone);
            info = null;
        }

        /// <summary>
        /// Zero stars, as after the reset in TryShow, disables the button; one or more enables it.
        /// </summary>
        void OnChangedStars() => _rateUsButton.Interactable = _starsController.CurrentStars > 0;

        void OnAdBreakShow(IEventBusEvent _)
        {
            // A second show event would store the already paused state: true, then false, and the
            // close would leave the clock stopped.
            if (_pausedByAdBreak) return;
            _pausedByAdBreak = true;
            _activeBeforeAdBreak = _timerActive;
            _timerActive = false;
        }

        void OnAdBreakClose(IEventBusEvent _)
        {
            // A close without a matching show is ignored, since _activeBeforeAdBreak would then be
            // out of date.
            if (!_pausedByAdBreak) return;
            _pausedByAdBreak = false;
            _timerActive = _activeBeforeAdBreak;
        }

        static void DesignEvent(string name)
        {
            var analytics = ServiceLocator.Get<GameAnalyticService>();
            if (analytics != null) analytics.NewDesignEvent(name);
        }
    }
}
