namespace Game.Core;

/// <summary>
/// A generic form of the lock services over lockers of any type, kept in arrival order (a locker may appear
/// more than once). Derived classes decide what being locked means; it writes no variable itself.
/// </summary>
public abstract class LockService<T> : IRepository<T>, IUpdatable
{
    protected readonly List<T> Lockers = new();
    protected readonly Queue<T> AddLockers = new();
    protected readonly Queue<T> RemoveLockers = new();

    public abstract bool IsLocked { get; }

    public abstract bool IsAlive { get; }

    public virtual void RegisterObject(T locker) => AddLockers.Enqueue(locker);

    public virtual void UnRegisterObject(T locker) => RemoveLockers.Enqueue(locker);

    public virtual IEnumerable<T> GetObjectsByPredicate(Func<T, bool> predicate)
    {
        foreach (var locker in Lockers)
        {
            if (predicate(locker))
                yield return locker;
        }
    }

    /// <summary>Appends every queued addition, then removes the first equal entry for every queued removal.</summary>
    public virtual void UpdateLocal()
    {
        while (AddLockers.Count > 0)
            Lockers.Add(AddLockers.Dequeue());
        while (RemoveLockers.Count > 0)
            Lockers.Remove(RemoveLockers.Dequeue());
    }
}
