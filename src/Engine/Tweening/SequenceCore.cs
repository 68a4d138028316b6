namespace Engine.Tweening;

/// <summary>
/// A sequence's state: tweens and callbacks on one timeline. The sequence's own ease maps its time
/// before the children are moved; going forwards children are moved in the order they were added,
/// going backwards in reverse, and callbacks fire when the timeline crosses them.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    internal readonly List<SequenceItem> Items = new();
    private float _lastTime;
    private bool _rendered;

    /// <summary>Start of the last tween appended or inserted: where a join goes.</summary>
    internal float LastStart;

    internal void Add(TweenCore tween, float start)
    {
        start += tween.Delay;
        tween.Delay = 0f;
        tween.DelayElapsed = 0f;
        tween.InSequence = true;
        tween.Playing = true;
        if (tween.IsInfinite)
        {
            Log.Warning("A tween with endless loops was added to a sequence; it runs one loop there");
            tween.Loops = 1;
        }
        Items.Add(new SequenceItem { Tween = tween, Start = start });
        LastStart = start;
        Duration = MathF.Max(Duration, start + tween.FullDuration);
    }

    internal void AddCallback(Action callback, float start)
    {
        Items.Add(new SequenceItem { Callback = callback, Start = start });
        Duration = MathF.Max(Duration, start);
    }

    /// <summary>Moves every item later by the given time (for prepending).</summary>
    internal void Shift(float by)
    {
        for (int i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            item.Start += by;
            Items[i] = item;
        }
        LastStart += by;
        Duration += by;
    }

    internal override void Startup()
    {
        if (SpeedBased)
        {
            Log.Warning("Sequences cannot be speed-based; the setting is ignored");
            SpeedBased = false;
        }
    }

    internal override void Render(float loopTime, int loopIndex)
    {
        float time = LoopProgress(loopTime, loopIndex) * Duration;
        if (!_rendered)
        {
            _rendered = true;
            _lastTime = 0f;
            FireAt(0f);
        }
        if (time >= _lastTime) Forward(_lastTime, time);
        else Backward(_lastTime, time);
        _lastTime = time;
    }

    internal override void OnLoopStart(int loopIndex)
    {
        if (LoopType == LoopType.Yoyo) return;
        // A restarting sequence puts every child back at its start, the last added first, without callbacks.
        for (int i = Items.Count - 1; i >= 0; i--)
        {
            var t = Items[i].Tween;
            if (t != null && t.Started) t.RewindSilently();
        }
        _lastTime = 0f;
        FireAt(0f);
    }

    internal override void RewindSilently()
    {
        for (int i = Items.Count - 1; i >= 0; i--)
        {
            var t = Items[i].Tween;
            if (t != null && t.Started) t.RewindSilently();
        }
        _lastTime = 0f;
        _rendered = false;
        Elapsed = 0f;
        CurrentLoop = 0;
        CompletedLoops = 0;
        Completed = false;
    }

    internal override void Clear()
    {
        base.Clear();
        Items.Clear();
        _lastTime = 0f;
        _rendered = false;
        LastStart = 0f;
    }

    private void FireAt(float time)
    {
        for (int i = 0; i < Items.Count && Active; i++)
            if (Items[i].Callback != null && Items[i].Start <= time) Fire(Items[i].Callback, "sequence");
    }

    private void Forward(float from, float to)
    {
        for (int i = 0; i < Items.Count && Active; i++)
        {
            var item = Items[i];
            if (item.Callback != null)
            {
                if (item.Start > from && item.Start <= to) Fire(item.Callback, "sequence");
                continue;
            }
            var t = item.Tween;
            if (to < item.Start && !t.Started) continue;
            if (from > item.End && t.Completed) continue;
            t.Goto(Math.Clamp(to - item.Start, 0f, t.FullDuration));
        }
    }

    private void Backward(float from, float to)
    {
        for (int i = Items.Count - 1; i >= 0 && Active; i--)
        {
            var item = Items[i];
            if (item.Callback != null)
            {
                if (item.Start > to && item.Start <= from) Fire(item.Callback, "sequence");
                continue;
            }
            var t = item.Tween;
            if (!t.Started) continue;
            if (from < item.Start && t.Elapsed <= 0f) continue;
            t.Goto(Math.Clamp(to - item.Start, 0f, t.FullDuration));
        }
    }
}
