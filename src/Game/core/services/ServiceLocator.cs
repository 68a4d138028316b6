namespace Game.Core;

/// <summary>
/// Static registry from a type to one service. The key is always the type argument of the call,
/// never the object's run-time type, so a service is found only by the type it was registered under.
/// </summary>
public static class ServiceLocator
{
    private static readonly Dictionary<Type, object> ServiceContainer = new();

    /// <summary>Registers <paramref name="value"/> under T unless T is taken: the first registration wins, silently.</summary>
    public static void SetService<T>(T value)
    {
        // A missing service would hold the key and lock out the real one registered after it.
        if (value is null || (value is Engine.EngineObject engineObject && !engineObject))
            return;
        ServiceContainer.TryAdd(typeof(T), value);
    }

    /// <summary>The service registered under T, or null when there is none or it is not a T.</summary>
    public static T Get<T>() where T : class
        => ServiceContainer.TryGetValue(typeof(T), out var service) ? service as T : null;

    /// <summary>Removes the registration under T; the argument only names T and is not compared.</summary>
    public static void RemoveService<T>(T value) => ServiceContainer.Remove(typeof(T));

    /// <summary>Removes the registration under T.</summary>
    public static void RemoveService<T>() => ServiceContainer.Remove(typeof(T));

    /// <summary>Forgets every registration. The game never clears the registry; tests and hosts that boot twice in one process do.</summary>
    internal static void Reset() => ServiceContainer.Clear();
}
