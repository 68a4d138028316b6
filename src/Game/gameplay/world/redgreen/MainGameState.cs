using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Gameplay.World;

/// <summary>
/// The lights: green first, then red and green by turns for random spans. Under red a player who moves for
/// too long in sum, or jumps, is shot; fake shots sound at random to keep the runners on edge. The cycle goes
/// on until the level is destroyed; once the finish has been reached nobody is shot any more.
/// </summary>
public sealed class MainGameState : GamePlayStateBase
{
    public const float MoveThreshold = 0.1f;

    private readonly RedGreenLightGame _redGreenLightGame;
    private readonly RedGreenUIView _redGreenUIView;
    private readonly Action _redLight;
    private readonly Action _greenLight;
    private readonly Action _playGunshotAudio;
    private readonly Action _showLoseScreen;
    private readonly InputData _playerInputData;
    private readonly OnScreenStick _joystick;
    private readonly PlayerKillAnimator _killAnimator;
    private readonly float _maxGreenLightDuration;
    private readonly float _minGreenLightDuration;
    private readonly float _maxRedLightDuration;
    private readonly float _minRedLightDuration;
    private readonly int _maxFakeShots;
    private readonly float _fakeShotChance;
    private readonly float _fakeShotRollInterval;
    private float _timePassed;
    private float _phaseTime;
    private int _fakeShotsDone;
    private float _timeSinceLastFakeShotCheck;
    private readonly float _timeForKill;
    private float _moveWhenRedTime;
    private bool _playerDead;

    public MainGameState(RedGreenLightGame redGreenLightGame, RedGreenUIView redGreenUIView, Action redLight, Action greenLight,
        Action playGunshotAudio, Action showLoseScreen, ConfigService configService, InputData playerInputData,
        OnScreenStick joystick, PlayerKillAnimator killAnimator)
    {
        _redGreenLightGame = redGreenLightGame;
        _redGreenUIView = redGreenUIView;
        _redLight = redLight;
        _greenLight = greenLight;
        _playGunshotAudio = playGunshotAudio;
        _showLoseScreen = showLoseScreen;
        _playerInputData = playerInputData;
        _joystick = joystick;
        _killAnimator = killAnimator;
        var config = configService == null ? null : configService.GetRedGreenLightConfig();
        if (config == null)
            throw new InvalidOperationException("[MainGameState] no RedGreenLightConfig");
        _maxGreenLightDuration = config.MaxGreenLightDuration;
        _minGreenLightDuration = config.MinGreenLightDuration;
        _maxRedLightDuration = config.MaxRedLightDuration;
        _minRedLightDuration = config.MinRedLightDuration;
        _maxFakeShots = config.MaxFakeShots;
        _fakeShotChance = config.FakeShotChance;
        _fakeShotRollInterval = config.FakeShotRollInterval;
        _timeForKill = config.TimeForKill;
    }

    /// <summary>Seconds the player has moved in the current red phase.</summary>
    public float MoveWhenRedTime => _moveWhenRedTime;

    public int FakeShotsDone => _fakeShotsDone;

    public bool PlayerDead => _playerDead;

    /// <summary>Length of the current phase, drawn when it began.</summary>
    public float PhaseTime => _phaseTime;

    public override void OnEnter()
    {
        if (_redGreenUIView != null)
            _redGreenUIView.MainGameState();
        TurnGreen();
    }

    public override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        _timePassed += dt;
        if (_redGreenLightGame.IsRedLight)
        {
            CheckMovement(dt);
            RollFakeShot(dt);
        }
        if (_timePassed >= _phaseTime)
        {
            _timePassed = 0f;
            if (_redGreenLightGame.IsRedLight)
                TurnGreen();
            else
                TurnRed();
        }
    }

    public override void OnExit()
    {
    }

    /// <summary>True when the input vector, or a dragged stick's output, is at least the threshold long.</summary>
    public static bool IsMoving(Vector2 input, bool stickDragged, Vector2 stickOutput)
        => input.Length() >= MoveThreshold || (stickDragged && stickOutput.Length() >= MoveThreshold);

    private void TurnGreen()
    {
        _greenLight();
        _fakeShotsDone = 0;
        _timeSinceLastFakeShotCheck = 0f;
        _moveWhenRedTime = 0f;
        _phaseTime = GameRandom.Range(_minGreenLightDuration, _maxGreenLightDuration);
    }

    private void TurnRed()
    {
        _redLight();
        _phaseTime = GameRandom.Range(_minRedLightDuration, _maxRedLightDuration);
    }

    private void CheckMovement(float dt)
    {
        var input = _playerInputData == null ? Vector2.Zero : _playerInputData.GetVector2(WebInputService.MoveAction);
        bool stick = _joystick != null;
        if (IsMoving(input, stick && _joystick.IsDragging, stick ? _joystick.Output : Vector2.Zero))
            _moveWhenRedTime += dt;
        // A stick still held after the finish must not get the winner shot under the next red.
        if (_playerDead || _redGreenLightGame.IsFinished)
            return;
        bool jumped = _playerInputData != null && _playerInputData.GetBool(WebInputService.JumpAction);
        if (_moveWhenRedTime >= _timeForKill || jumped)
            Kill();
    }

    private void RollFakeShot(float dt)
    {
        _timeSinceLastFakeShotCheck += dt;
        if (_timeSinceLastFakeShotCheck < _fakeShotRollInterval || _fakeShotsDone >= _maxFakeShots)
            return;
        _timeSinceLastFakeShotCheck = 0f;
        if (GameRandom.Value <= _fakeShotChance)
        {
            _playGunshotAudio();
            _fakeShotsDone++;
        }
    }

    private void Kill()
    {
        var input = ServiceLocator.Get<WebInputService>();
        if (input != null)
            input.SetPlayerMoveEnabled(false);
        if (_killAnimator != null)
            _killAnimator.Animate();
        _playGunshotAudio();
        _playerDead = true;
        if (_redGreenUIView != null)
            _redGreenUIView.ShowDeadText();
        _showLoseScreen();
    }
}
