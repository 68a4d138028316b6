/*
 * Takes a pooled core from the current world's TweenManager, fills in what to drive and where to
 * end, then ties it to the handle callers keep. Core does the first step and Bind the second; Make
 * and Transform chain both.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>Makes property tweens for the shortcut extensions.</summary>
internal static class TweenFactory
{
    public static TweenerCore Core(object target, EngineObject owner, TweenProperty property, TweenMotion motion, Vector4 to, float duration, int mask = 0xF)
    {
        var core = TweenManager.Current.NewTweener();
        // ForEachMatching normalizes its argument the same way, so a lookup by either transform
        // finds this tween.
        core.Target = TweenTargets.Normalize(target);
        core.TargetObject = owner;
        core.Property = property;
        core.Motion = motion;
        core.To = to;
        core.AxisMask = mask;
        core.Duration = MathF.Max(0f, duration);
        return core;
    }

    public static Tweener Make(object target, EngineObject owner, TweenProperty property, TweenMotion motion, Vector4 to, float duration, int mask = 0xF, Tweener reuse = null)
        => Bind(Core(target, owner, property, motion, to, duration, mask), reuse);

    public static Tweener Transform(Transform t, TweenProperty property, Vector3 to, float duration, int mask = 0x7, Tweener reuse = null)
        => Make(t, t.SceneObject, property, TweenMotion.Linear, new Vector4(to, 0f), duration, mask, reuse);

    /// <summary>A handle for a new tween: <paramref name="reuse"/> when its own tween has ended, else a new one.</summary>
    public static Tweener Bind(TweenerCore core, Tweener reuse)
    {
        // Kill sets a handle's Core to null, so null here means the old tween has ended. A handle
        // still driving a tween is left alone and a new one is made.
        if (reuse == null || reuse.Core != null) return new Tweener(core);
        reuse.Core = core;
        core.Handle = reuse;
        return reuse;
    }

    public static Vector4 Quaternion4(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
