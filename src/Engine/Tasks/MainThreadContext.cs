using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Synchronisation context of the loop's thread: continuations posted from any thread run in the
/// frame's task stage, so awaiting anything inside game code resumes on the main thread.
/// </summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object State)> _queue = new();

    public int MainThreadId { get; set; } = Environment.CurrentManagedThreadId;

    public override void Post(SendOrPostCallback d, object state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object state)
    {
        if (Environment.CurrentManagedThreadId == MainThreadId) d(state);
        else throw new InvalidOperationException("Send from a worker thread is not supported; use Post");
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the callbacks queued before this call; ones queued meanwhile wait for the next frame.</summary>
    public void Drain()
    {
        int count = _queue.Count;
        for (int i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try { item.Callback(item.State); }
            catch (Exception ex) { Log.Exception(ex, "Async continuation"); }
        }
    }
}
