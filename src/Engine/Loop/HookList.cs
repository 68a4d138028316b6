/*
 * Keeps, for one hook, the components that Run or RunApplication calls in the order they were
 * added. Two bits per component drive it: ListedMask says the component wants the call,
 * PresentMask says it sits in _items or _pendingAdds. Add and Remove change the wish at once,
 * while Settle brings the lists in line at the end of each pass.
 */
namespace Engine;

/// <summary>
/// The components that override one per-frame hook. Additions during a pass are appended after it;
/// removals only clear a flag and are compacted after the pass, so walking the list never allocates.
/// </summary>
internal sealed class HookList
{
    private readonly Hook _hook;
    private readonly List<SceneComponent> _items = new();
    private readonly List<SceneComponent> _pendingAdds = new();
    private bool _iterating;
    private bool _needsCompaction;

    public HookList(Hook hook) => _hook = hook;

    /// <summary>
    /// Entries removed but not yet compacted still count until the next Settle.
    /// </summary>
    public int Count => _items.Count + _pendingAdds.Count;

    public void Add(SceneComponent c)
    {
        if ((c.ListedMask & _hook) != 0) return;
        c.ListedMask |= _hook;
        // A component removed and added again before Settle still has its entry, so setting the
        // listed bit revives it in its old place; a second entry would call it twice per pass.
        if ((c.PresentMask & _hook) != 0) return;
        c.PresentMask |= _hook;
        if (_iterating) _pendingAdds.Add(c);
        else _items.Add(c);
    }

    public void Remove(SceneComponent c)
    {
        if ((c.ListedMask & _hook) == 0) return;
        c.ListedMask &= ~_hook;
        _needsCompaction = true;
    }

    public void Run()
    {
        _iterating = true;
        var items = _items;
        if (Diagnostics.AllocationProbe.On) RunProbed(items);
        else
            for (int i = 0; i < items.Count; i++)
            {
                var c = items[i];
                // Tested right before the call, so a component removed earlier in this same pass
                // is skipped.
                if ((c.ListedMask & _hook) != 0) c.Call(_hook);
            }
        _iterating = false;
        Settle();
    }

    private void RunProbed(List<SceneComponent> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var c = items[i];
            if ((c.ListedMask & _hook) == 0) continue;
            long before = Diagnostics.AllocationProbe.Now();
            c.Call(_hook);
            long spent = Diagnostics.AllocationProbe.Since(before);
            if (spent > 0) Diagnostics.AllocationProbe.Report(_hook.ToString(), c, spent);
        }
    }

    public void RunApplication(bool value)
    {
        _iterating = true;
        for (int i = 0; i < _items.Count; i++)
        {
            var c = _items[i];
            if ((c.ListedMask & _hook) != 0) c.CallApplication(_hook, value);
        }
        _iterating = false;
        Settle();
    }

    private void Settle()
    {
        if (_needsCompaction)
        {
            int write = 0;
            for (int read = 0; read < _items.Count; read++)
            {
                var c = _items[read];
                // Kept entries slide down over dropped ones in order; clearing the present bit
                // lets a later Add insert the component again.
                if ((c.ListedMask & _hook) != 0) _items[write++] = c;
                else c.PresentMask &= ~_hook;
            }
            _items.RemoveRange(write, _items.Count - write);
            _needsCompaction = false;
        }
        if (_pendingAdds.Count > 0)
        {
            foreach (var c in _pendingAdds)
            {
                // An entry added and then removed within one pass never reaches _items.
                if ((c.ListedMask & _hook) != 0) _items.Add(c);
                else c.PresentMask &= ~_hook;
            }
            _pendingAdds.Clear();
        }
    }
}
