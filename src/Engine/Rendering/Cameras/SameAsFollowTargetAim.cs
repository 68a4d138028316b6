/*
 * Slerps the pose's rotation towards the follow target's by the fraction Damper gives for the
 * elapsed time.
 */
using System.Numerics;

namespace Engine;

/// <summary>Takes the follow target's rotation, with damping.</summary>
public sealed class SameAsFollowTargetAim : CameraAim
{
    public float Damping { get; set; }

    public override void Apply(VirtualCamera camera, ref CameraState state, float deltaTime)
    {
        var follow = camera.Follow;
        if (ReferenceEquals(follow, null) || follow.SceneObject.IsDestroyed) return;
        var desired = follow.Rotation;
        // Damping 0 gives a fraction of 1, so it matches the target as fully as a snap.
        state.Rotation = deltaTime < 0f ? desired : Quaternion.Slerp(state.Rotation, desired, Damper.Fraction(Damping, deltaTime));
    }
}
