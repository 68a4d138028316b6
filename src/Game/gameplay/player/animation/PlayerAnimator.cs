/*
 * Writes two separate animator flags through hashes computed once per instance; SetAnimation picks
 * the setter by pose id, and AnimationPlayer calls it with true when enabled.
 */
using Engine;

namespace Game.Gameplay.Player;

/// <summary>Switches the player's sitting and dancing poses.</summary>
public class PlayerAnimator : SceneComponent
{
    // Set by the template.
    internal Animator animator;

    private readonly int _isSitting = Animator.StringToHash("IsSitting");
    private readonly int _isDancing = Animator.StringToHash("IsDancing");

    public void SetAnimation(PlayerAnimationId id, bool enabled)
    {
        // Any other id changes nothing, and switching one pose on does not clear the other's flag.
        if (id == PlayerAnimationId.Dancing)
            SetDancing(enabled);
        else if (id == PlayerAnimationId.Sitting)
            SetSitting(enabled);
    }

    public void SetSitting(bool enabled)
    {
        if (animator != null)
            animator.SetBool(_isSitting, enabled);
    }

    public void SetDancing(bool enabled)
    {
        if (animator != null)
            animator.SetBool(_isDancing, enabled);
    }
}
