using Engine;
using Engine.Tweening;
using Game.Core;
using Game.QuestsModule.Buttons;
using Game.Services;

namespace Game.Gameplay.Player;

/// <summary>
/// The main mode's tutorial for new players: its steps in order, with how far the player got kept in the
/// preferences store; the shoot tutorial the first time an armed player faces a bot; and, whenever the body
/// is whole, the arrow to the exit. One object lives for the run and is initialised at every level load of
/// the episodes, the baby phase and Red-Green-Light; the last two run none of it.
/// </summary>
public class TutorialSystem : SceneComponent, IShootTutorialState
{
    public const string EventStepComplited = "tutor_take_body_complited";
    public const float FirstStepDelaySeconds = 1.3f;

    // Set by the template.
    internal BaseTutorialStep[] _tutorialSteps = Array.Empty<BaseTutorialStep>();
    internal SceneObject[] _hideObjects = Array.Empty<SceneObject>();
    internal bool _isSkipTutorial;
    internal BaseTutorialStep _allBodyCollectionStep;
    internal ShootTutorialStep _shootTutorialStep;

    private Body _body;
    private BaseTutorialStep _currentState;
    private int _currentIndexStep;
    private bool _isCanShowShootTutorial;
    private bool _isCanStartTutorial = true;
    private Tween _timeTween;
    private bool _listensForRemote;
    private Action _complitedState;
    private Action _compliteShootTutorial;
    private Action _allBodyCollection;
    private Action _applyRemote;
    private Action _firstStepDelayEnded;

    public event Action OnFirstStepComplited;

    public event Action OnTutorialComplited;

    public int CurrentIndexStep => _currentIndexStep;

    /// <summary>The step running now (a main step or the all-parts arrow), or none.</summary>
    public BaseTutorialStep CurrentStep => _currentState;

    public int StepCount => _tutorialSteps.Length;

    public ShootTutorialStep ShootStep => _shootTutorialStep;

    /// <summary>Remote tuning lets the shoot tutorial show: it is switched on and the ability is allowed.</summary>
    public bool IsCanShowShootTutorial
    {
        get
        {
            var record = ZEZConfigManager.Supplied<PlayerShootParam>(RemoteConfigType.PlayerShootConfig);
            return record != null && record.IsUseShootTutorial && record.IsCanUseAbility;
        }
    }

    /// <summary>
    /// The shoot tutorial is not done and can still be shown in this mode. The weapon's use time waits while
    /// it is pending; in the modes that never show it, waiting would keep the weapon for good.
    /// </summary>
    public bool IsShootTutorialPending => !IsCompliteShootTutorial() && IsCanShowShootTutorial && IsPlayingMode();

