/*
 * Keeps listeners in a list and calls them from an array snapshot, which Invoke rebuilds only
 * after the list has changed, so repeated calls allocate no new array.
 */
namespace Engine.UI;

/// <summary>A list of listeners taking one argument; same rules as <see cref="UiEvent"/>.</summary>
public class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = Array.Empty<Action<T>>();
    private bool _changed;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        if (listener == null) return;
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Removes one match only; a listener added twice is still called once.
        if (_listeners.Remove(listener)) _changed = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke(T value)
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }
        // The local keeps this loop on its own array if a listener calls Invoke again and replaces
        // the snapshot.
        var listeners = _snapshot;
        for (int i = 0; i < listeners.Length; i++)
        {
            try { listeners[i](value); }
            catch (Exception ex) { Log.Exception(ex, "UI event listener"); }
        }
    }
}
