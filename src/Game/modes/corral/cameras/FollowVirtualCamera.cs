/*
 * Drives a free-look camera by writing its axis values and by rotating worldUpTransform, the
 * transform that stands for the character's current "up". Update keeps that transform on the
 * character and listens for the recentre request, and LateUpdate feeds drag input to the axes. A
 * starting gravity change runs ChangeOrientation over the given duration, and the finished change
 * snaps the rig and recentres. IsCanControl is shared by these paths: turning and resetting switch
 * it off, while EndReset and ForceUpdateCameraOrientation switch it on.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Scripts.Gravity;
using Game.Scripts.InputSystems;
using Game.Scripts.Player;

namespace Game.Scripts.Cameras;

/// <summary>
/// Steers the free-look orbit rig behind the corral character from code: drags and the right stick turn it,
/// the player's sensitivity scales them, and when gravity turns the whole rig turns with the character's new
/// floor. While it recentres or turns, drags are ignored.
/// </summary>
public class FollowVirtualCamera : FollowCameraBase, IInputGamepadActionable
{
    public const string RecenterActionName = "RecenterCamera";
    public const float RestPitch = 0.56f;
    public const float ResetSeconds = 0.2f;

    public Character character;
    public Button recenterCameraButton;
    public FreeLookCamera freeLookCamera;
    public CharacterGravity characterGravity;
    public InputSystemManager inputSystemManager;
    public Transform worldUpTransform;

    private float _cameraSpeedMultiplier = 1f;
    private InputAction _recenterCameraAction;
    private IInputHandler _inputHandler;
    private Routine _orientationChange;

    private Action<float> _onSensitivity;
    private Action<GravityType, float> _onStartGravityChange;
    private Action<GravityType> _onGravityChanged;
    /// <summary>
    /// Counts real time, so a reset also ends while the game's time scale is zero.
    /// </summary>
    private readonly WaitForSecondsRealtime _resetWait = new(ResetSeconds);

    public float CameraSpeedMultiplier => _cameraSpeedMultiplier;

    public IInputHandler InputHandler => _inputHandler;

    protected override void Awake()
    {
        freeLookCamera.XAxis.InputAxisName = "";
        freeLookCamera.YAxis.InputAxisName = "";
        _inputHandler = inputSystemManager.GetControlInputHandlerSystem();
        _cameraSpeedMultiplier = GameBuffer.CameraSensitivity;
        if (recenterCameraButton != null) recenterCameraButton.OnClick.AddListener(ResetCamera);
        // The handlers are kept in fields so that OnDestroy removes the very delegates added here.
        _onSensitivity = value => _cameraSpeedMultiplier = value;
        _onStartGravityChange = UpdateCameraOrientation;
        _onGravityChanged = ForceUpdateCameraOrientation;
        GameBuffer.OnChangeCameraSensitivity += _onSensitivity;
        characterGravity.OnStartGravityChange += _onStartGravityChange;
        characterGravity.OnGravityChanged += _onGravityChanged;
        // A duration of 0 skips the animation and puts the rig straight into the current gravity's
        // pose. It also leaves control off until a later reset or gravity change returns it.
        UpdateCameraOrientation(characterGravity.CurrentGravityType, 0f);
    }

    /// <summary>
    /// GameBuffer's event is static and outlives the scene, so a handler left on it would keep this
    /// camera reachable. The gravity component may already be gone when the scene is torn down.
    /// </summary>
    protected override void OnDestroy()
    {
        GameBuffer.OnChangeCameraSensitivity -= _onSensitivity;
        if (characterGravity != null)
        {
            characterGravity.OnStartGravityChange -= _onStartGravityChange;
            characterGravity.OnGravityChanged -= _onGravityChanged;
        }
    }

    /// <summary>
    /// Until this has been called the action is null, and Update reacts to the R key alone.
    /// </summary>
    public InputAction InitializeInputAction(Gamepad gamepad)
    {
        _recenterCameraAction = new InputAction(RecenterActionName, InputActionType.Value, "<Gamepad>/rightStickPress");
        _recenterCameraAction.Enable();
        return _recenterCameraAction;
    }

    protected override void Update()
    {
        if ((_recenterCameraAction != null && _recenterCameraAction.WasPressedThisFrame()) || Input.GetKeyUp(KeyCode.R)) ResetCamera();
        if (worldUpTransform != null && character != null) worldUpTransform.Position = character.Transform.Position;
    }

    /// <summary>
    /// Polls the handler even while control is off, so only the use of the delta is blocked, not
    /// the tracking of the drag.
    /// </summary>
    protected override void LateUpdate()
    {
        _inputHandler.UpdateInput();
        float horizontal = 0f, vertical = 0f;
        if (IsCanControl && _inputHandler.IsDragging)
        {
            var delta = _inputHandler.GetInputDelta();
            // For example, a rotation speed of 500, a multiplier of 0.5 and a 0.02 s frame give a
            // scale of 5.
            float scale = _inputHandler.RotationSpeed * _cameraSpeedMultiplier * Time.DeltaTime;
            horizontal = delta.X * scale;
            vertical = delta.Y * scale;
        }
        // Written every frame, zeros included; otherwise the last drag value would stay on the
        // axis and the camera would go on turning.
        freeLookCamera.XAxis.InputAxisValue = horizontal;
        freeLookCamera.YAxis.InputAxisValue = vertical;
    }

    /// <summary>
    /// Snaps the view behind the character: the rig takes the gravity-aligned rotation, pitch goes
    /// to rest and the heading recentres with no easing time. Control is off until EndReset runs
    /// 0.2 s later.
    /// </summary>
    public override void ResetCamera()
    {
        if (freeLookCamera == null || character == null) return;
        IsCanControl = false;
        worldUpTransform.Rotation = GetTrackRotationByGravity();
        freeLookCamera.YAxis.Value = RestPitch;
        var recenter = freeLookCamera.RecenterToTargetHeading;
        recenter.Enabled = true;
        recenter.RecenteringTime = 0f;
        recenter.RecenterNow();
        StartRoutine(EndReset());
    }

    private IEnumerator EndReset()
    {
        yield return _resetWait;
        // Recentring has to be switched off again, or it would keep pulling the heading back
        // against the player's drags.
        freeLookCamera.RecenterToTargetHeading.Enabled = false;
        IsCanControl = true;
    }

    /// <summary>
    /// Looks along the character's forward laid flat on the current floor, with up opposite to
    /// gravity. For gravity (0, -1, 0) and forward (0, 0, 1) it is the identity rotation.
    /// </summary>
    public Quaternion GetTrackRotationByGravity()
    {
        var g = Vector3.Normalize(characterGravity.GetGravityVector());
        var f = VectorUtil.ProjectOnPlane(character.Transform.Forward, g);
        // Within about 1.8 degrees of the gravity line the flattened forward is too short to give
        // a direction, so the character's up is flattened instead.
        if (f.LengthSquared() < 0.001f) f = VectorUtil.ProjectOnPlane(character.Transform.Up, g);
        return QuaternionUtil.LookRotation(Vector3.Normalize(f), -g);
    }

    private void UpdateCameraOrientation(GravityType type, float duration)
    {
        // Stops a turn still in progress, since two routines would write the same rotation and
        // axes in turn.
        if (_orientationChange != null) StopRoutine(_orientationChange);
        _orientationChange = StartRoutine(ChangeOrientation(type, duration));
    }

    /// <summary>
    /// Eases rig rotation, pitch and heading together. It leaves control off at the end; the
    /// handler of the finished gravity change gives it back.
    /// </summary>
    private IEnumerator ChangeOrientation(GravityType type, float duration)
    {
        IsCanControl = false;
        var start = worldUpTransform.Rotation;
        var target = characterGravity.AlignCharacterOrientation(type);
        float startY = freeLookCamera.YAxis.Value;
        // The axis stores a heading as a fraction of a full turn: 0.25 is 90 degrees.
        float startHeading = freeLookCamera.XAxis.Value * 360f;
        var forward = Transform.Forward;
        // Our rig's heading 0 looks along +Z, so the heading the view already has is its forward's own:
        // turning it half a turn more would swing the camera round to face the character.
        float targetHeading = MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;
        // Takes the short way round: from 350 to 10 degrees is +20, not -340.
        float delta = Mathf.DeltaAngle(startHeading, targetHeading);
        float elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            // Clamping keeps the last frame from overshooting. Halfway through s is 0.5, so a
            // pitch of 0.8 has reached 0.68 on its way to 0.56.
            float s = Mathf.SmoothStep(0f, 1f, Mathf.Clamp01(elapsed / duration));
            worldUpTransform.Rotation = QuaternionUtil.Slerp(start, target, s);
            freeLookCamera.YAxis.Value = startY + s * (RestPitch - startY);
            freeLookCamera.XAxis.Value = Fraction((startHeading + s * delta) / 360f);
            yield return null;
        }
        // Writes the exact end pose, which is also the whole effect when the duration is 0 and the
        // loop never runs.
        worldUpTransform.Rotation = target;
        freeLookCamera.YAxis.Value = RestPitch;
        freeLookCamera.XAxis.Value = Fraction(targetHeading / 360f);
        _orientationChange = null;
    }

    private void ForceUpdateCameraOrientation(GravityType type)
    {
        worldUpTransform.Rotation = GetTrackRotationByGravity();
        ResetCamera();
        // ResetCamera has just switched control off for its wait; here the player gets it back at
        // once.
        IsCanControl = true;
    }

    /// <summary>
    /// Wraps into 0 up to 1, negatives included: 1.25 becomes 0.25 and -0.25 becomes 0.75.
    /// </summary>
    private static float Fraction(float value) => value - MathF.Floor(value);
}
