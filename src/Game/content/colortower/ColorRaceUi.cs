/*
 * Builds the colour races' HUD and registers their popups and lose screen as templates. A scene
 * makes a canvas, passes it to BuildHud, and then gives the returned Hud to the race manager and
 * to LevelEnd. Counters are not updated from here: each gets a shared variable from
 * ColorRaceAssets and a label or image to show it on. Screens pairs channels with templates, so
 * raising a channel is what asks for a screen. Register must come before Screens, because the
 * pairs fetch their templates at once.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics.Obby;
using Game.Modes.ColorTower;
using Vantor;

namespace Game.Content;

/// <summary>
/// The colour races' HUD and screens: the announced colour with its seconds, the start countdown, the
/// place among the racers, the tower's climb bar and the gem counter; the bots popup while the racers
/// gather, the field's get-ready popup through the countdown and its lose screen, and the level-end popup.
/// </summary>
public static class ColorRaceUi
{
    public const string BotsPopup = "ColorBotsPopup";
    public const string TimerPopup = "ColorTimerPopup";
    public const string LoseScreen = "ColorLoseScreen";
    public const string RetryButton = "ColorRetryButton";
    public const string MenuButton = "ColorMenuButton";
    public const string NextColorName = "NextColorPanel";
    public const string StartTimerName = "GameStartTimer";
    public const string PlaceName = "PlaceCounter";
    public const string ProgressName = "TowerProgress";
    public const string GemCounterName = "ColorGemCounter";

    /// <summary>What a race's manager and level-end popup hold of its HUD.</summary>
    public readonly record struct Hud(SceneObject NextColorTimer, Label GameStartTimer, Transform GemIcon);

    public static void Register()
    {
        Templates.Register(BotsPopup, BuildBotsPopup);
        Templates.Register(TimerPopup, BuildTimerPopup);
        Templates.Register(LoseScreen, BuildLoseScreen);
    }

    /// <summary>
    /// Makes the root that BuildHud, Screens and LevelEnd all expect. They should be given the same
    /// one, so that the HUD and the popup share one sibling order.
    /// </summary>
    public static RectTransform Canvas(string name)
    {
        var so = new SceneObject(name);
        var rt = so.AddComponent<RectTransform>();
        UiBuild.ScreenCanvas(so);
        return rt;
    }

    /// <summary>
    /// The tower counts its seconds in an int variable and the field in a float, so there is a
    /// parameter for each kind and both go to the same number component. The tower flag only adds
    /// the climb bar. The result carries the parts that others need later: the colour panel, the
    /// start label and the gem icon.
    /// </summary>
    public static Hud BuildHud(RectTransform canvas, IntVariable elapsedInt, FloatVariable elapsedFloat, bool tower)
    {
        var panel = UiBuild.Panel(NextColorName, canvas, new Vector2(0f, 290f), new Vector2(360f, 110f));
        UiBuild.Label("Prompt", panel, "RUN TO THIS COLOUR", 24, new Vector2(0f, 34f), new Vector2(340f, 34f));
        var swatch = UiBuild.Centered("Swatch", panel, new Vector2(-50f, -16f), new Vector2(90f, 50f)).AddComponent<Image>();
        swatch.Sprite = Sprite.Rounded(12f);
        swatch.RaycastTarget = false;
        // Sits on the swatch itself and holds the palette, the announced index and the image,
        // which is what it needs to turn an index into a colour.
        var counter = swatch.SceneObject.AddComponent<ColorUICounter>();
        counter.colorsData = ColorRaceAssets.PaletteAsset;
        counter.image = swatch;
        counter.nextColorIndex = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.NextColorIndex);
        var seconds = UiBuild.Label("Seconds", panel, "5", 48, new Vector2(60f, -16f), new Vector2(100f, 60f));
        var number = seconds.SceneObject.AddComponent<UIRaceNumber>();
        number.intVariable = elapsedInt;
        number.floatVariable = elapsedFloat;
        number.textMesh = seconds;

        // The texts given to the labels here, such as "3" and "5", are only starting contents.
        var start = UiBuild.Label(StartTimerName, canvas, "3", 160, new Vector2(0f, 40f), new Vector2(300f, 200f));
        start.Color = Color.FromHex("#FFD23F");

        var place = UiBuild.Panel(PlaceName, canvas, new Vector2(-520f, 290f), new Vector2(200f, 90f));
        UiBuild.Label("Title", place, "PLACE", 22, new Vector2(0f, 26f), new Vector2(180f, 30f));
        Number(place, "Place", ColorRaceAssets.PlayerPosition, new Vector2(-36f, -14f), 40);
        UiBuild.Label("Of", place, "/", 32, new Vector2(8f, -14f), new Vector2(20f, 44f));
        Number(place, "Racers", ColorRaceAssets.TotalPlayers, new Vector2(48f, -14f), 32);

        if (tower)
            Progress(canvas);
        var gemIcon = GemCounter(canvas);
        UiBuild.Label("BackHint", canvas, "Esc: menu", 20, new Vector2(540f, -320f), new Vector2(180f, 30f));
        return new Hud(panel.SceneObject, start, gemIcon);
    }

    /// <summary>The screen controller with the race's screens on their channels.</summary>
    public static UIController Screens(RectTransform canvas, bool tower)
    {
        // Three layers, for gathering, starting and ending. The tower fills only the first,
        // because its start and end have no screen of their own here, but all three are still put
        // in the context.
        var gather = new UILayer { Name = "ColorGatherLayer" };
        gather.ScreenMap.Add(Pair(ColorRaceAssets.ShowBotsPopup, BotsPopup));
        var start = new UILayer { Name = "ColorStartLayer" };
        var end = new UILayer { Name = "ColorEndLayer" };
        if (!tower)
        {
            start.ScreenMap.Add(Pair(ColorRaceAssets.ShowTimerPopup, TimerPopup));
            end.ScreenMap.Add(Pair(ColorRaceAssets.ShowLosePopup, LoseScreen));
        }
        var holder = new SceneObject("UIController");
        // Kept inactive until the context, the canvas and the two framework assets are set, so the
        // controller is never active without them.
        holder.SetActive(false);
        var controller = holder.AddComponent<UIController>();
        controller.context = new UISceneContext { Name = "ColorRaceUISceneContext", Layers = { gather, start, end } };
        // The canvas passed in must have a Canvas component on the same object, as one made by
        // Canvas does.
        controller.levelCanvas = canvas.SceneObject.GetComponent<Canvas>();
        controller.onSceneLoadStarted = FrameworkAssets.LoadChannel<VoidEventChannel>(FrameworkAssets.SceneLoadStartedChannel);
        controller.isScreenShowed = FrameworkAssets.LoadVariable<BoolVariable>(FrameworkAssets.IsScreenShowed);
        holder.SetActive(true);
        return controller;
    }

    /// <summary>The level-end popup over the HUD, paying gems by <paramref name="place"/>; its continue starts a new race.</summary>
    public static UI_LevelEndScreen LevelEnd(RectTransform canvas, Hud hud, IntVariable place, ColorRaceResult result)
    {
        // Created under the same canvas as the HUD and after it, so it becomes a later sibling.
        // That is why the gem counter has to be moved behind it in the order further down.
        var popup = EngineObject.Instantiate<UI_LevelEndScreen>(Templates.Get(ObbyTemplates.LevelEndPopup), canvas.Transform);
        popup.gemsCounterImage = hud.GemIcon;
        // The caller chooses which place pays: the running position or the one fixed at the
        // finish, both of them int variables.
        popup.playerPositionVar = place;
        popup.continueButton.OnClick.AddListener(result.NewRace);
        // The counter the gems fly into stays in sight above the popup's backdrop.
        hud.GemIcon.Parent.SetAsLastSibling();
        // Completes the link in the other direction: the button calls the result, and the result
        // holds the popup. The result must therefore exist before this method runs.
        result.levelEnd = popup;
        return popup;
    }

    /// <summary>
    /// Looks both sides up immediately, so the channel and the template must already be registered
    /// when Screens is called.
    /// </summary>
    private static KeyValuePair<UIVoidEventChannel, Template> Pair(string channel, string template)
        => new(ColorRaceAssets.Load<UIVoidEventChannel>(channel), Templates.Get(template));

    /// <summary>
    /// For int variables only; the component's float slot stays unset. The label shows "1" to begin
    /// with.
    /// </summary>
    private static void Number(RectTransform parent, string name, string variable, Vector2 position, int size)
    {
        var label = UiBuild.Label(name, parent, "1", size, position, new Vector2(70f, 48f));
        var number = label.SceneObject.AddComponent<UIRaceNumber>();
        number.intVariable = ColorRaceAssets.Load<IntVariable>(variable);
        number.textMesh = label;
    }

    /// <summary>
    /// The bar's two inputs start at -1 for the player's height and 0 for the highest row, so it
    /// has no real range until a race has written them.
    /// </summary>
    private static void Progress(RectTransform parent)
    {
        var frame = UiBuild.Centered(ProgressName, parent, new Vector2(0f, 212f), new Vector2(360f, 30f));
        var sliderRt = UiBuild.Centered("Bar", frame, Vector2.Zero, new Vector2(340f, 16f));
        sliderRt.SceneObject.AddComponent<Image>().Color = UiBuild.Muted;
        var fill = UiBuild.Element("Fill", sliderRt, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero);
        fill.SceneObject.AddComponent<Image>().Color = UiBuild.Primary;
        var slider = sliderRt.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        // The bar only displays progress, so the player must not be able to drag it.
        slider.Interactable = false;
        var counter = frame.SceneObject.AddComponent<UI_TowerProgressCounter>();
        counter.slider = slider;
        counter.playerHeight = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.PlayerHeight);
        counter.navDataMaxY = ColorRaceAssets.Load<IntVariable>(ColorRaceAssets.MaxY);
    }

    /// <summary>
    /// Returns the icon and not the frame, because the gems fly to the icon. LevelEnd takes the
    /// icon's Parent to raise the whole counter, so the icon has to stay a direct child of the
    /// frame.
    /// </summary>
    private static Transform GemCounter(RectTransform parent)
    {
        var frame = UiBuild.Centered(GemCounterName, parent, new Vector2(520f, 290f), new Vector2(180f, 60f));
        frame.SceneObject.AddComponent<Image>().Color = UiBuild.PanelColor;
        var currency = ObbyAssets.Gems;
        var icon = UiBuild.Centered("Icon", frame, new Vector2(-60f, 0f), new Vector2(44f, 44f)).SceneObject.AddComponent<Image>();
        icon.Color = currency.backgroundColor;
        icon.Sprite = currency.icon;
        icon.RaycastTarget = false;
        var counter = frame.SceneObject.AddComponent<UICurrencyCounter>();
        counter.icon = icon;
        counter.textMesh = UiBuild.Label("Amount", frame, "0", 32, new Vector2(24f, 0f), new Vector2(120f, 56f));
        counter.definition = currency;
        return icon.Transform;
    }

    /// <summary>
    /// Shows the bots spawned so far against the total, both read from shared variables. It has no
    /// button: it goes away through its close channel, so whoever opens it also has to raise
    /// CloseBotsPopup. Without a backdrop, the scene stays visible behind it.
    /// </summary>
    private static SceneObject BuildBotsPopup()
    {
        var rt = ScreenRoot(BotsPopup, out var so, backdrop: false);
        var panel = UiBuild.Panel("Panel", rt, new Vector2(0f, -200f), new Vector2(520f, 130f));
        UiBuild.Label("Title", panel, "WAITING FOR PLAYERS...", 34, new Vector2(0f, 28f), new Vector2(480f, 50f));
        Number(panel, "Joined", ColorRaceAssets.SpawnedBots, new Vector2(-40f, -28f), 36);
        UiBuild.Label("Of", panel, "/", 32, new Vector2(0f, -28f), new Vector2(20f, 44f));
        Number(panel, "Racers", ColorRaceAssets.TotalPlayers, new Vector2(40f, -28f), 36);
        var screen = so.AddComponent<UIChannelScreen>();
        screen.closeChannel = ColorRaceAssets.Load<VoidEventChannel>(ColorRaceAssets.CloseBotsPopup);
        Flags(screen, lockMove: true);
        return so;
    }

    /// <summary>
    /// Closed by its channel like the bots popup, and only registered as a screen for the field
    /// race. Movement is locked while it is up.
    /// </summary>
    private static SceneObject BuildTimerPopup()
    {
        var rt = ScreenRoot(TimerPopup, out var so, backdrop: false);
        var panel = UiBuild.Panel("Panel", rt, new Vector2(0f, -200f), new Vector2(520f, 90f));
        UiBuild.Label("Title", panel, "GET READY!", 40, Vector2.Zero, new Vector2(480f, 60f));
        var screen = so.AddComponent<UIChannelScreen>();
        screen.closeChannel = ColorRaceAssets.Load<VoidEventChannel>(ColorRaceAssets.ClosePopup);
        Flags(screen, lockMove: true);
        return so;
    }

    /// <summary>
    /// A plain UIScreen with no close channel, left through one of its two buttons. Retry looks for
    /// the ColorRaceResult when it is clicked and not when the screen is built, so the scene must
    /// hold one, as ColorRaceScenes.Result provides.
    /// </summary>
    private static SceneObject BuildLoseScreen()
    {
        var rt = ScreenRoot(LoseScreen, out var so, backdrop: true);
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(600f, 340f));
        UiBuild.Label("Title", panel, "YOU FELL!", 56, new Vector2(0f, 100f), new Vector2(540f, 80f)).Color = UiBuild.Danger;
        UiBuild.Label("Hint", panel, "Stay on the announced colour", 26, new Vector2(0f, 30f), new Vector2(540f, 40f));
        var screen = so.AddComponent<UIScreen>();
        Flags(screen, lockMove: true);
        // The race to restart belongs to the scene the screen is shown in.
        UiBuild.Button(RetryButton, panel, "TRY AGAIN", UiBuild.Primary, new Vector2(-140f, -90f), new Vector2(240f, 80f), 30)
            .OnClick.AddListener(() => EngineObject.FindObjectOfType<ColorRaceResult>().NewRace());
        UiBuild.Button(MenuButton, panel, "MENU", UiBuild.Secondary, new Vector2(140f, -90f), new Vector2(240f, 80f), 30)
            .OnClick.AddListener(() => SceneLoaderBase.SwitchToScene(ColorTowerScene.BackScene, -1f));
        return so;
    }

    /// <summary>
    /// Gives back the object as well as its transform, since the builders still add their screen
    /// component to it and return it as the template. The root is stretched over its parent, so the
    /// optional backdrop covers everything.
    /// </summary>
    private static RectTransform ScreenRoot(string name, out SceneObject so, bool backdrop)
    {
        so = new SceneObject(name);
        var rt = so.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        if (backdrop)
            so.AddComponent<Image>().Color = UiBuild.Backdrop;
        return rt;
    }

    /// <summary>
    /// The HUD stays visible and the camera free under all three screens, and the cursor is shown
    /// so that buttons can be clicked. Only the movement lock is left to the caller.
    /// </summary>
    private static void Flags(UIScreen screen, bool lockMove)
    {
        screen.LockMove = lockMove;
        screen.LockCamera = false;
        screen.HideHUD = false;
        screen.ShowCursor = true;
    }
}
