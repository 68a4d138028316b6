/*
 * Closes part of the gap between the current position and the target's offset point on each
 * update. Frame supplies the axes for both the offset and the damping, so BindingMode affects
 * both. Without a usable target the state stays untouched.
 */
using System.Numerics;

namespace Engine;

/// <summary>Keeps the camera at an offset from the follow target, with per-axis damping.</summary>
public sealed class TransposerBody : CameraBody
{
    public Vector3 FollowOffset { get; set; } = new(0f, 0f, -10f);

    public TransposerBindingMode BindingMode { get; set; } = TransposerBindingMode.LockToTargetWithWorldUp;

    /// <summary>Seconds to catch up along the offset frame's x, y and z.</summary>
    public Vector3 Damping { get; set; } = Vector3.One;

    public override void Apply(VirtualCamera camera, ref CameraState state, float deltaTime)
    {
        var follow = camera.Follow;
        if (ReferenceEquals(follow, null) || follow.SceneObject.IsDestroyed) return;
        var frame = Frame(follow, camera.WorldUp);
        var desired = follow.Position + Vector3.Transform(FollowOffset, frame);
        if (deltaTime < 0f)
        {
            state.Position = desired;
            return;
        }
        var inv = Quaternion.Inverse(frame);
        // Measured in the frame's axes so each Damping component acts on its own axis; the step is
        // then rotated back to world space.
        var gap = Vector3.Transform(desired - state.Position, inv);
        state.Position += Vector3.Transform(Damper.Damp(gap, Damping, deltaTime), frame);
    }

    private Quaternion Frame(Transform follow, Vector3 up)
    {
        switch (BindingMode)
        {
            case TransposerBindingMode.LockToTarget:
                return follow.Rotation;
            case TransposerBindingMode.LockToTargetWithWorldUp:
                var f = follow.Forward;
                // Removing the part along up leaves the heading: (0, 0.6, 0.8) with up (0, 1, 0)
                // gives (0, 0, 0.8). Looking straight along up leaves none, hence the identity
                // fallback.
                var flat = f - up * Vector3.Dot(f, up);
                return flat.LengthSquared() < 1e-8f ? Quaternion.Identity : QuaternionUtil.LookRotation(flat, up);
            default:
                return Quaternion.Identity;
        }
    }
}
