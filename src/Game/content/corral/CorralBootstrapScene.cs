using Engine;
using Game.Scripts.Infrastructure.Installers;
using Game.Scripts.Sounds;

namespace Game.Content;

/// <summary>
/// "BootstrapScene": the corral world's way in. It holds the world's container root with its installer and
/// the world's music player; both stay for the run, so the world has no way back out.
/// </summary>
public static class CorralBootstrapScene
{
    public const string Name = nameof(Vantor.Scenes.BootstrapScene);
    public const string RootName = "CorralContext";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Engine.Color(0.45f, 0.72f, 0.95f);
        var root = new SceneObject(RootName);
        root.AddComponent<CorralContainerRoot>();
        root.AddComponent<BootstrapInstaller>();
        new SceneObject("BgMusic").AddComponent<BgMusicScene>();
    }
}
