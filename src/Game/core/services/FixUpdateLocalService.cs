using Engine;

namespace Game.Core;

/// <summary>
/// Ticks its members once per physics step in list order. Registration only queues, so the live list never
/// changes while it is walked: a member registered during a step is first ticked on the next one.
/// </summary>
public sealed class FixUpdateLocalService : IFixUpdateService
{
    private readonly List<IFixUpdatable> fixUpdatables = new();
    private readonly Queue<IFixUpdatable> addFixUpdatables = new();
    private readonly Queue<IFixUpdatable> removeFixUpdatables = new();

    public bool IsAlive { get; set; } = true;

    /// <summary>Queues <paramref name="obj"/> for addition; no duplicate check, so twice registered ticks twice.</summary>
    public void RegisterObject(IFixUpdatable obj) => addFixUpdatables.Enqueue(obj);

    /// <summary>Queues the removal of one occurrence of <paramref name="obj"/>.</summary>
    public void UnRegisterObject(IFixUpdatable obj) => removeFixUpdatables.Enqueue(obj);

    public IEnumerable<IFixUpdatable> GetObjectsByPredicate(Func<IFixUpdatable, bool> predicate)
    {
        foreach (var updatable in fixUpdatables)
            if (predicate(updatable))
                yield return updatable;
    }

    /// <summary>The first live-list member, if any.</summary>
    public bool TryGetObject(out IFixUpdatable updatable)
    {
        updatable = fixUpdatables.Count > 0 ? fixUpdatables[0] : null;
        return fixUpdatables.Count > 0;
    }

    public void FixedUpdateLocal()
    {
        // Additions before removals: an object added and removed in the same step ends up absent.
        while (addFixUpdatables.Count > 0)
            fixUpdatables.Add(addFixUpdatables.Dequeue());
        while (removeFixUpdatables.Count > 0)
            fixUpdatables.Remove(removeFixUpdatables.Dequeue());

        for (int i = 0; i < fixUpdatables.Count; i++)
        {
            var updatable = fixUpdatables[i];
            if (!updatable.IsAlive)
                continue;
            try
            {
                updatable.FixedUpdateLocal();
            }
            catch (Exception e)
            {
                // One failing member must not starve the members after it.
                Log.Exception(e, nameof(FixUpdateLocalService));
            }
        }
    }
}
