/*
 * Builds the HUD on the canvas it is given and connects it to the character, the teleport system
 * and the first corral. The teleport block comes before the tutorial, which takes that block as a
 * reference, and the task window comes last, with the task button's click wired to its Open
 * method. Helpers return the component or object the next step needs, while the tutorial also
 * places its target and marker objects in the world, outside the canvas.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Scripts.Configs;
using Game.Scripts.Level;
using Game.Scripts.Player;
using Game.Scripts.UI;

namespace Game.Content;

/// <summary>
/// The corral world's HUD: the coin counter, the task-panel and settings buttons, the level-task panel, the
/// tutorial's arrow and label with its markers in the world, and the teleport buttons, which open once the
/// tutorial is done.
/// </summary>
public static class CorralHudContent
{
    public const string CoinsName = "CoinsCounter";
    public const string SettingsButtonName = "SettingsButton";
    public const string TaskButtonName = "TaskButton";
    public const string TaskPanelName = "TaskPanel";
    public const string LevelUpName = "LevelUpButton";
    public const string CloseTaskName = "CloseTaskButton";
    public const string LevelTextName = "LevelText";
    public const string TeleportBlockName = "TeleportButtons";
    public const string ParkourButtonName = "TeleportParkourButton";
    public const string BaseButtonName = "TeleportBaseButton";
    public const string TeleportPointBaseName = "TeleportPointBase";
    public const string TutorialName = "Tutorial";
    public const string PointerName = "CheckPointPointer";
    public const string TutorialTextName = "TutorialText";
    public const string EggArrowName = "EggArrow";
    public const string CorralArrowName = "CorralArrow";
    public const string EggConveyerName = "EggConveyer";

    /// <summary>
    /// Created once and handed to the task panel as its two frame shapes, so a rebuilt HUD reuses
    /// the same sprites.
    /// </summary>
    private static readonly Sprite TaskFrameSprite = Sprite.Rounded(18f);
    private static readonly Sprite RewardFrameSprite = Sprite.Rounded(30f);

    /// <summary>
    /// Expects a finished teleport system: its parkour point is read during this call, so it must
    /// be assigned beforehand. The coins item must be in the items database too, or the call ends
    /// in an exception.
    /// </summary>
    public static void Build(RectTransform canvas, Character character, CharacterTeleportSystem teleports, Transform corralPlace)
    {
        Coins(canvas);
        // The two corner buttons are 70 apart and 56 tall, which leaves a gap of 14.
        var settings = HudButton(SettingsButtonName, canvas, new Vector2(-90f, -110f), "SETTINGS", UiBuild.Muted);
        settings.SceneObject.AddComponent<OpenSettingsPanel>().button = settings;
        // Made here but given its click handler only at the end, because the window it opens does
        // not exist yet.
        var tasks = HudButton(TaskButtonName, canvas, new Vector2(-90f, -180f), "TASKS", UiBuild.Secondary);
        var block = TeleportButtons(canvas, character, teleports);
        Tutorial(canvas, character, corralPlace, block);
        // Last, so that it covers the rest of the HUD.
        tasks.OnClick.AddListener(TaskPanelWindow(canvas).Open);
    }

    private static void Coins(RectTransform canvas)
    {
        // Anchored at the top right and moved 300 left, which keeps it clear of the sound log box
        // in the same corner.
        var rt = UiBuild.Element(CoinsName, canvas, Vector2.One, Vector2.One, new Vector2(-300f, -45f), new Vector2(230f, 60f));
        var back = rt.AddComponent<Image>();
        back.Sprite = Sprite.Rounded(24f);
        back.Color = UiBuild.PanelColor.WithAlpha(0.85f);
        // The counter only displays, so its images let clicks through to whatever lies beneath.
        back.RaycastTarget = false;
        var icon = UiBuild.Centered("Icon", rt, new Vector2(-85f, 0f), new Vector2(44f, 44f)).AddComponent<Image>();
        icon.Color = new Engine.Color(1f, 0.82f, 0.2f);
        icon.RaycastTarget = false;
        var display = rt.AddComponent<CurrencyDisplay>();
        display.icon = icon;
        display.display = UiBuild.Label("Text", rt, "0", 34, new Vector2(25f, 0f), new Vector2(160f, 50f));
        // The item config tells the display which currency it stands for; the "0" above is only
        // the text it is built with.
        display.Config = CoinsConfig();
    }

    /// <summary>
    /// Loads the public configs and scans the items for the coins id, returning the first match. A
    /// missing item throws here, while the HUD is being built, instead of leaving the counter with
    /// a null config.
    /// </summary>
    private static ItemConfig CoinsConfig()
    {
        var provider = Resources.Load<Game.Scripts.Infrastructure.AssetManagement.PublicConfigsProvider>(Game.Scripts.Infrastructure.AssetManagement.GameAssetPath.PublicConfigsProvider);
        foreach (var item in provider.ItemsDatabase.ItemsConfigs)
            if (item.Id == CorralConfigsContent.Coins) return item;
        throw new InvalidOperationException("No coins item in the corral's items");
    }

    /// <summary>
    /// Builds a rounded button at an offset from the top right corner; both parts of the offset are
    /// negative to stay on screen. The background image is also the button's target graphic.
    /// </summary>
    private static Button HudButton(string name, RectTransform canvas, Vector2 fromCorner, string text, Engine.Color color)
    {
        var rt = UiBuild.Element(name, canvas, Vector2.One, Vector2.One, fromCorner, new Vector2(150f, 56f));
        var image = rt.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(18f);
        image.Color = color;
        var button = rt.AddComponent<Button>();
        button.TargetGraphic = image;
        rt.AddComponent<ButtonAnimation>();
        UiBuild.Label("Text", rt, text, 24, Vector2.Zero, new Vector2(140f, 40f));
        return button;
    }

    /// <summary>
    /// Builds the task window with all its parts and returns it switched off. The caller keeps only
    /// the TaskPanel, whose Open it connects to the task button.
    /// </summary>
    private static TaskPanel TaskPanelWindow(RectTransform canvas)
    {
        var rt = UiBuild.Panel(TaskPanelName, canvas, Vector2.Zero, new Vector2(760f, 470f));
        rt.GetComponent<Image>().Color = UiBuild.PanelColor.WithAlpha(0.96f);
        var panel = rt.AddComponent<TaskPanel>();
        panel.taskFrame = TaskFrameSprite;
        panel.rewardFrame = RewardFrameSprite;
        panel.currentLevelText = UiBuild.Label(LevelTextName, rt, "", 36, new Vector2(0f, 195f), new Vector2(600f, 50f));
        UiBuild.Label("TasksTitle", rt, "Next level needs", 24, new Vector2(-110f, 140f), new Vector2(420f, 36f));
        // Frames are 150 wide and 170 apart, so a gap of 20 separates them; the reward row below
        // uses the same columns.
        panel.taskOne = Frame(rt, "TaskMoney", new Vector2(-250f, 50f), Sprite.Icon("coin"), "Coins");
        // The two creature tasks start without an icon or a title, unlike the coins frame, whose
        // subject is fixed.
        panel.taskTwo = Frame(rt, "TaskZubbinOne", new Vector2(-80f, 50f), null, "");
        panel.taskThree = Frame(rt, "TaskZubbinTwo", new Vector2(90f, 50f), null, "");
        UiBuild.Label("RewardsTitle", rt, "and gives", 24, new Vector2(-160f, -45f), new Vector2(300f, 36f));
        panel.rewardOne = Frame(rt, "RewardMoveSpeed", new Vector2(-250f, -125f), Sprite.Icon("arrow_right"), "Move speed");
        panel.rewardTwo = Frame(rt, "RewardWaterSpeed", new Vector2(-80f, -125f), Sprite.Icon("arrow_up"), "Water speed");
        panel.levelUpButton = UiBuild.Button(LevelUpName, rt, "LEVEL UP", UiBuild.Primary, new Vector2(250f, -125f), new Vector2(200f, 70f), 28);
        // The window reaches 380 to the side and 235 up from its centre, so this 56 wide button
        // ends 7 inside both edges.
        panel.closeButton = UiBuild.Button(CloseTaskName, rt, "X", UiBuild.Danger, new Vector2(345f, 200f), new Vector2(56f, 56f), 28);
        // Hidden only after everything is assigned; the window then waits for the task button.
        rt.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds one square for a task or a reward: title on top, icon in the middle, count below and
    /// a check mark in the lower right corner. A null icon is accepted and leaves the image without
    /// a sprite.
    /// </summary>
    private static TaskFrame Frame(RectTransform parent, string name, Vector2 at, Sprite icon, string title)
    {
        var rt = UiBuild.Centered(name, parent, at, new Vector2(150f, 150f));
        var frame = rt.AddComponent<TaskFrame>();
        frame.frame = rt.AddComponent<Image>();
        frame.frame.Color = new Engine.Color(0.22f, 0.26f, 0.36f);
        frame.frame.RaycastTarget = false;
        frame.icon = UiBuild.Centered("Icon", rt, new Vector2(0f, 15f), new Vector2(64f, 64f)).AddComponent<Image>();
        frame.icon.Sprite = icon;
        frame.icon.RaycastTarget = false;
        // This field is the label component that shows the title; the object's own name comes from
        // the name parameter.
        frame.name = UiBuild.Label("Name", rt, title, 20, new Vector2(0f, 58f), new Vector2(140f, 28f));
        frame.count = UiBuild.Label("Count", rt, "", 26, new Vector2(0f, -50f), new Vector2(140f, 36f));
        // Centred 55 out with a half size of 20, so its edge meets the frame's at 75.
        var check = UiBuild.Centered("CheckMark", rt, new Vector2(55f, -55f), new Vector2(40f, 40f)).AddComponent<Image>();
        check.Sprite = Sprite.Icon("check");
        check.Color = new Engine.Color(0.35f, 0.9f, 0.4f);
        check.RaycastTarget = false;
        frame.checkMark = check;
        // A new frame starts unchecked; the mark's object has to be activated to show it.
        check.SceneObject.SetActive(false);
        return frame;
    }

    /// <summary>
    /// Builds the two teleport buttons at the left edge, halfway up, and gives them their
    /// destinations. It returns the block's object, not the component, because the tutorial takes
    /// the block as a whole.
    /// </summary>
    private static SceneObject TeleportButtons(RectTransform canvas, Character character, CharacterTeleportSystem teleports)
    {
        var block = UiBuild.Element(TeleportBlockName, canvas, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(100f, 40f), new Vector2(170f, 150f));
        var buttons = block.AddComponent<TeleportButtons>();
        buttons.buttonParkour = UiBuild.Button(ParkourButtonName, block, "PARKOUR", new Engine.Color(0.85f, 0.45f, 0.2f), new Vector2(0f, 38f), new Vector2(160f, 62f), 24);
        buttons.buttonBase = UiBuild.Button(BaseButtonName, block, "BASE", UiBuild.Primary, new Vector2(0f, -38f), new Vector2(160f, 62f), 24);
        buttons.teleportSystem = teleports;
        // The same Transform the teleport system holds, so moving that point changes both
        // destinations together.
        buttons.teleportPointParkour = teleports.teleportPointParkour;
        var home = new SceneObject(TeleportPointBaseName).Transform;
        // The base point is a separate object placed at the character's spawn position, so BASE
        // leads to where the character began.
        home.Position = CorralCharacterContent.SpawnPoint;
        buttons.teleportPointBase = home;
        return block.SceneObject;
    }

    /// <summary>
    /// Builds the tutorial's text and pointer under the top edge and gives it two targets in the
    /// world: the river for the egg stage and the given corral for the next. Each target gets a
    /// marker of its own, and the button block is passed in for the tutorial to open.
    /// </summary>
    private static void Tutorial(RectTransform canvas, Character character, Transform corralPlace, SceneObject buttonBlock)
    {
        var holder = UiBuild.Element(TutorialName, canvas, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -215f), new Vector2(360f, 50f));
        // The pointer is the tutorial's: it goes with it once the tutorial is done.
        var pointerRt = UiBuild.Centered(PointerName, holder, new Vector2(0f, 65f), new Vector2(70f, 70f));
        var pointer = pointerRt.AddComponent<CheckPointPointer>();
        var arrowImage = pointerRt.AddComponent<Image>();
        arrowImage.Sprite = Sprite.Icon("arrow_up");
        arrowImage.Color = new Engine.Color(1f, 0.85f, 0.2f);
        arrowImage.RaycastTarget = false;
        pointer.pointerImage = arrowImage;
        // The live Transform rather than a position, so the pointer can follow the character as it
        // walks.
        pointer.player = character.Transform;
        var tutorial = holder.AddComponent<TutorialArrow>();
        tutorial.checkPoint = pointer;
        tutorial.text = UiBuild.Label(TutorialTextName, holder, "", 34, Vector2.Zero, new Vector2(360f, 50f));
        tutorial.text.Color = new Engine.Color(1f, 0.92f, 0.4f);
        var conveyer = new SceneObject(EggConveyerName).Transform;
        // The middle of the river's length at ground level; this object is only a position and has
        // nothing to draw.
        conveyer.Position = new Vector3(0f, 0f, CorralGameScene.RiverZ);
        tutorial.eggConveyer = conveyer;
        tutorial.eggArrow = Marker(EggArrowName, conveyer.Position);
        tutorial.corralPlace = corralPlace;
        // The position is read once, so the marker stays where the corral stood at build time. For
        // the first corral at (-9, 0, 2) it hangs at (-9, 3.2, 2).
        tutorial.corralArrow = Marker(CorralArrowName, corralPlace.Position);
        tutorial.buttonBlock = buttonBlock;
    }

    // A marker in the world above what the tutorial asks for.
    private static SceneObject Marker(string name, Vector3 below)
    {
        var marker = new SceneObject(name);
        marker.Transform.Position = below + new Vector3(0f, 3.2f, 0f);
        // Shown by the tutorial for its stage; a player past it never sees them.
        marker.SetActive(false);
        var tip = PrimitiveObject.Create(PrimitiveType.Cube, "Tip", marker.Transform, new Engine.Color(1f, 0.85f, 0.2f));
        // Turned around two axes, so the cube points down with a corner instead of a face. That
        // corner ends about 0.6 below the marker's origin, some 2.6 above the target.
        tip.Transform.LocalRotation = QuaternionUtil.Euler(45f, 0f, 45f);
        tip.Transform.LocalScale = new Vector3(0.7f);
        var stem = PrimitiveObject.Create(PrimitiveType.Cube, "Stem", marker.Transform, new Engine.Color(1f, 0.85f, 0.2f));
        // The stem runs from 0.3 to 1.5 above the origin, so its lower end sinks into the tip and
        // the two read as one arrow.
        stem.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        stem.Transform.LocalScale = new Vector3(0.3f, 1.2f, 0.3f);
        return marker;
    }
}
