using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Content;

/// <summary>
/// "MainMenuPreview": a camera and the UI factory's main-menu window, without the game's start-up, for
/// looking at the layouts in the window ("MainMenuPreview2" shows the second layout).
/// </summary>
public static class MainMenuPreviewScene
{
    public const string Name = "MainMenuPreview";
    public const string SecondLayoutName = "MainMenuPreview2";

    public static void Register()
    {
        SceneManager.Register(Name, _ => Build(WindowIdentifierMap.MainMenu));
        SceneManager.Register(SecondLayoutName, _ => Build(WindowIdentifierMap.MainMenu_Ver2));
    }

    private static void Build(int windowId)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Engine.Color(0.3f, 0.55f, 0.85f);
        camera.Transform.Position = new Vector3(0f, 2f, -6f);
        var factory = new UIFactory();
        factory.Init();
        factory.CreateUIRoot();
        factory.GetMainMenuWindow(windowId);
    }
}
