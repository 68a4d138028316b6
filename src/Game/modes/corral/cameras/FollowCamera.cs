/*
 * Orbits a target using two angles that are kept between frames. Update turns mouse drags into yaw
 * and pitch and reads the range slider; LateUpdate then places the camera from those angles, even
 * while control is off. ResetCamera must run once with a target before drags count. GameBuffer's
 * sensitivity event changes the turning speed while the camera lives.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Scripts.InputSystems;

namespace Game.Scripts.Cameras;

/// <summary>
/// A plain orbit camera with world up: the left mouse button held turns it around the target within its
/// pitch limits; a range slider sets how far behind it stays.
/// </summary>
public class FollowCamera : FollowCameraBase
{
    public const float DefaultRotationSpeed = 500f;

    public Label _cameraSliderValueText;
    public Slider _sliderRange;
    public Transform target;
    public Vector3 offset = new(0f, 5f, -10f);
    public float rotationSpeed = 100f;
    public float minXRotation = -30f;
    public float maxXRotation = 60f;
    private float _defaultXRotation = 20f;
    private float _currentAngleY;
    private float _currentAngleX;
    private IInputHandler _inputHandler;
    private float _defaultRotationSpeed;
    private Action<float> _onSensitivity;

    /// <summary>Separate from the base's flag: off until the first reset.</summary>
    public new bool IsCanControl { get; set; }

    public float CurrentAngleX => _currentAngleX;

    public float CurrentAngleY => _currentAngleY;

    protected override void Awake()
    {
        if (_sliderRange != null)
        {
            // The slider starts from the configured distance, so an offset of -10 shows as 10;
            // Update later writes it back with the minus sign.
            _sliderRange.Value = MathF.Abs(offset.Z);
            if (_cameraSliderValueText != null) _cameraSliderValueText.Text = string.Format("Camera Range: {0:F2}", _sliderRange.Value);
        }
        _inputHandler = new MouseInputHandler(DefaultRotationSpeed);
        _defaultRotationSpeed = DefaultRotationSpeed;
        // Replaces the field's initial value: sensitivity 1 gives 500, and 0.5 gives 250.
        rotationSpeed = GameBuffer.CameraSensitivity * _defaultRotationSpeed;
        _onSensitivity = value => rotationSpeed = _defaultRotationSpeed * value;
        GameBuffer.OnChangeCameraSensitivity += _onSensitivity;
    }

    /// <summary>
    /// The event is static and would keep calling a destroyed camera. The delegate is held in a
    /// field because removal needs the same one that was added.
    /// </summary>
    protected override void OnDestroy() => GameBuffer.OnChangeCameraSensitivity -= _onSensitivity;

    protected override void Update()
    {
        if (!IsCanControl) return;
        if (_sliderRange != null)
        {
            offset.Z = -_sliderRange.Value;
            if (_cameraSliderValueText != null) _cameraSliderValueText.Text = string.Format("Camera Range: {0:F2}", _sliderRange.Value);
        }
        _inputHandler.UpdateInput();
        if (!_inputHandler.IsDragging) return;
        var delta = _inputHandler.GetInputDelta();
        // Yaw runs on without limit while pitch is clamped. With speed 500 and a 0.02 s frame, a
        // delta of 0.1 turns the camera by 1 degree.
        _currentAngleY += delta.X * rotationSpeed * Time.DeltaTime;
        _currentAngleX = Mathf.Clamp(_currentAngleX - delta.Y * rotationSpeed * Time.DeltaTime, minXRotation, maxXRotation);
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        var orbit = QuaternionUtil.Euler(_currentAngleX, _currentAngleY, 0f);
        // The offset is rotated as a whole, so height and distance swing together. With both
        // angles at 0 and offset (0, 5, -10), the camera sits 5 above the target and 10 behind it
        // along Z.
        Transform.Position = target.Position + Vector3.Transform(new Vector3(0f, offset.Y, -MathF.Abs(offset.Z)), orbit);
        var look = target.Position - Transform.Position;
        // Takes the yaw from the actual line to the target; when the two nearly coincide there is
        // no direction to measure, so the orbit angle is used.
        float yaw = look.LengthSquared() > 1e-8f ? MathF.Atan2(look.X, look.Z) * Mathf.Rad2Deg : _currentAngleY;
        Transform.Rotation = QuaternionUtil.Euler(_currentAngleX, yaw, 0f);
    }

    /// <summary>
    /// Without a target it returns before control is given. A target facing +X yields a yaw of 90
    /// degrees, and pitch goes back to 20.
    /// </summary>
    public override void ResetCamera()
    {
        if (target == null) return;
        var forward = target.Forward;
        _currentAngleY = MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;
        _currentAngleX = _defaultXRotation;
        IsCanControl = true;
    }
}
