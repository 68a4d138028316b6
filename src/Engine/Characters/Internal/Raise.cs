using System.Numerics;

namespace Engine.Characters;

/// <summary>Raises handler lists, logging (not propagating) a handler's failure.</summary>
internal static class Raise
{
    public static void Event(HandlerList<Action> list, string context)
    {
        var handlers = list.Snapshot;
        for (int i = 0; i < handlers.Length; i++)
        {
            try { handlers[i](); }
            catch (Exception ex) { Log.Exception(ex, context); }
        }
    }

    public static void Event<T>(HandlerList<Action<T>> list, T arg, string context)
    {
        var handlers = list.Snapshot;
        for (int i = 0; i < handlers.Length; i++)
        {
            try { handlers[i](arg); }
            catch (Exception ex) { Log.Exception(ex, context); }
        }
    }

    public static void Event(HandlerList<Action<Vector3, Quaternion>> list, Vector3 a, Quaternion b, string context)
    {
        var handlers = list.Snapshot;
        for (int i = 0; i < handlers.Length; i++)
        {
            try { handlers[i](a, b); }
            catch (Exception ex) { Log.Exception(ex, context); }
        }
    }
}
