using System.Numerics;
using Engine;
using Engine.Characters;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>
/// Tells a character's animator how the character really moves, each frame before the animator runs: its
/// planar and vertical speed, whether it stands on ground, the stick it is steered by, and whether it is
/// stunned. While the actor is off (a free fall, the cannon, flight) the rigid body's velocity counts and
/// "Grounded" stays as the controller set it.
/// </summary>
public class CharacterAnimationFeed : SceneComponent
{
    // Set by the template.
    internal Animator animator;
    internal CharacterActor actor;
    internal CharacterBrain brain;
    internal Rigidbody body;
    internal StunEffect stun;

    private static readonly int PlanarSpeedId = Animator.StringToHash(CharacterAnimatorAssets.PlanarSpeed);
    private static readonly int VerticalSpeedId = Animator.StringToHash(CharacterAnimatorAssets.VerticalSpeed);
    private static readonly int GroundedId = Animator.StringToHash(CharacterAnimatorAssets.Grounded);
    private static readonly int HorizontalAxisId = Animator.StringToHash(CharacterAnimatorAssets.HorizontalAxis);
    private static readonly int VerticalAxisId = Animator.StringToHash(CharacterAnimatorAssets.VerticalAxis);
    private static readonly int StunnedId = Animator.StringToHash(CharacterAnimatorAssets.Stunned);

    protected override void Update()
    {
        if (animator == null || !animator.IsActiveAndEnabled)
            return;
        Vector3 velocity;
        if (actor != null && actor.IsActiveAndEnabled)
        {
            velocity = actor.Velocity;
            animator.SetBool(GroundedId, actor.IsGrounded);
        }
        else
            velocity = body != null ? body.Velocity : Vector3.Zero;
        animator.SetFloat(PlanarSpeedId, new Vector2(velocity.X, velocity.Z).Length());
        animator.SetFloat(VerticalSpeedId, velocity.Y);
        var stick = brain != null ? brain.CharacterActions.Movement.Value : Vector2.Zero;
        animator.SetFloat(HorizontalAxisId, stick.X);
        animator.SetFloat(VerticalAxisId, stick.Y);
        animator.SetBool(StunnedId, stun != null && stun.IsStunned);
    }
}
