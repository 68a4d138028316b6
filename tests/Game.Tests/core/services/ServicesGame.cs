using BrantelFramework;
using Engine;
using Engine.Hosting;
using Game.Content;
using Game.Core;

namespace Game.Tests.Core.Services;

/// <summary>
/// The real game booted headless with its start-up hooks (the maker's pause switch among them), on a data
/// folder of its own, with the game's services built from their authored descriptions on request.
/// </summary>
internal sealed class ServicesGame : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "services-tests-" + Guid.NewGuid().ToString("N"));

    public ServicesGame(float frameSeconds = 1f / 60f)
    {
        CoreStatics.Reset();
        Host = new HeadlessHost(dataDir, seed: 1, frameSeconds: frameSeconds);
        Log = new LogCapture();
        GameBootstrap.Configure(Host);
        // The boot leaves "InitScene" for the main menu under a fade; tests build their rigs (cameras
        // included) in the scene the game then stays in, so that scene starts empty here.
        SceneManager.Register(MainMenuScene.Name, _ => { });
        Host.Boot(InitScene.Name);
        Host.Step();
        Host.RunUntil(() => !global::Vantor.SceneLoaderBase.IsLoadingLevel() && SceneManager.ActiveScene.Name == MainMenuScene.Name, 600);
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public DescriptionsLibrary Library => Resources.Load<DescriptionsLibraryContainer>(CoreDescriptions.LibraryPath).DescriptionsLibrary;

    public PauseService PauseService() => Library.GetPauseServiceDescription(ServiceIdentifierMap.PauseService).GetService;

    public BackgroundMusicService MusicService() => Library.GetBackgroundMusicServiceDescription(ServiceIdentifierMap.BackgroundMusicService).GetService;

    public UISoundService UISoundService() => Library.GetUISoundServiceDescription(ServiceIdentifierMap.UISoundService).GetService;

    /// <summary>A round's framework pause manager, made from its template and initialised as the game factory does.</summary>
    public BrantelFramework.PauseManager FrameworkPauseManager()
    {
        var manager = EngineObject.Instantiate(Templates.Get(FrameworkManagerTemplates.PauseManager)).GetComponent<BrantelFramework.PauseManager>();
        manager.Init();
        return manager;
    }

    public static T Variable<T>(string name) where T : ConfigAsset => FrameworkAssets.LoadVariable<T>(name);

    public static T Channel<T>(string name) where T : ConfigAsset => FrameworkAssets.LoadChannel<T>(name);

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        CoreStatics.Reset();
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, recursive: true);
    }
}
