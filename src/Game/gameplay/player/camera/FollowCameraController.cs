using System.Numerics;
using Engine;

namespace BrantelFramework;

/// <summary>
/// Turns the "Look" action into yaw and pitch of the transform a third-person virtual camera follows and
/// looks at. "Look" is a per-frame delta, so it is applied without time scaling; pitch stays between the
/// bottom and top clamps.
/// </summary>
public class FollowCameraController : SceneComponent
{
    public const string LookAction = "Look";

    // Set by the template (and the factory, for the follow root).
    internal InputData data;
    public Transform CameraFollowRoot { get; set; }
    public float TopClamp { get; set; } = 70f;
    internal float bottomClamp;

    private float _targetYaw;
    private float _targetPitch;

    public float BottomClamp
    {
        get => bottomClamp;
        set => bottomClamp = value;
    }

    public float TargetYaw => _targetYaw;

    public float TargetPitch => _targetPitch;

    protected override void Start()
    {
        if (CameraFollowRoot == null)
            return;
        var euler = CameraFollowRoot.EulerAngles;
        _targetYaw = euler.Y;
        _targetPitch = euler.X;
    }

    protected override void LateUpdate()
    {
        if (data != null)
            CameraRotation(data.GetVector2(LookAction));
    }

    public void SetInitialYawPitch(float yaw, float pitch)
    {
        _targetYaw = yaw;
        _targetPitch = pitch;
    }

    /// <summary>Applies one look step: small deltas are ignored, but the clamp still applies.</summary>
    public void CameraRotation(Vector2 delta)
    {
        if (delta.LengthSquared() >= 0.01f)
        {
            _targetYaw += delta.X;
            _targetPitch -= delta.Y;
        }
        _targetYaw = ClampAngle(_targetYaw, float.MinValue, float.MaxValue);
        _targetPitch = ClampAngle(_targetPitch, bottomClamp, TopClamp);
        if (CameraFollowRoot != null)
            CameraFollowRoot.Rotation = QuaternionUtil.Euler(_targetPitch, _targetYaw, 0f);
    }

    /// <summary>One wrap beyond ±360 degrees, then the clamp.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
            angle += 360f;
        if (angle > 360f)
            angle -= 360f;
        return Math.Clamp(angle, min, max);
    }
}
