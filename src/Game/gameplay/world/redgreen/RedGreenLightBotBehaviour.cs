/*
 * Steers one bot by writing move and jump input through its BotMove, using routines that run side
 * by side. Awake reads the config and starts wandering and random jumping; the spawner then calls
 * Init, which subscribes the bot to the game's lights. Each light change ends the wandering and
 * queues a delayed switch to running or standing. Touching the finish sets a flag that makes later
 * lights ignored and queues a last delayed stop.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Gameplay.World;

/// <summary>
/// A Red-Green-Light bot: it wanders behind the line during the countdown, then runs on green and stands on
/// red, each time after a reaction delay of its own, so the crowd reacts late and unevenly. Bots are never
/// shot; at the finish a bot stops and ignores the lights.
/// </summary>
public sealed class RedGreenLightBotBehaviour : SceneComponent
{
    public const float WanderReach = 0.2f;
    public const float MinJumpPause = 0.5f;
    public const float MaxJumpPause = 4f;
    public const string FinishTag = "Finish";

    // Set by the bot template.
    public BotMove move;
    /// <summary>
    /// Movement input, not a world direction: as in Wander, the second component stands for world
    /// Z.
    /// </summary>
    public Vector2 forward = new(0f, 1f);
    public BoxCollider finishCollider;

    private RedGreenLightGame game;
    private List<Vector3> _botMovePoints = new();
    private float _minBotDelay;
    private float _maxBotDelay;
    private bool _isFinished;
    private Vector3 _currentMovePoint;
    private Routine _movementCoroutine;
    private Routine _wanderCoroutine;
    private Routine _jumpCoroutine;
    private Action<Light> _onLightChanged;

    public bool IsFinished => _isFinished;

    /// <summary>
    /// Turns false at the first light change, because Stop clears the field; with no move points it
    /// is never true.
    /// </summary>
    public bool IsWandering => _wanderCoroutine != null;

    protected override void Awake()
    {
        _onLightChanged = OnLightChanged;
        var config = ServiceLocator.Get<ConfigService>();
        var data = config == null ? null : config.GetRedGreenLightConfig();
        if (data != null)
        {
            // The list is copied, so the bot does not share the config's own. Without a config the
            // list stays empty and both delays stay 0: no wandering, and no reaction time.
            _botMovePoints = new List<Vector3>(data.BotMovePoints);
            _minBotDelay = data.MinBotDelay;
            _maxBotDelay = data.MaxBotDelay;
        }
        if (_botMovePoints.Count > 0)
            _wanderCoroutine = StartRoutine(Wander());
        _jumpCoroutine = StartRoutine(Jump());
    }

    /// <summary>
    /// Awake must have run first, since it creates the handler; adding a null handler would
    /// subscribe nothing.
    /// </summary>
    public void Init(RedGreenLightGame redGreenLightGame)
    {
        game = redGreenLightGame;
        if (game != null)
            game.OnLightChanged += _onLightChanged;
    }

    protected override void OnDestroy()
    {
        if (game != null)
            game.OnLightChanged -= _onLightChanged;
    }

    public void OnLightChanged(Light color)
    {
        if (_isFinished)
            return;
        // Stopping the routine does not clear the input: the bot keeps its last wander direction
        // until the delayed movement lands.
        Stop(ref _wanderCoroutine);
        Stop(ref _jumpCoroutine);
        Vector2 target;
        if (color == Light.Green)
        {
            _jumpCoroutine = StartRoutine(Jump());
            target = forward;
        }
        else
        {
            target = Vector2.Zero;
            // The jump routine may have been stopped just after raising the flag, so it is lowered
            // here at once, without the reaction delay.
            if (move != null) move.SetJump(false);
        }
        // An earlier reaction still waiting is left to land: the bots stay uneven.
        _movementCoroutine = StartRoutine(DelayedMovement(target));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isFinished || other == null || !other.SceneObject.CompareTag(FinishTag))
            return;
        // Set before the stop is queued, so a light change during the delay cannot send the bot
        // running again.
        _isFinished = true;
        Stop(ref _movementCoroutine);
        _movementCoroutine = StartRoutine(DelayedMovement(Vector2.Zero));
    }

    /// <summary>
    /// Needs at least one move point, which Awake checks before starting it. Height counts in the
    /// distance, so a point is reached only within 0.2 in all three axes together.
    /// </summary>
    private IEnumerator Wander()
    {
        _currentMovePoint = _botMovePoints[GameRandom.Range(0, _botMovePoints.Count)];
        while (true)
        {
            var at = Transform.Position;
            if (Vector3.Distance(at, _currentMovePoint) <= WanderReach)
                _currentMovePoint = _botMovePoints[GameRandom.Range(0, _botMovePoints.Count)];
            var to = _currentMovePoint - at;
            float length = to.Length();
            // Scales the offset to length 1: (3, 0, 4) has length 5 and gives the input (0.6,
            // 0.8). The tiny limit avoids dividing by zero on the point itself.
            var direction = length <= 0.00001f ? Vector3.Zero : to / length;
            if (move != null) move.SetMovement(new Vector2(direction.X, direction.Z));
            yield return null;
        }
    }

    private IEnumerator Jump()
    {
        yield return null;
        while (true)
        {
            if (move != null) move.SetJump(false);
            yield return new WaitForSeconds(GameRandom.Range(MinJumpPause, MaxJumpPause));
            // The flag stays up for one frame; the next pass of the loop lowers it and draws a new
            // pause.
            if (move != null) move.SetJump(true);
            yield return null;
        }
    }

    private IEnumerator DelayedMovement(Vector2 target)
    {
        yield return new WaitForSeconds(GameRandom.Range(_minBotDelay, _maxBotDelay));
        if (move != null) move.SetMovement(target);
    }

    private void Stop(ref Routine routine)
    {
        if (routine != null)
            StopRoutine(routine);
        routine = null;
    }
}
