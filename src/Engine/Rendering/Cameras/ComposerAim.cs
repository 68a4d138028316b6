using System.Numerics;

namespace Engine;

/// <summary>Looks at the look-at target (plus an offset) with rotational damping.</summary>
public sealed class ComposerAim : CameraAim
{
    public Vector3 TrackedObjectOffset { get; set; }

    /// <summary>Seconds to turn onto the target; 0 locks on.</summary>
    public float Damping { get; set; } = 0.5f;

    public override void Apply(VirtualCamera camera, ref CameraState state, float deltaTime)
    {
        var target = camera.LookAt;
        if (ReferenceEquals(target, null) || target.SceneObject.IsDestroyed) return;
        var dir = target.Position + TrackedObjectOffset - state.Position;
        if (dir.LengthSquared() < 1e-8f) return;
        var desired = QuaternionUtil.LookRotation(dir, camera.WorldUp);
        state.Rotation = deltaTime < 0f ? desired : Quaternion.Slerp(state.Rotation, desired, Damper.Fraction(Damping, deltaTime));
    }
}
