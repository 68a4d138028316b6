using Game.Core;

namespace Game.Tests.Core;

/// <summary>An event-bus listener with a bound member callback, the way scene components subscribe.</summary>
internal sealed class BusListener
{
    private readonly string name;
    private readonly List<string> calls;

    public BusListener(string name, List<string> calls)
    {
        this.name = name;
        this.calls = calls;
    }

    public Action Reaction { get; set; }

    public void Handle(IEventBusEvent payload)
    {
        calls.Add(name);
        Reaction?.Invoke();
    }
}
