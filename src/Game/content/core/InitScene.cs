using Engine;
using Game.Core;

namespace Game.Content;

/// <summary>The game's first scene: the persistent root and the remote-configuration manager it registers.</summary>
public static class InitScene
{
    public const string Name = "InitScene";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var configManager = new SceneObject("ZEZConfigManager").AddComponent<ZEZConfigManager>();

        var root = new SceneObject("GameRoot").AddComponent<GameRoot>();
        root.descriptionsLibraryContainer = Resources.Load<DescriptionsLibraryContainer>(CoreDescriptions.LibraryPath);
        root._configManager = configManager;
    }
}
