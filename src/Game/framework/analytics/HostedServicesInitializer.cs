/*
 * Runs an asynchronous dependency check, from Awake or by a direct call, and publishes the outcome
 * in a static flag shared by all instances. A failed check logs the status and leaves the flag
 * false, so a later Awake can try again.
 */
using Engine;
using Platform.Analytics;

namespace BrantelFramework;

/// <summary>Checks the hosted services client's dependencies once per run and marks the services ready when they are available.</summary>
public class HostedServicesInitializer : SceneComponent
{
    public const string InitializedLine = "Hosted services initialized";
    public const string FailedLine = "Could not resolve all hosted services dependencies: ";

    // Set in the scene.
    internal bool initializeOnAwake = true;
    internal SceneObject _remoteContext;

    private HostedServicesApp _app;

    public static bool IsInitialized { get; private set; }

    /// <summary>
    /// Clears the static flag, which outlives any one component, so that the next Awake checks
    /// again.
    /// </summary>
    internal static void ResetStatics() => IsInitialized = false;

    protected override void Awake()
    {
        if (!IsInitialized && initializeOnAwake)
            InitializeHostedServices();
    }

    /// <summary>
    /// Returns before the check has finished, and does not look at IsInitialized, so a direct call
    /// checks again.
    /// </summary>
    public void InitializeHostedServices() => Run().Forget(nameof(HostedServicesInitializer));

    private async Task Run()
    {
        var client = HostedServicesApp.DefaultInstance;
        var status = await client.CheckAndFixDependenciesAsync();
        if (status == DependencyStatus.Available)
        {
            _app = client;
            IsInitialized = true;
            Log.Info(InitializedLine);
        }
        else
        {
            Log.Error(FailedLine + status);
        }
    }
}
