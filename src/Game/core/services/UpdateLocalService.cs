using Engine;

namespace Game.Core;

/// <summary>
/// Ticks its members once per frame in list order. Registration only queues, so the live list never
/// changes while it is walked: a member registered during a tick is first ticked on the next one.
/// </summary>
public sealed class UpdateLocalService : IUpdateService
{
    private readonly List<IUpdatable> updatables = new();
    private readonly Queue<IUpdatable> addUpdatables = new();
    private readonly Queue<IUpdatable> removeUpdatables = new();

    public bool IsAlive { get; set; } = true;

    /// <summary>Queues <paramref name="obj"/> for addition; no duplicate check, so twice registered ticks twice.</summary>
    public void RegisterObject(IUpdatable obj) => addUpdatables.Enqueue(obj);

    /// <summary>Queues the removal of one occurrence of <paramref name="obj"/>.</summary>
    public void UnRegisterObject(IUpdatable obj) => removeUpdatables.Enqueue(obj);

    public IEnumerable<IUpdatable> GetObjectsByPredicate(Func<IUpdatable, bool> predicate)
    {
        foreach (var updatable in updatables)
            if (predicate(updatable))
                yield return updatable;
    }

    /// <summary>The first live-list member, if any.</summary>
    public bool TryGetObject(out IUpdatable updatable)
    {
        updatable = updatables.Count > 0 ? updatables[0] : null;
        return updatables.Count > 0;
    }

    public void UpdateLocal()
    {
        // Additions before removals: an object added and removed in the same frame ends up absent.
        while (addUpdatables.Count > 0)
            updatables.Add(addUpdatables.Dequeue());
        while (removeUpdatables.Count > 0)
            updatables.Remove(removeUpdatables.Dequeue());

        for (int i = 0; i < updatables.Count; i++)
        {
            var updatable = updatables[i];
            if (!updatable.IsAlive)
                continue;
            try
            {
                updatable.UpdateLocal();
            }
            catch (Exception e)
            {
                // One failing member must not starve the members after it.
                Log.Exception(e, nameof(UpdateLocalService));
            }
        }
    }
}
