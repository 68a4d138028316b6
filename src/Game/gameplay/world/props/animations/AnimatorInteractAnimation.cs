/*
 * Cross-fades the animator to a state on play and back to another on reset, while a timer of
 * duration seconds, not the animator, calls Finish.
 */
using Engine;

namespace Game.Gameplay.World;

/// <summary>Plays an animator state and counts the play as over after a set time.</summary>
public class AnimatorInteractAnimation : BaseInteractAnimation
{
    private const float FadeSeconds = 0.1f;

    public Animator animator;
    /// <summary>
    /// Passed to the cross-fade as a state name, so it must name a state, not a trigger parameter.
    /// </summary>
    public string triggerName = "Play";
    public string defaultName = "Idle";
    public float duration = 1f;

    private Action _finish;

    protected override void PlayInternal()
    {
        Log.Info("[AnimatorInteractAnimation] PlayInternal");
        if (animator != null)
            animator.CrossFadeInFixedTime(triggerName, FadeSeconds);
        Invoke(_finish ??= Finish, duration);
    }

    public override void ResetAnimation()
    {
        isPlaying = false;
        hasPlayed = false;
        if (animator != null)
            animator.CrossFadeInFixedTime(defaultName, FadeSeconds);
    }
}
