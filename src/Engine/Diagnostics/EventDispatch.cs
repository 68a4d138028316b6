namespace Engine;

/// <summary>
/// Raises plain delegate events handler by handler, so that one failing listener is logged and the others
/// still hear. Meant for occasional events (it walks the invocation list), not per-frame hot paths.
/// </summary>
public static class EventDispatch
{
    public static void Raise(Action handlers, string eventName)
    {
        if (handlers == null) return;
        foreach (Action handler in handlers.GetInvocationList())
        {
            try { handler(); }
            catch (Exception e) { Log.Exception(e, eventName); }
        }
    }

    public static void Raise<T>(Action<T> handlers, T argument, string eventName)
    {
        if (handlers == null) return;
        foreach (Action<T> handler in handlers.GetInvocationList())
        {
            try { handler(argument); }
            catch (Exception e) { Log.Exception(e, eventName); }
        }
    }

    public static void Raise<T1, T2>(Action<T1, T2> handlers, T1 first, T2 second, string eventName)
    {
        if (handlers == null) return;
        foreach (Action<T1, T2> handler in handlers.GetInvocationList())
        {
            try { handler(first, second); }
            catch (Exception e) { Log.Exception(e, eventName); }
        }
    }
}
