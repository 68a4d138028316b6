using Engine;

namespace Desktop.Dev;

/// <summary>
/// Poses a primitive figure from its animator: limbs swing with the "Run" state's normalised time and
/// breathe gently in "Idle"; during a cross-fade the two poses blend by the transition's progress.
/// </summary>
public sealed class ProceduralPoser : SceneComponent
{
    public Animator Animator { get; set; }
    public Transform LeftArm { get; set; }
    public Transform RightArm { get; set; }
    public Transform LeftLeg { get; set; }
    public Transform RightLeg { get; set; }

    protected override void LateUpdate()
    {
        if (Animator == null) return;
        float swing = Swing(Animator.GetCurrentAnimatorStateInfo());
        if (Animator.IsInTransition())
            swing = Mathf.LerpUnclamped(swing, Swing(Animator.GetNextAnimatorStateInfo()), Animator.TransitionProgress);
        Set(LeftArm, swing);
        Set(RightArm, -swing);
        Set(LeftLeg, -swing);
        Set(RightLeg, swing);
    }

    private static float Swing(AnimatorStateInfo s)
    {
        float phase = s.NormalizedTime * MathF.PI * 2f;
        return s.IsName("Run") ? MathF.Sin(phase) * 40f : MathF.Sin(phase) * 4f;
    }

    private static void Set(Transform t, float degrees)
    {
        if (!ReferenceEquals(t, null)) t.LocalRotation = QuaternionUtil.Euler(degrees, 0f, 0f);
    }
}
