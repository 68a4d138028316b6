using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Gameplay.World;

/// <summary>
/// What a prop does when it is used. A play is refused while one runs and, for a one-time animation, after
/// it has played once until it is reset; each kind ends its own play through <see cref="Finish"/> or its
/// own equivalent, or it would refuse every later play.
/// </summary>
public abstract class BaseInteractAnimation : SceneComponent
{
    public bool playOnlyOnce = true;
    public bool usePreShake;
    public float shakeDuration = 1f;
    public float shakeStrength = 0.2f;
    public int shakeVibrato = 20;
    public float shakeRandomness = 90f;

    public readonly UiEvent OnStart = new();
    public readonly UiEvent OnFinished = new();

    protected bool isPlaying;
    protected bool hasPlayed;
    private Action _afterPreShake;

    public bool IsPlaying => isPlaying;

    public bool HasPlayed => hasPlayed;

    public void Play()
    {
        Log.Info("[BaseInteractAnimation] Play");
        if (isPlaying || (playOnlyOnce && hasPlayed))
            return;
        isPlaying = true;
        hasPlayed = true;
        if (usePreShake)
        {
            Transform.DoKill();
            Transform.DoShakePosition(shakeDuration, shakeStrength, shakeVibrato, shakeRandomness, false, true, ShakeRandomnessMode.Full)
                .SetLink(this)
                .OnComplete(_afterPreShake ??= PlayInternal);
            return;
        }
        Log.Info("[BaseInteractAnimation] PlayInternal");
        PlayInternal();
    }

    /// <summary>Ends the play: the animation may be played again (unless it plays only once) and listeners hear of the end.</summary>
    public void Finish()
    {
        isPlaying = false;
        OnFinished.Invoke();
    }

    protected abstract void PlayInternal();

    public abstract void ResetAnimation();
}
