using Engine;
using Engine.Hosting;
using Engine.UI.Testing;
using Game.Core;
using Game.UI.Windows.MainMenu;
using Platform.RemoteConfig;

namespace Game.Tests.Core.States;

/// <summary>
/// The one way tests boot the real game: headless, on a data folder, by default from "InitScene" through the
/// menu on the values the remote service serves every player. <see cref="BootOptions"/> changes the folder,
/// the remote values, the seed, the first scene, the clocks and whether the start-up hooks run; domain
/// helpers (quests, services, scene flow...) are thin layers over it.
/// Process-wide state is reset in one place: every new host resets it before its world is made
/// (<see cref="GameHost.ResetStatics"/>, which the game's bootstrap extends), and the rig resets it again
/// when a run ends.
/// </summary>
internal sealed class MenuBoot : IDisposable
{
    public const string LobbyOn = """{"CustomeLobby":{"version":"","value":true,"customJsonParam":""}}""";
    public const string LobbyOff = """{"CustomeLobby":{"version":"","value":false,"customJsonParam":""}}""";

    private readonly bool ownsFolder;

    /// <param name="beforeBoot">Runs with the game's content registered, before "InitScene" is built.</param>
    /// <param name="served">False: the service serves nothing but <paramref name="remoteConfigJson"/>.</param>
    /// <param name="prepareFolder">Runs on the empty data folder before the host starts on it.</param>
    /// <param name="keptDataDir">A data folder of the caller's, left in place at the end (a later boot on it is a reboot).</param>
    public MenuBoot(string remoteConfigJson = null, Action beforeBoot = null, bool served = true, Action<string> prepareFolder = null, string keptDataDir = null)
        : this(new BootOptions { RemoteConfigJson = remoteConfigJson, BeforeBoot = beforeBoot, Served = served, PrepareFolder = prepareFolder, DataDir = keptDataDir })
    {
    }

    public MenuBoot(BootOptions options)
    {
        Options = options;
        ownsFolder = options.DataDir == null;
        DataDir = options.DataDir ?? Path.Combine(Path.GetTempPath(), "game-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        options.PrepareFolder?.Invoke(DataDir);
        if (options.RemoteConfigJson != null)
            File.WriteAllText(Path.Combine(DataDir, RemoteConfigClient.FileName), options.RemoteConfigJson);
        StartRun();
    }

    public BootOptions Options { get; }

    public string DataDir { get; }

    public HeadlessHost Host { get; private set; }

    public LogCapture Log { get; private set; }

    public UiDriver Ui { get; private set; }

    public TimeProvider Clock => Options.Clock;

    public GameStateMachine Machine => ServiceLocator.Get<GameStateMachine>();

    public MainMenuWindow Window => EngineObject.FindObjectOfType<MainMenuWindow>();

    public bool LoadingScreenUp => MainCanvas.Instance != null && MainCanvas.Instance.loadingScreen.SceneObject.ActiveSelf;

    /// <summary>
    /// Steps until a main-menu window is up, the loading screen is gone and the first scene transition's
    /// fade has uncovered the window; false if not within the seconds given.
    /// </summary>
    public bool RunUntilMenu(float maxSeconds = 10f)
        => Host.RunUntil(() => Window != null && !LoadingScreenUp && Ui.IsReachable("Phase1Button"), (int)(maxSeconds / Host.FrameSeconds) + 1);

    /// <summary>
    /// Boots to the menu (with <paramref name="remoteConfigJson"/> as the served remote values, if given), runs
    /// <paramref name="beforeClick"/>, clicks the mode's button and steps until the round state
    /// <paramref name="round"/> is current, then a few frames more.
    /// </summary>
    public static MenuBoot StartRound(string button, int round, Action beforeClick = null, bool served = true, string remoteConfigJson = null, string keptDataDir = null, Action beforeBoot = null)
    {
        var game = new MenuBoot(remoteConfigJson, beforeBoot, served: served, keptDataDir: keptDataDir);
        Assert.True(game.RunUntilMenu(), "never reached the menu; state " + game.Machine.CurrentStateId);
        beforeClick?.Invoke();
        game.Ui.Click(button);
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == round, 600),
            "never reached the round; state " + game.Machine.CurrentStateId);
        game.Host.Step(5);
        return game;
    }

    /// <summary>Boots to the menu and starts a first-episode round.</summary>
    public static MenuBoot StartEpisodeOne(Action beforeClick = null, bool served = true, string remoteConfigJson = null, string keptDataDir = null, Action beforeBoot = null)
        => StartRound("Phase1Button", GameStateIdentifierMap.PhaseOneInProgressState, beforeClick, served, remoteConfigJson, keptDataDir, beforeBoot);

    /// <summary>The enter lines logged so far, in order.</summary>
    public List<string> EnterLines()
    {
        var lines = new List<string>();
        foreach (var message in Log.Messages)
        {
            if (message.StartsWith(BaseGameState.EnterLogTag, StringComparison.Ordinal))
                lines.Add(message.Substring(BaseGameState.EnterLogTag.Length));
        }
        return lines;
    }

    /// <summary>Quits the run as the application does (quit hooks, preferences flushed), then boots a new one on the same folder.</summary>
    public void Reboot()
    {
        EndRun(quit: true);
        StartRun();
    }

    /// <summary>Ends the run; <paramref name="quit"/> false ends it as a kill would, without the quit hooks.</summary>
    public void EndRun(bool quit = false)
    {
        if (Host == null)
            return;
        if (quit)
            Host.Quit();
        Host.Dispose();
        Log.Dispose();
        Host = null;
        GameHost.ResetStatics();
    }

    public void Dispose()
    {
        EndRun();
        if (ownsFolder && Directory.Exists(DataDir))
            Directory.Delete(DataDir, recursive: true);
    }

    /// <summary>Starts a new run on the rig's folder after <see cref="EndRun"/>, with the same options.</summary>
    public void StartRun()
    {
        if (Host != null)
            throw new InvalidOperationException("End the running run first");
        Host = new HeadlessHost(DataDir, seed: Options.Seed, frameSeconds: Options.FrameSeconds);
        if (!Options.Served)
            RemoteConfigClient.DefaultInstance.ServedValuesPath = null;
        if (Options.FetchBehaviour != RemoteFetchBehaviour.Normal)
            RemoteConfigClient.DefaultInstance.Behaviour = Options.FetchBehaviour;
        Log = new LogCapture();
        if (Options.StartupHooks)
            Host.AddStartupAssembly(typeof(GameBootstrap).Assembly);
        if (Options.Content)
            Game.Content.GameContent.RegisterAll();
        Options.BeforeBoot?.Invoke();
        if (Options.Boot)
        {
            Host.Boot(Options.FirstScene);
            Options.AfterBoot?.Invoke();
        }
        Ui = new UiDriver(Host);
    }
}
