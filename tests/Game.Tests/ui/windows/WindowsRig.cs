using Engine;
using Engine.Hosting;
using Engine.UI.Testing;
using Game.Content;
using Game.Core;
using Game.Tests.Core;
using Game.Tests.Core.States;

namespace Game.Tests.UI.Windows;

/// <summary>
/// The game's window content in a headless host: the UI factory and window service registered, a UI root,
/// a recording analytics facade, the game mode service and a state machine whose commanded states write
/// their entries into <see cref="Journal"/>.
/// </summary>
internal sealed class WindowsRig : IDisposable
{
    public const string SceneName = "WindowsTestScene";
    private static readonly int[] CommandedStates =
    {
        GameStateIdentifierMap.MainManuState, GameStateIdentifierMap.LoadLevelState, GameStateIdentifierMap.LoadPhaseTwoLevelState,
        GameStateIdentifierMap.LoadRedGreenLightState, GameStateIdentifierMap.LoadBabyPhaseState, GameStateIdentifierMap.LoadPrisonState,
        GameStateIdentifierMap.LoadMountainBallsState, GameStateIdentifierMap.LoadRoomState, GameStateIdentifierMap.ResetState,
        GameStateIdentifierMap.ReturnToMainMenuState,
    };

    private readonly MenuBoot boot;
    private readonly UpdateLocalService updateService = new();

    /// <param name="host">An already booted host to use (its game services replaced); null boots the shared rig in an empty scene.</param>
    public WindowsRig(HeadlessHost host = null)
    {
        if (host == null)
        {
            boot = new MenuBoot(new BootOptions
            {
                FirstScene = SceneName,
                StartupHooks = false,
                BeforeBoot = () => SceneManager.Register(SceneName, _ => { }),
            });
            host = boot.Host;
        }
        else
        {
            CoreStatics.Reset();
            Game.UI.Windows.Window.ResetStatics();
            GameContent.RegisterAll();
        }
        Host = host;
        Log = new LogCapture();
        Ui = new UiDriver(host);

        ServiceLocator.SetService<IUpdateService>(updateService);
        var library = TestDescriptions.WithInitServicesState();
        library.Init();
        Machine = new GameStateMachine(library);
        foreach (int id in CommandedStates)
            Machine.AddState(id, new ProbeState(id, Journal));
        Machine.ChangeGameState(GameStateIdentifierMap.MainManuState);
        Journal.Clear();
        ServiceLocator.SetService(Machine);

        ServiceLocator.SetService<Game.Services.GameAnalyticService>(Analytics);
        ServiceLocator.SetService(Mode);
        Factory = new UIFactory();
        Factory.Init();
        ServiceLocator.SetService(Factory);
        ServiceLocator.SetService(Windows);
        Factory.CreateUIRoot();
        host.Step();
    }

    public HeadlessHost Host { get; }
    public LogCapture Log { get; }
    public UiDriver Ui { get; }
    public UIFactory Factory { get; }
    public WindowService Windows { get; } = new();
    public WindowAnalytics Analytics { get; } = new();
    public GameModeInfoService Mode { get; } = new();
    public GameStateMachine Machine { get; }
    public List<string> Journal { get; } = new();

    /// <summary>One tick of the game's update service, as the root does each frame.</summary>
    public void TickMachine() => updateService.UpdateLocal();

    public void Dispose()
    {
        Log.Dispose();
        Game.UI.Windows.Window.ResetStatics();
        if (boot != null)
            boot.Dispose();
    }
}
