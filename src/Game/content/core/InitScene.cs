using Engine;
using Game.Core;
using Game.QuestsModule.Quests;

namespace Game.Content;

/// <summary>
/// The game's first scene: the remote context with its manager, the main canvas whose loading screen stays
/// up until the main menu is ready, the framework's scene loader with its own loading screen, then the persistent root that registers the manager,
/// the minute ticker of the stay-in-game quest and the come-back reminders.
/// </summary>
public static class InitScene
{
    public const string Name = "InitScene";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var configManager = EngineObject.Instantiate(Templates.Get(RemoteConfigContent.TemplateName)).GetComponent<ZEZConfigManager>();

        LoadingScreenCanvas.Build();
        FrameworkLoaderContent.Build();

        var root = new SceneObject("GameRoot").AddComponent<GameRoot>();
        root.descriptionsLibraryContainer = Resources.Load<DescriptionsLibraryContainer>(CoreDescriptions.LibraryPath);
        root._configManager = configManager;

        BannerContent.Build();

        // One ticker for the whole run: it outlives this scene, and this scene is loaded only once.
        new SceneObject("StayInGameTimer").AddComponent<StayInGameTimer>();

        NotificationsContent.Build();
    }
}
