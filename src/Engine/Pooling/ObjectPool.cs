namespace Engine;

/// <summary>
/// Recycles items instead of creating and destroying them. <see cref="Get"/> hands out the most recently
/// returned idle item, or a new one; <see cref="Release"/> keeps at most <c>maxSize</c> idle items and drops
/// the rest through the destroy callback. The pool holds idle items only: handed-out items are the caller's.
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    private readonly List<T> _idle;
    private readonly Func<T> _create;
    private readonly Action<T> _onGet;
    private readonly Action<T> _onRelease;
    private readonly Action<T> _onDestroy;
    private readonly bool _collectionCheck;
    private readonly int _maxSize;

    /// <param name="collectionCheck">When set, releasing an item that is already idle is refused with a logged error.</param>
    /// <param name="defaultCapacity">Initial room of the idle store.</param>
    /// <param name="maxSize">Most idle items kept; a release beyond it drops the item.</param>
    public ObjectPool(Func<T> createFunc, Action<T> actionOnGet = null, Action<T> actionOnRelease = null,
        Action<T> actionOnDestroy = null, bool collectionCheck = true, int defaultCapacity = 10, int maxSize = 10000)
    {
        if (maxSize <= 0) throw new ArgumentException("Max size must be greater than 0", nameof(maxSize));
        _create = createFunc ?? throw new ArgumentNullException(nameof(createFunc));
        _onGet = actionOnGet;
        _onRelease = actionOnRelease;
        _onDestroy = actionOnDestroy;
        _collectionCheck = collectionCheck;
        _maxSize = maxSize;
        _idle = new List<T>(Math.Max(0, defaultCapacity));
    }

    /// <summary>Items created and not yet dropped, handed out or idle.</summary>
    public int CountAll { get; private set; }

    public int CountInactive => _idle.Count;

    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        T item;
        if (_idle.Count == 0)
        {
            item = _create();
            CountAll++;
        }
        else
        {
            int last = _idle.Count - 1;
            item = _idle[last];
            _idle.RemoveAt(last);
        }
        _onGet?.Invoke(item);
        return item;
    }

    public void Release(T item)
    {
        if (_collectionCheck && _idle.Contains(item))
        {
            Log.Error($"Trying to release an object that has already been released to the pool: {item}");
            return;
        }
        _onRelease?.Invoke(item);
        if (_idle.Count < _maxSize)
        {
            _idle.Add(item);
        }
        else
        {
            CountAll--;
            _onDestroy?.Invoke(item);
        }
    }

    /// <summary>Drops every idle item through the destroy callback.</summary>
    public void Clear()
    {
        for (int i = 0; i < _idle.Count; i++) _onDestroy?.Invoke(_idle[i]);
        CountAll -= _idle.Count;
        _idle.Clear();
    }
}
