using System.Collections;
using BrantelFramework;
using Engine;
using Game.Core;
using Timer = BrantelFramework.Timer;

namespace Game.Gameplay.World;

/// <summary>
/// The Red-Green-Light level's round: the countdown, then the lights, with the watcher, the sounds and the
/// HUD following each light. Bots listen to <see cref="OnLightChanged"/>.
/// </summary>
public sealed class RedGreenLightGame : SceneComponent
{
    public const float LoseScreenDelay = 3f;

    public event Action<Light> OnLightChanged;

    // Set by the level template.
    public Timer prepareTimer;
    public LevelColliders colliders;
    public GirlAnimator girlAnimator;
    public InputData playerInputData;
    public AudioSource redLightSource;
    public AudioSource greenLightSource;
    public AudioSource tickSource;
    public AudioSource shotSource;

    private RedGreenLightStateMachine _stateMachine;
    private ConfigService _configService;
    private PreparingState _preparingState;
    private MainGameState _mainGameState;
    private RedGreenUIView _redGreenUIView;
    private bool _isInit;
    private Routine _loseRoutine;

    public bool IsRedLight { get; private set; }

    /// <summary>Set once the player has reached the finish: the round shoots nobody from then on.</summary>
    public bool IsFinished { get; private set; }

    public bool IsInit => _isInit;

    internal RedGreenLightStateMachine StateMachine => _stateMachine;

    internal MainGameState MainState => _mainGameState;

    internal PreparingState PreparingState => _preparingState;

    /// <summary>Builds the inner machine and starts the countdown; called once per round by the load state.</summary>
    public void Initialize()
    {
        var uiFactory = ServiceLocator.Get<UIFactory>();
        _redGreenUIView = uiFactory == null ? null : uiFactory.RedGreenLightUIView;
        _configService = ServiceLocator.Get<ConfigService>();
        var gameFactory = ServiceLocator.Get<GameFactory>();
        PlayerKillAnimator killAnimator = null;
        if (gameFactory != null && gameFactory.PlayerBody != null)
            killAnimator = gameFactory.PlayerBody.SceneObject.GetComponent<PlayerKillAnimator>();

        _stateMachine = new RedGreenLightStateMachine();
        _preparingState = new PreparingState(_redGreenUIView, prepareTimer, StartMainGame, colliders);
        var joystick = uiFactory == null ? null : uiFactory.UIVirtualJoystick;
        _mainGameState = new MainGameState(this, _redGreenUIView, RedLight, GreenLight, PlayGunshotAudio, ShowLoseScreen,
            _configService, playerInputData, joystick, killAnimator);
        _stateMachine.EnterState(_preparingState);
        _isInit = true;
    }

    /// <summary>Called by the finish zone when the player crosses it.</summary>
    public void MarkFinished() => IsFinished = true;

    protected override void Update()
    {
        if (_isInit)
            _stateMachine.Update();
    }

    protected override void OnDestroy()
    {
        // The timer asset outlives the level; a countdown cut short restarts with the next round.
        if (_preparingState != null)
            _preparingState.Dispose();
    }

    public void GreenLight()
    {
        if (_redGreenUIView != null)
            _redGreenUIView.ShowGreenLight();
        if (girlAnimator != null)
            girlAnimator.TurnAwayFromPlayer();
        Play(greenLightSource);
        Play(tickSource);
        Stop(redLightSource);
        IsRedLight = false;
        OnLightChanged?.Invoke(Light.Green);
    }

    public void RedLight()
    {
        if (_redGreenUIView != null)
            _redGreenUIView.ShowRedLight();
        if (girlAnimator != null)
            girlAnimator.TurnToPlayer();
        Play(redLightSource);
        Stop(greenLightSource);
        Stop(tickSource);
        IsRedLight = true;
        OnLightChanged?.Invoke(Light.Red);
    }

    public void PlayGunshotAudio() => Play(shotSource);

    public void StartMainGame() => _stateMachine.EnterState(_mainGameState);

    public void ShowLoseScreen() => _loseRoutine = StartRoutine(ShowLoseScreenWithDelay(LoseScreenDelay));

    public IEnumerator ShowLoseScreenWithDelay(float delay)
    {
        float waited = 0f;
        while (waited < delay)
        {
            yield return null;
            waited += Time.DeltaTime;
        }
        // The finish may have been reached while the shot player slid on: the win window stays alone.
        if (IsFinished)
            yield break;
        var windows = ServiceLocator.Get<WindowService>();
        if (windows != null)
            windows.OpenWindow(WindowIdentifierMap.LoseWindow);
    }

    private static void Play(AudioSource source)
    {
        if (source != null)
            source.Play();
    }

    private static void Stop(AudioSource source)
    {
        if (source != null)
            source.Stop();
    }
}
