/*
 * Runs a position shake as a tween whose completion calls Finish, which clears isPlaying and
 * raises OnFinished.
 */
using Engine;
using Engine.Tweening;

namespace Game.Gameplay.World;

/// <summary>Shakes the object in place; the play ends when the shake settles.</summary>
public class ShakeInteractAnimation : BaseInteractAnimation
{
    public float duration = 1f;
    public float strength = 0.2f;
    public int vibrato = 20;
    public float randomness = 90f;

    /// <summary>
    /// Created on the first play and reused, so repeated shakes share one delegate.
    /// </summary>
    private Action _finish;

    protected override void PlayInternal()
    {
        Transform.DoShakePosition(duration, strength, vibrato, randomness, false, true, ShakeRandomnessMode.Full)
            .SetLink(this)
            .OnComplete(_finish ??= Finish);
    }

    public override void ResetAnimation()
    {
    }
}
