using BrantelFramework;
using Engine;
using Engine.Hosting;
using Game.Content;
using Game.Core;
using Game.Tests.Core.States;

namespace Game.Tests.Core.Services;

/// <summary>
/// The shared rig booted with the game's start-up hooks (the maker's pause switch among them), on a data
/// folder of its own, with the game's services built from their authored descriptions on request.
/// </summary>
internal sealed class ServicesGame : IDisposable
{
    private readonly MenuBoot boot;

    public ServicesGame(float frameSeconds = 1f / 60f)
    {
        boot = new MenuBoot(new BootOptions
        {
            FrameSeconds = frameSeconds,
            FirstScene = InitScene.Name,
            // The boot leaves "InitScene" for the main menu under a fade; tests build their rigs (cameras
            // included) in the scene the game then stays in, so that scene starts empty here.
            BeforeBoot = () => SceneManager.Register(MainMenuScene.Name, _ => { }),
            // The services under test are built on request, not by the real start-up.
            AfterBoot = IdleStartUp.Install,
        });
        Host.Step();
        Host.RunUntil(() => !global::Vantor.SceneLoaderBase.IsLoadingLevel() && SceneManager.ActiveScene.Name == MainMenuScene.Name, 600);
    }

    public HeadlessHost Host => boot.Host;

    public LogCapture Log => boot.Log;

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

    public void Dispose() => boot.Dispose();
}
