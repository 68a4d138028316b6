/*
 * Rebuilds the body's velocity on every physics step from input, gravity and a pending jump.
 * Character calls UpdateMovement in FixedUpdate; Jump, raised by the input event, only stores a
 * request that the next step consumes. The step keeps the speed along gravity, adds walking in the
 * floor plane, then applies either the launch or the pull, and writes the result to the rigid
 * body. _isJumpProcess links the steps: it holds off the standing pin until the ground checker
 * reports a landing.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Scripts.Gravity;
using Game.Scripts.Infrastructure.Service;

namespace Game.Scripts.Player;

/// <summary>
/// Moves the character's rigid body one physics step at a time: walking and sprinting along the ground plane
/// of the current gravity, relative to the camera and following slopes; a jump from the ground and one more
/// in the air; its own pull along the gravity vector. Standing still on the ground, the body is pinned, so it
/// never slides down a slope. Every direction comes from the gravity vector, never the world's vertical.
/// </summary>
public class CharacterMovement : SceneComponent
{
    public SceneObject _paramsWindow;
    public SceneObject _moveSpeedDebug;
    public SceneObject _sprintMoveSpeedDebug;
    public SceneObject _jumpForceDebug;
    public SceneObject _gravityDebug;
    public Label _debugInfo;

    public CharacterGravity characterGravity;

    public float MoveSpeed = 5f;
    public float SprintMoveSpeed = 10f;
    public float JumpForce = 7f;
    public float Gravity = -9.81f;
    public float RaycastDistance = 1.2f;

    public GroundChecker _groundChecker;
    public Rigidbody _rigidbody;

    private Vector3 _velocity;
    /// <summary>
    /// A jump request waiting for the next physics step, so a press between two steps is not lost.
    /// </summary>
    private bool _jumpInput;
    /// <summary>
    /// True while the air jump is still available; it is restored on the ground and spent in Jump.
    /// </summary>
    private bool _canDoubleJump;
    /// <summary>
    /// Set by a ground jump, by enabling or disabling, and by a gravity change while inactive.
    /// Until the landing event clears it, the pull stays on and the body is not pinned.
    /// </summary>
    private bool _isJumpProcess;
    private Transform _cameraTransform;
    private IPlayerLevelService _playerLevelService;
    private Action<GravityType> _onGravityChanged;
    private Action _onLanding;
    private int _defaultLayerMask;

    public event Action OnSucceededJump;

    public event Action OnSucceededSecondJump;

    public bool IsJumpProcess => _isJumpProcess;

    public bool CanDoubleJump => _canDoubleJump;

    public void Construct(IPlayerLevelService playerLevelService) => _playerLevelService = playerLevelService;

    protected override void Awake()
    {
        var camera = Engine.Camera.Main;
        // Without a main camera the reference stays null and UpdateMovement steers by the
        // character's own axes.
        if (camera != null) _cameraTransform = camera.Transform;
        _defaultLayerMask = LayerMask.GetMask("Default");
        WriteSlider(_moveSpeedDebug, MoveSpeed);
        WriteSlider(_sprintMoveSpeedDebug, SprintMoveSpeed);
        WriteSlider(_jumpForceDebug, JumpForce);
        WriteSlider(_gravityDebug, Gravity);
        _onGravityChanged = OnGravityChanged;
        _onLanding = () => _isJumpProcess = false;
        characterGravity.OnGravityChanged += _onGravityChanged;
        _groundChecker.OnLandingToGround += _onLanding;
    }

    protected override void Start()
    {
        // The bonus is a percentage: 20 turns a walking speed of 5 into 6. Sprint speed is not
        // scaled.
        if (_playerLevelService != null) MoveSpeed *= 1f + _playerLevelService.GetCurrentMoveSpeedBonus() / 100f;
    }

    /// <summary>
    /// The character may appear above the floor, so it counts as airborne until it lands.
    /// </summary>
    protected override void OnEnable() => _isJumpProcess = true;

    protected override void OnDisable()
    {
        _isJumpProcess = true;
        if (_rigidbody != null) _rigidbody.Velocity = Vector3.Zero;
    }

    protected override void OnDestroy()
    {
        if (characterGravity != null) characterGravity.OnGravityChanged -= _onGravityChanged;
        if (_groundChecker != null) _groundChecker.OnLandingToGround -= _onLanding;
    }

    /// <summary>
    /// A press in the air with the second jump already spent is ignored.
    /// </summary>
    public void Jump()
    {
        if (_groundChecker.IsGrounded)
        {
            _isJumpProcess = true;
            _jumpInput = true;
        }
        else if (_canDoubleJump)
        {
            _jumpInput = true;
            _canDoubleJump = false;
        }
    }

    /// <summary>
    /// Drops a jump still waiting for its step, so it cannot fire after a respawn.
    /// </summary>
    public void ResetMovement()
    {
        _jumpInput = false;
        _velocity = Vector3.Zero;
    }

    public void UpdateMovement(Vector2 input, bool sprint)
    {
        UpdateParams();
        float dt = Time.FixedDeltaTime;
        bool grounded = _groundChecker.IsGrounded;
        bool switching = characterGravity.IsProcessSwitching;
        var g = Normalise(characterGravity.GetGravityVector());
        // Keeps only the speed along gravity. Sideways motion is built anew from the input, so it
        // ends as soon as the input does.
        _velocity = Project(_rigidbody.Velocity, g);
        // Near-zero speed along gravity is required as well as ground contact; otherwise the steps
        // just after a launch, with the checker still touching ground, would cancel the jump and
        // restore the second one.
        if (grounded && MathF.Abs(Vector3.Dot(g, _velocity)) < 0.1f)
        {
            _canDoubleJump = true;
            _velocity = Vector3.Zero;
        }

        float m = input.Length();
        if (m >= 0.1f && !switching)
        {
            float speed = sprint ? SprintMoveSpeed : MoveSpeed;
            var forward = _cameraTransform != null ? _cameraTransform.Forward : Transform.Forward;
            var right = _cameraTransform != null ? _cameraTransform.Right : Transform.Right;
            // Flattening the camera axes onto the floor plane keeps a camera that looks down from
            // pushing the character into the ground.
            var f = Normalise(AlongPlane(forward, g));
            var r = Normalise(AlongPlane(right, g));
            // Normalised, so input (1, 1) is no faster than (1, 0), and a half-tilted stick moves
            // at full speed.
            var dir = Normalise(f * input.Y + r * input.X);
            if (grounded && MathF.Abs(Vector3.Dot(g, _velocity)) < 0.1f)
            {
                // Probes the ground one step ahead, from half a unit against gravity: at speed 5
                // and a 0.02 s step, 0.1 units ahead. The default ray of 1.2 then reaches 0.7 past
                // the body's position. On a hit the direction is laid along that surface, so the
                // character follows the slope.
                var origin = _rigidbody.Position - 0.5f * g + dir * dt * speed;
                if (Physics.Raycast(origin, g, out var hit, RaycastDistance, _defaultLayerMask, QueryTriggerInteraction.Ignore))
                    dir = Normalise(AlongPlane(dir, hit.Normal));
            }
            // On the ground the second term is zero and the slope's direction alone counts; in the
            // air it carries the fall speed on.
            _velocity = dir * speed + Project(_velocity, g);
            var facing = AlongPlane(dir, g);
            // Turns part of the way each step, 0.3 of the remaining angle at a 0.02 s step, with
            // feet towards gravity.
            if (facing.LengthSquared() > 1e-10f)
                _rigidbody.Rotation = QuaternionUtil.Slerp(_rigidbody.Rotation, QuaternionUtil.LookRotation(facing, -g), dt * 15f);
        }

        if (_jumpInput)
        {
            // The launch speed that rises to a height of JumpForce: 7 with a gravity strength of
            // 9.81 gives about 11.72.
            float launch = MathF.Sqrt(2f * JumpForce * MathF.Abs(characterGravity.GravityValue));
            // Any speed along gravity is removed first, so an air jump made while falling launches
            // as strongly as one from the ground.
            _velocity = AlongPlane(_velocity, g) - g * launch;
            _jumpInput = false;
            // Jump clears the flag for an air jump only, so the flag tells which of the two events
            // to raise.
            if (_canDoubleJump) OnSucceededJump?.Invoke();
            else OnSucceededSecondJump?.Invoke();
        }
        else if (!grounded || m > 0f || switching || _isJumpProcess)
        {
            // g carries the value's sign through the gravity vector: the pull always has the value's magnitude.
            _velocity += g * characterGravity.GravityValue * dt;
        }

        // Pins the body when it stands with no input. It must come after the jump and the pull, so
        // that it overrides the pull but, thanks to the jump flag, not a launch.
        if (!_isJumpProcess && grounded && m == 0f && !switching) _velocity = Vector3.Zero;
        _rigidbody.Velocity = _velocity;
    }

    /// <summary>
    /// Runs on every physics step but copies slider values only while the parameter window is open.
    /// </summary>
    public void UpdateParams()
    {
        if (_paramsWindow == null || !_paramsWindow.ActiveSelf) return;
        MoveSpeed = ReadSlider(_moveSpeedDebug, "Move Speed: {0:F2}", MoveSpeed);
        SprintMoveSpeed = ReadSlider(_sprintMoveSpeedDebug, "Sprint Speed: {0:F2}", SprintMoveSpeed);
        JumpForce = ReadSlider(_jumpForceDebug, "Jump Force: {0:F2}", JumpForce);
        Gravity = ReadSlider(_gravityDebug, "Gravity: {0:F2}", Gravity);
        if (_debugInfo == null) return;
        // The field keeps the sign of a downward pull; the jump's figures need its strength, or the root is of a negative.
        float gravity = MathF.Abs(Gravity);
        // With JumpForce 7, Gravity -9.81 and MoveSpeed 5, v is about 11.72, which gives height
        // 7.00, duration 2.39 and length 11.95.
        float v = MathF.Sqrt(2f * JumpForce * gravity);
        float height = v * v / (2f * gravity);
        float duration = 2f * v / gravity;
        _debugInfo.Text = string.Format("Jump Height: {0:F2}, Jump Length: {1:F2}, Jump Duration: {2:F2}", height, MoveSpeed * duration, duration);
    }

    private void OnGravityChanged(GravityType type)
    {
        // While active the gravity component turns the body itself.
        if (SceneObject.ActiveInHierarchy) return;
        _isJumpProcess = true;
        var g = Normalise(characterGravity.GetGravityVector());
        var forward = AlongPlane(_rigidbody.Transform.Forward, g);
        // Skipped when the body faces straight along gravity or there is no gravity, since no
        // facing on the floor could be worked out.
        if (forward.LengthSquared() > 1e-10f && g != Vector3.Zero) _rigidbody.Rotation = QuaternionUtil.LookRotation(forward, -g);
    }

    private static void WriteSlider(SceneObject debug, float value)
    {
        var slider = SliderOf(debug);
        if (slider != null) slider.Value = value;
    }

    /// <summary>
    /// Without a slider the field keeps its present value, passed in as the fallback.
    /// </summary>
    private static float ReadSlider(SceneObject debug, string format, float fallback)
    {
        var slider = SliderOf(debug);
        if (slider == null) return fallback;
        var text = debug.Transform.GetChild(0).SceneObject.GetComponent<Label>();
        if (text != null) text.Text = string.Format(format, slider.Value);
        return slider.Value;
    }

    /// <summary>
    /// Expects the label as child 0 and the slider as child 1; an object with fewer children counts
    /// as having no slider.
    /// </summary>
    private static Slider SliderOf(SceneObject debug)
        => debug == null || debug.Transform.ChildCount < 2 ? null : debug.Transform.GetChild(1).SceneObject.GetComponent<Slider>();

    /// <summary>
    /// Very short vectors become zero instead of being divided by a length near zero, so callers
    /// can get a zero direction.
    /// </summary>
    private static Vector3 Normalise(Vector3 v)
    {
        float length = v.Length();
        return length <= 1e-5f ? Vector3.Zero : v / length;
    }

    /// <summary>
    /// The part of v along n, which need not be of unit length. For a zero n it is zero, so
    /// AlongPlane then returns v unchanged.
    /// </summary>
    private static Vector3 Project(Vector3 v, Vector3 n)
    {
        float nn = Vector3.Dot(n, n);
        return nn < float.Epsilon ? Vector3.Zero : n * (Vector3.Dot(v, n) / nn);
    }

    private static Vector3 AlongPlane(Vector3 v, Vector3 n) => v - Project(v, n);
}
