/*
 * Registers a builder for each HUD widget under a name, so that other code can create the widget
 * from its template. Builders run when a template is built, not in Register; each makes a fresh
 * object tree, adds the behaviour component and fills its fields with the images, buttons and
 * assets it needs. Full-screen widgets start from HudRoot, while boosters and window openers are
 * fixed-size buttons that also carry layout sizes for use in a column. Small helpers such as Slot,
 * LeftButtonsColumn and WithKey build the pieces that widgets have in common.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;
using Game.UI.Hud;

namespace Game.Content;

/// <summary>
/// The HUD widgets' templates: the body-parts panel with its hider, the booster buttons, the hints, the
/// screen tint, the loading spinner and the window-opener buttons. Each root fills its canvas and lets
/// clicks through where it draws nothing.
/// </summary>
public static class HudTemplates
{
    public const string BodyPartsPanel = "BodyPartsUIView";
    public const string LeftButtons = "LeftButtonsView";
    public const string Effects = "UIEffects";
    public const string Loading = "LoadingScreen";
    public const string TicketHintName = "TicketHint";
    public const string WhatToDoHintName = "WhatToDoHint";
    public const string CharacterSelectButton = "CharacterSelectButton";
    public const string ExitButton = "ExitButton";
    /// <summary>
    /// Followed by the RewardedId name, as in "RewardedView_Shield"; code that looks up a booster
    /// template must join the two in the same way.
    /// </summary>
    public const string RewardedPrefix = "RewardedView_";

    public static readonly Vector2 SlotSize = new(64f, 64f);

    /// <summary>
    /// The names are the lookup keys for these templates, so changing one also changes what callers
    /// must ask for.
    /// </summary>
    public static void Register()
    {
        Templates.Register(BodyPartsPanel, BuildBodyPartsPanel);
        Templates.Register(LeftButtons, BuildLeftButtons);
        Templates.Register(Effects, BuildEffects);
        Templates.Register(Loading, BuildLoading);
        Templates.Register(TicketHintName, () => BuildHint<TicketHint>(TicketHintName, "Bring the ticket to the gate"));
        Templates.Register(WhatToDoHintName, () => BuildHint<WhatToDoHint>(WhatToDoHintName, "Collect all parts of your colour!"));
        Templates.Register(CharacterSelectButton, () => WithKey(BuildOpener<WindowOpener>(CharacterSelectButton, nameof(WindowIdentifierMap.CharacterSelect), "Characters"), KeyCode.C));
        Templates.Register(ExitButton, BuildExitButton);
        ScorePanelTemplate.Register();
        // Goes through the enum, so a new RewardedId gets a template without a change here, though
        // its caption comes from BoosterLabel.
        foreach (var id in Enum.GetValues<RewardedId>())
        {
            var boosterId = id;
            Templates.Register(RewardedPrefix + id, () => BuildRewarded(boosterId));
        }
    }

    /// <summary>
    /// Lays out five part slots as a figure, then adds the hide button and a column for further
    /// buttons. The view and the hider are both on the root, so they are not part of the panel
    /// being hidden.
    /// </summary>
    private static SceneObject BuildBodyPartsPanel()
    {
        var root = HudRoot(BodyPartsPanel, out var so);
        var view = so.AddComponent<BodyPartsUIView>();
        var panel = PanelAtLeft("Panel", root, new Vector2(230f, 300f));
        UiBuild.Label("Title", panel, "Parts", 26, new Vector2(0f, 122f), new Vector2(200f, 36f));
        // Positions are offsets from the panel's centre. The body is 80 wide and spans -40 to 40;
        // the left hand, 48 wide at -74, ends at -50, which leaves a gap of 10.
        Slot(view, panel, PartType.LeftHand, new Vector2(-74f, 40f), new Vector2(48f, 100f));
        Slot(view, panel, PartType.Body, new Vector2(0f, 40f), new Vector2(80f, 110f));
        Slot(view, panel, PartType.RightHand, new Vector2(74f, 40f), new Vector2(48f, 100f));
        Slot(view, panel, PartType.LeftLeg, new Vector2(-26f, -80f), new Vector2(40f, 100f));
        Slot(view, panel, PartType.RightLeg, new Vector2(26f, -80f), new Vector2(40f, 100f));

        var hider = so.AddComponent<BodyPartsUIHider>();
        hider.objectToHide = panel;
        // Anchored to the panel's right edge and pushed 22 past it. As a child of the panel it
        // moves along with it.
        var hide = UiBuild.Element("HideButton", panel, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(22f, 0f), new Vector2(40f, 80f));
        var hideImage = hide.AddComponent<Image>();
        hideImage.Sprite = Sprite.Rounded(12f);
        hideImage.Color = UiBuild.PanelColor;
        hider.hideButton = hide.AddComponent<Button>();
        var arrow = UiBuild.Centered("Arrow", hide, Vector2.Zero, new Vector2(24f, 24f));
        hider.arrowImage = arrow.AddComponent<Image>();
        hider.arrowImage.Sprite = Sprite.Icon("arrow_left");
        hider.arrowImage.RaycastTarget = false;

        // The column hangs from the root rather than the panel, so hiding the panel does not take
        // these buttons along. The panel's lower edge is at 80 - 150 = -70 and the column begins
        // at -200, so they do not overlap.
        view.leftButtonsParent = LeftButtonsColumn(root, new Vector2(16f, -200f)).Transform;
        return so;
    }

    /// <summary>
    /// Builds one part's picture and its drop button and files both in the view under the same
    /// PartType. The view must already exist, since its noPartColor gives the slot its initial
    /// empty look.
    /// </summary>
    private static void Slot(BodyPartsUIView view, RectTransform panel, PartType slot, Vector2 position, Vector2 size)
    {
        var picture = UiBuild.Centered("Slot_" + slot, panel, position, size);
        var image = picture.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(10f);
        image.Color = view.noPartColor;
        // The picture takes no clicks; only the drop button on it does.
        image.RaycastTarget = false;
        view.partsImages[slot] = image;
        var drop = UiBuild.Element("Drop_" + slot, picture, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(30f, 30f));
        var dropImage = drop.AddComponent<Image>();
        dropImage.Sprite = Sprite.Rounded(15f);
        dropImage.Color = UiBuild.Danger;
        view.dropButtons[slot] = drop.AddComponent<Button>();
        UiBuild.Label("X", drop, "x", 20, Vector2.Zero, new Vector2(30f, 30f));
    }

    /// <summary>
    /// The same column without the parts panel, so it can start at the middle of the left edge
    /// instead of 200 below it.
    /// </summary>
    private static SceneObject BuildLeftButtons()
    {
        var root = HudRoot(LeftButtons, out var so);
        so.AddComponent<LeftButtonsView>().leftButtonsParent = LeftButtonsColumn(root, new Vector2(16f, 0f)).Transform;
        return so;
    }

    /// <summary>
    /// Position is the column's top left corner, measured from the middle of the root's left edge.
    /// </summary>
    private static RectTransform LeftButtonsColumn(RectTransform root, Vector2 position)
    {
        var column = UiBuild.Element("LeftButtons", root, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), position, new Vector2(200f, 160f));
        // With the pivot at the top left, the given position stays the starting point whatever the
        // column's height.
        column.Pivot = new Vector2(0f, 1f);
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10f;
        // Without forced expansion the buttons keep their own preferred sizes instead of being
        // stretched to fill the column.
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = false;
        return column;
    }

    // A free booster pulses up to 1.3 times its size: the column's spacing leaves room for that.
    private static SceneObject BuildRewarded(RewardedId id)
    {
        var so = new SceneObject(RewardedPrefix + id);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(RightPanelTemplates.BoosterSize, RightPanelTemplates.BoosterSize);
        // A layout group reads these preferred sizes, while SizeDelta serves when the button
        // stands outside one. Keep the two equal.
        var element = so.AddComponent<LayoutElement>();
        element.PreferredWidth = RightPanelTemplates.BoosterSize;
        element.PreferredHeight = RightPanelTemplates.BoosterSize;
        var view = so.AddComponent<RewardedView>();
        view.id = id;
        // Lower case regardless of the device's language: JumpForce gives "booster_jumpforce".
        // Renaming an enum member therefore changes the event name too.
        view._eventName = "booster_" + id.ToString().ToLowerInvariant();

        var background = UiBuild.Centered("Button", rt, Vector2.Zero, new Vector2(84f, 84f));
        var image = background.AddComponent<Image>();
        // A radius of 42 is half of the 84 side, which turns the square into a circle; the fill
        // below repeats it to match.
        image.Sprite = Sprite.Rounded(42f);
        image.Color = UiBuild.Secondary;
        view.activateButton = background.AddComponent<Button>();
        // A dark disc over the button that the progress bar uncovers or covers as a pie. It starts
        // at 0, so nothing is drawn, and it ignores raycasts so that presses still reach the
        // button beneath.
        var fill = UiBuild.Centered("Fill", background, Vector2.Zero, new Vector2(84f, 84f));
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = Sprite.Rounded(42f);
        fillImage.Color = new Engine.Color(0f, 0f, 0f, 0.45f);
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Radial360;
        fillImage.FillAmount = 0f;
        fillImage.RaycastTarget = false;
        view.progressBar = fill.AddComponent<BoosterProgressBar>();
        view.progressBar.fillImage = fillImage;
        UiBuild.Label("Label", background, BoosterLabel(id), 18, Vector2.Zero, new Vector2(80f, 36f));

        var marker = UiBuild.Element("AdMarker", rt, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(36f, 28f));
        var markerImage = marker.AddComponent<Image>();
        markerImage.Sprite = Sprite.Rounded(8f);
        markerImage.Color = new Engine.Color(1f, 0.8f, 0.1f);
        markerImage.RaycastTarget = false;
        UiBuild.Label("AD", marker, "AD", 18, Vector2.Zero, new Vector2(36f, 28f)).Color = Engine.Color.Black;
        // The view gets the whole marker object, so switching it off hides the "AD" text together
        // with its background.
        view.currencyImage = marker.SceneObject;
        return so;
    }

    /// <summary>
    /// Any id without its own arm is captioned "Hint", so a new booster needs an arm here to get a
    /// name of its own.
    /// </summary>
    private static string BoosterLabel(RewardedId id) => id switch
    {
        RewardedId.MoveSpeed => "Speed",
        RewardedId.JumpForce => "Jump",
        RewardedId.Shield => "Shield",
        _ => "Hint",
    };

    /// <summary>
    /// The tint covers the whole screen, so it must not be a raycast target, or it would block the
    /// controls behind it.
    /// </summary>
    private static SceneObject BuildEffects()
    {
        var root = HudRoot(Effects, out var so);
        var effects = so.AddComponent<UIEffects>();
        var tint = UiBuild.Element("Tint", root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        effects.effectImage = tint.AddComponent<Image>();
        effects.effectImage.RaycastTarget = false;
        return so;
    }

    /// <summary>
    /// Only the spinner is drawn; the component gets its image, and there is no background behind
    /// it.
    /// </summary>
    private static SceneObject BuildLoading()
    {
        var root = HudRoot(Loading, out var so);
        var spinner = UiBuild.Centered("Spinner", root, Vector2.Zero, new Vector2(96f, 96f));
        var image = spinner.AddComponent<Image>();
        image.Sprite = Sprite.Icon("spinner");
        image.Color = Engine.Color.White;
        image.RaycastTarget = false;
        var loading = so.AddComponent<LoadingScreen>();
        loading.loadingImage = image;
        return so;
    }

    /// <summary>
    /// Only TicketHint and WhatToDoHint have their text field filled. Another component type would
    /// compile, but its label would not be connected, so add a branch for it.
    /// </summary>
    private static SceneObject BuildHint<T>(string name, string text) where T : SceneComponent, new()
    {
        var root = HudRoot(name, out var so);
        var label = UiBuild.Label("Text", root, text, 34, Vector2.Zero, new Vector2(800f, 60f));
        // Moves the label from the centre to the top middle of the screen, 120 below the edge.
        // Anchors and position have to change together, as the position is measured from the
        // anchors.
        label.RectTransform.AnchorMin = label.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        label.RectTransform.AnchoredPosition = new Vector2(0f, -120f);
        var hint = so.AddComponent<T>();
        if (hint is TicketHint ticket)
            ticket.text = label;
        else if (hint is WhatToDoHint whatToDo)
            whatToDo.text = label;
        return so;
    }

    // The exit opener sits straight on the HUD root, so it places itself in the free top-left corner.
    private static SceneObject BuildExitButton()
    {
        var so = WithKey(BuildOpener<ExitWindowOpener>(ExitButton, nameof(WindowIdentifierMap.ExitConfirm), "Exit"), KeyCode.Escape);
        var rt = so.GetComponent<RectTransform>();
        // Anchors and pivot share the top left corner, so the offset below is simply a margin of
        // 16 on both sides.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0f, 1f);
        rt.AnchoredPosition = new Vector2(16f, -16f);
        return so;
    }

    /// <summary>
    /// Makes a button that holds the identifier of the window it opens. The identifier is loaded by
    /// name from the window identifiers folder, and callers pass nameof of a map member, so asset
    /// and member names must agree.
    /// </summary>
    private static SceneObject BuildOpener<T>(string name, string identifierName, string text) where T : WindowOpener, new()
    {
        var so = new SceneObject(name);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(180f, 64f);
        var element = so.AddComponent<LayoutElement>();
        element.PreferredWidth = 180f;
        element.PreferredHeight = 64f;
        var image = so.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(18f);
        image.Color = UiBuild.Primary;
        var opener = so.AddComponent<T>();
        opener.openButton = so.AddComponent<Button>();
        opener.windowIdentifier = Resources.Load<WindowIdentifier>(WindowTemplates.WindowIdentifiersFolder + "/" + identifierName);
        // Created with zero size because the next line stretches it over the button.
        var label = UiBuild.Label("Label", rt, text, 28, Vector2.Zero, Vector2.Zero);
        UiBuild.Stretch(label.RectTransform);
        return so;
    }

    // A keyboard shortcut with its key drawn in the button's corner; a touch device shows neither.
    private static SceneObject WithKey(SceneObject buttonObject, KeyCode key)
    {
        // The object must already have its RectTransform and Button, which BuildOpener adds; so
        // WithKey wraps its result and not the other way round.
        var rt = buttonObject.GetComponent<RectTransform>();
        var badge = UiBuild.Element("KeyLabel", rt, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-4f, -4f), new Vector2(44f, 26f));
        // Pivot and anchors at the top right keep the badge 4 inside the button's corner.
        badge.Pivot = new Vector2(1f, 1f);
        var image = badge.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(6f);
        image.Color = new Engine.Color(0f, 0f, 0f, 0.55f);
        image.RaycastTarget = false;
        var widget = badge.AddComponent<KeyLabelWidget>();
        // The text starts empty; the key itself is stored only in PCButton, together with this
        // widget.
        widget.keyLabel = UiBuild.Label("Key", badge, string.Empty, 16, Vector2.Zero, new Vector2(44f, 26f));
        var pc = buttonObject.AddComponent<PCButton>();
        // Shared assets rather than copies made here: the mobile flag and the cursor event are the
        // ones other code loads under the same names.
        pc.isMobile = FrameworkAssets.LoadVariable<BrantelFramework.BoolVariable>(FrameworkAssets.IsMobile);
        pc.showCursorEvent = FrameworkAssets.LoadChannel<BrantelFramework.VoidEventChannel>(PlayerBoostAssets.ShowCursor);
        pc.button = buttonObject.GetComponent<Button>();
        pc.key = key;
        pc.keyLabel = widget;
        return buttonObject;
    }

    /// <summary>
    /// Places the panel 16 from the left edge, with its middle 80 above the root's middle.
    /// </summary>
    private static RectTransform PanelAtLeft(string name, RectTransform root, Vector2 size)
    {
        var panel = UiBuild.Element(name, root, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 80f), size);
        panel.Pivot = new Vector2(0f, 0.5f);
        var image = panel.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(20f);
        // "with" makes a changed copy, so the shared panel colour keeps its own alpha.
        image.Color = UiBuild.PanelColor with { A = 0.85f };
        return panel;
    }

    /// <summary>
    /// Returns the rectangle to hang children on and hands out the object for components. No Image
    /// is added to the root, so the root itself has nothing that could catch a click.
    /// </summary>
    private static RectTransform HudRoot(string name, out SceneObject so)
    {
        so = new SceneObject(name);
        var rt = so.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        return rt;
    }
}
