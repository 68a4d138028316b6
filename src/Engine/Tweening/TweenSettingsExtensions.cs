using Engine.UI;

namespace Engine.Tweening;

/// <summary>Fluent settings of a tween; each returns the tween. Settings that shape timing apply before it starts.</summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        if (t.Core != null) { t.Core.Ease = ease; t.Core.CustomEase = null; }
        return t;
    }

    /// <summary>An ease with its overshoot (back curves) or amplitude (elastic curves).</summary>
    public static T SetEase<T>(this T t, Ease ease, float overshoot) where T : Tween
    {
        if (t.Core != null) { t.Core.Ease = ease; t.Core.Overshoot = overshoot; t.Core.CustomEase = null; }
        return t;
    }

    public static T SetEase<T>(this T t, Ease ease, float amplitude, float period) where T : Tween
    {
        if (t.Core != null) { t.Core.Ease = ease; t.Core.Overshoot = amplitude; t.Core.Period = period; t.Core.CustomEase = null; }
        return t;
    }

    /// <summary>A curve of one's own: progress 0..1 to eased progress.</summary>
    public static T SetEase<T>(this T t, Func<float, float> curve) where T : Tween
    {
        if (t.Core != null) t.Core.CustomEase = curve;
        return t;
    }

    public static T SetDelay<T>(this T t, float delay) where T : Tween
    {
        if (t.Core != null && !t.Core.Started) t.Core.Delay = MathF.Max(0f, delay);
        return t;
    }

    /// <summary>Number of loops (-1 for endless) and how each loop continues from the last.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType loopType) where T : Tween
    {
        if (t.Core == null) return t;
        if (t.Core.InSequence && loops < 0) loops = 1;
        t.Core.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        t.Core.LoopType = loopType;
        return t;
    }

    public static T SetLoops<T>(this T t, int loops) where T : Tween => t.SetLoops(loops, t.Core == null ? LoopType.Restart : t.Core.LoopType);

    /// <summary>True plays on real time (unaffected by the time scale, so also while the game is paused).</summary>
    public static T SetUpdate<T>(this T t, bool ignoreTimeScale) where T : Tween
    {
        if (t.Core != null) t.Core.Unscaled = ignoreTimeScale;
        return t;
    }

    /// <summary>Reads the duration given at creation as a speed (units, or degrees, per second).</summary>
    public static T SetSpeedBased<T>(this T t, bool speedBased = true) where T : Tween
    {
        if (t.Core != null && !t.Core.Started) t.Core.SpeedBased = speedBased;
        return t;
    }

    /// <summary>The end value counts from the start value (end = start + given).</summary>
    public static T SetRelative<T>(this T t, bool relative = true) where T : Tween
    {
        if (t.Core != null && !t.Core.Started) t.Core.Relative = relative;
        return t;
    }

    public static T SetAutoKill<T>(this T t, bool autoKill = true) where T : Tween
    {
        if (t.Core != null) t.Core.AutoKill = autoKill;
        return t;
    }

    public static T SetId<T>(this T t, object id) where T : Tween
    {
        if (t.Core != null) t.Core.Id = id;
        return t;
    }

    public static T SetTarget<T>(this T t, object target) where T : Tween
    {
        if (t.Core == null) return t;
        t.Core.Target = TweenTargets.Normalize(target);
        return t;
    }

    /// <summary>Kills the tween (without completing it) when the object is destroyed.</summary>
    public static T SetLink<T>(this T t, SceneObject owner) where T : Tween
    {
        if (t.Core != null) t.Core.LinkObject = owner;
        return t;
    }

    public static T SetLink<T>(this T t, SceneComponent owner) where T : Tween
    {
        if (t.Core != null) t.Core.LinkObject = owner;
        return t;
    }

    /// <summary>Plays from the given value to the current one (the target jumps to the given value at once).</summary>
    public static Tweener From(this Tweener t, bool relative = false)
    {
        if (t.Core is not TweenerCore core || core.Started) return t;
        var current = TweenProperties.Read(core);
        core.From = relative ? current + core.To : core.To;
        core.To = current;
        core.HasStartValue = true;
        TweenProperties.Write(core, core.From);
        return t;
    }

    public static Tweener SetSnapping(this Tweener t, bool snapping = true)
    {
        if (t.Core is TweenerCore core) core.Snapping = snapping;
        return t;
    }

    public static T OnStart<T>(this T t, Action action) where T : Tween { if (t.Core != null) t.Core.OnStart = action; return t; }

    public static T OnPlay<T>(this T t, Action action) where T : Tween { if (t.Core != null) t.Core.OnPlay = action; return t; }

    public static T OnPause<T>(this T t, Action action) where T : Tween { if (t.Core != null) t.Core.OnPause = action; return t; }

    public static T OnUpdate<T>(this T t, Action action) where T : Tween { if (t.Core != null) t.Core.OnUpdate = action; return t; }

    public static T OnStepComplete<T>(this T t, Action action) where T : Tween { if (t.Core != null) t.Core.OnStepComplete = action; return t; }

    public static T OnComplete<T>(this T t, Action action) where T : Tween { if (t.Core != null) t.Core.OnComplete = action; return t; }

    public static T OnKill<T>(this T t, Action action) where T : Tween { if (t.Core != null) t.Core.OnKill = action; return t; }
}
