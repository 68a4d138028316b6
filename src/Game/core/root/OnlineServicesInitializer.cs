using BrantelFramework;
using Engine;
using Platform.OnlineServices;

namespace Game.Core;

/// <summary>
/// Starts only the engine vendor's online services, for a scene that holds it instead of the root. It is
/// initialised only when they answer; a failure is logged and the run's finished line is written either way.
/// </summary>
public class OnlineServicesInitializer : SceneComponent, IInitializable
{
    public const string StartLine = "Online services initialization started";
    public const string FinishedLine = "Online services initialization finished";

    internal string environment = "production";

    private bool isInitialized;

    public bool IsInitialized => isInitialized;

    public void Init() => Run().Forget();

    private async Task Run()
    {
        DebugDispatcher.Log(StartLine, this);
        await Initialization();
        DebugDispatcher.Log(FinishedLine, this);
    }

    private async Task Initialization()
    {
        try
        {
            await OnlineServicesCore.Current.InitializeAsync(environment);
            DebugDispatcher.Log("Online services initialized", this);
            isInitialized = true;
        }
        catch (Exception e)
        {
            DebugDispatcher.LogError(e.Message, this);
        }
    }
}
