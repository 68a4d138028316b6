using Engine;

namespace Game.Gameplay.Player;

/// <summary>Turns one of the player's poses on when enabled.</summary>
public class AnimationPlayer : SceneComponent
{
    // Set by the template.
    internal PlayerAnimationId animationId;
    internal PlayerAnimator animator;

    protected override void OnEnable()
    {
        if (animator != null)
            animator.SetAnimation(animationId, true);
    }
}
