using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// A running tween (a value tween or a sequence), and the static entry points of the tweening system:
/// <see cref="To(Func{float}, Action{float}, float, float)"/>, <see cref="Sequence()"/>,
/// <see cref="DelayedCall"/>, <see cref="Kill(object, bool)"/>. Tweens play at once and are killed
/// when complete. A handle stays safe after its tween ends: it then reports inactive and ignores calls.
/// </summary>
public abstract class Tween
{
    internal TweenCore Core;

    internal Tween(TweenCore core)
    {
        Core = core;
        if (core != null) core.Handle = this;
    }

    // ---- state ----

    public bool IsActive() => Core != null && Core.Active;

    public bool IsPlaying() => IsActive() && Core.Playing && !Core.Completed;

    public bool IsComplete() => Core != null && Core.Completed;

    /// <summary>Seconds of one loop, or of all loops (infinite for endless loops).</summary>
    public float Duration(bool includeLoops = true) => Core == null ? 0f : includeLoops ? Core.FullDuration : Core.Duration;

    public float Elapsed(bool includeLoops = true)
    {
        if (Core == null) return 0f;
        return includeLoops ? Core.Elapsed : Core.Elapsed - Core.CurrentLoop * Core.Duration;
    }

    public float ElapsedPercentage(bool includeLoops = true)
    {
        float d = Duration(includeLoops);
        return d <= 0f || float.IsInfinity(d) ? 0f : Elapsed(includeLoops) / d;
    }

    public int CompletedLoops() => Core == null ? 0 : Core.CompletedLoops;

    public int Loops() => Core == null ? 0 : Core.Loops;

    public object Target => Core == null ? null : Core.Target;

    public object Id => Core == null ? null : Core.Id;

    /// <summary>Speed of this tween's time (1 is normal).</summary>
    public float TimeScale
    {
        get => Core == null ? 1f : Core.TimeScale;
        set { if (Core != null) Core.TimeScale = value; }
    }

    // ---- control ----

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end state.</summary>
    public void Kill(bool complete = false)
    {
        if (Core == null) return;
        if (Core.InSequence)
        {
            Log.Warning("A tween inside a sequence is killed with its sequence");
            return;
        }
        Core.Manager.Kill(Core, complete);
    }

    /// <summary>Jumps to the end state (firing completion); endless loops cannot complete.</summary>
    public void Complete()
    {
        if (Core == null || Core.InSequence || Core.IsInfinite) return;
        Core.Goto(Core.FullDuration);
    }

    public void Pause()
    {
        if (Core == null || !Core.Playing) return;
        Core.Playing = false;
        Core.Fire(Core.OnPause, "pause");
    }

    public void Play()
    {
        if (Core == null || Core.Playing) return;
        Core.Playing = true;
        Core.Fire(Core.OnPlay, "play");
    }

    public void TogglePause()
    {
        if (Core == null) return;
        if (Core.Playing) Pause();
        else Play();
    }

