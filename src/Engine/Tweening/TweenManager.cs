/*
 * Owns tween cores from creation to pooling. NewTweener and NewSequence pop or create a core and
 * put it in _added; Update moves it to _active, advances it and sweeps the list. Kill ends a tween
 * at once but leaves a listed core in place, so list positions hold while callbacks run. Recycle
 * takes a core only once it is neither listed nor held by a sequence.
 */
namespace Engine.Tweening;

/// <summary>
/// The world's tweens: runs every playing tween once per frame at the tween stage (after routines),
/// kills those whose target or linked object was destroyed, and recycles the state of finished ones.
/// Tweens made during the update start with the next frame's update.
/// </summary>
internal sealed class TweenManager
{
    private readonly EngineWorld _world;
    private readonly List<TweenCore> _active = new();
    private readonly List<TweenCore> _added = new();
    private readonly Stack<TweenerCore> _tweeners = new();
    private readonly Stack<SequenceCore> _sequences = new();
    private bool _updating;

    private TweenManager(EngineWorld world)
    {
        _world = world;
        world.AddStage(LoopStage.Tweens, Update);
    }

    public static TweenManager For(EngineWorld world) => world.GetSystem(w => new TweenManager(w));

    public static TweenManager Current => For(EngineWorld.Current);

    /// <summary>
    /// EaseValue reads this while a tween runs, so a change reaches live tweens whose ease is
    /// unset. The loop type and auto-kill defaults below are copied once, in Setup.
    /// </summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public LoopType DefaultLoopType { get; set; } = LoopType.Restart;

    public bool DefaultAutoKill { get; set; } = true;

    public float TimeScale { get; set; } = 1f;

    public int PooledCount => _tweeners.Count + _sequences.Count;

    public int ActiveCount
    {
        get
        {
            // New tweens wait in _added until the next Update, so both lists count. Killed cores
            // not yet swept fail the Active test.
            int n = 0;
            for (int i = 0; i < _active.Count; i++) if (_active[i].Active && !_active[i].InSequence) n++;
            for (int i = 0; i < _added.Count; i++) if (_added[i].Active && !_added[i].InSequence) n++;
            return n;
        }
    }

    public int PlayingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _active.Count; i++) if (_active[i].Active && !_active[i].InSequence && _active[i].Playing) n++;
            for (int i = 0; i < _added.Count; i++) if (_added[i].Active && !_added[i].InSequence && _added[i].Playing) n++;
            return n;
        }
    }

    public TweenerCore NewTweener()
    {
        var t = _tweeners.Count > 0 ? _tweeners.Pop() : new TweenerCore();
        Setup(t);
        return t;
    }

    public SequenceCore NewSequence()
    {
        var s = _sequences.Count > 0 ? _sequences.Pop() : new SequenceCore();
        Setup(s);
        return s;
    }

    private void Setup(TweenCore core)
    {
        core.Manager = this;
        core.Active = true;
        core.Playing = true;
        core.AutoKill = DefaultAutoKill;
        core.LoopType = DefaultLoopType;
        core.Listed = true;
        _added.Add(core);
    }

    /// <summary>Kills a tween, first completing it when asked; its handle goes dead at once.</summary>
    public void Kill(TweenCore core, bool complete)
    {
        if (!core.Active) return;
        // An endless tween has no end to jump to and is killed where it stands. With Duration 2
        // and Loops 3, the jump goes to 6.
        if (complete && !core.IsInfinite)
        {
            bool autoKill = core.AutoKill;
            // On completion Goto kills an auto-kill tween itself; with the flag off, that is left
            // to the code below.
            core.AutoKill = false;
            core.Goto(core.FullDuration);
            core.AutoKill = autoKill;
            // A callback run by Goto may already have killed the tween.
            if (!core.Active) return;
        }
        // Cleared before OnKill runs, so a nested Kill from that callback returns at the top.
        core.Active = false;
        core.Playing = false;
        if (core is SequenceCore seq)
        {
            for (int i = 0; i < seq.Items.Count; i++)
                if (seq.Items[i].Tween != null) Kill(seq.Items[i].Tween, false);
        }
        if (core.Handle != null)
        {
            core.Handle.Core = null;
            core.Handle = null;
        }
        core.Fire(core.OnKill, "kill");
        // A listed core waits for Update's sweep and a sequence's child for its parent's Recycle.
        // Pooling it here would let it be handed out while still referenced.
        if (!core.Listed && !core.InSequence) Recycle(core);
    }

    /// <summary>Calls <paramref name="action"/> for every live top-level tween whose target or id matches.</summary>
    public int ForEachMatching(object targetOrId, Action<TweenCore> action)
    {
        targetOrId = TweenTargets.Normalize(targetOrId);
        int n = 0;
        n += Walk(_active, targetOrId, action);
        n += Walk(_added, targetOrId, action);
        return n;
    }

    private static int Walk(List<TweenCore> list, object targetOrId, Action<TweenCore> action)
    {
        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Active || c.InSequence) continue;
            // A null key matches every live top-level tween. Equals compares boxed ids by value,
            // so an id of 5 finds another boxed 5.
            if (targetOrId != null && !Equals(c.Target, targetOrId) && !Equals(c.Id, targetOrId)) continue;
            n++;
            action(c);
        }
        return n;
    }

    private void Update()
    {
        if (_updating) return;
        _updating = true;
        try
        {
            // Merged before the loop: tweens made by callbacks during it go to _added, so they
            // first advance in the next Update.
            for (int i = 0; i < _added.Count; i++) _active.Add(_added[i]);
            _added.Clear();

            var time = _world.Time;
            for (int i = 0; i < _active.Count; i++)
            {
                var c = _active[i];
                if (!c.Active || c.InSequence) continue;
                if (c.OwnerGone)
                {
                    Kill(c, false);
                    continue;
                }
                // Both scales multiply the frame time: 0.02 s with a tween scale of 0.5 and a
                // manager scale of 2 gives 0.02 s.
                float dt = (c.Unscaled ? time.UnscaledDeltaTime : time.DeltaTime) * c.TimeScale * TimeScale;
                try { c.Advance(dt); }
                catch (Exception ex)
                {
                    // A target that fails (typically one destroyed behind the tween's back) ends the tween, not the frame.
                    Log.Exception(ex, "Tween update");
                    Kill(c, false);
                }
            }

            int w = 0;
            for (int r = 0; r < _active.Count; r++)
            {
                var c = _active[r];
                // Compacts in place and keeps the order: with A, a dead B and C, C moves to index
                // 1, w ends at 2 and one slot is cut.
                if (c.Active && !c.InSequence) _active[w++] = c;
                else
                {
                    // Unlisted first, so a sequence recycled later can pool this child itself. A
                    // child still in a sequence leaves the list but is not recycled here.
                    c.Listed = false;
                    if (!c.Active && !c.InSequence) Recycle(c);
                }
            }
            _active.RemoveRange(w, _active.Count - w);
        }
        finally
        {
            _updating = false;
        }
    }

    private void Recycle(TweenCore core)
    {
        if (core is SequenceCore seq)
        {
            for (int i = 0; i < seq.Items.Count; i++)
            {
                var child = seq.Items[i].Tween;
                if (child == null) continue;
                child.InSequence = false;
                // A child still in a list is recycled when the list lets it go.
                if (!child.Listed) Recycle(child);
            }
            seq.Clear();
            _sequences.Push(seq);
        }
        else if (core is TweenerCore t)
        {
            t.Clear();
            _tweeners.Push(t);
        }
    }
}
