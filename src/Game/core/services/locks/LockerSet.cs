using BrantelFramework;

namespace Game.Core;

/// <summary>
/// The bookkeeping every lock service shares: requests to lock and release are queued and applied at one
/// tick, additions before removals, and the variable is then written from whether any locker is left.
/// The variable is written only while lockers hold it and on the tick the last one leaves: the same
/// variable is also set directly (a won round freezes the player through it), and an idle lock service
/// must not undo that on its next tick.
/// </summary>
internal sealed class LockerSet
{
    private readonly HashSet<int> lockers = new();
    private readonly Queue<int> addQueue = new();
    private readonly Queue<int> removeQueue = new();
    private readonly BoolVariable isLocked;

    public LockerSet(BoolVariable isLocked)
    {
        this.isLocked = isLocked;
    }

    public int Count => lockers.Count;

    public void AddLocker(int instanceId) => addQueue.Enqueue(instanceId);

    public void RemoveLocker(int instanceId) => removeQueue.Enqueue(instanceId);

    /// <summary>Applies the queued requests, then writes the variable while any locker holds it or when the last has left.</summary>
    public void UpdateLocal()
    {
        bool held = lockers.Count > 0;
        while (addQueue.Count > 0)
            lockers.Add(addQueue.Dequeue());
        while (removeQueue.Count > 0)
            lockers.Remove(removeQueue.Dequeue());
        if (isLocked != null && (held || lockers.Count > 0))
            isLocked.Value = lockers.Count > 0;
    }
}
