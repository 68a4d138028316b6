namespace Engine;

/// <summary>
/// Components registered with a per-world system. Removal while a pass walks the list only clears the
/// slot; the list is compacted when the pass ends, so passes never allocate and never skip an item.
/// </summary>
public sealed class ComponentList<T> where T : class
{
    private readonly List<T> _items = new();
    private int _passDepth;
    private bool _holes;

    /// <summary>Slots, including cleared ones (null) during a pass.</summary>
    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (!_items.Contains(item)) _items.Add(item);
    }

    public void Remove(T item)
    {
        int i = _items.IndexOf(item);
        if (i < 0) return;
        if (_passDepth > 0)
        {
            _items[i] = null;
            _holes = true;
        }
        else _items.RemoveAt(i);
    }

    public void BeginPass() => _passDepth++;

    public void EndPass()
    {
        if (--_passDepth > 0 || !_holes) return;
        _items.RemoveAll(static x => x == null);
        _holes = false;
    }
}
