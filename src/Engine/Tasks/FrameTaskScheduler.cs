/*
 * Holds pending waits in one list until a resume call finds them cancelled or satisfied. Add
 * returns the task its caller awaits; each resume pass first takes finished waits off the list,
 * then completes their tasks. ResumeFrame afterwards drains Context, so continuations those
 * completions post there still run in the same frame.
 */
namespace Engine;

/// <summary>Completes frame-driven task waits at the loop's task stage, after physics steps and at frame end.</summary>
internal sealed class FrameTaskScheduler
{
    private readonly TimeState _time;
    private readonly List<FrameWait> _waits = new();
    private readonly List<FrameWait> _ready = new();

    public FrameTaskScheduler(TimeState time) => _time = time;

    public MainThreadContext Context { get; } = new();

    public int PendingCount => _waits.Count;

    public Task Add(FrameWait wait)
    {
        if (wait.Token.IsCancellationRequested) return Task.FromCanceled(wait.Token);
        wait.Completion = new TaskCompletionSource();
        // A frame wait added in frame 10 is first eligible in frame 11, so one added during the
        // task stage cannot finish in that stage.
        wait.NotBeforeFrame = _time.FrameCount + 1;
        _waits.Add(wait);
        return wait.Completion.Task;
    }

    public void ResumeFrame()
    {
        Resume(WaitKind.Frame);
        Context.Drain();
    }

    public void ResumeFixed() => Resume(WaitKind.FixedStep);

    public void ResumeEndOfFrame() => Resume(WaitKind.EndOfFrame);

    /// <summary>Cancels every pending wait (the world is shutting down).</summary>
    public void CancelAll()
    {
        foreach (var w in _waits) w.Completion.TrySetCanceled();
        _waits.Clear();
    }

    private void Resume(WaitKind kind)
    {
        // Collect first, complete after: continuations may add new waits to the list.
        for (int i = _waits.Count - 1; i >= 0; i--)
        {
            var w = _waits[i];
            // Tested before the kind, so whichever pass comes next drops a cancelled wait.
            if (w.Token.IsCancellationRequested)
            {
                _waits.RemoveAt(i);
                w.Completion.TrySetCanceled(w.Token);
                continue;
            }
            if (w.Kind != kind) continue;
            if (kind == WaitKind.Frame && _time.FrameCount < w.NotBeforeFrame) continue;
            if (!IsSatisfied(w)) continue;
            _waits.RemoveAt(i);
            _ready.Add(w);
        }
        // The backward scan filled _ready newest first; walking it backward completes waits in the
        // order they were added.
        for (int i = _ready.Count - 1; i >= 0; i--) _ready[i].Completion.TrySetResult();
        _ready.Clear();
    }

    private bool IsSatisfied(FrameWait w)
    {
        if (w.Condition != null)
        {
            try { return w.Condition(); }
            catch (Exception ex)
            {
                Log.Exception(ex, "Task wait condition");
                // A throwing condition ends its wait as satisfied, so it is not retried and logged
                // every frame.
                return true;
            }
        }
        if (w.Until > 0) return (w.Unscaled ? _time.UnscaledTime : _time.GameTime) >= w.Until - 1e-9;
        return true;
    }
}
