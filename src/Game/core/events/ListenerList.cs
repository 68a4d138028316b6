using Engine;

namespace Game.Core;

/// <summary>
/// The subscribers of one event, for events that many short-lived objects subscribe to and leave: a
/// delegate event builds a new invocation list on every unsubscribe, this list reuses its storage.
/// A raise reaches the handlers subscribed when it began, in subscription order, as a delegate event
/// would: one added meanwhile waits for the next raise, one removed meanwhile still hears this one.
/// A handler that throws is logged and the others still hear.
/// </summary>
public sealed class ListenerList<T>
{
    private readonly List<Action<T>> _handlers = new();
    private readonly List<Action<T>> _removedWhileRaising = new();
    private int _raising;

    public int Count => _handlers.Count;

    public void Add(Action<T> handler)
    {
        if (handler != null) _handlers.Add(handler);
    }

    /// <summary>Removes the latest subscription of <paramref name="handler"/>, as <c>-=</c> on a delegate does.</summary>
    public void Remove(Action<T> handler)
    {
        if (handler == null) return;
        if (_raising > 0) _removedWhileRaising.Add(handler);
        else RemoveNow(handler);
    }

    public void Raise(T argument, string eventName)
    {
        int count = _handlers.Count;
        if (count == 0) return;
        _raising++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                try { _handlers[i](argument); }
                catch (Exception e) { Log.Exception(e, eventName); }
            }
        }
        finally
        {
            if (--_raising == 0 && _removedWhileRaising.Count > 0)
            {
                for (int i = 0; i < _removedWhileRaising.Count; i++) RemoveNow(_removedWhileRaising[i]);
                _removedWhileRaising.Clear();
            }
        }
    }

    private void RemoveNow(Action<T> handler)
    {
        int i = _handlers.LastIndexOf(handler);
        if (i >= 0) _handlers.RemoveAt(i);
    }
}
