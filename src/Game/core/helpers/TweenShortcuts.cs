using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Core;

public static class TweenShortcuts
{
    /// <summary>Kills a live tween, first bringing it to its end with <paramref name="complete"/>; a finished or absent one is left alone.</summary>
    public static void KillIfValid(this Tween tween, bool complete = false)
    {
        if (tween != null && tween.IsActive())
            tween.Kill(complete);
    }

    public static void CompleteIfValid(this Tween tween)
    {
        if (tween != null && tween.IsActive())
            tween.Complete();
    }

    /// <summary>
    /// One full backward turn about the local z axis in <paramref name="time"/> seconds, as two linear half
    /// turns. Only the first half is returned: killing it once it has completed leaves the second running.
    /// </summary>
    public static Tween TweenRotateAround(this Transform transform, float time)
    {
        var half = new Vector3(0f, 0f, -180f);
        return transform.DoLocalRotate(half, time / 2f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear)
            .OnComplete(() => transform.DoLocalRotate(half, time / 2f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear));
    }
}
