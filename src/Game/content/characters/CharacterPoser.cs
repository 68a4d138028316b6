using System.Numerics;
using Engine;
using Engine.Characters;

namespace Game.Content;

/// <summary>
/// Poses a primitive character while its animator runs: arms and legs swing with the planar speed, the hips
/// bob, and the arms rise while the character is in the air. With the animator off the body holds its idle pose.
/// </summary>
public class CharacterPoser : SceneComponent
{
    // Set by the template.
    internal Animator animator;
    internal CharacterActor actor;
    internal Transform leftArm;
    internal Transform rightArm;
    internal Transform leftLeg;
    internal Transform rightLeg;
    internal Transform hips;

    private float _phase;
    private Vector3 _hipsRest;

    protected override void Start()
    {
        if (hips != null)
            _hipsRest = hips.LocalPosition;
    }

    protected override void LateUpdate()
    {
        bool animating = animator != null && animator.IsActiveAndEnabled;
        float speed = actor != null ? actor.PlanarVelocity.Length() : 0f;
        bool airborne = actor != null && actor.IsActiveAndEnabled && !actor.IsGrounded;
        if (!animating)
        {
            speed = 0f;
            airborne = false;
        }
        float stride = Math.Clamp(speed / 6f, 0f, 1f);
        _phase += Time.DeltaTime * (4f + speed * 1.6f);
        float swing = MathF.Sin(_phase) * 45f * stride;
        float lift = airborne ? 150f : 0f;
        Turn(leftArm, swing, -lift);
        Turn(rightArm, -swing, lift);
        Turn(leftLeg, -swing, 0f);
        Turn(rightLeg, swing, 0f);
        if (hips != null && animating)
            hips.LocalPosition = _hipsRest + new Vector3(0f, MathF.Abs(MathF.Cos(_phase)) * 0.05f * stride, 0f);
    }

    private static void Turn(Transform limb, float pitch, float roll)
    {
        if (limb != null)
            limb.LocalRotation = QuaternionUtil.Euler(pitch, 0f, roll);
    }
}
