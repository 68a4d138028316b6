using System.Numerics;
using Engine;
using Game.Gameplay.Player;
using static Game.Content.CharacterAnimatorAssets;

namespace Game.Content;

/// <summary>
/// Poses a primitive character from its animator's state after the animator has run: idle breathing, a walk
/// and a run whose strides follow the state's time, arms up in a jump and flailing in a fall, a stagger when
/// hit, the weapon swing, sitting and dancing; during a cross-fade the two poses blend. Without a torso the
/// head and arms come down onto the legs, so worn parts stay joined. With the animator off (a body too short
/// to walk) the character holds its rest pose.
/// </summary>
public class CharacterPoser : SceneComponent
{
    // Set by the template.
    internal Animator animator;
    internal Body body;
    internal Transform leftArm;
    internal Transform rightArm;
    internal Transform leftLeg;
    internal Transform rightLeg;
    internal Transform hips;
    internal Transform head;

    /// <summary>Where the head bone and the arm pivots go while the body has no torso, relative to the hips.</summary>
    internal static readonly Vector3 HeadWithoutTorso = new(0f, 0.02f, 0f);
    internal static readonly Vector3 ArmWithoutTorso = new(0.31f, 0.34f, 0f);

    private static readonly int WalkId = Animator.StringToHash(Walk);
    private static readonly int RunId = Animator.StringToHash(Run);
    private static readonly int JumpId = Animator.StringToHash(Jump);
    private static readonly int FallId = Animator.StringToHash(Fall);
    private static readonly int HitId = Animator.StringToHash(Hit);
    private static readonly int AttackId = Animator.StringToHash(Attack);
    private static readonly int SitId = Animator.StringToHash(Sit);
    private static readonly int DanceId = Animator.StringToHash(Dance);

    private Vector3 _hipsRest, _headRest, _leftArmRest, _rightArmRest;

    /// <summary>One pose: Euler angles (degrees) of the limbs and hips, and the hips' lift.</summary>
    private struct Pose
    {
        public Vector3 LeftArm, RightArm, LeftLeg, RightLeg, Hips, Head;
        public float Lift;

        public static Pose Lerp(in Pose a, in Pose b, float t) => new()
        {
            LeftArm = Vector3.Lerp(a.LeftArm, b.LeftArm, t),
            RightArm = Vector3.Lerp(a.RightArm, b.RightArm, t),
            LeftLeg = Vector3.Lerp(a.LeftLeg, b.LeftLeg, t),
            RightLeg = Vector3.Lerp(a.RightLeg, b.RightLeg, t),
            Hips = Vector3.Lerp(a.Hips, b.Hips, t),
            Head = Vector3.Lerp(a.Head, b.Head, t),
            Lift = a.Lift + (b.Lift - a.Lift) * t,
        };
    }

    protected override void Awake()
    {
        if (hips != null) _hipsRest = hips.LocalPosition;
        if (head != null) _headRest = head.LocalPosition;
        if (leftArm != null) _leftArmRest = leftArm.LocalPosition;
        if (rightArm != null) _rightArmRest = rightArm.LocalPosition;
    }

    protected override void LateUpdate()
    {
        bool animating = animator != null && animator.IsActiveAndEnabled && animator.HasController;
        Pose pose = default;
        if (animating)
        {
            pose = PoseOf(animator.GetCurrentAnimatorStateInfo());
            if (animator.IsInTransition())
                pose = Pose.Lerp(pose, PoseOf(animator.GetNextAnimatorStateInfo()), animator.TransitionProgress);
        }
        Apply(pose, animating);
    }

    private void Apply(in Pose pose, bool animating)
    {
        Turn(leftArm, pose.LeftArm);
        Turn(rightArm, pose.RightArm);
        Turn(leftLeg, pose.LeftLeg);
        Turn(rightLeg, pose.RightLeg);
        // A body too short to walk keeps the rest pose its body restored.
        if (!animating)
        {
            if (leftArm != null) leftArm.LocalPosition = _leftArmRest;
            if (rightArm != null) rightArm.LocalPosition = _rightArmRest;
            return;
        }
        bool torso = body == null || body.IsHaveBodyPart(PartType.Body);
        if (hips != null)
        {
            hips.LocalPosition = _hipsRest + new Vector3(0f, pose.Lift, 0f);
            hips.LocalRotation = QuaternionUtil.Euler(pose.Hips);
        }
        if (head != null)
        {
            head.LocalPosition = torso ? _headRest : HeadWithoutTorso;
            head.LocalRotation = QuaternionUtil.Euler(pose.Head);
        }
        if (leftArm != null)
            leftArm.LocalPosition = torso ? _leftArmRest : ArmWithoutTorso with { X = -ArmWithoutTorso.X };
        if (rightArm != null)
            rightArm.LocalPosition = torso ? _rightArmRest : ArmWithoutTorso;
    }

