namespace Engine.Injection;

/// <summary>
/// Typed signals between a world's objects. A signal type is declared once; subscribing to or firing an
/// undeclared type is an error naming it. A subscriber that throws is logged and the others still run; one
/// added while a signal is being fired first hears the next one, one removed stops hearing at once.
/// </summary>
public sealed class SignalBus
{
    private readonly Dictionary<Type, Channel> _channels = new();

    /// <summary>Declares a signal type; firing it with no subscriber is fine.</summary>
    public void DeclareSignal<TSignal>()
    {
        if (!_channels.ContainsKey(typeof(TSignal))) _channels[typeof(TSignal)] = new Channel();
    }

    public bool IsDeclared<TSignal>() => _channels.ContainsKey(typeof(TSignal));

    public void Subscribe<TSignal>(Action<TSignal> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        ChannelOf<TSignal>().Add(handler, signal => handler((TSignal)signal));
    }

    public void Subscribe<TSignal>(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        ChannelOf<TSignal>().Add(handler, _ => handler());
    }

    /// <summary>Removes a subscription; removing one that was never made is an error.</summary>
    public void Unsubscribe<TSignal>(Action<TSignal> handler) => Unsubscribe<TSignal>((Delegate)handler);

    public void Unsubscribe<TSignal>(Action handler) => Unsubscribe<TSignal>((Delegate)handler);

    /// <summary>Removes a subscription if there is one.</summary>
    public bool TryUnsubscribe<TSignal>(Action<TSignal> handler)
        => _channels.TryGetValue(typeof(TSignal), out var channel) && channel.Remove(handler);

    public bool TryUnsubscribe<TSignal>(Action handler)
        => _channels.TryGetValue(typeof(TSignal), out var channel) && channel.Remove(handler);

    public void Fire<TSignal>(TSignal signal) => ChannelOf<TSignal>().Fire(signal, typeof(TSignal).Name);

    public void Fire<TSignal>() where TSignal : new() => Fire(new TSignal());

    private void Unsubscribe<TSignal>(Delegate handler)
    {
        if (!ChannelOf<TSignal>().Remove(handler))
            throw new InvalidOperationException("Not subscribed to signal " + typeof(TSignal).Name);
    }

    private Channel ChannelOf<TSignal>()
    {
        if (!_channels.TryGetValue(typeof(TSignal), out var channel))
            throw new InvalidOperationException("Signal " + typeof(TSignal).Name + " is not declared");
        return channel;
    }

    private sealed class Channel
    {
        private readonly List<Subscription> _subscriptions = new();
        private int _firing;

        public void Add(Delegate key, Action<object> call)
        {
            foreach (var s in _subscriptions)
                if (!s.Removed && s.Key.Equals(key))
                    throw new InvalidOperationException("Already subscribed: " + key.Method.Name);
            _subscriptions.Add(new Subscription(key, call));
        }

        public bool Remove(Delegate key)
        {
            for (int i = 0; i < _subscriptions.Count; i++)
            {
                var s = _subscriptions[i];
                if (s.Removed || !s.Key.Equals(key)) continue;
                s.Removed = true;
                if (_firing == 0) _subscriptions.RemoveAt(i);
                return true;
            }
            return false;
        }

        public void Fire(object signal, string name)
        {
            _firing++;
            int count = _subscriptions.Count;
            try
            {
                for (int i = 0; i < count; i++)
                {
                    var s = _subscriptions[i];
                    if (s.Removed) continue;
                    try
                    {
                        s.Call(signal);
                    }
                    catch (Exception e)
                    {
                        Log.Exception(e, "Signal " + name + " subscriber " + s.Key.Method.Name);
                    }
                }
            }
            finally
            {
                if (--_firing == 0) _subscriptions.RemoveAll(s => s.Removed);
            }
        }
    }

    private sealed class Subscription
    {
        public Subscription(Delegate key, Action<object> call)
        {
            Key = key;
            Call = call;
        }

        public Delegate Key { get; }

        public Action<object> Call { get; }

        public bool Removed { get; set; }
    }
}
