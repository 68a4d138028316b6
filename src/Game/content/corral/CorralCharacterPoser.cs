/*
 * Turns the animator's state into joint angles each frame, since the clips here only supply a name
 * and a length. LateUpdate gets a pose from PoseOf for the current state, blends in the next
 * state's pose during a transition, and writes the result to the limbs and the body. The
 * transforms must be assigned before the first such update.
 */
using System.Numerics;
using Engine;

namespace Game.Content;

/// <summary>
/// Poses the corral character's primitive figure from its animator's state after the animator has run: a
/// breathing idle, a run whose strides follow the state's time, arms up and legs tucked in a jump; during a
/// cross-fade the two poses blend.
/// </summary>
public class CorralCharacterPoser : SceneComponent
{
    internal Animator animator;
    internal Transform body;
    internal Transform leftArm;
    internal Transform rightArm;
    internal Transform leftLeg;
    internal Transform rightLeg;

    /// <summary>
    /// Hashed from the same names the controller's states are created with, which is what lets
    /// PoseOf match them.
    /// </summary>
    private static readonly int RunId = Animator.StringToHash(CorralCharacterContent.Run);
    private static readonly int JumpId = Animator.StringToHash(CorralCharacterContent.Jump);

    private Vector3 _bodyRest;

    /// <summary>
    /// Angles are in degrees and Bob is a height; a member left out of an initialiser is zero,
    /// meaning a straight limb.
    /// </summary>
    private struct Pose
    {
        public float LeftArm, RightArm, LeftLeg, RightLeg, ArmsOut, Bob;

        public static Pose Lerp(in Pose a, in Pose b, float t) => new()
        {
            LeftArm = a.LeftArm + (b.LeftArm - a.LeftArm) * t,
            RightArm = a.RightArm + (b.RightArm - a.RightArm) * t,
            LeftLeg = a.LeftLeg + (b.LeftLeg - a.LeftLeg) * t,
            RightLeg = a.RightLeg + (b.RightLeg - a.RightLeg) * t,
            ArmsOut = a.ArmsOut + (b.ArmsOut - a.ArmsOut) * t,
            Bob = a.Bob + (b.Bob - a.Bob) * t,
        };
    }

    protected override void Awake()
    {
        // If no body is assigned yet, the rest position stays zero.
        if (body != null) _bodyRest = body.LocalPosition;
    }

    protected override void LateUpdate()
    {
        if (animator == null || !animator.IsActiveAndEnabled || !animator.HasController) return;
        var pose = PoseOf(animator.GetCurrentAnimatorStateInfo());
        if (animator.IsInTransition())
            pose = Pose.Lerp(pose, PoseOf(animator.GetNextAnimatorStateInfo()), animator.TransitionProgress);
        leftArm.LocalRotation = QuaternionUtil.Euler(pose.LeftArm, 0f, pose.ArmsOut);
        // The outward angle is negated to mirror the left arm.
        rightArm.LocalRotation = QuaternionUtil.Euler(pose.RightArm, 0f, -pose.ArmsOut);
        leftLeg.LocalRotation = QuaternionUtil.Euler(pose.LeftLeg, 0f, 0f);
        rightLeg.LocalRotation = QuaternionUtil.Euler(pose.RightLeg, 0f, 0f);
        body.LocalPosition = _bodyRest + new Vector3(0f, pose.Bob, 0f);
    }

    private static Pose PoseOf(in AnimatorStateInfo state)
    {
        // One pass through the state is one full turn, and the sine repeats, so a looping state's
        // growing time needs no wrapping.
        float phase = state.NormalizedTime * MathF.PI * 2f;
        if (state.ShortNameHash == RunId)
        {
            float swing = MathF.Sin(phase) * 45f;
            // Opposite arm and leg swing together. The absolute value lifts the body twice a
            // cycle, once a stride: a quarter of the way through, the swing is 45 and the lift
            // 0.08.
            return new Pose { LeftArm = swing, RightArm = -swing, LeftLeg = -swing, RightLeg = swing, ArmsOut = 8f, Bob = MathF.Abs(MathF.Sin(phase)) * 0.08f };
        }
        if (state.ShortNameHash == JumpId)
            return new Pose { LeftArm = -160f, RightArm = -160f, LeftLeg = -35f, RightLeg = 20f, ArmsOut = 15f, Bob = 0.05f };
        // Idle, and any state not matched above, breathes.
        float breath = MathF.Sin(phase);
        return new Pose { LeftArm = breath * 3f, RightArm = -breath * 3f, ArmsOut = 6f + breath * 2f, Bob = breath * 0.015f };
    }
}
