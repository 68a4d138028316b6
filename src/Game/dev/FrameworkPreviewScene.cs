/*
 * Registers three scenes, with the screens and channels they use, under string names. The boot
 * scene's initializer is told to load the screens scene, where a UIController is given a
 * UISceneContext with the HUD and two layers. A HUD button reaches its screen through a channel:
 * the button and the layer load it by the same resource path, and neither refers to the other. The
 * pop-up is reached in the same way, through the framework's pop-up channel. The target scene is a
 * bare label that the HUD's load button leads to.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>
/// "FrameworkPreview": the framework's own start-up (an initializer starting the pause manager and the click
/// sound, then loading "FrameworkPreviewScreens" behind the framework loading screen) and its screens at
/// work on their own. A HUD with buttons that open the pausing screen (first layer) and a shop screen
/// (second layer), show the info pop-up and load "FrameworkPreviewTarget" through the framework loader;
/// below them the framework widgets: alarms, counters, a volume slider, a turnable preview and a scrolling
/// background.
/// </summary>
public static class FrameworkPreviewScene
{
    public const string Name = "FrameworkPreview";
    public const string ScreensName = "FrameworkPreviewScreens";
    public const string TargetName = "FrameworkPreviewTarget";
    public const string PauseScreenName = "PauseGame";
    public const string ShopScreenName = "PreviewShop";
    public const string HudName = "PreviewHUD";
    public const string ConfirmedLine = "[FrameworkPreview] Pop-up confirmed";
    public const string PopupMessage = "The framework pop-up: confirm runs its action.";

    private const string OpenPauseChannel = "Framework/Preview/OpenPauseGame";
    private const string OpenShopChannel = "Framework/Preview/OpenPreviewShop";
    private const string ContextPath = "Framework/Preview/UISceneContext";

    private static readonly Engine.Color Sky = new(0.24f, 0.3f, 0.42f);
    private static readonly Engine.Color WarningColor = new(0.62f, 0.36f, 0.12f);

    /// <summary>
    /// Channels, widgets and templates are registered before the context, whose factory looks them
    /// up by name, and the scenes come last. In this order a name is known before anything asks for
    /// it.
    /// </summary>
    public static void Register()
    {
        Resources.Register(OpenPauseChannel, () => new UIVoidEventChannel { Name = "OpenPauseGame" });
        Resources.Register(OpenShopChannel, () => new UIVoidEventChannel { Name = "OpenPreviewShop" });
        PreviewWidgets.Register();
        Templates.Register(PauseScreenName, () => BuildScreen(PauseScreenName, "Paused", pause: true));
        Templates.Register(ShopScreenName, () => BuildScreen(ShopScreenName, "Shop", pause: false));
        Templates.Register(HudName, BuildHud);
        Resources.Register(ContextPath, () => new UISceneContext
        {
            Name = "PreviewUISceneContext",
            HUD = Templates.Get(HudName),
            Layers =
            {
                Layer("PreviewMainLayer", OpenPauseChannel, PauseScreenName),
                Layer("PreviewShopLayer", OpenShopChannel, ShopScreenName),
            },
        });
        SceneManager.Register(Name, BuildBoot);
        SceneManager.Register(ScreensName, Build);
        SceneManager.Register(TargetName, BuildTarget);
    }

    /// <summary>
    /// The layer holds a single pair, with the channel as key and the screen template as value.
    /// Both names must be registered before this runs.
    /// </summary>
    private static UILayer Layer(string name, string channelPath, string template)
    {
        var layer = new UILayer { Name = name };
        layer.ScreenMap.Add(new KeyValuePair<UIVoidEventChannel, Template>(Resources.Load<UIVoidEventChannel>(channelPath), Templates.Get(template)));
        return layer;
    }

    /// <summary>
    /// The loader has to be there first; then the initializer gets the scene name and the objects
    /// to start, and the save is written last. On a second visit, with both managers alive, the
    /// list gets nothing from here and only the scene name is set.
    /// </summary>
    private static void BuildBoot(Scene scene)
    {
        Camera();
        // Started on its own (--scene), the run has no first scene to have made the loader and its screen.
        if (EngineObject.FindObjectOfType<SceneLoader>(includeInactive: true) == null)
            FrameworkLoaderContent.Build();
        var holder = new SceneObject("GameInitializer");
        var initializer = holder.AddComponent<GameInitializer>();
        initializer.loadSceneName = ScreensName;
        // Both survive loads: a second visit finds them started.
        if (PauseManager.Instance == null)
            initializer.initializableObjectList.Add(EngineObject.Instantiate(Templates.Get(FrameworkManagerTemplates.PauseManager)));
        // Checked apart from the pause manager, so if just one of the two is alive, only the
        // missing one is made.
        if (UISound.Instance == null)
            initializer.initializableObjectList.Add(PreviewWidgets.BuildClickSound());
        // The initializer reads the save file afresh; values changed since the last write would be lost with it.
        if (GlobalData.Instance != null && GlobalData.Instance.Saver != null)
            GlobalData.Instance.Saver.Save();
    }

    private static void Build(Scene scene)
    {
        Camera();
        var canvas = Canvas("PreviewCanvas");
        // Woken only once filled in: the controller builds everything on creation.
        var holder = new SceneObject("UIController");
        holder.SetActive(false);
        var controller = holder.AddComponent<UIController>();
        controller.context = Resources.Load<UISceneContext>(ContextPath);
        controller.levelCanvas = canvas;
        controller.infoPopup = BuildPopup(canvas.GetComponent<RectTransform>());
        controller.onSceneLoadStarted = LoadChannel<VoidEventChannel>(SceneLoadStartedChannel);
        controller.closeAllScreensEvent = LoadChannel<UIVoidEventChannel>(CloseAllScreensChannel);
        controller.isScreenShowed = LoadVariable<BoolVariable>(IsScreenShowed);
        controller.playerMoveLocked = LoadVariable<BoolVariable>(PlayerMoveLock);
        controller.playerLookLocked = LoadVariable<BoolVariable>(PlayerCameraLock);
        holder.SetActive(true);
    }

    private static void BuildTarget(Scene scene)
    {
        Camera();
        var canvas = Canvas("TargetCanvas");
        UiBuild.Label("Title", canvas.GetComponent<RectTransform>(), "Loaded by the framework loader", 44, Vector2.Zero, new Vector2(1000f, 80f));
    }

    /// <summary>
    /// Inside this class the method hides the Camera type in expressions, so the tag is read
    /// through Engine.Camera. As a type argument the short name still means the type.
    /// </summary>
    private static void Camera()
    {
        var camera = new SceneObject("Main Camera") { Tag = Engine.Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Sky;
    }

    /// <summary>
    /// The EventSystem is made only when none is current, so a canvas built while one is there does
    /// not add a second. It is a root object, not a child of the canvas.
    /// </summary>
    private static Canvas Canvas(string name)
    {
        var so = new SceneObject(name);
        so.AddComponent<RectTransform>();
        var canvas = UiBuild.ScreenCanvas(so);
        if (EventSystem.Current == null)
            new SceneObject("EventSystem").AddComponent<EventSystem>();
        return canvas;
    }

    /// <summary>
    /// The pause flag decides three things together: whether the game pauses, whether the music
    /// pauses and the button's caption. PauseGame gets true, true and "Resume"; PreviewShop gets
    /// false, false and "Close".
    /// </summary>
    private static SceneObject BuildScreen(string name, string title, bool pause)
    {
        var so = new SceneObject(name);
        var rt = so.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        so.AddComponent<Image>().Color = UiBuild.Backdrop;
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(560f, 320f));
        UiBuild.Label("Title", panel, title, 56, new Vector2(0f, 70f), new Vector2(480f, 80f));
        var screen = so.AddComponent<UIScreen>();
        screen.PauseGame = pause;
        screen.PauseMusic = pause;
        screen.LockMove = false;
        screen.LockCamera = false;
        var close = UiBuild.Button("CloseButton", panel, pause ? "Resume" : "Close", UiBuild.Primary, new Vector2(0f, -70f), new Vector2(260f, 80f));
        close.OnClick.AddListener(screen.Close);
        return so;
    }

    /// <summary>
    /// Pause and Shop raise a channel, Pop-up calls ShowPopup, and Load scene leaves the work to
    /// its UISceneLoadButton component, which is only given the scene name.
    /// </summary>
    private static SceneObject BuildHud()
    {
        var so = new SceneObject(HudName);
        var rt = so.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        // The four buttons stand in one row at y 260, with x going up by 240: -420, -180, 60, 300.
        // At a width of 220 that leaves gaps of 20.
        var pause = UiBuild.Button("PauseButton", rt, "Pause", UiBuild.Secondary, new Vector2(-420f, 260f), new Vector2(220f, 70f));
        Invoker(pause, OpenPauseChannel);
        var shop = UiBuild.Button("ShopButton", rt, "Shop", UiBuild.Secondary, new Vector2(-180f, 260f), new Vector2(220f, 70f));
        Invoker(shop, OpenShopChannel);
        var popup = UiBuild.Button("PopupButton", rt, "Pop-up", UiBuild.Secondary, new Vector2(60f, 260f), new Vector2(220f, 70f));
        popup.OnClick.AddListener(ShowPopup);
        var load = UiBuild.Button("LoadSceneButton", rt, "Load scene", UiBuild.Primary, new Vector2(300f, 260f), new Vector2(220f, 70f));
        load.SceneObject.AddComponent<UISceneLoadButton>().sceneName = TargetName;
        // A button added to the HUD has to go into this array too, or it is left out of
        // PreviewWidgets.Clicks.
        foreach (var button in new[] { pause, shop, popup, load })
            PreviewWidgets.Clicks(button);
        PreviewWidgets.Build(rt);
        return so;
    }

    /// <summary>
    /// The HUD holds no reference to the pop-up: the command goes through the channel that
    /// BuildPopup also loads. The log line is written when OnConfirm runs, not when the pop-up is
    /// asked for.
    /// </summary>
    private static void ShowPopup()
    {
        LoadChannel<ShowInfoPopupEventChannel>(InfoPopupChannel).Invoke(new InfoPopupCommand
        {
            Type = VisualTypeIdentifierMap.Warning,
            Message = PopupMessage,
            OnConfirm = () => Log.Info(ConfirmedLine),
        });
    }

    /// <summary>
    /// The invoker has to hold the same channel object that Layer used as its key, hence the load
    /// by path instead of a new channel.
    /// </summary>
    private static void Invoker(Button button, string channelPath)
    {
        var invoker = button.SceneObject.AddComponent<VoidEventInvoker>();
        invoker.channel = Resources.Load<UIVoidEventChannel>(channelPath);
        button.OnClick.AddListener(invoker.Invoke);
    }

    internal static InfoPopup BuildPopup(RectTransform canvas)
    {
        var so = new SceneObject("InfoPopup", canvas.Transform);
        var rt = so.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        so.AddComponent<Image>().Color = UiBuild.Backdrop;
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(640f, 340f));
        var icon = UiBuild.Centered("Icon", panel, new Vector2(0f, 110f), new Vector2(64f, 64f)).AddComponent<Image>();
        icon.Sprite = Sprite.Rounded(32f);
        // The visual type swaps the icon's picture only: the mark keeps a plain disc reading as a warning.
        UiBuild.Label("Mark", icon.RectTransform, "!", 44, Vector2.Zero, new Vector2(64f, 64f)).Color = WarningColor;
        var text = UiBuild.Label("Description", panel, string.Empty, 32, new Vector2(0f, 20f), new Vector2(560f, 120f));
        var confirm = UiBuild.Button("ConfirmButton", panel, "OK", UiBuild.Primary, new Vector2(0f, -110f), new Vector2(240f, 80f));
        // Switched off before InfoPopup is added, so that the component is not woken while its
        // fields are still unset. Nothing in this method switches it on again, so the caller gets
        // it inactive.
        so.SetActive(false);
        var popup = so.AddComponent<InfoPopup>();
        popup.description = text;
        popup.confirmButton = confirm;
        popup.showEventChannel = LoadChannel<ShowInfoPopupEventChannel>(InfoPopupChannel);
        popup.background = panel.GetComponent<Image>();
        popup.icon = icon;
        popup.buttonImage = confirm.SceneObject.GetComponent<Image>();
        popup.LockMove = false;
        popup.LockCamera = false;
        // Warning, the type that ShowPopup sends, is the only one given a look here; a command of
        // another type would have no container of its own.
        popup.visualTypeContainers = new[]
        {
            new VisualTypeContainer
            {
                Type = new VisualTypeIdentifier { Name = "Warning" },
                BackgroundColor = WarningColor,
                Icon = Sprite.Rounded(32f),
                ButtonSprite = Sprite.Rounded(22f),
            },
        };
        return popup;
    }
}
