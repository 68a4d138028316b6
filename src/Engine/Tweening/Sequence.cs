namespace Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one timeline: <see cref="Append"/> after the end, <see cref="Join"/> at the
/// start of the last added tween, <see cref="Insert"/> at a time. A tween added here belongs to the
/// sequence from then on and must not have started yet.
/// </summary>
public sealed class Sequence : Tween
{
    internal Sequence(SequenceCore core) : base(core) { }

    private SequenceCore Seq => (SequenceCore)Core;

    public Sequence Append(Tween tween)
    {
        if (CanAdd(tween)) Seq.Add(tween.Core, Seq.Duration);
        return this;
    }

    public Sequence Join(Tween tween)
    {
        if (CanAdd(tween)) Seq.Add(tween.Core, Seq.LastStart);
        return this;
    }

    public Sequence Insert(float atPosition, Tween tween)
    {
        if (CanAdd(tween)) Seq.Add(tween.Core, MathF.Max(0f, atPosition));
        return this;
    }

    /// <summary>Puts a tween before everything already in the sequence.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd(tween)) return this;
        Seq.Shift(tween.Core.Delay + tween.Core.FullDuration);
        Seq.Add(tween.Core, 0f);
        return this;
    }

    public Sequence AppendInterval(float interval)
    {
        if (Editable()) Seq.Duration += MathF.Max(0f, interval);
        return this;
    }

    public Sequence PrependInterval(float interval)
    {
        if (Editable()) Seq.Shift(MathF.Max(0f, interval));
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (Editable() && callback != null) Seq.AddCallback(callback, Seq.Duration);
        return this;
    }

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        if (Editable() && callback != null) Seq.AddCallback(callback, MathF.Max(0f, atPosition));
        return this;
    }

    private bool Editable()
    {
        if (Core == null) return false;
        if (Core.Started)
        {
            Log.Warning("A sequence cannot change once it has started");
            return false;
        }
        return true;
    }

    private bool CanAdd(Tween tween)
    {
        if (!Editable() || tween == null || tween.Core == null) return false;
        var child = tween.Core;
        if (child == Core || child.InSequence || child.Started)
        {
            Log.Warning("Only a fresh tween that is in no other sequence can be added to a sequence");
            return false;
        }
        return true;
    }
}
