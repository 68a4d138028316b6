using System.Numerics;

namespace Engine;

/// <summary>
/// An over-the-shoulder rig: the camera sits <see cref="CameraDistance"/> behind the follow target's
/// shoulder and looks the way the target looks, so turning the target turns the camera.
/// </summary>
public sealed class ThirdPersonFollowBody : CameraBody
{
    private Vector3 _pivot;
    private bool _hasPivot;

    public Vector3 ShoulderOffset { get; set; } = new(0.5f, -0.4f, 0f);

    public float VerticalArmLength { get; set; } = 0.4f;

    /// <summary>0 puts the shoulder on the left, 1 on the right.</summary>
    public float CameraSide { get; set; } = 1f;

    /// <summary>Distance behind the shoulder; game code drives it for zooming.</summary>
    public float CameraDistance { get; set; } = 2f;

    /// <summary>Seconds to catch up with the target, along the target's x, y and z.</summary>
    public Vector3 Damping { get; set; } = new(0.1f, 0.5f, 0.3f);

    public override void Apply(VirtualCamera camera, ref CameraState state, float deltaTime)
    {
        var follow = camera.Follow;
        if (ReferenceEquals(follow, null) || follow.SceneObject.IsDestroyed) return;
        var rot = follow.Rotation;
        var target = follow.Position;
        if (deltaTime < 0f || !_hasPivot) _pivot = target;
        else
        {
            var inv = Quaternion.Inverse(rot);
            var gap = Vector3.Transform(target - _pivot, inv);
            _pivot += Vector3.Transform(Damper.Damp(gap, Damping, deltaTime), rot);
        }
        _hasPivot = true;
        var shoulder = ShoulderOffset;
        shoulder.X *= CameraSide * 2f - 1f;
        var local = shoulder + new Vector3(0f, VerticalArmLength, -CameraDistance);
        state.Position = _pivot + Vector3.Transform(local, rot);
        state.Rotation = rot;
    }
}
