using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Content;

/// <summary>
/// "GameScene": the scene the corral world's boot switches to. It holds the world's sky and camera; the
/// river, corrals and character live in it.
/// </summary>
public static class CorralGameScene
{
    public const string Name = nameof(Vantor.Scenes.GameScene);

    public static void Register() => SceneManager.Register(Name, Build);

    internal static void Build(Scene scene)
    {
        // The world's container injects this scene's objects when it loads.
        new SceneObject("CorralScene").AddComponent<Engine.Injection.ContainerSceneMarker>();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Engine.Color(0.45f, 0.72f, 0.95f);
        var canvasObject = new SceneObject("CorralCanvas");
        var rt = canvasObject.AddComponent<RectTransform>();
        UiBuild.ScreenCanvas(canvasObject);
        UiBuild.Label("Title", rt, "Corral", 44, new Vector2(0f, 300f), new Vector2(600f, 80f));
    }
}