    // Pitch (x) swings a hanging limb backward and tips the hips forward; roll (z) lifts an arm sideways,
    // the left arm by a negative and the right by a positive angle.
    private static Pose PoseOf(in AnimatorStateInfo state)
    {
        int id = state.ShortNameHash;
        float t = state.NormalizedTime;
        float phase = t * MathF.Tau;
        float s = MathF.Sin(phase);
        var pose = new Pose();
        if (id == WalkId)
        {
            float swing = s * 32f;
            pose.LeftLeg = new(-swing, 0f, 0f);
            pose.RightLeg = new(swing, 0f, 0f);
            pose.LeftArm = new(swing * 0.9f, 0f, -6f);
            pose.RightArm = new(-swing * 0.9f, 0f, 6f);
            pose.Lift = MathF.Abs(MathF.Cos(phase)) * 0.04f;
            pose.Hips = new(4f, s * 4f, 0f);
        }
        else if (id == RunId)
        {
            const float lean = 14f;
            float swing = s * 58f;
            pose.LeftLeg = new(-swing - lean, 0f, 0f);
            pose.RightLeg = new(swing - lean, 0f, 0f);
            pose.LeftArm = new(swing * 1.1f - lean, 0f, -10f);
            pose.RightArm = new(-swing * 1.1f - lean, 0f, 10f);
            pose.Lift = MathF.Abs(MathF.Cos(phase)) * 0.09f;
            pose.Hips = new(lean, s * 7f, 0f);
            pose.Head = new(-lean * 0.6f, 0f, 0f);
        }
        else if (id == JumpId)
        {
            float k = Math.Clamp(t * 2.5f, 0f, 1f);
            pose.LeftArm = new(-20f * k, 0f, -150f * k);
            pose.RightArm = new(-20f * k, 0f, 150f * k);
            pose.LeftLeg = new(-45f * k, 0f, 0f);
            pose.RightLeg = new(25f * k, 0f, 0f);
            pose.Hips = new(-6f * k, 0f, 0f);
        }
        else if (id == FallId)
        {
            float flap = s * 18f;
            pose.LeftArm = new(0f, 0f, -115f - flap);
            pose.RightArm = new(0f, 0f, 115f + flap);
            pose.LeftLeg = new(-20f + flap, 0f, -8f);
            pose.RightLeg = new(20f - flap, 0f, 8f);
            pose.Head = new(-12f, 0f, 0f);
        }
        else if (id == HitId)
        {
            float wobble = MathF.Sin(phase * 2f) * 8f;
            pose.Hips = new(-18f, 0f, wobble);
            pose.Head = new(-15f, 0f, -wobble * 1.5f);
            pose.LeftArm = new(-35f, 0f, -70f - wobble * 2f);
            pose.RightArm = new(-35f, 0f, 70f - wobble * 2f);
            pose.LeftLeg = new(-12f, 0f, -10f);
            pose.RightLeg = new(14f, 0f, 10f);
        }
        else if (id == AttackId)
        {
            // Up behind the head, down through the front (where the blow lands), then back.
            float c = Math.Clamp(t, 0f, 1f);
            float arm = c < 0.3f ? Mathf.Lerp(0f, -165f, c / 0.3f)
                : c < 0.55f ? Mathf.Lerp(-165f, -35f, (c - 0.3f) / 0.25f)
                : Mathf.Lerp(-35f, 0f, (c - 0.55f) / 0.45f);
            float twist = c < 0.3f ? Mathf.Lerp(0f, -20f, c / 0.3f) : Mathf.Lerp(-20f, 15f, Math.Clamp((c - 0.3f) / 0.25f, 0f, 1f)) * (1f - Math.Clamp((c - 0.55f) / 0.45f, 0f, 1f));
            pose.RightArm = new(arm, 0f, 8f);
            pose.LeftArm = new(-25f, 0f, -15f);
            pose.Hips = new(c > 0.3f && c < 0.6f ? 8f : 0f, twist, 0f);
            pose.LeftLeg = new(-15f, 0f, 0f);
            pose.RightLeg = new(12f, 0f, 0f);
        }
        else if (id == SitId)
        {
            pose.LeftLeg = new(-85f, 0f, -4f);
            pose.RightLeg = new(-85f, 0f, 4f);
            pose.LeftArm = new(-25f, 0f, -8f);
            pose.RightArm = new(-25f, 0f, 8f);
            pose.Lift = s * 0.005f;
        }
        else if (id == DanceId)
        {
            float wave = s * 30f;
            pose.LeftArm = new(0f, 0f, -130f - wave);
            pose.RightArm = new(0f, 0f, 130f - wave);
            pose.Hips = new(0f, s * 15f, s * 8f);
            pose.LeftLeg = new(s > 0f ? -35f * s : 0f, 0f, -6f);
            pose.RightLeg = new(s < 0f ? 35f * s : 0f, 0f, 6f);
            pose.Lift = MathF.Abs(s) * 0.06f;
            pose.Head = new(0f, 0f, -s * 10f);
        }
        else
        {
            // Idle, and any state without a pose of its own: standing, breathing.
            pose.LeftArm = new(s * 3f, 0f, -5f - s * 2f);
            pose.RightArm = new(-s * 3f, 0f, 5f + s * 2f);
            pose.Lift = s * 0.012f;
            pose.Head = new(s * 2f, MathF.Sin(phase * 0.5f) * 6f, 0f);
        }
        return pose;
    }

    private static void Turn(Transform limb, Vector3 euler)
    {
        if (limb != null)
            limb.LocalRotation = QuaternionUtil.Euler(euler);
    }
}
