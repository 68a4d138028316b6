/*
 * Builds three UI templates in code: a frame for one item, the case preview and the case opening
 * screen. Register stores the builders by name, and each builder creates its objects inactive,
 * fills the fields of its screen or frame component, then activates the root. The two screens are
 * joined through ShopAssets: they take the same frame pool and current case, and their buttons
 * raise the same channel to start an opening. CasePicture, Picture, BuyButton and Sound are the
 * pieces the builders are assembled from.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics.Cases;

namespace Game.Content;

/// <summary>
/// The case screens: the preview (what the case may hold, owned count, buy, open and a way to the gem
/// exchange), the opening screen (click to open, the shakes, the rarity's colour and sparkles, the item won,
/// claim and open-more) and the item frame both draw from the shared pool.
/// </summary>
public static class CaseScreens
{
    public const string ItemFrameName = "CaseItemFrame";
    public const string PreviewName = "CasePreviewScreen";
    public const string OpenName = "CaseOpenScreen";

    public const string PreviewCount = "CasePreviewCount";
    public const string PreviewGrid = "CasePreviewGrid";
    public const string PreviewBuyButton = "CasePreviewBuyButton";
    public const string PreviewOpenButton = "CasePreviewOpenButton";
    public const string PreviewGemsButton = "CasePreviewGemsButton";
    public const string PreviewCloseButton = "CasePreviewCloseButton";
    public const string OpenBackground = "CaseOpenBackground";
    public const string ClickToOpen = "CaseClickToOpen";
    public const string OpeningText = "CaseOpening";
    public const string RarityText = "CaseRarity";
    public const string FramePoint = "CaseFramePoint";
    public const string Effects = "CaseEffects";
    public const string ClaimButton = "CaseClaimButton";
    public const string OpenMoreButton = "CaseOpenMoreButton";
    /// <summary>
    /// Both screens use this name for their case picture, so a search by it must start from the
    /// right screen.
    /// </summary>
    public const string CaseIcon = "CaseIcon";

    public static readonly Color CaseColor = Color.FromHex("#C98A3A");
    private static readonly Color Gold = Color.FromHex("#FFD23F");

    public static void Register()
    {
        // The pool made in ShopAssets fetches its template by this name, so this must be
        // registered before the pool is loaded.
        Templates.Register(ItemFrameName, BuildItemFrame);
        Templates.Register(PreviewName, BuildPreview);
        Templates.Register(OpenName, BuildOpen);
    }

    /// <summary>A case drawn from shapes: the box in the case colour, a lid band and a lock plate.</summary>
    public static Image CasePicture(string name, RectTransform parent, Vector2 position, float size)
    {
        // All parts scale from size. At 200 the box is 200 by 160, the lid band is 20 high and
        // sits 24 above the centre, and the lock plate is 44 by 52.
        var image = UiBuild.Centered(name, parent, position, new Vector2(size, size * 0.8f)).AddComponent<Image>();
        image.Color = CaseColor;
        // Lets clicks pass through the picture; on the opening screen they must reach the
        // background button behind it.
        image.RaycastTarget = false;
        var band = Picture("Lid", image.RectTransform, new Vector2(0f, size * 0.12f), new Vector2(size, size * 0.1f), Sprite.Solid());
        band.Color = new Color(0.45f, 0.28f, 0.1f);
        var plate = Picture("Lock", image.RectTransform, new Vector2(0f, size * 0.02f), new Vector2(size * 0.22f, size * 0.26f), Sprite.Rounded(6f));
        plate.Color = Gold;
        return image;
    }

    private static SceneObject BuildItemFrame()
    {
        var so = new SceneObject(ItemFrameName);
        // Stays inactive until the fields below are filled, so the frame never becomes active half
        // wired.
        so.SetActive(false);
        var rt = so.AddComponent<RectTransform>();
        // Matches the preview grid's cell size and the opening screen's frame point; change the
        // three together.
        rt.SizeDelta = new Vector2(110f, 110f);
        var border = so.AddComponent<Image>();
        border.Sprite = Sprite.Rounded(18f);
        border.RaycastTarget = false;
        var background = Picture("Background", rt, Vector2.Zero, new Vector2(96f, 96f), Sprite.Rounded(14f));
        var icon = Picture("Icon", rt, new Vector2(0f, 8f), new Vector2(62f, 62f), null);
        var count = UiBuild.Label("Count", rt, string.Empty, 24, new Vector2(0f, -36f), new Vector2(100f, 28f));
        var frame = so.AddComponent<UICaseItemFrame>();
        // Copies both colours for each value of the enum, so a new rarity also needs its entries
        // in RarityColor.
        foreach (Rarity rarity in Enum.GetValues<Rarity>())
        {
            frame.backgroundColorMap[rarity] = RarityColor.Background[rarity];
            frame.borderColorMap[rarity] = RarityColor.Border[rarity];
        }
        frame.countMesh = count;
        frame.background = background;
        frame.border = border;
        frame.icon = icon;
        so.SetActive(true);
        return so;
    }

    private static SceneObject BuildPreview()
    {
        var so = new SceneObject(PreviewName);
        so.SetActive(false);
        var root = so.AddComponent<RectTransform>();
        UiBuild.Stretch(root);
        so.AddComponent<Image>().Color = UiBuild.Backdrop;
        var panel = UiBuild.Panel("Panel", root, Vector2.Zero, new Vector2(1000f, 600f));
        var screen = so.AddComponent<UICasePreviewScreen>();
        screen.LockMove = true;
        screen.LockCamera = true;
        screen.HideHUD = true;

        var left = UiBuild.Centered("CaseSide", panel, new Vector2(-300f, 0f), new Vector2(340f, 560f));
        screen.titleMesh = UiBuild.Label("Title", left, string.Empty, 38, new Vector2(0f, 230f), new Vector2(330f, 56f));
        screen.titleMesh.Color = Gold;
        screen.icon = CasePicture(CaseIcon, left, new Vector2(0f, 90f), 200f);
        UiBuild.Label("OwnedLabel", left, "OWNED:", 28, new Vector2(-40f, -40f), new Vector2(160f, 40f));
        screen.countMesh = UiBuild.Label(PreviewCount, left, "0", 32, new Vector2(70f, -40f), new Vector2(80f, 40f));
        screen.buyButton = BuyButton(PreviewBuyButton, left, new Vector2(-30f, -120f), new Vector2(240f, 70f), "BUY", ObbyAssets.Gems);
        var gems = UiBuild.Button(PreviewGemsButton, left, "+", UiBuild.Secondary, new Vector2(130f, -120f), new Vector2(60f, 60f), 36);
        // The listener is a method of the screen component, which is why that component is added
        // before the buttons are built.
        gems.OnClick.AddListener(screen.MoveToShopCurrencies);
        var open = UiBuild.Button(PreviewOpenButton, left, "OPEN", Gold, new Vector2(0f, -205f), new Vector2(300f, 70f), 34);
        // The screen is still inactive here, so the search has to include inactive objects to find
        // the label.
        open.SceneObject.GetComponentInChildren<Label>(true).Color = new Color(0.2f, 0.15f, 0.05f);
        // The channel is loaded once, while the screen is being built, and the listener stays
        // bound to that instance. The channel must therefore be registered before this template is
        // built.
        open.OnClick.AddListener(Resources.Load<UIVoidEventChannel>(ShopAssets.OpenCaseScreenPath).Invoke);
        screen.openButton = open.SceneObject;

        var right = UiBuild.Centered("ItemsSide", panel, new Vector2(170f, 0f), new Vector2(620f, 560f));
        UiBuild.Label("ItemsTitle", right, "MAY CONTAIN", 28, new Vector2(0f, 240f), new Vector2(400f, 40f));
        var grid = UiBuild.Centered(PreviewGrid, right, new Vector2(0f, -20f), new Vector2(600f, 460f));
        var layout = grid.AddComponent<GridLayoutGroup>();
        // Five columns need 5 x 110 + 4 x 10 = 590 of the grid's 600 width. Three rows take 350 of
        // its 460 height, enough for the eleven skins in ShopAssets.CaseSkins; a fourth row would
        // need 470.
        layout.CellSize = new Vector2(110f, 110f);
        layout.Spacing = new Vector2(10f, 10f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 5;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        screen.previewGrid = grid.Transform;

        var close = UiBuild.Button(PreviewCloseButton, panel, "X", UiBuild.Danger, new Vector2(460f, 260f), new Vector2(62f, 62f), 30);
        close.OnClick.AddListener(screen.Close);
        // The pool and the current case are the shared assets the opening screen also takes, so
        // both screens work on the same selection.
        screen.itemFramePool = ShopAssets.FramePool;
        screen.currentCase = ShopAssets.CurrentCase;
        screen.shopSelectedPage = ShopAssets.SelectedPage;
        screen.shopOpen = Resources.Load<UIVoidEventChannel>(ShopAssets.OpenShopPath);
        so.SetActive(true);
        return so;
    }

    private static SceneObject BuildOpen()
    {
        var so = new SceneObject(OpenName);
        so.SetActive(false);
        var root = so.AddComponent<RectTransform>();
        UiBuild.Stretch(root);
        var screen = so.AddComponent<UICaseOpenScreen>();
        screen.LockMove = true;
        screen.LockCamera = true;
        screen.HideHUD = true;

        var backgroundRt = UiBuild.Centered(OpenBackground, root, Vector2.Zero, Vector2.Zero);
        UiBuild.Stretch(backgroundRt);
        var background = backgroundRt.AddComponent<Image>();
        // The button covers the whole screen, so the player can tap nearly anywhere. The shade and
        // the pictures above it ignore raycasts and do not block it.
        backgroundRt.AddComponent<Button>().OnClick.AddListener(screen.OnBackgroundClicked);
        screen.background = background;
        // Keeps the rarity's name, drawn in the same colour, readable over the coloured background.
        var shade = Picture("Shade", root, Vector2.Zero, Vector2.Zero, null);
        UiBuild.Stretch(shade.RectTransform);
        shade.Color = new Color(0f, 0f, 0f, 0.55f);

        // Shares its centre, 20 above the middle, with the case picture and the frame point, so
        // the glow and stars surround whichever is shown.
        var effects = UiBuild.Centered(Effects, root, new Vector2(0f, 20f), new Vector2(10f, 10f));
        var glow = Picture("Glow", effects, Vector2.Zero, new Vector2(380f, 380f), Sprite.Icon("circle"));
        glow.Color = new Color(1f, 1f, 1f, 0.25f);
        for (int i = 0; i < 8; i++)
        {
            // Eight stars stand 45 degrees apart. Even ones lie on the axes, 210 out and 54 wide;
            // odd ones lie on the diagonals, 170 out and 36 wide. Star 1, for example, lands near
            // (120, 120).
            float angle = i * MathF.PI / 4f;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? 210f : 170f);
            Picture("Sparkle" + i, effects, at, new Vector2(i % 2 == 0 ? 54f : 36f, i % 2 == 0 ? 54f : 36f), Sprite.Icon("star")).Color = Color.White;
        }
        var burst = effects.AddComponent<ParticleSystem>();
        // Nothing plays until the system is started from code. With a zero rate, the particles
        // come from the single burst of 40 at time zero.
        burst.PlayOnAwake = false;
        burst.Looping = false;
        burst.Duration = 0.6f;
        burst.RateOverTime = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, 40));
        burst.StartLifetime = 0.8f;
        burst.StartSpeed = 4f;
        burst.StartSize = 0.15f;
        burst.Shape = ParticleShape.Sphere;
        // Keeps the burst moving even when the game's time scale is zero.
        burst.UseUnscaledTime = true;
        screen.fxList.Add(burst);
        screen.fxMainObject = effects.SceneObject;

        screen.caseIcon = CasePicture(CaseIcon, root, new Vector2(0f, 20f), 260f);
        screen.clickToOpenText = UiBuild.Label(ClickToOpen, root, "TAP TO OPEN!", 40, new Vector2(0f, -200f), new Vector2(600f, 60f)).SceneObject;
        // Occupies the same spot as the tap prompt, so only one of the two texts can be readable
        // at a time.
        screen.openingText = UiBuild.Label(OpeningText, root, "OPENING...", 40, new Vector2(0f, -200f), new Vector2(600f, 60f)).SceneObject;
        screen.rarityMesh = UiBuild.Label(RarityText, root, string.Empty, 60, new Vector2(0f, 275f), new Vector2(700f, 80f));
        screen.framePoint = UiBuild.Centered(FramePoint, root, new Vector2(0f, 20f), new Vector2(110f, 110f)).Transform;
        // Enlarges the 110 wide pooled frame to 242 on this screen, without a second frame
        // template.
        screen.itemFrameScale = new Vector3(2.2f, 2.2f, 1f);

        var claim = UiBuild.Button(ClaimButton, root, "CLAIM", UiBuild.Primary, new Vector2(0f, -240f), new Vector2(260f, 72f), 34);
        claim.OnClick.AddListener(screen.Close);
        screen.claimButton = claim.SceneObject;
        var more = UiBuild.Button(OpenMoreButton, root, "OPEN MORE", Gold, new Vector2(290f, -240f), new Vector2(260f, 72f), 30);
        more.SceneObject.GetComponentInChildren<Label>(true).Color = new Color(0.2f, 0.15f, 0.05f);
        // Another opening of the same case: the screen closes (its frame back to the pool) and opens afresh.
        more.OnClick.AddListener(screen.Close);
        more.OnClick.AddListener(Resources.Load<UIVoidEventChannel>(ShopAssets.OpenCaseScreenPath).Invoke);
        screen.openMoreButton = more.SceneObject;

        foreach (Rarity rarity in Enum.GetValues<Rarity>())
        {
            screen.rarityColorMap[rarity] = RarityColor.Background[rarity];
            screen.rarityTermsMap[rarity] = rarity.ToString();
            // Compares the enum's numeric order, so reordering Rarity changes which rarities get
            // effects. With the script in ShopAssets, a player's first opening (EPIC) has them
            // enabled and the second (RARE) does not.
            screen.fxEnabledMap[rarity] = rarity >= Rarity.EPIC;
        }
        screen.shakeCount = 3;
        screen.shakeDuration = 0.12f;
        screen.shakeCooldown = 0.16f;
        screen.caseStartScale = Vector3.One;
        // At its largest, the 260 wide case picture grows to about 307.
        screen.caseTargetScale = new Vector3(1.18f, 1.18f, 1f);
        screen.backgroundChangeDuration = 0.4f;
        screen.defaultBackgroundColor = new Color(0.05f, 0.06f, 0.1f, 0.92f);
        screen.framePool = ShopAssets.FramePool;
        screen.currentCase = ShopAssets.CurrentCase;
        // Each sound gets its own source, so the reveal can start without cutting off a punch that
        // is still playing.
        screen.OnCasePunched.AddListener(Sound(so, ShopAssets.PunchSoundPath).Play);
        screen.OnCaseOpened.AddListener(Sound(so, ShopAssets.RevealSoundPath).Play);
        so.SetActive(true);
        return so;
    }

    private static AudioSource Sound(SceneObject screen, string clipPath)
    {
        // Being a child of the screen, the source shares its lifetime and its active state.
        var source = new SceneObject("Sound", screen.Transform).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = Resources.Load<AudioClip>(clipPath);
        return source;
    }

    /// <summary>A price button: a label, the currency's icon and the price, charged by <see cref="UICurrencyBuyButton"/>.</summary>
    public static UICurrencyBuyButton BuyButton(string name, RectTransform parent, Vector2 position, Vector2 size, string what, CurrencyDefinition currency)
    {
        var rt = UiBuild.Centered(name, parent, position, size);
        var background = rt.AddComponent<Image>();
        background.Color = UiBuild.Primary;
        var button = rt.AddComponent<Button>();
        rt.AddComponent<Vantor.Audio.ButtonClickSound>();
        // The parts are placed by fractions of the width. At 240 the label is centred at -60, the
        // icon at about 19 and the price at 72. The icon keeps its width of 32, so on a button
        // narrower than about 229 it would run into the price.
        UiBuild.Label("What", rt, what, 26, new Vector2(-size.X * 0.25f, 0f), new Vector2(size.X * 0.45f, size.Y - 16f));
        var icon = Picture("Icon", rt, new Vector2(size.X * 0.08f, 0f), new Vector2(32f, 32f), currency.icon);
        // Currency icons are white shapes, so the colour has to come from this tint.
        icon.Color = currency.backgroundColor;
        var price = UiBuild.Label("Price", rt, string.Empty, 28, new Vector2(size.X * 0.3f, 0f), new Vector2(size.X * 0.3f, size.Y - 16f));
        var buy = rt.AddComponent<UICurrencyBuyButton>();
        buy.currency = currency;
        buy.background = background;
        buy.icon = icon;
        buy.button = button;
        buy.textMesh = price;
        buy.enoughMoneySprite = Sprite.Rounded(22f, "Affordable");
        buy.notEnoughMoneySprite = Sprite.Rounded(4f, "TooDear");
        // No real price is negative, so this cannot be mistaken for one that was already shown.
        buy.cachedPrice = -1;
        return buy;
    }

    public static Image Picture(string name, RectTransform parent, Vector2 position, Vector2 size, Sprite sprite)
    {
        var image = UiBuild.Centered(name, parent, position, size).AddComponent<Image>();
        // A null sprite leaves the image's default in place, as the frame's icon and the opening
        // screen's shade rely on.
        if (sprite != null)
            image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }
}
