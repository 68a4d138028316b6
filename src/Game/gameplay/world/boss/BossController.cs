/*
 * Runs a four-state machine from FixedUpdate: gravity and the cooldown are ticked first, then the
 * handler of the current state sets a horizontal velocity or changes state, and one shared move
 * applies that velocity with the fall speed. The strike runs beside this as a routine, which holds
 * _isAttacking while it lasts and picks the next state itself when it ends. BossZone reports the
 * player's entry and exit, and most decisions need both that flag and a distance check. Start must
 * have stored the spawn point and the player before the handlers can return home or chase.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Gameplay.World;

/// <summary>
/// A boss that walks a loop of patrol points, chases the player who comes close inside its zone, and after a
/// wind-up strikes: a player still in reach and not under the shield booster goes back to the last
/// checkpoint. It moves by its own physics step on a capsule controller with its own gravity.
/// </summary>
public class BossController : SceneComponent
{
    public static readonly int SpeedHash = Animator.StringToHash("Speed");
    public static readonly int AttackHash = Animator.StringToHash("Attack");

    internal float patrolSpeed = 2f;
    internal float chaseSpeed = 5f;
    internal float rotationDegreesPerSecond = 360f;
    internal float lookDirectionSmoothTime = 0.15f;
    internal float gravityStrength = 9.81f;
    internal float detectionRadius = 10f;
    internal float attackRadius = 2.5f;
    internal float loseTargetRadius = 15f;
    internal float arrivalThreshold = 0.4f;
    internal float attackCooldown = 2f;
    internal float attackWindupDuration = 0.5f;
    internal float attackRecoveryDuration = 0.5f;
    internal CharacterController characterController;
    internal Animator animator;
    internal ParticleSystem hitParticle;
    internal AudioSource hitSound;
    internal AudioSource walkSound;
    internal Transform[] patrolPoints = Array.Empty<Transform>();

    private BossState _currentState = BossState.Patrol;
    private PlayerController _playerController;
    private Transform _playerTransform;
    private Vector3 _spawnPoint;
    /// <summary>
    /// Horizontal velocity in units per second, not a unit vector. It keeps its value until a
    /// handler sets it again, so a step that only changes state still moves with the previous
    /// velocity.
    /// </summary>
    private Vector3 _moveDirection;
    private float _verticalVelocity;
    private int _currentPatrolPoint;
    private float _attackCooldownTimer;
    /// <summary>
    /// True from the start of the strike routine to the end of its recovery, whatever the state
    /// becomes meanwhile; it keeps a second routine from starting.
    /// </summary>
    private bool _isAttacking;
    private bool _isPlayerInZone;
    private Vector3 _smoothedLookDirection;
    private Vector3 _lookDirectionVelocity;

    public BossState CurrentState => _currentState;

    public bool IsPlayerInZone => _isPlayerInZone;

    public bool IsAttacking => _isAttacking;

    public float AttackCooldownTimer => _attackCooldownTimer;

    public int CurrentPatrolPoint => _currentPatrolPoint;

    public Vector3 MoveDirection => _moveDirection;

    public Vector3 SpawnPoint => _spawnPoint;

    protected override void Start()
    {
        _spawnPoint = Transform.Position;
        _smoothedLookDirection = Transform.Forward;
        var factory = ServiceLocator.Get<GameFactory>();
        if (factory != null && factory.Player != null)
        {
            _playerController = factory.Player.GetComponent<PlayerController>();
            if (_playerController != null)
                _playerTransform = _playerController.Transform;
        }
    }

    public void OnPlayerEnterZone() => _isPlayerInZone = true;

    public void OnPlayerExitZone()
    {
        _isPlayerInZone = false;
        // The state changes at once, but a strike already begun runs on. If its end puts the boss
        // back into Chase, the next UpdateChase sees the cleared zone flag and returns home.
        if (_currentState == BossState.Chase || _currentState == BossState.Attack)
            TransitionTo(BossState.Return);
    }

    /// <summary>
    /// Forces the state only: the next UpdateChase still goes to Return if the player is outside
    /// the zone or beyond loseTargetRadius.
    /// </summary>
    public void SetLocalPlayerTarget() => TransitionTo(BossState.Chase);

    public void SetTargetNull() => TransitionTo(BossState.Return);

    public void TransitionTo(BossState state)
    {
        _currentState = state;
        // Drops the turning momentum of the old state so that it doesn't carry into the new
        // heading.
        _lookDirectionVelocity = Vector3.Zero;
    }

    protected override void FixedUpdate()
    {
        ApplyGravity();
        TickCooldown();
        switch (_currentState)
        {
            case BossState.Patrol: UpdatePatrol(); break;
            case BossState.Chase: UpdateChase(); break;
            case BossState.Attack: UpdateAttack(); break;
            case BossState.Return: UpdateReturn(); break;
        }
        var motion = (_moveDirection + Vector3.UnitY * _verticalVelocity) * Time.FixedDeltaTime;
        if (characterController != null)
            characterController.Move(motion);
        else
            Transform.Position += motion;
        UpdateAnimations();
        UpdateWalkSound();
    }

    public void ApplyGravity()
    {
        // On the ground a small constant downward speed keeps the capsule pressed to the floor and
        // stops fall speed from building up. In the air the speed grows each step, by about 0.2
        // for a 0.02 s step at 9.81.
        if (characterController != null && characterController.IsGrounded)
            _verticalVelocity = -1f;
        else
            _verticalVelocity -= gravityStrength * Time.FixedDeltaTime;
    }

    public void TickCooldown()
    {
        if (_attackCooldownTimer > 0f)
            _attackCooldownTimer -= Time.FixedDeltaTime;
    }

    public void UpdatePatrol()
    {
        if (_isPlayerInZone && IsPlayerInRange(detectionRadius))
        {
            TransitionTo(BossState.Chase);
            return;
        }
        // Leaving early keeps an empty route away from the indexing and the modulo below.
        if (patrolPoints.Length == 0)
        {
            _moveDirection = Vector3.Zero;
            return;
        }
        var point = patrolPoints[_currentPatrolPoint];
        if (point != null && FlatDistance(Transform.Position, point.Position) < arrivalThreshold)
        {
            // Wraps round to close the loop: with three points, index 2 is followed by 0.
            _currentPatrolPoint = (_currentPatrolPoint + 1) % patrolPoints.Length;
            point = patrolPoints[_currentPatrolPoint];
        }
        if (point != null)
            MoveTowards(point.Position, patrolSpeed);
        else
            _moveDirection = Vector3.Zero;
    }

    public void UpdateChase()
    {
        // The radius for losing the player is wider than the one for noticing them, so the boss
        // doesn't flicker at the edge: with 10 and 15, a player at 12 stays chased but would not
        // start a chase. The range check also fails without a player, which protects the position
        // read below.
        if (!_isPlayerInZone || !IsPlayerInRange(loseTargetRadius))
        {
            TransitionTo(BossState.Return);
            return;
        }
        // While the cooldown runs, a player in reach is still followed, and the strike starts on
        // the first step that finds the timer used up.
        if (IsPlayerInRange(attackRadius) && _attackCooldownTimer <= 0f && !_isAttacking)
        {
            TransitionTo(BossState.Attack);
            return;
        }
        MoveTowards(_playerTransform.Position, chaseSpeed);
    }

    public void UpdateAttack()
    {
        _moveDirection = Vector3.Zero;
        if (!_isAttacking)
            StartRoutine(PerformAttack());
    }

    public void UpdateReturn()
    {
        if (_isPlayerInZone && IsPlayerInRange(detectionRadius))
        {
            TransitionTo(BossState.Chase);
            return;
        }
        // Patrol resumes with the point it was heading for before the chase, since the index isn't
        // reset.
        if (FlatDistance(Transform.Position, _spawnPoint) < arrivalThreshold)
        {
            _moveDirection = Vector3.Zero;
            TransitionTo(BossState.Patrol);
            return;
        }
        MoveTowards(_spawnPoint, patrolSpeed);
    }

    /// <summary>
    /// With the default times the blow lands 0.5 s in, recovery ends at 1 s and the cooldown starts
    /// only then, so the next strike can begin about 3 s after this one at the earliest.
    /// </summary>
    private IEnumerator PerformAttack()
    {
        _isAttacking = true;
        if (animator != null)
            animator.SetTrigger(AttackHash);
        yield return new WaitForSeconds(attackWindupDuration);
        if (hitParticle != null)
            hitParticle.Play();
        if (hitSound != null)
            hitSound.Play();
        // Reach and shield are tested after the wind-up, not at its start, so a player can still
        // step out or raise the shield in time.
        if (IsPlayerInRange(attackRadius) && !IsPlayerShielded() && CheckpointManager.Instance != null)
            CheckpointManager.Instance.SetPlayerToCheckpoint();
        yield return new WaitForSeconds(attackRecoveryDuration);
        _isAttacking = false;
        _attackCooldownTimer = attackCooldown;
        TransitionTo(IsPlayerInRange(loseTargetRadius) ? BossState.Chase : BossState.Return);
    }

    public bool IsPlayerShielded()
    {
        if (_playerController == null)
            return false;
        var death = _playerController.GetComponent<PlayerDeath>();
        return death != null && death.IsShieldBoosterOn;
    }

    /// <summary>
    /// Measures in three dimensions, so height counts here, unlike in FlatDistance. The edge itself
    /// is in range, and with no player the answer is false.
    /// </summary>
    public bool IsPlayerInRange(float radius)
        => _playerTransform != null && Vector3.Distance(Transform.Position, _playerTransform.Position) <= radius;

    public static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X;
        float dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    public void MoveTowards(Vector3 target, float speed)
    {
        var position = Transform.Position;
        if (FlatDistance(position, target) < arrivalThreshold)
        {
            _moveDirection = Vector3.Zero;
            return;
        }
        // Height is left out, so a target above or below neither slows the walk nor tilts the
        // body; vertical motion is left to gravity.
        var flat = new Vector3(target.X - position.X, 0f, target.Z - position.Z);
        float length = flat.Length();
        var direction = length > 0.00001f ? flat / length : Vector3.Zero;
        _moveDirection = direction * speed;
        // The velocity takes the new direction at once while the facing lags: the look vector is
        // smoothed first, then the turn is capped, at 7.2 degrees for a 0.02 s step at 360 degrees
        // per second.
        _smoothedLookDirection = Mathf.SmoothDamp(_smoothedLookDirection, direction, ref _lookDirectionVelocity, lookDirectionSmoothTime, Time.FixedDeltaTime);
        // Smoothing through a reversal can bring the vector close to zero, where it gives no
        // usable heading; the old rotation is kept then.
        if (_smoothedLookDirection.LengthSquared() > 0.001f)
        {
            var look = QuaternionUtil.LookRotation(_smoothedLookDirection, Vector3.UnitY);
            Transform.Rotation = QuaternionUtil.RotateTowards(Transform.Rotation, look, rotationDegreesPerSecond * Time.FixedDeltaTime);
        }
    }

    public void UpdateAnimations()
    {
        if (animator == null)
            return;
        float reference = _currentState == BossState.Chase ? chaseSpeed : patrolSpeed;
        // Sends a share of the state's full speed, so 1 means a full walk or a full chase. On the
        // step that switches from Patrol to Chase it is 2 / 5 = 0.4. The lower bound prevents
        // division by zero.
        animator.SetFloat(SpeedHash, _moveDirection.Length() / MathF.Max(reference, 0.01f));
    }

    public void UpdateWalkSound()
    {
        if (walkSound == null)
            return;
        // The squared length means a speed above 0.1. Play is called only when the sound is
        // silent, so it isn't restarted on each step.
        if (_moveDirection.LengthSquared() > 0.01f && !_isAttacking)
        {
            if (!walkSound.IsPlaying)
                walkSound.Play();
        }
        else if (walkSound.IsPlaying)
        {
            walkSound.Stop();
        }
    }
}
