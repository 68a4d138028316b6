/*
 * Registers three templates for the effect menu: one effect row, the window that lists rows, and
 * the HUD button that opens the window. The window keeps the row template and an empty container,
 * so rows are added at run time by the window component. The opener finds the window through a
 * WindowIdentifier asset, not through a direct reference. Texts that depend on the effect or the
 * language start empty.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI.Hud;
using Game.UI.Windows;

namespace Game.Content;

/// <summary>
/// The game-effect menu: a window listing the round's effects, one row each (icon, name, description,
/// duration, and the advertisement button or the stop button), and the HUD button that opens it.
/// </summary>
public static class GameEffectMenuTemplates
{
    public const string Window = "GameEffectMenu";
    public const string Widget = "GameEffectWidget";
    public const string Opener = "GameEffectMenuButton";

    public const float RowHeight = 72f;
    public const float RowSpacing = 8f;

    /// <summary>
    /// The row comes first because the window's builder captures its template. Only the window is
    /// returned, for the caller's window list; the opener is fetched later by its name, so this
    /// must run before the HUD is wired.
    /// </summary>
    public static Template Register()
    {
        var widget = Templates.Register(Widget, BuildWidget);
        Templates.Register(Opener, BuildOpener);
        return Templates.Register(Window, () => BuildWindow(widget));
    }

    private static SceneObject BuildWindow(Template widget)
    {
        var rt = UiBuild.WindowRoot(Window, out var so);
        var window = so.AddComponent<GameEffectMenuWindow>();
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(1000f, 640f));
        window.nameMenuValueMesh = UiBuild.Label("Title", panel, string.Empty, 44, new Vector2(0f, 276f), new Vector2(700f, 60f));
        window.closeButton = UiBuild.Button("CloseButton", panel, "X", UiBuild.Danger, new Vector2(452f, 276f), new Vector2(64f, 64f), 34);
        // The height is that of six rows: 6 times 72 plus 5 gaps of 8 makes 472. A seventh row
        // would reach past the list's lower edge.
        var list = UiBuild.Centered("Effects", panel, new Vector2(0f, -30f), new Vector2(940f, 6 * RowHeight + 5 * RowSpacing));
        var layout = list.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = RowSpacing;
        // With forced expansion off, a short list keeps its rows at their preferred size instead
        // of spreading them over the full height.
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = false;
        window.container = list.Transform;
        window.effectWidgetPrefab = widget;
        return so;
    }

    private static SceneObject BuildWidget()
    {
        var so = new SceneObject(Widget);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(940f, RowHeight);
        // The layout group reads the row's size from here, so these values must match the
        // SizeDelta above, against which the children are laid out.
        var element = so.AddComponent<LayoutElement>();
        element.PreferredWidth = 940f;
        element.PreferredHeight = RowHeight;
        var background = so.AddComponent<Image>();
        background.Sprite = Sprite.Rounded(16f);
        background.Color = new Engine.Color(1f, 1f, 1f, 0.07f);
        background.RaycastTarget = false;
        var widgetComponent = so.AddComponent<GameEffectWidget>();

        // Centred 44 from the left edge and 52 wide, the icon covers 18 to 70, which leaves 16
        // before the texts that start at 86.
        var icon = UiBuild.Element("Icon", rt, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(44f, 0f), new Vector2(52f, 52f));
        widgetComponent._iconValue = icon.AddComponent<Image>();
        widgetComponent._iconValue.Color = new Engine.Color(1f, 0.85f, 0.3f);
        widgetComponent._iconValue.RaycastTarget = false;

        var name = UiBuild.Label("Name", rt, string.Empty, 28, Vector2.Zero, new Vector2(250f, 36f));
        // The label is created centred and then moved to the left edge. Name and description share
        // x 86 and sit above and below the row's middle line.
        Left(name, new Vector2(86f, 16f));
        widgetComponent._nameValueMesh = name;
        var description = UiBuild.Label("Description", rt, string.Empty, 19, Vector2.Zero, new Vector2(480f, 28f));
        Left(description, new Vector2(86f, -17f));
        description.Color = new Engine.Color(0.8f, 0.84f, 0.92f);
        widgetComponent._descriptionValueMesh = description;
        var duration = UiBuild.Label("Duration", rt, string.Empty, 26, Vector2.Zero, new Vector2(100f, 40f));
        // Anchored to the right edge. In a 940 wide row the centre is at 660, so the text covers
        // 610 to 710, between the description ending at 566 and the buttons starting at 724.
        duration.RectTransform.AnchorMin = duration.RectTransform.AnchorMax = new Vector2(1f, 0.5f);
        duration.RectTransform.AnchoredPosition = new Vector2(-280f, 0f);
        widgetComponent._durationValueMesh = duration;

        var idle = Holder("DefaultState", rt);
        widgetComponent._defaultState = idle.SceneObject;
        widgetComponent._activateButton = UiBuild.Button("ActivateButton", idle, "WATCH", UiBuild.Primary, Vector2.Zero, new Vector2(200f, 56f), 26);
        // A child of the button's top right corner, so it moves and hides with the button, while
        // the widget can still hide the marker alone through _rewardImage.
        var marker = UiBuild.Element("AdMarker", widgetComponent._activateButton.RectTransform, new Vector2(1f, 1f), new Vector2(1f, 1f),
            new Vector2(-8f, -6f), new Vector2(40f, 26f));
        var markerImage = marker.AddComponent<Image>();
        markerImage.Sprite = Sprite.Rounded(8f);
        markerImage.Color = new Engine.Color(1f, 0.8f, 0.1f);
        markerImage.RaycastTarget = false;
        UiBuild.Label("AD", marker, "AD", 17, Vector2.Zero, new Vector2(40f, 26f)).Color = Engine.Color.Black;
        widgetComponent._rewardImage = marker.SceneObject;

        var running = Holder("ActivatedState", rt);
        widgetComponent._activatedState = running.SceneObject;
        widgetComponent._deactivateButton = UiBuild.Button("DeactivateButton", running, "STOP", UiBuild.Danger, Vector2.Zero, new Vector2(200f, 56f), 26);
        // The idle and running holders occupy the same spot, so one must be off. A fresh row
        // therefore offers activation until the widget swaps them.
        running.SceneObject.SetActive(false);
        return so;
    }

    /// <summary>
    /// Both states use this one slot, centred 116 from the right edge and 200 wide, which leaves a
    /// margin of 16. Changing it here keeps the two buttons aligned.
    /// </summary>
    private static RectTransform Holder(string name, RectTransform row)
        => UiBuild.Element(name, row, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-116f, 0f), new Vector2(200f, 56f));

    /// <summary>
    /// Pins a label's left edge, not its centre, to the given point, so texts of any length begin
    /// in line. The position goes last because it is measured from the new anchor and pivot.
    /// </summary>
    private static void Left(Label label, Vector2 position)
    {
        var rt = label.RectTransform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 0.5f);
        rt.Pivot = new Vector2(0f, 0.5f);
        rt.AnchoredPosition = position;
        label.Alignment = TextAnchor.MiddleLeft;
    }

    // The right-hand column is full with the four boosters at their pulse spacing: the opener stands
    // beside its top, in the free stretch of the top row between the score and the first booster.
    private static SceneObject BuildOpener()
    {
        var so = new SceneObject(Opener);
        var rt = so.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
        // The pivot is the button's top right corner and the anchor is the parent's top left, so
        // the button hangs outside the parent, from 148 to 12 left of its edge.
        rt.Pivot = new Vector2(1f, 1f);
        rt.AnchoredPosition = new Vector2(-12f, 0f);
        rt.SizeDelta = new Vector2(136f, 64f);
        // Keeps a layout group on the parent from moving the button into its column and overriding
        // the position set above.
        so.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = so.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(18f);
        image.Color = new Engine.Color(0.55f, 0.3f, 0.8f);
        var opener = so.AddComponent<EffectWindowOpener>();
        opener.openButton = so.AddComponent<Button>();
        // The path is composed just as in HudWindowsContent.Entry, so the opener and the window
        // list refer to the window by the same identifier. The two must change together.
        opener.windowIdentifier = Resources.Load<WindowIdentifier>(WindowTemplates.WindowIdentifiersFolder + "/" + nameof(WindowIdentifierMap.GameEffectMenu));
        var label = UiBuild.Label("Label", rt, "Effects", 28, Vector2.Zero, Vector2.Zero);
        UiBuild.Stretch(label.RectTransform);
        return so;
    }
}
