using BrantelFramework;
using Engine;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;
using Game.Core;
using Game.Services;
using Vantor;

namespace Game.QuestsModule.Buttons;

/// <summary>
/// The one-time hint on the quests button: once the shoot tutorial is done, after a delay, a finger moves
/// back and forth next to the button until the button is first pressed while it shows; from then on it is
/// never shown again.
/// </summary>
public class DailyTaskButtonTutorial : SceneComponent
{
    public const string IS_Complited_DAILY_FINGER = "IS_Complited_DAILY_FINGER";
    public const string EVENT_COMPLETE = "tutor_daily_task_complete";
    public const float FingerMoveSeconds = 0.7f;

    internal RectTransform _fingerImage;
    internal RectTransform _finishMoveTransform;
    internal float _timeToShowFinger = 5f;
    internal BoolVariable _isComplitedDailyTaskVariable;

    private Tween _scaleTween;
    private bool _isStartTimer;
    private bool _isShowedFinger;
    private bool _isComplited;
    private IShootTutorialState _tutorialSystem;
    private Action startTimer;

    public bool IsShowedFinger => _isShowedFinger;

    public bool IsComplited => _isComplited;

    public void Init()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        var tutorial = factory != null ? factory.Tutorial : null;
        if (tutorial == null)
            return;
        _tutorialSystem = tutorial;
        if (_tutorialSystem.IsCompliteShootTutorial())
        {
            StartTimer();
            return;
        }
        startTimer ??= StartTimer;
        _tutorialSystem.OnFirstStepComplited += startTimer;
    }

    public void StartTimer()
    {
        Log.Info("START_TIMER");
        _isStartTimer = true;
        TrySetRCConfig();
    }

    public void TrySetRCConfig()
    {
        var settings = ZEZConfigManager.Supplied<DailyQuestsSettings>(RemoteConfigType.DailyTasksSettings);
        if (settings != null && settings.IsNeedTutorialTask && _isComplitedDailyTaskVariable != null)
            // The flag's value decides, not merely its presence: a configured but unset flag still wants the hint.
            _isComplited = _isComplitedDailyTaskVariable.Value;
        else
            _isComplited = Prefs.GetInt(IS_Complited_DAILY_FINGER, 0) == 1;
    }

    public void ShowFinger()
    {
        if (_fingerImage == null)
            return;
        float x = _finishMoveTransform == null ? _fingerImage.AnchoredPosition.X : _finishMoveTransform.AnchoredPosition.X;
        _fingerImage.SceneObject.SetActive(true);
        _scaleTween = _fingerImage.DoAnchorPosX(x, FingerMoveSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetLink(this);
        _isShowedFinger = true;
    }

    public void StopFinger()
    {
        if (!_isShowedFinger)
            return;
        // Cleared so that later presses (after a re-enable, say) report nothing more.
        _isShowedFinger = false;
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.NewDesignEvent(EVENT_COMPLETE);
        KillTween();
        if (_fingerImage != null)
            _fingerImage.SceneObject.SetActive(false);
        _isComplited = true;
        Prefs.SetInt(IS_Complited_DAILY_FINGER, 1);
        NextFrameCall.SavePrefs();
    }

    protected override void Update()
    {
        if (!_isStartTimer || _isShowedFinger || _isComplited)
            return;
        _timeToShowFinger -= Time.DeltaTime;
        if (_timeToShowFinger <= 0f)
            ShowFinger();
    }

    protected override void OnDisable()
    {
        if (_tutorialSystem != null && startTimer != null)
            _tutorialSystem.OnFirstStepComplited -= startTimer;
    }

    protected override void OnDestroy() => KillTween();

    private void KillTween()
    {
        if (_scaleTween != null && _scaleTween.IsActive())
            _scaleTween.Kill();
        _scaleTween = null;
    }
}
