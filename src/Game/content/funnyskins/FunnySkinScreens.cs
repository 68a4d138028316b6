/*
 * Builds the skins screens in code and registers them: event channels and a button pool go into
 * Resources by path, screen builders into Templates by name. Register has to run before Layer or
 * AddHudButton, which look those entries up again. Opening goes through channels: a HUD press
 * invokes the channel that Layer pairs with a screen template. BuildScreen assembles a type list
 * and a skin selector, whose colour pick and shop button point back to it. BuildReceived and
 * BuildObbyReceived share the layout made by Received and differ in the screen component, assets
 * and channels they wire to it.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics;
using Game.Cosmetics.Funny;
using Game.Cosmetics.Skins;

namespace Game.Content;

/// <summary>
/// The funny skins screens as framework screen templates, with the channels that open them: the skins
/// screen (slot list, pooled grid with its counter, colour picker, unlock description and coin shop, the
/// preview character beside it), the received-skin screen for funny skins and the one for obby skins.
/// Each screen brings its preview character, which stands far below the world and is drawn into the
/// screen's render texture. <see cref="Layer"/> puts them under a scene's screen controller and
/// <see cref="AddHudButton"/> gives a HUD the "FUNNY SKINS" button.
/// </summary>
public static class FunnySkinScreens
{
    /// <summary>
    /// These names are both the keys in Templates and the names of the built root objects, so
    /// Register, Layer and the builders must use the same constants.
    /// </summary>
    public const string ScreenName = "FunnySkinsScreen";
    public const string ReceivedName = "ReceivedFunnySkinScreen";
    public const string ObbyReceivedName = "ReceivedSkinScreen";
    public const string PickButtonName = "FunnySkinPickButton";

    /// <summary>
    /// Channels are found by path alone: the HUD button and the funny received screen load this one
    /// to open the skins screen, and Layer maps it to the template.
    /// </summary>
    public const string OpenChannelPath = FunnySkinAssets.Folder + "/OpenFunnySkinsScreen";
    public const string OpenReceivedChannelPath = FunnySkinAssets.Folder + "/OpenReceivedFunnySkinScreen";
    public const string OpenObbyReceivedChannelPath = FunnySkinAssets.Folder + "/OpenReceivedSkinScreen";
    /// <summary>The channel the parkour world's skin stands raise after a sale; the obby received screen follows it.</summary>
    public const string ShowReceiveSkinScreenPath = ParkourAssets.Folder + "/" + ParkourAssets.ShowReceiveSkinScreen;
    public const string PoolPath = FunnySkinAssets.Folder + "/PickButtonPool";

    public const string HudButton = "FunnySkinsButton";
    public const string CloseButton = "FunnySkinsCloseButton";
    public const string BackButton = "FunnySkinsBackButton";
    public const string TypeTitle = "FunnySkinsTypeTitle";
    public const string Types = "FunnySkinTypes";
    public const string Selector = "FunnySkinSelector";
    public const string Grid = "FunnySkinGrid";
    public const string Counter = "FunnySkinsUnlockedCounter";
    public const string Description = "FunnySkinUnlockDescription";
    public const string ShopButton = "FunnySkinShopButton";
    public const string ColorPick = "FunnySkinColorPick";
    public const string PreviewImage = "FunnySkinsPreviewImage";
    public const string EmptyPick = UIFunnySkinPickButton.NoneName;

    public const string EquipButton = "ReceivedFunnySkinEquipButton";
    public const string OkButton = "ReceivedFunnySkinOKButton";
    public const string ReceivedCloseButton = "ReceivedFunnySkinCloseButton";
    public const string RarityLabel = "ReceivedFunnySkinRarity";
    public const string TypeLabel = "ReceivedFunnySkinType";
    public const string ObbyEquipButton = "ReceivedSkinEquipButton";
    public const string ObbyOkButton = "ReceivedSkinOKButton";
    public const string ObbyCloseButton = "ReceivedSkinCloseButton";

    /// <summary>The shop's coin price of a skin by rarity (the skins carry no price of their own).</summary>
    public static readonly Dictionary<Rarity, int> Prices = new()
    {
        [Rarity.COMMON] = 20, [Rarity.RARE] = 50, [Rarity.EPIC] = 100, [Rarity.LEGENDARY] = 200,
    };

    /// <summary>The slots in the screen's list order.</summary>
    public static readonly FunnySkinType[] Offered =
    {
        FunnySkinType.HAT, FunnySkinType.HAIR, FunnySkinType.GLASSES, FunnySkinType.EYEBROW, FunnySkinType.MUSTACHE, FunnySkinType.BODY,
        FunnySkinType.OUTERWEAR, FunnySkinType.GLOVE, FunnySkinType.PANTS, FunnySkinType.SHOE, FunnySkinType.BACKPACK,
    };

    /// <summary>
    /// The enum member's own name ends up in the object name: HAT gives FunnySkinType_HAT. Renaming
    /// a member renames its button, and also changes the text key that TypeButtonFor passes to
    /// Localize.
    /// </summary>
    public static string TypeButton(FunnySkinType type) => "FunnySkinType_" + type;

    public static string Pick(string skinId) => UIFunnySkinPickButton.NamePrefix + skinId;

    public static string ColorButton(int index) => "FunnySkinColor_" + index;

    public static void Register()
    {
        // Resources gets a factory for each channel, not a ready object. Raiser and listener meet
        // only if both load the same path, as AddHudButton and Layer do.
        Resources.Register(OpenChannelPath, () => new UIVoidEventChannel { Name = "OpenFunnySkinsScreen" });
        Resources.Register(OpenReceivedChannelPath, () => new UIVoidEventChannel { Name = "OpenReceivedFunnySkinScreen" });
        Resources.Register(OpenObbyReceivedChannelPath, () => new UIVoidEventChannel { Name = "OpenReceivedSkinScreen" });
        Templates.Register(PickButtonName, BuildPickButton);
        Resources.Register(PoolPath, () => new UIFunnySkinPickButtonPool { Name = "FunnySkinPickButtonPool", template = Templates.Get(PickButtonName), maxSize = 32, defaultCapacity = 8 });
        // The screen builders load the channels and the pool by path. They are passed as delegates
        // and not called here, but whenever they run those entries must already be registered.
        Templates.Register(ScreenName, BuildScreen);
        Templates.Register(ReceivedName, BuildReceived);
        Templates.Register(ObbyReceivedName, BuildObbyReceived);
    }

    /// <summary>The screens under their channels, as one layer of a scene's screen controller.</summary>
    public static UILayer Layer()
    {
        // Each call makes a new layer with three pairs of channel and template. Both halves come
        // from registered entries, so Register must come first. A screen added to Register also
        // needs a pair here before this layer can open it.
        var layer = new UILayer { Name = "FunnySkinsScreens" };
        layer.ScreenMap.Add(new KeyValuePair<UIVoidEventChannel, Template>(Resources.Load<UIVoidEventChannel>(OpenChannelPath), Templates.Get(ScreenName)));
        layer.ScreenMap.Add(new KeyValuePair<UIVoidEventChannel, Template>(Resources.Load<UIVoidEventChannel>(OpenReceivedChannelPath), Templates.Get(ReceivedName)));
        layer.ScreenMap.Add(new KeyValuePair<UIVoidEventChannel, Template>(Resources.Load<UIVoidEventChannel>(OpenObbyReceivedChannelPath), Templates.Get(ObbyReceivedName)));
        return layer;
    }

    /// <summary>The HUD's "FUNNY SKINS" button: it opens the skins screen on its channel.</summary>
    public static void AddHudButton(RectTransform hud, Vector2 position)
    {
        var button = UiBuild.Button(HudButton, hud, "FUNNY SKINS", new Color(0.85f, 0.4f, 0.75f), position, new Vector2(220f, 64f), 26);
        // The press is bound to the channel and not to a screen, so the HUD needs no reference to
        // the skins screen and can be built apart from it.
        button.OnClick.AddListener(Resources.Load<UIVoidEventChannel>(OpenChannelPath).Invoke);
    }

    /// <summary>
    /// Serves as the template of the pick button pool. The root carries the border image, which is
    /// also the surface that takes clicks, since Picture turns raycasts off for the images laid
    /// over it. The root's size repeats the cell size of the skins grid in BuildScreen.
    /// </summary>
    private static SceneObject BuildPickButton()
    {
        var so = new SceneObject(PickButtonName);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(100f, 100f);
        var border = so.AddComponent<Image>();
        border.Sprite = Sprite.Rounded(18f);
        var button = so.AddComponent<Button>();
        so.AddComponent<Vantor.Audio.ButtonClickSound>();
        // The sizes nest around the root's 100 units: the 108 glow sticks out 4 units on each
        // side, and the 86 background leaves a 7 unit rim of the border in view.
        var glow = Picture("Glow", rt, Vector2.Zero, new Vector2(108f, 108f), Sprite.Rounded(22f));
        glow.Color = Color.Clear;
        var background = Picture("Background", rt, Vector2.Zero, new Vector2(86f, 86f), Sprite.Rounded(14f));
        var icon = Picture("Icon", rt, Vector2.Zero, new Vector2(64f, 64f), null);
        var frame = Picture("Selected", rt, Vector2.Zero, new Vector2(100f, 100f), Sprite.Rounded(18f));
        frame.Color = new Color(1f, 1f, 1f, 0.35f);
        frame.SceneObject.SetActive(false);
        var locked = Picture("Locked", rt, new Vector2(30f, -30f), new Vector2(28f, 28f), Sprite.Icon("lock"));
        locked.Color = new Color(0.1f, 0.1f, 0.12f);
        var alert = Picture("New", rt, new Vector2(34f, 34f), new Vector2(20f, 20f), Sprite.Icon("circle"));
        alert.Color = new Color(0.95f, 0.2f, 0.2f);

        var pick = so.AddComponent<UIFunnySkinPickButton>();
        pick.removeIcon = Sprite.Icon("cross");
        pick.lockedIcon = locked;
        pick.newIcon = alert.SceneObject;
        pick.selectedFrame = frame.SceneObject;
        pick.noneBackgroundColor = new Color(0.3f, 0.32f, 0.38f);
        pick.noneBorderColor = new Color(0.18f, 0.19f, 0.24f);
        pick.button = button;
        pick.background = background;
        pick.border = border;
        pick.glow = glow;
        pick.icon = icon;
        return so;
    }

    /// <summary>
    /// Puts two views in one panel: the type list, active from the start, and the skin selector,
    /// switched off at the end of its wiring. Children are made before the components that refer to
    /// them. The preview character is instantiated here too, so building this template also creates
    /// an object besides the screen.
    /// </summary>
    private static SceneObject BuildScreen()
    {
        var so = new SceneObject(ScreenName);
        var root = so.AddComponent<RectTransform>();
        UiBuild.Stretch(root);
        so.AddComponent<Image>().Color = UiBuild.Backdrop;
        var screen = so.AddComponent<UIFunnySkinsScreen>();

        var stage = UiBuild.Panel("PreviewPanel", root, new Vector2(-330f, 0f), new Vector2(400f, 560f));
        var preview = UiBuild.Centered(PreviewImage, stage, new Vector2(0f, 0f), new Vector2(380f, 506f)).AddComponent<RawImage>();
        preview.Texture = Resources.Load<RenderTexture>(FunnySkinRigs.PreviewTexturePath);
        preview.RaycastTarget = false;
        // No parent is passed, so the character is a separate object and not a child of the
        // screen. Hiding the screen doesn't by itself hide the character or its camera, so
        // DrawWhileOpen links the two.
        var character = EngineObject.Instantiate(Templates.Get(FunnySkinRigs.PreviewName), FunnySkinRigs.PreviewAt, Quaternion.Identity);
        DrawWhileOpen(so, screen, character);

        var panel = UiBuild.Panel("Panel", root, new Vector2(250f, 0f), new Vector2(640f, 660f));
        UiBuild.Label("Title", panel, "FUNNY SKINS", 42, new Vector2(0f, 290f), new Vector2(420f, 56f));
        var typeTitle = UiBuild.Label(TypeTitle, panel, string.Empty, 30, new Vector2(0f, 240f), new Vector2(400f, 44f));
        var close = UiBuild.Button(CloseButton, panel, "X", UiBuild.Danger, new Vector2(275f, 290f), new Vector2(62f, 62f), 30);
        var back = UiBuild.Button(BackButton, panel, "<", UiBuild.Muted, new Vector2(-275f, 290f), new Vector2(62f, 62f), 30);

        var types = UiBuild.Centered(Types, panel, new Vector2(0f, -20f), new Vector2(600f, 420f));
        // Three columns of 180 with gaps of 14 are 568 wide and fit the rect's 600. The 11 offered
        // types make four rows, 4 * 76 + 3 * 14 = 346 high, within its 420.
        var typeGrid = types.AddComponent<GridLayoutGroup>();
        typeGrid.CellSize = new Vector2(180f, 76f);
        typeGrid.Spacing = new Vector2(14f, 14f);
        typeGrid.Constraint = GridConstraint.FixedColumnCount;
        typeGrid.ConstraintCount = 3;
        foreach (var type in Offered)
            TypeButtonFor(type, types, screen);

        var selectorRect = UiBuild.Centered(Selector, panel, new Vector2(0f, -30f), new Vector2(600f, 560f));
        var counterLabel = UiBuild.Label(Counter, selectorRect, "0/0", 26, new Vector2(0f, 220f), new Vector2(200f, 36f));
        var counter = counterLabel.SceneObject.AddComponent<UIFunnySkinUnlockedCounter>();
        counter.textMesh = counterLabel;
        var gridRect = UiBuild.Centered(Grid, selectorRect, new Vector2(0f, 80f), new Vector2(580f, 220f));
        // Five columns need 5 * 100 + 4 * 12 = 548 of the 580 width, and two rows need 212 of the
        // 220 height.
        var grid = gridRect.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 100f);
        grid.Spacing = new Vector2(12f, 12f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 5;
        // Stands at the same place as the shop button, y = -215. Both start inactive, so neither
        // covers the other until one is turned on.
        var descriptionLabel = UiBuild.Label(Description, selectorRect, string.Empty, 24, new Vector2(0f, -215f), new Vector2(560f, 56f));
        var description = descriptionLabel.SceneObject.AddComponent<UIFunnySkinUnlockDescription>();
        description.textMesh = descriptionLabel;
        descriptionLabel.SceneObject.SetActive(false);

        // Added before the colour pick and the shop button because their builders need the
        // selector to point back to; the selector then keeps what they return.
        var selector = selectorRect.AddComponent<UIFunnySkinSelector>();
        selector.unlockedCounter = counter;
        selector.unlockDescription = description;
        selector.pickButtonsPool = Resources.Load<UIFunnySkinPickButtonPool>(PoolPath);
        selector.skinsData = FunnySkinAssets.Catalogue;
        selector.applicator = FunnySkinAssets.Applicator;
        selector.grid = gridRect.Transform;
        selector.colorPick = BuildColorPick(selectorRect, selector);
        selector.shopButton = BuildShopButton(selectorRect, selector).SceneObject;
        selectorRect.SceneObject.SetActive(false);

        screen.mainBackButton = close.SceneObject;
        screen.backToTypeButton = back.SceneObject;
        screen.currentTypeMesh = typeTitle;
        screen.typeSelector = types.SceneObject;
        screen.skinSelector = selector;
        close.OnClick.AddListener(screen.Close);
        back.OnClick.AddListener(screen.ShowTypeSelector);

        // The announcer sits on the skins screen's own object and gets the channel that opens the
        // received screen. Its queue is the same FunnySkinAssets.Queue that BuildReceived hands to
        // that screen, so change the two together.
        var announcer = so.AddComponent<UIFunnySkinsUnlockAnnouncer>();
        announcer.screen = screen;
        announcer.unlockedQueue = FunnySkinAssets.Queue;
        announcer.openReceivedScreenEvent = Resources.Load<UIVoidEventChannel>(OpenReceivedChannelPath);
        return so;
    }

    private static void TypeButtonFor(FunnySkinType type, RectTransform parent, UIFunnySkinsScreen screen)
    {
        // The zero position is only a start, as the parent's GridLayoutGroup places its children;
        // the size repeats the grid's cell size.
        var rt = UiBuild.Centered(TypeButton(type), parent, Vector2.Zero, new Vector2(180f, 76f));
        var image = rt.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(18f);
        image.Color = UiBuild.Secondary;
        var button = rt.AddComponent<Button>();
        rt.AddComponent<Vantor.Audio.ButtonClickSound>();
        var name = UiBuild.Label("Name", rt, string.Empty, 24, Vector2.Zero, new Vector2(170f, 60f));
        LanguageMenu.Localize(name, type.ToString());
        var pick = rt.AddComponent<UIFunnySkinTypePickButton>();
        pick.type = type;
        pick.screen = screen;
        pick.button = button;
    }

    /// <summary>
    /// Makes one swatch button per colour variant, wired both ways: the pick holds the buttons in
    /// index order, and each button knows the pick and its own index.
    /// </summary>
    private static UIFunnySkinColorPick BuildColorPick(RectTransform parent, UIFunnySkinSelector selector)
    {
        var rt = UiBuild.Centered(ColorPick, parent, new Vector2(0f, -120f), new Vector2(420f, 70f));
        var pick = rt.AddComponent<UIFunnySkinColorPick>();
        pick.selector = selector;
        pick.buttons = new UIFunnySkinColorPickButton[FunnySkinAssets.VariantCount];
        for (int i = 0; i < pick.buttons.Length; i++)
        {
            // Subtracting half of count - 1 centres the row on zero whatever the count. With four
            // buttons the offsets are -111, -37, 37 and 111. The division must be by 2f:
            // whole-number division would turn 3 / 2 into 1 and shift the row. Steps of 74 leave
            // 14 units between cells 60 wide, and five cells take 356 of the rect's 420.
            var cell = UiBuild.Centered(ColorButton(i), rt, new Vector2((i - (pick.buttons.Length - 1) / 2f) * 74f, 0f), new Vector2(60f, 60f));
            // Clear but hit: the whole cell takes the click.
            cell.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.01f);
            var button = cell.AddComponent<Button>();
            // The ring is a full disc of 60 with the 46 swatch over it, so 7 units of white show
            // around the colour while it is active.
            var ring = Picture("Focus", cell, Vector2.Zero, new Vector2(60f, 60f), Sprite.Icon("circle"));
            ring.Color = Color.White;
            var swatch = Picture("Swatch", cell, Vector2.Zero, new Vector2(46f, 46f), Sprite.Icon("circle"));
            var colorButton = cell.AddComponent<UIFunnySkinColorPickButton>();
            colorButton.colorPick = pick;
            colorButton.index = i;
            colorButton.swatch = swatch;
            colorButton.focus = ring.SceneObject;
            ring.SceneObject.SetActive(false);
            button.OnClick.AddListener(colorButton.OnClick);
            pick.buttons[i] = colorButton;
        }
        rt.SceneObject.SetActive(false);
        return pick;
    }

    /// <summary>
    /// Two components share this object: UICurrencyBuyButton gets the images and the price label,
    /// and UIFunnySkinShopButton gets the selector, the price table and the first component as its
    /// buyButton. Both must be given the same currency.
    /// </summary>
    private static UIFunnySkinShopButton BuildShopButton(RectTransform parent, UIFunnySkinSelector selector)
    {
        var rt = UiBuild.Centered(ShopButton, parent, new Vector2(0f, -215f), new Vector2(260f, 66f));
        var background = rt.AddComponent<Image>();
        background.Color = UiBuild.Primary;
        var button = rt.AddComponent<Button>();
        rt.AddComponent<Vantor.Audio.ButtonClickSound>();
        UiBuild.Label("What", rt, "Buy for", 26, new Vector2(-50f, 0f), new Vector2(120f, 50f));
        var icon = Picture("Icon", rt, new Vector2(40f, 0f), new Vector2(34f, 34f), null);
        icon.Color = ObbyAssets.Coins.backgroundColor;
        var price = UiBuild.Label("Price", rt, string.Empty, 28, new Vector2(92f, 0f), new Vector2(70f, 50f));
        var buy = rt.AddComponent<UICurrencyBuyButton>();
        buy.currency = ObbyAssets.Coins;
        buy.background = background;
        buy.icon = icon;
        buy.button = button;
        buy.textMesh = price;
        buy.enoughMoneySprite = Sprite.Rounded(22f, "Affordable");
        buy.notEnoughMoneySprite = Sprite.Rounded(4f, "TooDear");
        // The prices in the table are all positive, so -1 can't be mistaken for one of them.
        buy.cachedPrice = -1;
        var shop = rt.AddComponent<UIFunnySkinShopButton>();
        shop.selector = selector;
        shop.buyButton = buy;
        shop.currency = ObbyAssets.Coins;
        // A copy, so that changes to this button's table leave the shared Prices as they are.
        shop.prices = new Dictionary<Rarity, int>(Prices);
        rt.SceneObject.SetActive(false);
        return shop;
    }

    /// <summary>The received screens' colour tables: the rarity's own colours over a dimmed backdrop.</summary>
    public static Dictionary<Rarity, RandomSkinScreenColorData> ColorTable()
    {
        var table = new Dictionary<Rarity, RandomSkinScreenColorData>();
        foreach (Rarity rarity in Enum.GetValues<Rarity>())
        {
            // The loop covers the whole enum, so a new rarity needs a background and a border in
            // RarityColor before this table can be built.
            var fill = RarityColor.Background[rarity];
            var frame = RarityColor.Border[rarity];
            // Scaling by 0.25 darkens the fill but keeps its hue: (0.8, 0.4, 0.2) becomes (0.2,
            // 0.1, 0.05). The glow keeps the full colour at half alpha.
            table[rarity] = new RandomSkinScreenColorData(
                backgroundColor: new Color(fill.R * 0.25f, fill.G * 0.25f, fill.B * 0.25f, 0.9f),
                maskColor: new Color(0f, 0f, 0f, 0.5f),
                receivedFrameColor: frame,
                rarityBackgroundColor: fill,
                glowColor: new Color(fill.R, fill.G, fill.B, 0.5f));
        }
        return table;
    }

    /// <summary>
    /// Only the rarities listed in FunnySkinRigs.RarityAnimations get an entry, unlike ColorTable,
    /// which goes through the whole enum. The controllers are loaded by path, so they must be
    /// registered before a received screen is built.
    /// </summary>
    private static Dictionary<Rarity, AnimatorController> Animations()
    {
        var map = new Dictionary<Rarity, AnimatorController>();
        foreach (var (rarity, _, _) in FunnySkinRigs.RarityAnimations)
            map[rarity] = Resources.Load<AnimatorController>(FunnySkinRigs.AnimationPath(rarity));
        return map;
    }

    private sealed record ReceivedLayout(Image Background, Image Frame, Image RarityBackground, LocalizedLabel Rarity, LocalizedLabel Type, Button Equip, Button Ok, Button Close);

    /// <summary>
    /// Lays out a received screen on the given root but wires no clicks; the callers do that from
    /// the returned record, so this method needn't know the screen's type. Button names and texture
    /// differ per caller, while the rarity and type labels have the same names in both screens.
    /// </summary>
    private static ReceivedLayout Received(RectTransform root, string texturePath, string equipName, string okName, string closeName)
    {
        var background = root.AddComponent<Image>();
        var frameRt = UiBuild.Centered("ReceivedFrame", root, Vector2.Zero, new Vector2(520f, 640f));
        var frame = frameRt.AddComponent<Image>();
        frame.Sprite = Sprite.Rounded(30f);
        // Smaller than the frame by 24 each way, which leaves a 12 unit rim where the frame's
        // colour shows.
        var inner = UiBuild.Panel("Inner", frameRt, Vector2.Zero, new Vector2(496f, 616f));
        UiBuild.Label("Title", inner, "NEW SKIN!", 44, new Vector2(0f, 265f), new Vector2(420f, 56f)).Color = Color.FromHex("#FFD23F");
        var preview = UiBuild.Centered("Preview", inner, new Vector2(0f, 40f), new Vector2(300f, 400f)).AddComponent<RawImage>();
        preview.Texture = Resources.Load<RenderTexture>(texturePath);
        preview.RaycastTarget = false;
        var rarityRt = UiBuild.Centered("RarityBackground", inner, new Vector2(0f, -180f), new Vector2(280f, 48f));
        var rarityBackground = rarityRt.AddComponent<Image>();
        rarityBackground.Sprite = Sprite.Rounded(20f);
        var rarityText = UiBuild.Label(RarityLabel, rarityRt, string.Empty, 28, Vector2.Zero, new Vector2(260f, 44f));
        // Both texts go through Localize although no skin is known yet, because the return
        // statement hands out their LocalizedLabel components for the screen to use.
        LanguageMenu.Localize(rarityText, Rarity.COMMON.ToString());
        var typeText = UiBuild.Label(TypeLabel, inner, string.Empty, 26, new Vector2(0f, -225f), new Vector2(300f, 36f));
        LanguageMenu.Localize(typeText, string.Empty);
        var ok = UiBuild.Button(okName, inner, "OK", UiBuild.Secondary, new Vector2(-115f, -278f), new Vector2(200f, 56f), 28);
        var equip = UiBuild.Button(equipName, inner, "EQUIP", UiBuild.Primary, new Vector2(115f, -278f), new Vector2(200f, 56f), 28);
        var close = UiBuild.Button(closeName, inner, "X", UiBuild.Danger, new Vector2(212f, 272f), new Vector2(54f, 54f), 28);
        return new ReceivedLayout(background, frame, rarityBackground, rarityText.SceneObject.GetComponent<LocalizedLabel>(),
            typeText.SceneObject.GetComponent<LocalizedLabel>(), equip, ok, close);
    }

    private static SceneObject BuildReceived()
    {
        var so = new SceneObject(ReceivedName);
        var root = so.AddComponent<RectTransform>();
        UiBuild.Stretch(root);
        var layout = Received(root, FunnySkinRigs.ReceivedTexturePath, EquipButton, OkButton, ReceivedCloseButton);
        var character = EngineObject.Instantiate(Templates.Get(FunnySkinRigs.ReceivedName), FunnySkinRigs.ReceivedAt, Quaternion.Identity);

        var screen = so.AddComponent<UIReceivedFunnySkinScreen>();
        DrawWhileOpen(so, screen, character);
        screen.openSkinsScreenEvent = Resources.Load<UIVoidEventChannel>(OpenChannelPath);
        // This is the channel Layer maps to this same screen, so raising it asks for the screen
        // again. The obby received screen is given no such channel.
        screen.reopenEvent = Resources.Load<UIVoidEventChannel>(OpenReceivedChannelPath);
        screen.skinsData = FunnySkinAssets.Catalogue;
        screen.applicator = FunnySkinAssets.Applicator;
        screen.unlockedSkinsQueue = FunnySkinAssets.Queue;
        screen.animationOverridesMap = Animations();
        screen.characterPreview = character.GetComponent<RandomSkinCharacterPreview>();
        screen.colorDataMap = ColorTable();
        screen.background = layout.Background;
        screen.receivedFrame = layout.Frame;
        screen.rarityBackground = layout.RarityBackground;
        screen.rarityLocalize = layout.Rarity;
        screen.typeLocalize = layout.Type;
        layout.Equip.OnClick.AddListener(screen.OnEquipButtonPressed);
        layout.Ok.OnClick.AddListener(screen.OnOKButtonPressed);
        layout.Close.OnClick.AddListener(screen.OnCloseButtonPressed);
        return so;
    }

    /// <summary>
    /// Follows the steps of BuildReceived with the obby catalogue, applicator and queue. Its
    /// preview component is looked up among the character's children, where the funny one is taken
    /// from the character's root.
    /// </summary>
    private static SceneObject BuildObbyReceived()
    {
        var so = new SceneObject(ObbyReceivedName);
        var root = so.AddComponent<RectTransform>();
        UiBuild.Stretch(root);
        var layout = Received(root, FunnySkinRigs.ObbyReceivedTexturePath, ObbyEquipButton, ObbyOkButton, ObbyCloseButton);
        var character = EngineObject.Instantiate(Templates.Get(FunnySkinRigs.ObbyReceivedName), FunnySkinRigs.ObbyReceivedAt, Quaternion.Identity);

        var screen = so.AddComponent<UIReceivedSkinScreen>();
        DrawWhileOpen(so, screen, character);
        // Joins two kinds of channel: it listens on the VoidEventChannel of the parkour world and
        // holds the UIVoidEventChannel that Layer maps to this screen. The types differ, so the
        // world's channel can't be put into the layer directly.
        var opener = so.AddComponent<UIReceivedSkinScreenOpener>();
        opener.showReceiveSkinScreen = Resources.Load<VoidEventChannel>(ShowReceiveSkinScreenPath);
        opener.openScreenEvent = Resources.Load<UIVoidEventChannel>(OpenObbyReceivedChannelPath);
        // Leads to the obby skins screen and not to the funny one, so that screen's channel has to
        // be registered as well.
        screen.openSkinsScreenEvent = Resources.Load<UIVoidEventChannel>(ObbySkinScreen.OpenChannelPath);
        screen.skinsData = ObbySkinAssets.Catalogue;
        screen.applicator = ObbySkinAssets.PlayerApplicator;
        screen.unlockedSkinsQueue = Resources.Load<SkinQueueVariable>(ObbySkinAssets.QueuePath);
        screen.animationOverridesMap = Animations();
        screen.characterPreview = character.GetComponentInChildren<RandomObbySkinPreview>();
        screen.colorDataMap = ColorTable();
        screen.background = layout.Background;
        screen.receivedFrame = layout.Frame;
        screen.rarityBackground = layout.RarityBackground;
        screen.rarityLocalize = layout.Rarity;
        screen.typeLocalize = layout.Type;
        layout.Equip.OnClick.AddListener(screen.OnEquipButtonPressed);
        layout.Ok.OnClick.AddListener(screen.OnOKButtonPressed);
        layout.Close.OnClick.AddListener(screen.OnCloseButtonPressed);
        return so;
    }

    /// <summary>
    /// Hands the character's camera to a component on the screen's object, so that the camera can
    /// follow the screen's state. The character needs a camera on itself or on a child.
    /// </summary>
    private static void DrawWhileOpen(SceneObject screenObject, UIScreen screen, SceneObject character)
    {
        var switcher = screenObject.AddComponent<UIScreenPreviewCamera>();
        switcher.screen = screen;
        switcher.previewCamera = character.GetComponentInChildren<Camera>();
    }

    /// <summary>
    /// Makes an image that lets clicks through to what lies beneath, which keeps the buttons
    /// clickable under their icons. The sprite may be null, as for the skin and coin icons, which
    /// get none at build time.
    /// </summary>
    private static Image Picture(string name, RectTransform parent, Vector2 position, Vector2 size, Sprite sprite)
    {
        var image = UiBuild.Centered(name, parent, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }
}
