using BrantelFramework;

namespace Game.Core;

/// <summary>
/// The lockers of one lock service. Requests are queued and applied once per frame, so the variable changes
/// at one known moment and a lock taken and let go within one frame never shows.
/// </summary>
internal sealed class LockerSet
{
    private readonly HashSet<int> lockers = new();
    private readonly Queue<int> addQueue = new();
    private readonly Queue<int> removeQueue = new();

    public void Add(int instanceId) => addQueue.Enqueue(instanceId);

    public void Remove(int instanceId) => removeQueue.Enqueue(instanceId);

    /// <summary>Applies the queued requests and writes the variable, every frame, changed or not.</summary>
    public void Apply(BoolVariable isLocked)
    {
        while (addQueue.TryDequeue(out int id))
            lockers.Add(id);
        while (removeQueue.TryDequeue(out int id))
            lockers.Remove(id);
        if (isLocked != null)
            isLocked.Value = lockers.Count > 0;
    }
}
