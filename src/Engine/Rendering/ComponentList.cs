namespace Engine;

/// <summary>
/// Components registered with a per-world system. Removal while a pass walks the list only clears the
/// slot; the list is compacted when the pass ends, so passes never allocate and never skip an item.
/// Adding and removing cost the same however many are registered (a batch of bots brings hundreds of
/// renderers in one frame), so the order of registration is not kept.
/// </summary>
public sealed class ComponentList<T> where T : class
{
    private readonly List<T> _items = new();
    private readonly Dictionary<T, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _passDepth;
    private bool _holes;

    /// <summary>Slots, including cleared ones (null) during a pass.</summary>
    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (_index.ContainsKey(item)) return;
        _index[item] = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        if (!_index.Remove(item, out int i)) return;
        if (_passDepth > 0)
        {
            _items[i] = null;
            _holes = true;
            return;
        }
        int last = _items.Count - 1;
        if (i != last)
        {
            var moved = _items[last];
            _items[i] = moved;
            _index[moved] = i;
        }
        _items.RemoveAt(last);
    }

    public void BeginPass() => _passDepth++;

    public void EndPass()
    {
        if (--_passDepth > 0 || !_holes) return;
        int kept = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item == null) continue;
            _items[kept] = item;
            _index[item] = kept;
            kept++;
        }
        _items.RemoveRange(kept, _items.Count - kept);
        _holes = false;
    }
}
