using Engine;

namespace Platform.Analytics;

/// <summary>
/// Stand-in for the hosted services client's application object and its dependency check, which
/// answers after a frame with the status a test may set (available by default). One per engine world.
/// </summary>
public sealed class HostedServicesApp
{
    private HostedServicesApp()
    {
    }

    public static HostedServicesApp DefaultInstance => EngineWorld.Current.GetSystem(_ => new HostedServicesApp());

    /// <summary>The status the next dependency check reports.</summary>
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        await FrameTask.NextFrame();
        return Status;
    }
}
