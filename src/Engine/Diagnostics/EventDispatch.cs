namespace Engine;

/// <summary>
/// Raises plain delegate events handler by handler, so that one failing listener is logged and the others
/// still hear. Walking the invocation list this way allocates nothing.
/// </summary>
public static class EventDispatch
{
    public static void Raise(Action handlers, string eventName)
    {
        if (handlers == null) return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try { handler(); }
            catch (Exception e) { Log.Exception(e, eventName); }
        }
    }

    public static void Raise<T>(Action<T> handlers, T argument, string eventName)
    {
        if (handlers == null) return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try { handler(argument); }
            catch (Exception e) { Log.Exception(e, eventName); }
        }
    }

    public static void Raise<T1, T2>(Action<T1, T2> handlers, T1 first, T2 second, string eventName)
    {
        if (handlers == null) return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try { handler(first, second); }
            catch (Exception e) { Log.Exception(e, eventName); }
        }
    }
}
