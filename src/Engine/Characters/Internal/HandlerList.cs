namespace Engine.Characters;

/// <summary>
/// Subscribers of one event, kept in an array that is replaced on subscribe and unsubscribe, so raising
/// allocates nothing, a handler may unsubscribe itself, and one that throws is logged without stopping the rest.
/// </summary>
internal sealed class HandlerList<T> where T : Delegate
{
    private T[] _handlers = Array.Empty<T>();

    public T[] Snapshot => _handlers;

    public void Add(T handler)
    {
        if (handler == null) return;
        var next = new T[_handlers.Length + 1];
        Array.Copy(_handlers, next, _handlers.Length);
        next[^1] = handler;
        _handlers = next;
    }

    public void Remove(T handler)
    {
        if (handler == null) return;
        int i = Array.LastIndexOf(_handlers, handler);
        if (i < 0) return;
        // The last one out leaves the shared empty array: an object that dies unsubscribing allocates nothing.
        if (_handlers.Length == 1)
        {
            _handlers = Array.Empty<T>();
            return;
        }
        var next = new T[_handlers.Length - 1];
        Array.Copy(_handlers, 0, next, 0, i);
        Array.Copy(_handlers, i + 1, next, i, _handlers.Length - i - 1);
        _handlers = next;
    }
}
