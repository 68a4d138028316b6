namespace Vantor;

/// <summary>
/// The only gate to the ads mediation SDK. So far it holds just the initialisation hand-over: listeners
/// added before the SDK's manager exists wait here and are called when the SDK reports its initialisation.
/// </summary>
public static class AdsManager
{
    private static Action<object> pendingInitListeners;

    /// <summary>The SDK's mediation manager; null until it is created.</summary>
    public static object current;

    /// <summary>Raised with the SDK's initialisation record when the manager has initialised.</summary>
    public static event Action<object> onMediationInitialized
    {
        add => pendingInitListeners += value;
        remove => pendingInitListeners -= value;
    }

    /// <summary>The SDK's initialisation-complete callback.</summary>
    internal static void OnSdkInitialized(object initRecord) => pendingInitListeners?.Invoke(initRecord);
}
