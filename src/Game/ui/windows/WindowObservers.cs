using Engine;

namespace Game.UI.Windows;

/// <summary>
/// Observers of one window announcement, called in subscription order. A failing observer is logged and the
/// others still run, so one broken banner rule or detector cannot stop a window from opening or closing.
/// </summary>
internal sealed class WindowObservers
{
    private readonly string name;
    private readonly List<Action<Window>> handlers = new();
    // Snapshot rebuilt only on change, so raising allocates nothing and tolerates (un)subscribing inside a handler.
    private Action<Window>[] snapshot = Array.Empty<Action<Window>>();

    public WindowObservers(string name) => this.name = name;

    public int Count => handlers.Count;

    public void Add(Action<Window> handler)
    {
        if (handler == null) return;
        handlers.Add(handler);
        snapshot = handlers.ToArray();
    }

    public void Remove(Action<Window> handler)
    {
        if (handler == null || !handlers.Remove(handler)) return;
        snapshot = handlers.ToArray();
    }

    public void Clear()
    {
        handlers.Clear();
        snapshot = Array.Empty<Action<Window>>();
    }

    public void Raise(Window window)
    {
        var current = snapshot;
        for (int i = 0; i < current.Length; i++)
        {
            try
            {
                current[i](window);
            }
            catch (Exception e)
            {
                Log.Exception(e, "[Window] " + name);
            }
        }
    }
}
