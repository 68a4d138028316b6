/*
 * Registers two templates, a panel for running game effects and the widget that shows one effect.
 * The panel's controller receives the widget template as its prefab, a container column to put
 * copies in, the aim object and the event channel that concerns aiming. The aim object holds the
 * cross-hair and the grab button, so both appear and disappear together. Register has to run
 * before a panel is built, because it makes the channel available that BuildPanel loads.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;
using Game.UI.Hud;

namespace Game.Content;

/// <summary>
/// The effect indicator panel: a column of running game effects beside the inventory bar, and the aiming
/// cross-hair the grab hook switches on, with the button that throws the hook, hidden until then.
/// </summary>
public static class IndicatorTemplates
{
    public const string Panel = "IndicatorPanel";
    public const string Widget = "IndicatorWidget";
    public const string AimChannel = "EnableAimIndicatorPanelEvent";
    public const string GrabButton = "GrabButton";

    public static void Register()
    {
        // Registers the channel only if nothing is there yet, so an existing one is kept and a
        // repeated call does not replace it.
        if (!Resources.Exists(FrameworkAssets.ChannelsFolder + "/" + AimChannel))
            Resources.Register(FrameworkAssets.ChannelsFolder + "/" + AimChannel, () => new EnableAimIndicatorPanelEvent { Name = AimChannel });
        // The widget goes first because the panel's builder captures the template that this call
        // returns.
        var widget = Templates.Register(Widget, BuildWidget);
        Templates.Register(Panel, () => BuildPanel(widget));
    }

    /// <summary>
    /// Fills the controller's fields in one place; the widget template is handed over as it is, and
    /// no widget is created here.
    /// </summary>
    private static SceneObject BuildPanel(Template widget)
    {
        var so = new SceneObject(Panel);
        var rt = so.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        var controller = so.AddComponent<UIIndicatorController>();
        controller.indicatorPrefab = widget;
        controller.enableAimIndicatorEvent = FrameworkAssets.LoadChannel<EnableAimIndicatorPanelEvent>(AimChannel);

        // A column left of the inventory bar, under the Effects button that starts them.
        var row = UiBuild.Element("Indicators", rt, Vector2.One, Vector2.One,
            new Vector2(-InventoryTemplates.BarRight - InventoryTemplates.SlotSize - 26f, -InventoryTemplates.BarTop), new Vector2(170f, 3 * 72f + 16f));
        // With the pivot at the top right the column ends at its anchor offset and extends left
        // and down. Its height, 3 * 72 + 16 = 232, holds three widgets of 72 with two gaps of 8.
        row.Pivot = Vector2.One;
        var layout = row.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildAlignment = TextAnchor.UpperRight;
        // Keeps each widget at its preferred 72 height, so a single running effect is not
        // stretched over the whole column.
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = false;
        controller.container = row.Transform;

        var aim = UiBuild.Centered("AimIndicator", rt, Vector2.Zero, new Vector2(48f, 48f));
        var cross = aim.AddComponent<Image>();
        cross.Sprite = Sprite.Icon("plus");
        cross.Color = Engine.Color.White;
        // The cross-hair is in the middle of the screen and must not take presses; the grab
        // button, its child, still does.
        cross.RaycastTarget = false;
        // The touch player's trigger of the hook (the keyboard's is R), low on the right between the banner
        // and the action buttons, off the player and the aimed point.
        var grab = UiBuild.Button(GrabButton, aim, "GRAB (R)", new Engine.Color(1f, 0.6f, 0.1f), new Vector2(218f, -262f), new Vector2(110f, 56f), 22);
        // Ties the button to the grab effect's identifier, loaded by the map member's name, so a
        // press asks for that effect without the keyboard.
        var activate = grab.SceneObject.AddComponent<ActivateGameEffectByButton>();
        activate.button = grab;
        activate.effectIdentifier = Resources.Load<GameEffectIdentifier>(GameEffectAssets.IdentifiersFolder + "/" + nameof(GameEffectIdentifierMap.CatGrabEffectIdentifier));
        // Hides the button as well, since it is a child. The controller gets this object to switch
        // on and off.
        aim.SceneObject.SetActive(false);
        controller.aimIndicatorPanel = aim.SceneObject;
        return so;
    }

    /// <summary>
    /// Builds one effect's entry: icon, name and a bar for its progress. Icon and name start empty
    /// and are reached through the IndicatorWidget's fields.
    /// </summary>
    private static SceneObject BuildWidget()
    {
        var so = new SceneObject(Widget);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(170f, 72f);
        var element = so.AddComponent<LayoutElement>();
        // Must match the size above and the 72 used for the column's height in BuildPanel; change
        // them together.
        element.PreferredWidth = 170f;
        element.PreferredHeight = 72f;
        var background = so.AddComponent<Image>();
        background.Sprite = Sprite.Rounded(14f);
        background.Color = UiBuild.PanelColor with { A = 0.85f };
        background.RaycastTarget = false;
        var widget = so.AddComponent<IndicatorWidget>();

        var icon = UiBuild.Element("Icon", rt, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(34f, 4f), new Vector2(48f, 48f));
        widget.iconImage = icon.AddComponent<Image>();
        widget.iconImage.RaycastTarget = false;
        widget.nameValueMesh = UiBuild.Label("Name", rt, string.Empty, 20, new Vector2(30f, 12f), new Vector2(104f, 30f));

        // The dark track stays at full length behind the bar: 150 wide in a widget of 170, which
        // leaves 10 on each side.
        var track = UiBuild.Element("Track", rt, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(150f, 10f));
        var trackImage = track.AddComponent<Image>();
        trackImage.Color = new Engine.Color(0f, 0f, 0f, 0.5f);
        trackImage.RaycastTarget = false;
        // Stretched over the whole track, so the share shown depends on the image's fill amount
        // and not on its size.
        var bar = UiBuild.Element("Bar", track, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        widget.progressBar = bar.AddComponent<Image>();
        widget.progressBar.Color = UiBuild.Primary;
        widget.progressBar.Type = ImageType.Filled;
        widget.progressBar.FillMethod = FillMethod.Horizontal;
        widget.progressBar.RaycastTarget = false;
        return so;
    }
}
