/*
 * Drives routines as stacks of enumerators. Start runs a body at once up to its first real wait;
 * after that, the three Resume methods pick the routines whose wait belongs to their point in the
 * frame and pass them to Advance, which runs each to its next wait or its end. IsDone is the
 * shared signal: stopping or finishing sets it, and the entry leaves the active list at the end of
 * a Resume pass.
 */
using System.Collections;

namespace Engine;

/// <summary>Runs routines at their resume points: each frame, after physics steps and at the end of the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly TimeState _time;
    private readonly List<Routine> _active = new();
    private readonly List<Routine> _added = new();
    private bool _iterating;

    public RoutineScheduler(TimeState time) => _time = time;

    public int Count => _active.Count + _added.Count;

    public Routine Start(SceneComponent owner, IEnumerator body)
    {
        // Listed with the owner before it first runs, so a StopAll made from inside the body
        // reaches it and Finish can remove it.
        var routine = new Routine(owner, body);
        (owner.Routines ??= new List<Routine>()).Add(routine);
        Advance(routine);
        if (!routine.IsDone)
        {
            // A routine started by another during a pass is held back until the pass ends, so that
            // pass can't resume it a second time.
            if (_iterating) _added.Add(routine);
            else _active.Add(routine);
        }
        return routine;
    }

    /// <summary>
    /// Sets the flag and detaches the routine from its owner, but leaves it in the active list, so
    /// Count can include it until the next pass ends.
    /// </summary>
    public void Stop(Routine routine)
    {
        if (routine.IsDone) return;
        routine.IsDone = true;
        routine.Owner.Routines?.Remove(routine);
    }

    public void StopAll(SceneComponent owner)
    {
        var list = owner.Routines;
        if (list == null) return;
        foreach (var r in list) r.IsDone = true;
        list.Clear();
    }

    public void ResumeFrame() => Resume(WaitKind.Frame);

    public void ResumeFixed() => Resume(WaitKind.FixedStep);

    public void ResumeEndOfFrame() => Resume(WaitKind.EndOfFrame);

    private void Resume(WaitKind kind)
    {
        _iterating = true;
        int frame = _time.FrameCount;
        for (int i = 0; i < _active.Count; i++)
        {
            var r = _active[i];
            if (r.IsDone) continue;
            var wait = r.Wait;
            var waitKind = wait == null ? WaitKind.Frame : wait.Kind;
            if (waitKind != kind) continue;
            // Only frame waits are held to a later frame: a plain null yielded in frame 10 resumes
            // in frame 11 at the earliest, while a fixed-step wait may resume within frame 10.
            if (kind == WaitKind.Frame && frame < r.NotBeforeFrame) continue;
            if (wait != null && wait.KeepWaiting(_time)) continue;
            Advance(r);
        }
        _iterating = false;
        // Done entries are dropped after the loop, so indices stay valid while routines stop each
        // other.
        _active.RemoveAll(static r => r.IsDone);
        if (_added.Count > 0)
        {
            _active.AddRange(_added);
            _added.Clear();
        }
    }

    private void Advance(Routine r)
    {
        while (true)
        {
            if (r.IsDone) return;
            if (r.Stack.Count == 0)
            {
                Finish(r);
                return;
            }
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Routine of {r.Owner.GetType().Name} on '{r.Owner.Name}'");
                Finish(r);
                return;
            }
            // The body may have stopped its own routine during MoveNext; what it yielded is then
            // ignored.
            if (r.IsDone) return;
            if (!moved)
            {
                // A finished inner enumerator hands control back to the one below it in the same
                // call, costing no extra frame.
                r.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.Wait = null;
                    r.NotBeforeFrame = _time.FrameCount + 1;
                    return;
                case Routine nested:
                    r.Wait = nested;
                    r.NotBeforeFrame = _time.FrameCount + 1;
                    // Waiting on a routine that has already ended continues at once instead of
                    // losing a frame.
                    if (nested.IsDone) continue;
                    return;
                case YieldInstruction wait:
                    // Begin runs at every yield, so a timed wait counts from here: 2 seconds
                    // yielded at game time 10 ends at 12.
                    wait.Begin(_time);
                    r.Wait = wait;
                    r.NotBeforeFrame = _time.FrameCount + 1;
                    return;
                case IEnumerator inner:
                    r.Stack.Push(inner);
                    continue;
                default:
                    // Any other value waits one frame, as a plain null would.
                    r.Wait = null;
                    r.NotBeforeFrame = _time.FrameCount + 1;
                    return;
            }
        }
    }

    /// <summary>
    /// Also reached when a body throws, so an exception in an inner enumerator ends the whole
    /// routine, including the enumerators waiting beneath it.
    /// </summary>
    private void Finish(Routine r)
    {
        r.IsDone = true;
        r.Stack.Clear();
        r.Owner.Routines?.Remove(r);
    }
}
