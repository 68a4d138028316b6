/*
 * Builds the skins screen in code and registers it with its channels and button pool. BuildScreen
 * lays out two views on one panel: a grid of type buttons, shown first, and a selector with the
 * skin grid, counter, description and buy button, which starts hidden. All the widgets work on the
 * one player applicator, which is passed to each type button and to the selector. The builders
 * only create objects and hand over references; the attached components do the work at run time.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics.Skins;

namespace Game.Content;

/// <summary>
/// The obby skins screen as a framework screen template: the row of type buttons, the grid of the chosen
/// type from a pool of pick buttons, the unlocked counter, the unlock description and a gems buy button,
/// with the close and back-to-types buttons; and the channel that opens it.
/// </summary>
public static class ObbySkinScreen
{
    public const string ScreenName = "ObbySkinsScreen";
    public const string PickButtonName = "ObbySkinPickButton";
    public const string OpenChannelPath = ObbySkinAssets.Folder + "/OpenSkinsScreen";
    public const string PoolPath = ObbySkinAssets.Folder + "/PickButtonPool";
    public const string HideCursorPath = ObbySkinAssets.Folder + "/HideCursor";

    public const string CloseButton = "SkinsCloseButton";
    public const string BackButton = "SkinsBackButton";
    public const string TypeTitle = "SkinsTypeTitle";
    public const string Types = "SkinTypes";
    public const string Selector = "SkinSelector";
    public const string Grid = "SkinGrid";
    public const string Counter = "SkinsUnlockedCounter";
    public const string Description = "SkinUnlockDescription";
    public const string BuyButton = "SkinBuyButton";
    /// <summary>
    /// The pick button for wearing nothing in a slot takes its name from UISkinPickButton, as Pick
    /// takes its prefix, so both follow a change made there.
    /// </summary>
    public const string EmptyPick = UISkinPickButton.NoneName;

    /// <summary>The types the screen offers, in its order, with their name terms.</summary>
    public static readonly SkinType[] Offered =
    {
        SkinType.COLOR, SkinType.FACE, SkinType.BODY, SkinType.LEGS, SkinType.HAIR, SkinType.HEAD, SkinType.GLASSES,
        SkinType.BACK, SkinType.NECK, SkinType.RIGHT_HAND, SkinType.FRONT, SkinType.TRAIL, SkinType.PET,
    };

    /// <summary>
    /// An object name, such as SkinType_HAIR, and not to be confused with the translation key
    /// SKIN_TYPE_HAIR from TypeTerm.
    /// </summary>
    public static string TypeButton(SkinType type) => "SkinType_" + type;

    /// <summary>
    /// ObbySkinAssets.RegisterTerms stores the captions under the same call, which keeps key and
    /// text matched.
    /// </summary>
    public static string TypeTerm(SkinType type) => "SKIN_TYPE_" + type;

    public static string Pick(string skinId) => UISkinPickButton.NamePrefix + skinId;

    /// <summary>
    /// BuildScreen loads the catalogue, the applicator, the pool and the cursor channel, so all of
    /// them must be registered before the screen template is built.
    /// </summary>
    public static void Register()
    {
        Resources.Register(OpenChannelPath, () => new UIVoidEventChannel { Name = "OpenObbySkinsScreen" });
        Resources.Register(HideCursorPath, () => new VoidEventChannel { Name = "ObbySkinsHideCursor" });
        Templates.Register(PickButtonName, BuildPickButton);
        // The pool looks up its template when it is created, so the pick button template is
        // registered just above.
        Resources.Register(PoolPath, () => new UISkinPickButtonPool { Name = "ObbySkinPickButtonPool", template = Templates.Get(PickButtonName), maxSize = 32, defaultCapacity = 16 });
        Templates.Register(ScreenName, BuildScreen);
    }

    /// <summary>
    /// Builds one skin button. The sizes nest around the 104 border: the background of 92 leaves a
    /// rim of 6 on each side, and the glow of 112 reaches 4 beyond it. Children are created from
    /// the back forwards, with the lock and the new-skin dot last.
    /// </summary>
    private static SceneObject BuildPickButton()
    {
        var so = new SceneObject(PickButtonName);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(104f, 104f);
        var border = so.AddComponent<Image>();
        border.Sprite = Sprite.Rounded(18f);
        var button = so.AddComponent<Button>();
        var glow = Picture("Glow", rt, Vector2.Zero, new Vector2(112f, 112f), Sprite.Rounded(22f));
        // Starts invisible; the component gets the image below and can colour it.
        glow.Color = Color.Clear;
        var background = Picture("Background", rt, Vector2.Zero, new Vector2(92f, 92f), Sprite.Rounded(14f));
        var icon = Picture("Icon", rt, Vector2.Zero, new Vector2(70f, 70f), null);
        var frame = Picture("Selected", rt, Vector2.Zero, new Vector2(104f, 104f), Sprite.Rounded(18f));
        frame.Color = new Color(1f, 1f, 1f, 0.35f);
        // The lock sits at the lower right and the red dot at the upper right. Both reach 47 from
        // the centre (32 + 15 and 36 + 11), inside the button's half width of 52.
        var locked = Picture("Locked", rt, new Vector2(32f, -32f), new Vector2(30f, 30f), Sprite.Icon("lock"));
        locked.Color = new Color(0.1f, 0.1f, 0.12f);
        var alert = Picture("New", rt, new Vector2(36f, 36f), new Vector2(22f, 22f), Sprite.Icon("circle"));
        alert.Color = new Color(0.95f, 0.2f, 0.2f);

        var pick = so.AddComponent<UISkinPickButton>();
        pick.removeIcon = Sprite.Icon("cross");
        pick.lockedIcon = locked;
        pick.selectedFrame = frame.SceneObject;
        pick.noneBackgroundColor = new Color(0.3f, 0.32f, 0.38f);
        pick.noneBorderColor = new Color(0.18f, 0.19f, 0.24f);
        pick.button = button;
        pick.background = background;
        pick.border = border;
        pick.glow = glow;
        pick.icon = icon;
        pick.alertNewIcon = alert.SceneObject;
        // The frame covers the whole button in translucent white, so a fresh button must start
        // with it off or it would look selected.
        frame.SceneObject.SetActive(false);
        return so;
    }

    private static SceneObject BuildScreen()
    {
        var so = new SceneObject(ScreenName);
        var root = so.AddComponent<RectTransform>();
        UiBuild.Stretch(root);
        // Both anchors are at the middle of the right edge, so the panel keeps to that side at any
        // screen width. With a centred pivot, -340 and a half width of 320 leave a margin of 20.
        var panel = UiBuild.Element("Panel", root, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-340f, 0f), new Vector2(640f, 680f));
        var panelImage = panel.AddComponent<Image>();
        panelImage.Sprite = Sprite.Rounded(28f);
        panelImage.Color = UiBuild.PanelColor;

        UiBuild.Label("Title", panel, "SKINS", 44, new Vector2(0f, 300f), new Vector2(400f, 60f));
        var typeTitle = UiBuild.Label(TypeTitle, panel, string.Empty, 30, new Vector2(0f, 250f), new Vector2(400f, 44f));
        var close = UiBuild.Button(CloseButton, panel, "X", UiBuild.Danger, new Vector2(270f, 300f), new Vector2(64f, 64f), 32);
        var back = UiBuild.Button(BackButton, panel, "<", UiBuild.Muted, new Vector2(-270f, 300f), new Vector2(64f, 64f), 32);

        // Added before the type buttons are made, because each of them stores a reference to it.
        // Its own references are filled in at the end, once those objects exist.
        var screen = so.AddComponent<UISkinsScreen>();
        screen.HideHUD = false;
        screen.LockCamera = false;

        // Four columns take 4 x 136 + 3 x 12 = 580 of the 600 width. Thirteen types make four
        // rows, 4 x 120 + 3 x 12 = 516 of the 520 height, so a fifth row would need a larger area
        // or smaller cells.
        var types = UiBuild.Centered(Types, panel, new Vector2(0f, -20f), new Vector2(600f, 520f));
        var typeGrid = types.AddComponent<GridLayoutGroup>();
        typeGrid.CellSize = new Vector2(136f, 120f);
        typeGrid.Spacing = new Vector2(12f, 12f);
        typeGrid.Constraint = GridConstraint.FixedColumnCount;
        typeGrid.ConstraintCount = 4;
        var applicator = ObbySkinAssets.PlayerApplicator;
        foreach (var type in Offered)
            TypeButtonFor(type, types, applicator, screen);

        // Five columns take 5 x 104 + 4 x 12 = 568 of the grid's 580, and three rows take 336 of
        // its 340, so fifteen buttons fit.
        var selectorRect = UiBuild.Centered(Selector, panel, new Vector2(0f, -30f), new Vector2(600f, 560f));
        var gridRect = UiBuild.Centered(Grid, selectorRect, new Vector2(0f, 60f), new Vector2(580f, 340f));
        var grid = gridRect.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(104f, 104f);
        grid.Spacing = new Vector2(12f, 12f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 5;

        var counterLabel = UiBuild.Label(Counter, selectorRect, "0/0", 28, new Vector2(0f, 250f), new Vector2(200f, 40f));
        var counter = counterLabel.SceneObject.AddComponent<UISkinUnlockedCounter>();
        counter.text = counterLabel;
        var descriptionLabel = UiBuild.Label(Description, selectorRect, string.Empty, 26, new Vector2(0f, -200f), new Vector2(560f, 60f));
        var description = descriptionLabel.SceneObject.AddComponent<UISkinUnlockDescription>();
        description.text = descriptionLabel;
        // The description and the buy button share the position (0, -200) and both start hidden;
        // showing both at once would make them overlap.
        descriptionLabel.SceneObject.SetActive(false);
        var buy = BuildBuyButton(selectorRect, new Vector2(0f, -200f));

        var selector = selectorRect.AddComponent<UISkinSelector>();
        selector.unlockedCounter = counter;
        selector.buyButton = buy;
        selector.unlockDescription = description;
        selector.pickButtonsPool = Resources.Load<UISkinPickButtonPool>(PoolPath);
        selector.skinsData = ObbySkinAssets.Catalogue;
        selector.applicator = applicator;
        selector.grid = gridRect.Transform;
        // Hidden at the start, so the screen opens on the type grid.
        selectorRect.SceneObject.SetActive(false);

        // The X button fills the main back slot and leaves the screen, while the arrow returns
        // from the skin grid to the types.
        screen.mainBackButton = close.SceneObject;
        screen.backToTypeButton = back.SceneObject;
        screen.currentTypeMesh = typeTitle;
        screen.typeSelector = types.SceneObject;
        screen.skinSelector = selector;
        screen.hideCursorEvent = Resources.Load<VoidEventChannel>(HideCursorPath);
        close.OnClick.AddListener(screen.Close);
        back.OnClick.AddListener(screen.ShowTypeSelector);
        return so;
    }

    /// <summary>
    /// Makes one button of the type grid. Its position is zero because the parent's GridLayoutGroup
    /// places it, and its size repeats the grid's cell size, so change the two together.
    /// </summary>
    private static void TypeButtonFor(SkinType type, RectTransform parent, SkinApplicator applicator, UISkinsScreen screen)
    {
        var rt = UiBuild.Centered(TypeButton(type), parent, Vector2.Zero, new Vector2(136f, 120f));
        var image = rt.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(18f);
        image.Color = UiBuild.Secondary;
        var button = rt.AddComponent<Button>();
        var icon = Picture("Icon", rt, new Vector2(0f, 14f), new Vector2(64f, 64f), null);
        var fallback = Picture("DefaultIcon", rt, new Vector2(0f, 14f), new Vector2(48f, 48f), Sprite.Icon("cross"));
        fallback.Color = new Color(1f, 1f, 1f, 0.5f);
        var name = UiBuild.Label("Name", rt, string.Empty, 20, new Vector2(0f, -40f), new Vector2(130f, 30f));
        var pick = rt.AddComponent<UISkinTypePickButton>();
        pick.typeTerm = TypeTerm(type);
        pick.type = type;
        pick.applicator = applicator;
        pick.nameMesh = name;
        pick.screen = screen;
        pick.icon = icon;
        pick.defualtIcon = fallback;
        pick.button = button;
    }

    /// <summary>
    /// Lays out the words, the gem icon and the price in one row of 260: they span -110 to 10, 23
    /// to 57 and 60 to 120, so a price needing more than 60 units calls for a wider button.
    /// </summary>
    private static UICurrencyBuyButton BuildBuyButton(RectTransform parent, Vector2 position)
    {
        var rt = UiBuild.Centered(BuyButton, parent, position, new Vector2(260f, 70f));
        var background = rt.AddComponent<Image>();
        background.Color = UiBuild.Primary;
        var button = rt.AddComponent<Button>();
        rt.AddComponent<Vantor.Audio.ButtonClickSound>();
        UiBuild.Label("What", rt, "Buy for", 26, new Vector2(-50f, 0f), new Vector2(120f, 50f));
        var icon = Picture("Icon", rt, new Vector2(40f, 0f), new Vector2(34f, 34f), null);
        icon.Color = ObbyAssets.GemColor;
        var price = UiBuild.Label("Price", rt, string.Empty, 28, new Vector2(90f, 0f), new Vector2(60f, 50f));
        // Switched off before the buy component is added, so its fields are set before the button
        // is first shown.
        rt.SceneObject.SetActive(false);
        var buy = rt.AddComponent<UICurrencyBuyButton>();
        buy.currency = ObbyAssets.Gems;
        buy.background = background;
        buy.icon = icon;
        buy.button = button;
        buy.textMesh = price;
        // The two states differ in corner radius, 22 against 4; the background gets no sprite of
        // its own here.
        buy.enoughMoneySprite = Sprite.Rounded(22f, "Affordable");
        buy.notEnoughMoneySprite = Sprite.Rounded(4f, "TooDear");
        // Catalogue prices start at 0, so -1 matches none of them, and even a price of 0 differs
        // from the cached one.
        buy.cachedPrice = -1;
        return buy;
    }

    /// <summary>
    /// Makes a picture that does not catch the pointer, so a click on an icon or badge reaches the
    /// button under it. A null sprite is allowed for pictures that are filled in later.
    /// </summary>
    private static Image Picture(string name, RectTransform parent, Vector2 position, Vector2 size, Sprite sprite)
    {
        var image = UiBuild.Centered(name, parent, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }
}
