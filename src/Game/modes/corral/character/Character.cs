/*
 * Ties the character's parts together: Start links the input, movement and ground events to sounds
 * and effects, Update drives what is seen and heard, and FixedUpdate drives the physics.
 * Initialize must supply the input before Start, which CharacterIniter does in its Awake. Death
 * only announces itself, and Respawn puts the character back.
 */
using System.Numerics;
using Engine;
using Game.Scripts.Gravity;
using Game.Scripts.InputSystems;

namespace Game.Scripts.Player;

/// <summary>
/// The corral character: feeds its input to the movement every physics step and, every frame, tells the
/// animator, the sounds and the sprint trail whether it is on the ground and moving.
/// </summary>
public class Character : SceneComponent
{
    public GroundChecker _groundChecker;
    public CharacterAnimator _characterAnimator;
    public CharacterMovement _characterMovement;
    public CharacterInputEffects _characterInputEffects;
    public CharacterSounder _characterSounder;
    public CharacterGravity characterGravity;

    private IInputSystem _inputSystem;

    /// <summary>
    /// Assigned from outside, and needed before ForceRespawn is called.
    /// </summary>
    public Rigidbody Rigidbody { get; set; }

    public CharacterJumpBooster CharacterJumpBooster { get; set; }

    public CharacterAnimator CharacterAnimator => _characterAnimator;

    public CharacterGravity CharacterGravity => characterGravity;

    public IInputSystem InputSystem => _inputSystem;

    public event Action OnDeath;

    public void Initialize(IInputSystem inputSystem)
    {
        _inputSystem = inputSystem;
        _characterSounder.Initialize();
    }

    /// <summary>
    /// Subscribes here rather than in Awake because the input arrives through Initialize during the
    /// Awake phase. The same puff serves the ground jump, the air jump and the landing.
    /// </summary>
    protected override void Start()
    {
        _inputSystem.OnJumpInput += _characterMovement.Jump;
        _characterMovement.OnSucceededJump += _characterInputEffects.ExecuteJumpEffect;
        _groundChecker.OnLandingToGround += _characterSounder.PlayLandingSmall;
        _groundChecker.OnLandingToGround += _characterInputEffects.ExecuteJumpEffect;
        _characterMovement.OnSucceededJump += _characterSounder.PlayJump;
        _characterMovement.OnSucceededSecondJump += _characterSounder.PlaySecondJump;
        _characterMovement.OnSucceededSecondJump += _characterInputEffects.ExecuteJumpEffect;
    }

    protected override void OnDestroy()
    {
        // The input outlives the character only in a scene that keeps it; never leave it calling a destroyed body.
        if (_inputSystem != null && _characterMovement != null) _inputSystem.OnJumpInput -= _characterMovement.Jump;
    }

    protected override void Update()
    {
        bool grounded = _groundChecker.IsGrounded;
        // Uses the same 0.1 threshold as UpdateMovement, so the run animation and the actual
        // walking start at the same stick tilt.
        bool moving = _inputSystem.MovementInput.Length() >= 0.1f;
        _characterAnimator.UpdateAnimation(grounded, moving);
        _characterSounder.PlayMovingSound(grounded, moving);
        _characterInputEffects.SetActiveSprintEffect(_inputSystem.SprintInput);
    }

    /// <summary>
    /// Input is handed over on physics steps because the movement sets the rigid body's velocity. A
    /// jump press does not come this way: it goes through the OnJumpInput event to Jump, which
    /// stores it for the next step.
    /// </summary>
    protected override void FixedUpdate()
    {
        _characterMovement.UpdateMovement(_inputSystem.MovementInput, _inputSystem.SprintInput);
    }

    /// <summary>
    /// Moves nothing itself; the subscribers of OnDeath decide what follows.
    /// </summary>
    public void Death()
    {
        _characterSounder.PlayDeathToRespawn();
        OnDeath?.Invoke();
    }

    /// <summary>
    /// Writes the pose to both the body and the transform, so they agree at once instead of after
    /// the next physics step. A jump still pending survives this call; Respawn clears it as well.
    /// </summary>
    public void ForceRespawn(Vector3 position, Quaternion rotation)
    {
        Rigidbody.Rotation = rotation;
        Rigidbody.Position = position;
        Transform.Position = position;
        Transform.Rotation = rotation;
    }

    public void Respawn(Vector3 position, Quaternion rotation)
    {
        ForceRespawn(position, rotation);
        _characterMovement.ResetMovement();
        _characterSounder.PlayDeathToRespawn();
    }
}
