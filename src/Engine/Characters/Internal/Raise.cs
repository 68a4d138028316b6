/*
 * Calls the handlers of a HandlerList one after another, with overloads for different handler
 * signatures. The try sits inside the loop, so a handler that throws doesn't keep the later ones
 * from running. NormalMovement raises its jump events this way.
 */
using System.Numerics;

namespace Engine.Characters;

/// <summary>Raises handler lists, logging (not propagating) a handler's failure; the message is built only then.</summary>
internal static class Raise
{
    public static void Event(HandlerList<Action> list, SceneComponent owner, string what)
    {
        // Snapshot is read once, so the bound and the indexing use the same value even if a
        // handler adds or removes subscriptions.
        var handlers = list.Snapshot;
        for (int i = 0; i < handlers.Length; i++)
        {
            try { handlers[i](); }
            catch (Exception ex) { Log.Exception(ex, $"{what} of '{owner.Name}'"); }
        }
    }

    public static void Event<T>(HandlerList<Action<T>> list, T arg, SceneComponent owner, string what)
    {
        var handlers = list.Snapshot;
        for (int i = 0; i < handlers.Length; i++)
        {
            try { handlers[i](arg); }
            catch (Exception ex) { Log.Exception(ex, $"{what} of '{owner.Name}'"); }
        }
    }

    public static void Event(HandlerList<Action<Vector3, Quaternion>> list, Vector3 a, Quaternion b, SceneComponent owner, string what)
    {
        var handlers = list.Snapshot;
        for (int i = 0; i < handlers.Length; i++)
        {
            try { handlers[i](a, b); }
            catch (Exception ex) { Log.Exception(ex, $"{what} of '{owner.Name}'"); }
        }
    }
}
