using Engine.Diagnostics;
namespace Engine.Tweening;

/// <summary>
/// The pooled state behind a tween handle: settings, timing, loops and callbacks. Progress is kept as
/// elapsed time; moving to an elapsed time fires step-complete for every loop passed, then update, and
/// complete on reaching the end. Handles are never reused, so a stale handle cannot touch a recycled core.
/// </summary>
internal abstract class TweenCore
{
    internal Tween Handle;
    internal TweenManager Manager;

    internal object Target;
    internal object Id;
    /// <summary>Destroyed with this object, the tween is killed (the target's object, and a linked one).</summary>
    internal EngineObject TargetObject;
    internal EngineObject LinkObject;
    internal float Duration;
    internal float Delay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease;
    internal float Overshoot = EaseFunctions.DefaultOvershoot;
    internal float Period;
    internal Func<float, float> CustomEase;
    internal bool Unscaled;
    internal bool SpeedBased;
    internal bool Relative;
    internal bool AutoKill = true;
    internal float TimeScale = 1f;
    internal Action OnStart, OnPlay, OnPause, OnUpdate, OnStepComplete, OnComplete, OnKill;

    internal bool Active;
    internal bool Playing;
    internal bool Started;
    internal bool Completed;
    internal bool InSequence;
    internal bool Listed;
    internal float DelayElapsed;
    internal float Elapsed;
    internal int CurrentLoop;
    internal int CompletedLoops;

    internal bool IsInfinite => Loops < 0;

    internal float FullDuration => IsInfinite ? float.PositiveInfinity : Duration * Math.Max(1, Loops);

    /// <summary>Captures start values (and speed-based durations) when the tween first runs.</summary>
    internal abstract void Startup();

    /// <summary>Writes the state at a time within one loop.</summary>
    internal abstract void Render(float loopTime, int loopIndex);

    /// <summary>Called when a new loop starts going forwards (sequences rewind their children).</summary>
    internal virtual void OnLoopStart(int loopIndex) { }

    /// <summary>Brings the tween back to its start state without callbacks.</summary>
    internal virtual void RewindSilently()
    {
        if (Started) Render(0f, 0);
        Elapsed = 0f;
        CurrentLoop = 0;
        CompletedLoops = 0;
        Completed = false;
    }

    internal virtual void Clear()
    {
        Handle = null;
        Target = Id = null;
        TargetObject = LinkObject = null;
        Duration = Delay = Period = DelayElapsed = Elapsed = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.Unset;
        Overshoot = EaseFunctions.DefaultOvershoot;
        CustomEase = null;
        Unscaled = SpeedBased = Relative = false;
        AutoKill = true;
        TimeScale = 1f;
        OnStart = OnPlay = OnPause = OnUpdate = OnStepComplete = OnComplete = OnKill = null;
        Active = Playing = Started = Completed = InSequence = Listed = false;
        CurrentLoop = CompletedLoops = 0;
    }

    internal float EaseValue(float t)
    {
        if (CustomEase != null) return CustomEase(t);
        var ease = Ease == Ease.Unset ? Manager.DefaultEase : Ease;
        return EaseFunctions.Evaluate(ease, t, Overshoot, Period);
    }

    /// <summary>Eased progress within a loop, played backwards on the odd loops of a yoyo.</summary>
    internal float LoopProgress(float loopTime, int loopIndex)
    {
        float t = Duration > 0f ? Math.Clamp(loopTime / Duration, 0f, 1f) : 1f;
        if (LoopType == LoopType.Yoyo && (loopIndex & 1) == 1) t = 1f - t;
        return EaseValue(t);
    }

    /// <summary>Runs the delay, start-up and time of one frame.</summary>
    internal void Advance(float dt)
    {
        // A completed tween kept alive (auto-kill off) holds its end state until restarted.
        if (!Playing || !Active || Completed) return;
        if (DelayElapsed < Delay)
        {
            DelayElapsed += dt;
            if (DelayElapsed < Delay) return;
            dt = DelayElapsed - Delay;
            DelayElapsed = Delay;
        }
        EnsureStarted();
        if (!Active) return;
        Goto(Elapsed + dt);
    }

    internal void EnsureStarted()
    {
        if (Started) return;
        Started = true;
        Startup();
        Fire(OnStart, "start");
    }

    /// <summary>Moves to an elapsed time (clamped to the whole duration) and fires the callbacks on the way.</summary>
    internal void Goto(float elapsed)
    {
        if (!Active) return;
        EnsureStarted();
        float full = FullDuration;
        elapsed = Math.Max(0f, elapsed);
        bool complete = !IsInfinite && elapsed >= full;
        if (complete) elapsed = full;

        int loop;
        float loopTime;
        if (Duration <= 0f)
        {
            loop = IsInfinite ? CurrentLoop : Math.Max(1, Loops) - 1;
            loopTime = 0f;
            complete = !IsInfinite;
        }
        else if (complete)
        {
            loop = Math.Max(1, Loops) - 1;
            loopTime = Duration;
        }
        else
        {
            loop = (int)MathF.Floor(elapsed / Duration);
            loopTime = elapsed - loop * Duration;
        }

        // A frame that spans many loops of a very short tween skips ahead instead of rendering each.
        if (loop - CurrentLoop > 64)
        {
            CompletedLoops += loop - 1 - CurrentLoop;
            CurrentLoop = loop - 1;
        }
        while (CurrentLoop < loop && Active)
        {
            Render(Duration, CurrentLoop);
            CompletedLoops++;
            CurrentLoop++;
            Fire(OnStepComplete, "step complete");
            OnLoopStart(CurrentLoop);
        }
        while (CurrentLoop > loop)
        {
            Render(0f, CurrentLoop);
            CurrentLoop--;
            CompletedLoops = Math.Max(0, CompletedLoops - 1);
        }
        if (!Active) return;

        Elapsed = elapsed;
        Render(loopTime, loop);
        Fire(OnUpdate, "update");

        if (complete && !Completed)
        {
            Completed = true;
            CompletedLoops = Math.Max(1, Loops);
            Fire(OnStepComplete, "step complete");
            Fire(OnComplete, "complete");
            if (AutoKill && !InSequence && Active) Manager.Kill(this, false);
        }
        else if (!complete) Completed = false;
    }

    internal void Fire(Action callback, string what)
    {
        if (callback == null) return;
        long before = AllocationProbe.On ? AllocationProbe.Now() : 0;
        try { callback(); }
        catch (Exception ex) { Log.Exception(ex, $"Tween {what} callback"); }
        if (AllocationProbe.On && AllocationProbe.Since(before) is > 0 and var bytes)
            AllocationProbe.Report($"Tween {what} {callback.Method.Name}", callback.Target, bytes);
    }

    /// <summary>True when the target's or the linked object has been destroyed.</summary>
    internal bool OwnerGone
        => (!ReferenceEquals(TargetObject, null) && TargetObject.IsDestroyed) || (!ReferenceEquals(LinkObject, null) && LinkObject.IsDestroyed);
}