    /// <summary>Back to the start (and its delay) and playing.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (Core == null) return;
        Core.RewindSilently();
        if (includeDelay) Core.DelayElapsed = 0f;
        Play();
    }

    /// <summary>Back to the start state, paused.</summary>
    public void Rewind()
    {
        if (Core == null) return;
        Core.RewindSilently();
        Core.DelayElapsed = 0f;
        Pause();
    }

    /// <summary>Moves to a time (seconds, loops included).</summary>
    public void Goto(float to, bool andPlay = false)
    {
        if (Core == null) return;
        Core.Goto(to);
        if (andPlay) Play();
        else Pause();
    }

    /// <summary>A routine wait that ends when the tween completes or is killed.</summary>
    public YieldInstruction WaitForCompletion() => new TweenCompletionWait(this);

    /// <summary>A task that ends when the tween completes or is killed.</summary>
    public Task AsyncWaitForCompletion(CancellationToken token = default)
        => FrameTask.WaitUntil(() => !IsActive() || IsComplete(), token);

    // ---- entry points ----

    /// <summary>The ease of tweens that set none (quadratic ease-out unless changed).</summary>
    public static Ease DefaultEase { get => TweenManager.Current.DefaultEase; set => TweenManager.Current.DefaultEase = value == Ease.Unset ? Ease.OutQuad : value; }

    public static bool DefaultAutoKill { get => TweenManager.Current.DefaultAutoKill; set => TweenManager.Current.DefaultAutoKill = value; }

    public static LoopType DefaultLoopType { get => TweenManager.Current.DefaultLoopType; set => TweenManager.Current.DefaultLoopType = value; }

    /// <summary>Speed of every tween's time.</summary>
    public static float GlobalTimeScale { get => TweenManager.Current.TimeScale; set => TweenManager.Current.TimeScale = value; }

    public static Tweener To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Custom(TweenProperty.CustomFloat, getter, setter, new Vector4(endValue, 0f, 0f, 0f), duration);

    public static Tweener To(Func<int> getter, Action<int> setter, int endValue, float duration)
        => Custom(TweenProperty.CustomInt, getter, setter, new Vector4(endValue, 0f, 0f, 0f), duration);

    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => Custom(TweenProperty.CustomVector2, getter, setter, new Vector4(endValue, 0f, 0f), duration);

    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => Custom(TweenProperty.CustomVector3, getter, setter, new Vector4(endValue, 0f), duration);

    public static Tweener To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => Custom(TweenProperty.CustomColor, getter, setter, new Vector4(endValue.R, endValue.G, endValue.B, endValue.A), duration);

    /// <summary>Tweens a float from one value to another, passing each value to <paramref name="onValue"/>.</summary>
    public static Tweener Float(float from, float to, float duration, Action<float> onValue)
    {
        var t = To(() => from, onValue, to, duration);
        var core = (TweenerCore)t.Core;
        core.From = new Vector4(from, 0f, 0f, 0f);
        core.HasStartValue = true;
        return t;
    }

    /// <summary>An empty sequence; its own ease is linear unless set, so children keep their timing.</summary>
    public static Sequence Sequence() => Sequence(null);

    /// <summary>
    /// As <see cref="Sequence()"/>, carried by <paramref name="reuse"/> when that handle's own sequence has ended
    /// (completed or killed): a component that rebuilds its cycle over and over keeps one handle for it.
    /// A handle still running is left alone and a new one made.
    /// </summary>
    public static Sequence Sequence(Sequence reuse)
    {
        var core = TweenManager.Current.NewSequence();
        core.Ease = Ease.Linear;
        if (reuse != null && reuse.Core == null)
        {
            reuse.Core = core;
            core.Handle = reuse;
            return reuse;
        }
        return new Sequence(core);
    }

    /// <summary>A sequence handle that carries nothing yet, for the reusing <see cref="Sequence(Sequence)"/>.</summary>
    public static Sequence SpareSequence() => new(null);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds, of real time by default.</summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
        => DelayedCall(delay, callback, ignoreTimeScale, null);

    /// <summary>A handle that carries nothing yet: made with a component, it is handed to the reusing <c>DelayedCall</c> or tween shortcuts in play.</summary>
    public static Tweener Spare() => new(null);

    /// <summary>
    /// As <see cref="DelayedCall(float, Action, bool)"/>, carried by <paramref name="reuse"/> when that handle's
    /// own call has ended (completed or killed), so that a component restarting its timer over and over does
    /// not leave a handle behind each time. Only the handle's holder can pass it back, so nobody else is left
    /// holding a handle that now steers the new call; a handle still running is left alone and a new one made.
    /// </summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale, Tween reuse)
    {
        var core = TweenManager.Current.NewTweener();
        core.Property = TweenProperty.None;
        core.Duration = MathF.Max(0f, delay);
        core.Ease = Ease.Linear;
        core.Unscaled = ignoreTimeScale;
        core.OnComplete = callback;
        if (reuse is Tweener spent && spent.Core == null)
        {
            spent.Core = core;
            core.Handle = spent;
            return spent;
        }
        return new Tweener(core);
    }

    /// <summary>Kills the tweens of a target (or with an id); returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        if (targetOrId == null) return 0;
        var manager = TweenManager.Current;
        return complete
            ? manager.ForEachMatching(targetOrId, static c => c.Manager.Kill(c, true))
            : manager.ForEachMatching(targetOrId, static c => c.Manager.Kill(c, false));
    }

    public static int KillAll(bool complete = false)
    {
        var manager = TweenManager.Current;
        return complete
            ? manager.ForEachMatching(null, static c => c.Manager.Kill(c, true))
            : manager.ForEachMatching(null, static c => c.Manager.Kill(c, false));
    }

    public static int Complete(object targetOrId)
        => targetOrId == null ? 0 : TweenManager.Current.ForEachMatching(targetOrId, static c => { if (!c.IsInfinite) c.Goto(c.FullDuration); });

    public static int Pause(object targetOrId)
        => targetOrId == null ? 0 : TweenManager.Current.ForEachMatching(targetOrId, static c => { if (c.Handle != null) c.Handle.Pause(); });

    public static int Play(object targetOrId)
        => targetOrId == null ? 0 : TweenManager.Current.ForEachMatching(targetOrId, static c => { if (c.Handle != null) c.Handle.Play(); });

    /// <summary>True when a live tween has this target or id.</summary>
    public static bool IsTweening(object targetOrId, bool alsoCheckIfPlaying = false)
    {
        if (targetOrId == null) return false;
        bool found = false;
        TweenManager.Current.ForEachMatching(targetOrId, c => { if (!alsoCheckIfPlaying || c.Playing) found = true; });
        return found;
    }

    public static int TotalActiveTweens() => TweenManager.Current.ActiveCount;

    public static int TotalPlayingTweens() => TweenManager.Current.PlayingCount;

    internal static Tweener Custom(TweenProperty property, Delegate getter, Delegate setter, Vector4 end, float duration)
    {
        if (getter == null || setter == null) throw new ArgumentNullException(getter == null ? nameof(getter) : nameof(setter));
        var core = TweenManager.Current.NewTweener();
        core.Property = property;
        core.Getter = getter;
        core.Setter = setter;
        core.To = end;
        core.Duration = MathF.Max(0f, duration);
        return new Tweener(core);
    }
}
