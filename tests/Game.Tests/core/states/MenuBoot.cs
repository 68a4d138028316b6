using Engine;
using Engine.Hosting;
using Engine.UI.Testing;
using Game.Core;
using Game.UI.Windows.MainMenu;
using Platform.RemoteConfig;

namespace Game.Tests.Core.States;

/// <summary>
/// The real game booted headless from "InitScene" on a data folder of its own, which may hold a
/// remote-config.json over the values the remote service serves every player (or, opted out, in their
/// place), with a hook to set up stand-ins before the first scene is built.
/// </summary>
internal sealed class MenuBoot : IDisposable
{
    public const string LobbyOn = """{"CustomeLobby":{"version":"","value":true,"customJsonParam":""}}""";
    public const string LobbyOff = """{"CustomeLobby":{"version":"","value":false,"customJsonParam":""}}""";

    private readonly string dataDir;
    private readonly bool keepFolder;

    /// <param name="beforeBoot">Runs with the game's content registered, before "InitScene" is built.</param>
    /// <param name="served">False: the service serves nothing but <paramref name="remoteConfigJson"/>.</param>
    /// <param name="prepareFolder">Runs on the empty data folder before the host starts on it.</param>
    /// <param name="keptDataDir">A data folder of the caller's, left in place at the end (a later boot on it is a reboot).</param>
    public MenuBoot(string remoteConfigJson = null, Action beforeBoot = null, bool served = true, Action<string> prepareFolder = null, string keptDataDir = null)
    {
        keepFolder = keptDataDir != null;
        dataDir = keptDataDir ?? Path.Combine(Path.GetTempPath(), "startup-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        prepareFolder?.Invoke(dataDir);
        if (remoteConfigJson != null)
            File.WriteAllText(Path.Combine(dataDir, RemoteConfigClient.FileName), remoteConfigJson);
        Host = new HeadlessHost(dataDir, seed: 1);
        if (!served)
            RemoteConfigClient.DefaultInstance.ServedValuesPath = null;
        Log = new LogCapture();
        GameBootstrap.Configure(Host);
        beforeBoot?.Invoke();
        Host.Boot(GameBootstrap.FirstScene);
        Ui = new UiDriver(Host);
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public UiDriver Ui { get; }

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
    public static MenuBoot StartRound(string button, int round, Action beforeClick = null, bool served = true, string remoteConfigJson = null, string keptDataDir = null)
    {
        var game = new MenuBoot(remoteConfigJson, served: served, keptDataDir: keptDataDir);
        Assert.True(game.RunUntilMenu(), "never reached the menu; state " + game.Machine.CurrentStateId);
        beforeClick?.Invoke();
        game.Ui.Click(button);
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == round, 600),
            "never reached the round; state " + game.Machine.CurrentStateId);
        game.Host.Step(5);
        return game;
    }

    /// <summary>Boots to the menu and starts a first-episode round.</summary>
    public static MenuBoot StartEpisodeOne(Action beforeClick = null, bool served = true, string remoteConfigJson = null, string keptDataDir = null)
        => StartRound("Phase1Button", GameStateIdentifierMap.PhaseOneInProgressState, beforeClick, served, remoteConfigJson, keptDataDir);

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

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        if (!keepFolder && Directory.Exists(dataDir))
            Directory.Delete(dataDir, recursive: true);
    }
}
