using Engine;
using Game.Core;

namespace Game.Content;

/// <summary>
/// The game's first scene: the remote context with its manager, the main canvas whose loading screen stays
/// up until the main menu is ready, then the persistent root that registers the manager.
/// </summary>
public static class InitScene
{
    public const string Name = "InitScene";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var configManager = EngineObject.Instantiate(Templates.Get(RemoteConfigContent.TemplateName)).GetComponent<ZEZConfigManager>();

        LoadingScreenCanvas.Build();

        var root = new SceneObject("GameRoot").AddComponent<GameRoot>();
        root.descriptionsLibraryContainer = Resources.Load<DescriptionsLibraryContainer>(CoreDescriptions.LibraryPath);
        root._configManager = configManager;
    }
}