    protected override void Awake()
    {
        _complitedState = ComplitedState;
        _compliteShootTutorial = CompliteShootTutorial;
        _allBodyCollection = StartAllBodyCollectionStepTutorial;
        _applyRemote = OnRemoteLoadingDone;
        _firstStepDelayEnded = FirstStepDelayEnded;
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < _tutorialSteps.Length; i++)
            if (_tutorialSteps[i] != null)
                _tutorialSteps[i].OnComplitedStep += _complitedState;
        if (_shootTutorialStep != null)
            _shootTutorialStep.OnComplitedStep += _compliteShootTutorial;
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < _tutorialSteps.Length; i++)
            if (!ReferenceEquals(_tutorialSteps[i], null))
                _tutorialSteps[i].OnComplitedStep -= _complitedState;
        if (!ReferenceEquals(_shootTutorialStep, null))
            _shootTutorialStep.OnComplitedStep -= _compliteShootTutorial;
    }

    protected override void OnDestroy()
    {
        UnsubscribeBody();
        if (_listensForRemote)
            ZEZConfigManager.OnRemoteLoadingDone -= _applyRemote;
        _listensForRemote = false;
        KillDelay();
    }

    public void Init()
    {
        // A round left mid-way through the shoot tutorial would keep the run's ad countdown stopped for good.
        if (_shootTutorialStep != null)
            _shootTutorialStep.Cancel();
        if (_isCanStartTutorial)
            TryStartTutorial();
        if (ZEZConfigManager.RemoteLoadingDone)
            ApplyRemote();
        else if (!_listensForRemote)
        {
            ZEZConfigManager.OnRemoteLoadingDone += _applyRemote;
            _listensForRemote = true;
        }
    }

    public bool IsComplitedTutorial()
    {
        _currentIndexStep = SavesDateStore.GetTutorialStep();
        return _currentIndexStep >= _tutorialSteps.Length || _isSkipTutorial;
    }

    public bool IsCompliteRequiredTutorial()
    {
        _currentIndexStep = SavesDateStore.GetTutorialStep();
        bool started = _currentIndexStep > 0;
        return (started && !_isCanShowShootTutorial) || (IsCompliteShootTutorial() && started);
    }

    public bool IsCompliteShootTutorial() => SavesDateStore.IsCompliteShootTutorial();

    public virtual void TrySpawnTutorialBot()
    {
        if (IsCompliteShootTutorial() || !_isCanShowShootTutorial)
            return;
        var spawners = ServiceLocator.Get<Game.Gameplay.World.Bots.BotsSpawnersController>();
        if (spawners != null)
            spawners.SpawnTutorialBot();
    }

    public void StartShootTutorial()
    {
        if (IsCompliteShootTutorial())
            return;
        KillDelay();
        if (IsPlayingMode() && _isCanShowShootTutorial && _shootTutorialStep != null && !_shootTutorialStep.IsRunning)
            _shootTutorialStep.StartTutorialStep();
    }

    public void CompliteShootTutorial()
    {
        SavesDateStore.SaveCompliteShootTutorial();
        if (_shootTutorialStep != null)
            _shootTutorialStep.EndTutorialStep();
        KillDelay();
        _timeTween = Tween.DelayedCall(FirstStepDelaySeconds, _firstStepDelayEnded, ignoreTimeScale: true);
    }

    public void StartMainTutorial()
    {
        if (IsComplitedTutorial())
            return;
        var step = _tutorialSteps[_currentIndexStep];
        // A step started twice would hear its completion twice and skip the next step with it.
        if (ReferenceEquals(step, _currentState) && step.IsRunning)
            return;
        _currentState = step;
        _currentState.SceneObject.SetActive(true);
        _currentState.StartTutorialStep();
    }

    public void StartAllBodyCollectionStepTutorial()
    {
        if (_currentState != null && _currentState.IsRunning)
            _currentState.EndTutorialStep();
        _currentState = _allBodyCollectionStep;
        if (_currentState == null)
            return;
        _currentState.SceneObject.SetActive(true);
        _currentState.StartTutorialStep();
    }

    public void ComplitedState()
    {
        if (_currentIndexStep > 0)
        {
            var analytics = ServiceLocator.Get<GameAnalyticService>();
            if (analytics != null)
                analytics.NewDesignEvent(EventStepComplited);
        }
        if (_currentState != null)
        {
            _currentState.EndTutorialStep();
            _currentState.SceneObject.SetActive(false);
        }
        _currentIndexStep++;
        SavesDateStore.SaveTutorialStep(_currentIndexStep);
        if (_currentIndexStep < _tutorialSteps.Length)
        {
            _currentState = _tutorialSteps[_currentIndexStep];
            _currentState.StartTutorialStep();
        }
        else
        {
            _currentState = null;
            EventDispatch.Raise(OnTutorialComplited, nameof(OnTutorialComplited));
        }
    }

    private void TryStartTutorial()
    {
        if (!IsPlayingMode())
            return;
        // A step cut short by leaving the last round starts afresh below.
        if (_currentState != null && _currentState.IsRunning)
            _currentState.EndTutorialStep();
        _currentState = null;
        for (int i = 0; i < _tutorialSteps.Length; i++)
            if (_tutorialSteps[i] != null)
                _tutorialSteps[i].SceneObject.SetActive(false);
        if (_allBodyCollectionStep != null)
            _allBodyCollectionStep.SceneObject.SetActive(false);
        UnsubscribeBody();
        var factory = ServiceLocator.Get<GameFactory>();
        _body = factory != null ? factory.PlayerBody : null;
        if (_body != null)
            _body.OnAllBodyCollection += _allBodyCollection;
        _currentIndexStep = SavesDateStore.GetTutorialStep();
        if (!IsComplitedTutorial())
            StartMainTutorial();
    }

    private void OnRemoteLoadingDone()
    {
        ZEZConfigManager.OnRemoteLoadingDone -= _applyRemote;
        _listensForRemote = false;
        ApplyRemote();
    }

    private void ApplyRemote()
    {
        var tutorial = ZEZConfigManager.Supplied<TutorialConfigParamsSE>(RemoteConfigType.Tutorial);
        if (tutorial != null)
            _isCanStartTutorial = tutorial.IsNeedTutorial(TutorialType.Start);
        var shoot = ZEZConfigManager.Supplied<PlayerShootParam>(RemoteConfigType.PlayerShootConfig);
        if (shoot != null)
            _isCanShowShootTutorial = shoot.IsUseShootTutorial && shoot.IsCanUseAbility;
        if (_isCanShowShootTutorial && !IsCompliteShootTutorial())
            HideAbilityButton();
    }

    private static void HideAbilityButton()
    {
        var input = ServiceLocator.Get<WebInputService>();
        if (input == null || input.MobileButtons == null)
            return;
        var button = input.GetAbilityButton();
        if (button != null)
            button.SceneObject.SetActive(false);
    }

    private void FirstStepDelayEnded()
    {
        _timeTween = null;
        EventDispatch.Raise(OnFirstStepComplited, nameof(OnFirstStepComplited));
        StartMainTutorial();
    }

    private void KillDelay()
    {
        if (_timeTween != null && _timeTween.IsActive())
            _timeTween.Kill();
        _timeTween = null;
    }

    private void UnsubscribeBody()
    {
        if (!ReferenceEquals(_body, null))
            _body.OnAllBodyCollection -= _allBodyCollection;
        _body = null;
    }

    private static bool IsPlayingMode()
    {
        var info = ServiceLocator.Get<GameModeInfoService>();
        var scene = info != null ? info.SceneId : SceneId.Phase1;
        return scene != SceneId.RedGreenLight && scene != SceneId.BabyPhase;
    }
}
