namespace Engine.UI;

/// <summary>
/// A list of listeners called in the order added. A listener that throws is logged and the rest still
/// run; listeners added or removed during a call take effect from the next call.
/// </summary>
public class UiEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = Array.Empty<Action>();
    private bool _changed;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        if (listener == null) return;
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener)) _changed = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke()
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }
        var listeners = _snapshot;
        for (int i = 0; i < listeners.Length; i++)
        {
            try { listeners[i](); }
            catch (Exception ex) { Log.Exception(ex, "UI event listener"); }
        }
    }
}
