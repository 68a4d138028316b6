using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>
/// "DevToolsPreview": the developer and marketing tools no shipped screen holds. The connectivity checks
/// (the scene's probe and the reachability watch with its panel, and a button that starts the plain
/// service), the framework info pop-up they raise, a like button, analytics trigger volumes with a
/// player stand-in to push through them, and the promotional capture tools.
/// </summary>
public static class DevToolsPreviewScene
{
    public const string Name = "DevToolsPreview";
    public const string NoInternetPanelName = "NoInternetPanel";
    public const string StartServiceButton = "InternetServiceButton";

    private static readonly Engine.Color Sky = new(0.2f, 0.26f, 0.3f);

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Engine.Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Sky;
        camera.Transform.Position = new Vector3(0f, 4f, -10f);
        camera.Transform.LookAt(Vector3.Zero);

        var canvasObject = new SceneObject("DevToolsCanvas");
        canvasObject.AddComponent<RectTransform>();
        UiBuild.ScreenCanvas(canvasObject);
        if (EventSystem.Current == null)
            new SceneObject("EventSystem").AddComponent<EventSystem>();
        var rt = canvasObject.GetComponent<RectTransform>();
        UiBuild.Label("Title", rt, "Developer tools", 44, new Vector2(0f, 300f), new Vector2(900f, 70f));

        var setup = new SceneObject("DevToolsPreviewSetup").AddComponent<DevToolsPreviewSetup>();
        BuildConnectivity(rt, setup);
    }

    private static void BuildConnectivity(RectTransform canvas, DevToolsPreviewSetup setup)
    {
        var popup = FrameworkPreviewScene.BuildPopup(canvas);
        popup.Init();

        var manager = new SceneObject("InternetConnectionManager").AddComponent<InternetConnectionManager>();
        manager.showInfoPopupEventChannel = LoadChannel<ShowInfoPopupEventChannel>(InfoPopupChannel);

        var panel = UiBuild.Panel(NoInternetPanelName, canvas, Vector2.Zero, new Vector2(720f, 200f));
        UiBuild.Label("Text", panel, "No internet: the game waits for the connection", 32, Vector2.Zero, new Vector2(680f, 120f));
        panel.SceneObject.SetActive(false);
        var watch = new SceneObject("GameInternetConnection").AddComponent<GameInternetConnection>();
        watch.noInternetPanel = panel.SceneObject;

        var start = UiBuild.Button(StartServiceButton, canvas, "Start internet service", UiBuild.Secondary, new Vector2(-380f, 200f), new Vector2(340f, 70f), 26);
        start.OnClick.AddListener(setup.StartInternetService);
    }
}
