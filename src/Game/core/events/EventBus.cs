using Engine;

namespace Game.Core;

/// <summary>
/// Process-wide publish/subscribe of typed game events. Listeners are kept per exact payload type
/// (the type argument, never the payload's run-time class) and called synchronously in subscription order.
/// A failing listener is logged and the others still run. Main thread only.
/// </summary>
public static class EventBus
{
    private static readonly Dictionary<Type, List<Action<IEventBusEvent>>> listeners = new();
    private static readonly Stack<List<Action<IEventBusEvent>>> pool = new();

    /// <summary>Appends <paramref name="listener"/> to T's list; no duplicate check.</summary>
    public static void AddListener<T>(Action<IEventBusEvent> listener) where T : IEventBusEvent
    {
        using var sample = ProfilerSample.Start("EventBus.AddListener");
        if (listeners.TryGetValue(typeof(T), out var list))
        {
            using var inner = ProfilerSample.Start("Add To Existing List");
            list.Add(listener);
        }
        else
        {
            using var inner = ProfilerSample.Start("Create New List");
            listeners.Add(typeof(T), new List<Action<IEventBusEvent>> { listener });
        }
    }

    /// <summary>Removes the first entry equal to <paramref name="listener"/> (same target and method). T's list stays registered.</summary>
    public static void RemoveListener<T>(Action<IEventBusEvent> listener) where T : IEventBusEvent
    {
        using var sample = ProfilerSample.Start("EventBus.RemoveListener");
        if (listeners.TryGetValue(typeof(T), out var list))
            list.Remove(listener);
    }

    /// <summary>
    /// Calls T's listeners with <paramref name="data"/>. Works on a copy, so listeners may subscribe,
    /// unsubscribe or publish from inside: one added now is first called by the next dispatch, one removed
    /// by an earlier listener of this dispatch is skipped.
    /// </summary>
    public static void Execute<T>(T data) where T : IEventBusEvent
    {
        using var sample = ProfilerSample.Start("EventBus.Execute");
        if (!listeners.TryGetValue(typeof(T), out var live))
            return;

        var copy = GetActionsCopy(live);
        using (ProfilerSample.Start("Invoke Elements"))
        {
            for (int i = 0; i < copy.Count; i++)
            {
                var listener = copy[i];
                if (listener == null || !live.Contains(listener))
                    continue;
                try
                {
                    listener(data);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "EventBus");
                }
            }
        }
        ReleaseActionsList(copy);
    }

    /// <summary>True once <paramref name="type"/> has had a listener, even if its list is empty now.</summary>
    public static bool IsEventTypeExists(Type type) => listeners.ContainsKey(type);

    /// <summary>Empties every list and keeps the type entries.</summary>
    public static void Clear()
    {
        foreach (var list in listeners.Values)
            list.Clear();
    }

    /// <summary>A pooled list holding the entries of <paramref name="list"/>.</summary>
    public static List<Action<IEventBusEvent>> GetActionsCopy(List<Action<IEventBusEvent>> list)
    {
        var copy = pool.Count > 0 ? pool.Pop() : new List<Action<IEventBusEvent>>(list.Count);
        copy.AddRange(list);
        return copy;
    }

    /// <summary>Clears <paramref name="list"/> and hands it back to the pool.</summary>
    public static void ReleaseActionsList(List<Action<IEventBusEvent>> list)
    {
        list.Clear();
        pool.Push(list);
    }

    /// <summary>Forgets every type and listener. The game never does this; tests and hosts that boot twice in one process do.</summary>
    internal static void Reset()
    {
        listeners.Clear();
        pool.Clear();
    }
}
