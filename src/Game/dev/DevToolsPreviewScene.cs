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
/// player stand-in to push through them, the promotional capture tools (a posed character shot on a
/// transparent background, keypad switches for the canvases and the localised labels), a bot bench over a
/// parkour piece, a bake group, and a ladder and the stand-ins' centres of mass on the debug overlay.
/// </summary>
public static class DevToolsPreviewScene
{
    public const string Name = "DevToolsPreview";
    public const string NoInternetPanelName = "NoInternetPanel";
    public const string StartServiceButton = "InternetServiceButton";

    private static readonly Engine.Color Sky = new(0.2f, 0.26f, 0.3f);

    public const string LikeButtonName = "LikeButton";
    public const string LegacyOfflineBannerName = "LegacyOfflineBanner";
    public const string LegacyOfflineBannerComment = "use the no-internet panel of GameInternetConnection";
    public const string LikedModeName = "Parkour";
    public const string OneTimeTriggerId = "devtools_gate_once";
    public const string RepeatTriggerId = "devtools_gate_repeat";
    public const string PlayerStandIn = "PlayerStandIn";
    public const string BotStandIn = "BotStandIn";

    /// <summary>Trigger volumes stand on the x axis at these points; the stand-ins wait at the origin's left.</summary>
    public static readonly Vector3 OneTimeGate = new(4f, 0.5f, 0f);
    public static readonly Vector3 RepeatGate = new(-4f, 0.5f, 0f);
    public static readonly Vector3 Outside = new(0f, 0.5f, 6f);

    private const string LikeVariablePath = VariablesFolder + "/IsShowParkourLikeVariable";

    public static void Register()
    {
        Resources.Register(LikeVariablePath, () => new BoolVariable { Name = "IsShowParkourLikeVariable", _defaultValue = true, saving = true });
        AIBenchTemplates.Register();
        SceneManager.Register(Name, Build);
    }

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
        BuildAnalytics(rt);
        DevToolsPreviewTools.Build(rt);
    }

    private static void BuildAnalytics(RectTransform canvas)
    {
        new SceneObject("HostedServicesInitializer").AddComponent<HostedServicesInitializer>();

        var like = UiBuild.Button(LikeButtonName, canvas, "Like " + LikedModeName, UiBuild.Primary, new Vector2(380f, 200f), new Vector2(300f, 70f), 26);
        var likeButton = new SceneObject("LikeButtonHandler").AddComponent<LikeButton>();
        likeButton.modeName = LikedModeName;
        likeButton.isShowLikeBtn = Resources.Load<BoolVariable>(LikeVariablePath);
        likeButton.button = like;

        Gate(OneTimeTriggerId, OneTimeGate, oneTime: true, new Engine.Color(0.9f, 0.7f, 0.2f, 0.5f));
        Gate(RepeatTriggerId, RepeatGate, oneTime: false, new Engine.Color(0.3f, 0.7f, 0.9f, 0.5f));
        StandIn(PlayerStandIn, "Player", new Engine.Color(0.3f, 0.8f, 0.3f));
        StandIn(BotStandIn, "Untagged", new Engine.Color(0.8f, 0.3f, 0.3f));
    }

    private static void Gate(string id, Vector3 at, bool oneTime, Engine.Color color)
    {
        var gate = PrimitiveObject.Create(PrimitiveType.Cube, id, color: color);
        gate.Transform.Position = at;
        gate.Transform.LocalScale = new Vector3(1f, 2f, 3f);
        gate.AddComponent<BoxCollider>().IsTrigger = true;
        var trigger = gate.AddComponent<AnalyticTrigger>();
        trigger.id = id;
        trigger.oneTime = oneTime;
    }

    // Pushed through the gates by hand (a test, a script): a body the triggers can see.
    private static void StandIn(string name, string tag, Engine.Color color)
    {
        var so = PrimitiveObject.Create(PrimitiveType.Capsule, name, color: color);
        so.Tag = tag;
        so.Transform.Position = Outside;
        so.AddComponent<CapsuleCollider>();
        so.AddComponent<Rigidbody>().IsKinematic = true;
    }

    // The offline banner this scene had before the no-internet panel: left in so that whoever copies the scene
    // is told, in the log, to drop it; it switches itself off before it is ever drawn.
    private static void BuildLegacyOfflineBanner(RectTransform canvas)
    {
        var old = UiBuild.Panel(LegacyOfflineBannerName, canvas, new Vector2(0f, -120f), new Vector2(720f, 60f));
        UiBuild.Label("Text", old, "Offline", 28, Vector2.Zero, new Vector2(680f, 50f));
        old.AddComponent<Vantor.ObsoletedTemplateComponent>().comment = LegacyOfflineBannerComment;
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

        BuildLegacyOfflineBanner(canvas);

        var start = UiBuild.Button(StartServiceButton, canvas, "Start internet service", UiBuild.Secondary, new Vector2(-380f, 200f), new Vector2(340f, 70f), 26);
        start.OnClick.AddListener(setup.StartInternetService);
    }
}
