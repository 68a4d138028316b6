/*
 * Builds the parkour world's victory screen, failure screen and HUD as object trees in code,
 * wiring each component to its labels, buttons and shared assets. Register files the builders
 * under their template names and adds the hint translations; Context then looks those templates up
 * and pairs each screen with the channel that opens it, so Register has to run first. The screens
 * hold no reference to the level manager: they meet it through variables and event channels loaded
 * by the same ParkourAssets keys that ParkourScene gives the manager. Row, ScreenRoot and Flags
 * carry the layout and settings that the screens have in common.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Modes.Parkour;
using Game.UI;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>
/// The parkour world's screens and HUD: the victory screen with its rewarded bonus, the failure screen with
/// its rewarded skip and a plain respawn, and the HUD with the coin and gem counters, the checkpoint
/// progress, the element hint and a small table of the leaderboard.
/// </summary>
public static class ParkourScreens
{
    /// <summary>
    /// These first three names serve twice, as the key in Templates and as the name of the root
    /// object the builder creates. The names after them label objects inside those trees.
    /// </summary>
    public const string VictoryScreen = "ParkourVictoryScreen";
    public const string FailedScreen = "ParkourFailedScreen";
    public const string Hud = "ParkourHUD";
    public const string BonusButton = "VictoryBonusButton";
    public const string ContinueButton = "VictoryContinueButton";
    public const string SkipButton = "FailedSkipButton";
    public const string RespawnButton = "FailedRespawnButton";
    public const string HintName = "LevelElementHint";
    public const string ProgressName = "LevelProgressCounter";
    public const string SkinsButton = "ParkourSkinsButton";
    public const string BuyFrame = "BuySkinFrame";
    public const string BuyFrameContent = "BuySkinFrameContent";
    public const string StandBuyButton = "StandBuyButton";

    /// <summary>
    /// Copied into the victory screen when it is built, so a change here reaches only screens built
    /// afterwards.
    /// </summary>
    public const int TrophyForCompleted = 3;

    /// <summary>The kinds whose hint the HUD shows: every kind the catalogue holds.</summary>
    public static readonly LevelElementType[] HintedTypes =
    {
        LevelElementType.SPINING_PLATFORM, LevelElementType.MOVING_PLATFORM, LevelElementType.SIMPLE_CUBES,
        LevelElementType.SIMPLE_DAMAGE, LevelElementType.POPIT,
    };

    /// <summary>
    /// ParkourScene appends these to the manager's levelLeaderboardsList, in this order.
    /// </summary>
    public static readonly string[] Leaderboards = { FrameworkLeaderboards.Daily, FrameworkLeaderboards.AllTime };

    /// <summary>
    /// Has to come before Context, and before anything else that asks Templates for these three
    /// names.
    /// </summary>
    public static void Register()
    {
        Templates.Register(VictoryScreen, BuildVictory);
        Templates.Register(FailedScreen, BuildFailed);
        Templates.Register(Hud, BuildHud);
        var terms = TermLocalization.Current;
        // The term key is the enum member's own name, for example "SPINING_PLATFORM", and Hint
        // uses the same ToString form for its label. Renaming a member therefore moves both sides
        // together, but a key typed by hand elsewhere would stop matching.
        foreach (var hint in HintTexts)
        {
            terms.SetTranslation("English", hint.Type.ToString(), hint.English);
            terms.SetTranslation("Russian", hint.Type.ToString(), hint.Russian);
            terms.SetTranslation("Turkish", hint.Type.ToString(), hint.Turkish);
        }
    }

    /// <summary>
    /// Holds one entry for each kind in HintedTypes. A kind added there needs a row here too, or
    /// Register gives its hint no translation in any of the three languages.
    /// </summary>
    private static readonly (LevelElementType Type, string English, string Russian, string Turkish)[] HintTexts =
    {
        (LevelElementType.SPINING_PLATFORM, "Spinning discs: keep to the middle!", "Крутящиеся диски: держись середины!", "Dönen diskler: ortada kal!"),
        (LevelElementType.MOVING_PLATFORM, "Ride the moving platform or walk the beam!", "Прокатись на платформе или пройди по балке!", "Hareketli platforma bin ya da kirişte yürü!"),
        (LevelElementType.SIMPLE_CUBES, "Weave between the cubes!", "Петляй между кубами!", "Küplerin arasından geç!"),
        (LevelElementType.SIMPLE_DAMAGE, "Red tiles hurt: step round them!", "Красные плитки опасны: обходи их!", "Kırmızı karolar acıtır: etrafından dolaş!"),
        (LevelElementType.POPIT, "Pop-it! Run across the bubbles!", "Поп-ит! Беги по пупырышкам!", "Pop-it! Kabarcıkların üstünden koş!"),
    };

    /// <summary>
    /// Gathers the HUD template and the screen layers into one context. Each ScreenMap entry ties a
    /// channel to the template it opens, so the code that raises a channel needs to know nothing of
    /// the screen behind it.
    /// </summary>
    public static UISceneContext Context()
    {
        var layer = new UILayer { Name = "ParkourScreens" };
        // The same asset key that ParkourScene loads into the manager's showVictoryPopup; with a
        // different key here, the manager's call would not reach this entry. The failed popup
        // below is paired in the same way.
        layer.ScreenMap.Add(new KeyValuePair<UIVoidEventChannel, Template>(ParkourAssets.Load<UIVoidEventChannel>(ParkourAssets.ShowVictoryPopup), Templates.Get(VictoryScreen)));
        layer.ScreenMap.Add(new KeyValuePair<UIVoidEventChannel, Template>(ParkourAssets.Load<UIVoidEventChannel>(ParkourAssets.ShowFailedPopup), Templates.Get(FailedScreen)));
        var skins = new UILayer { Name = "ParkourSkins" };
        // Loaded from the path that SkinsShortcut also uses, which is what links the HUD's SKINS
        // button to this screen.
        skins.ScreenMap.Add(new KeyValuePair<UIVoidEventChannel, Template>(Resources.Load<UIVoidEventChannel>(ObbySkinScreen.OpenChannelPath), Templates.Get(ObbySkinScreen.ScreenName)));
        // The braces after Layers add to the list the context already holds and do not assign a
        // new one, so UISceneContext must create that list itself.
        return new UISceneContext { Name = "ParkourUISceneContext", HUD = Templates.Get(Hud), Layers = { layer, skins, FunnySkinScreens.Layer(), RewardScreens.Layer(), ShopScreens.Layer() } };
    }

    /// <summary>
    /// Lays out three reward rows 60 units apart, at 80, 20 and -40, then hands the screen their
    /// labels together with the balances behind them. Gems and coins come from the ObbyAssets
    /// balances, while trophies have a ParkourAssets variable of their own.
    /// </summary>
    private static SceneObject BuildVictory()
    {
        var rt = ScreenRoot(VictoryScreen, out var so);
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(640f, 460f));
        UiBuild.Label("Title", panel, "PART COMPLETE!", 56, new Vector2(0f, 170f), new Vector2(580f, 80f)).Color = Color.FromHex("#FFD23F");
        var screen = so.AddComponent<UIVictoryScreen>();
        screen.trophyForCompleted = TrophyForCompleted;
        // Row makes a bonus label for every row, but only the gem one is kept by the screen. The
        // two discarded below still exist as empty labels.
        screen.gemAmountMesh = Row(panel, "Gems", 80f, out screen.gemBonusMesh);
        screen.trophyAmountMesh = Row(panel, "Trophies", 20f, out _);
        screen.coinAmountMesh = Row(panel, "Coins", -40f, out _);
        screen.gemsAmount = ObbyAssets.LoadVariable<IntVariable>(ObbyAssets.GemsBalance);
        screen.coinAmount = ObbyAssets.LoadVariable<IntVariable>(ObbyAssets.CoinsBalance);
        screen.trophyAmount = ParkourAssets.Load<IntVariable>(ParkourAssets.TrophyAmount);
        screen.activeLeaderboards = ParkourAssets.Load<StringListVariable>(ParkourAssets.ActiveLeaderboards);
        screen.showInfoPopupEventChannel = LoadChannel<ShowInfoPopupEventChannel>(InfoPopupChannel);
        Flags(screen);
        UiBuild.Button(BonusButton, panel, "BONUS (AD)", UiBuild.Secondary, new Vector2(-150f, -160f), new Vector2(260f, 80f), 30).OnClick.AddListener(screen.OnRewardedButtonPressed);
        UiBuild.Button(ContinueButton, panel, "CONTINUE", UiBuild.Primary, new Vector2(150f, -160f), new Vector2(260f, 80f), 30).OnClick.AddListener(screen.Close);
        return so;
    }

    /// <summary>
    /// Offers two ways on: a skip, which the screen handles itself through skipElementEvent, and a
    /// plain respawn wired directly to a channel.
    /// </summary>
    private static SceneObject BuildFailed()
    {
        var rt = ScreenRoot(FailedScreen, out var so);
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(600f, 340f));
        UiBuild.Label("Title", panel, "YOU FELL!", 56, new Vector2(0f, 100f), new Vector2(540f, 80f)).Color = UiBuild.Danger;
        var screen = so.AddComponent<UIFailedScreen>();
        // The channel ParkourScene gives the manager as skipCheckpointEvent.
        screen.skipElementEvent = ParkourAssets.Load<VoidEventChannel>(ParkourAssets.SkipCheckpoint);
        screen.showInfoPopupEventChannel = LoadChannel<ShowInfoPopupEventChannel>(InfoPopupChannel);
        Flags(screen);
        UiBuild.Button(SkipButton, panel, "SKIP (AD)", UiBuild.Secondary, new Vector2(-140f, -80f), new Vector2(240f, 80f), 30).OnClick.AddListener(screen.OnSkipButtonPressed);
        var respawn = UiBuild.Button(RespawnButton, panel, "TRY AGAIN", UiBuild.Primary, new Vector2(140f, -80f), new Vector2(240f, 80f), 30);
        var teleport = ParkourAssets.Load<VoidEventChannel>(ParkourAssets.TeleportToCheckpoint);
        // TRY AGAIN needs both listeners. Close only dismisses the screen; the teleport channel,
        // which the manager holds as teleportPlayerToCheckpoint, carries the respawn request.
        // Close is added first, so keep this order if the respawn should follow the dismissal.
        respawn.OnClick.AddListener(screen.Close);
        respawn.OnClick.AddListener(teleport.Invoke);
        return so;
    }

    /// <summary>
    /// Creates a stretched root and lets each helper attach its own piece to it. Unlike ScreenRoot
    /// it adds no backdrop image, so the course stays visible behind the HUD.
    /// </summary>
    private static SceneObject BuildHud()
    {
        var so = new SceneObject(Hud);
        var rt = so.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        // Counters are 180 wide, so centres at -520 and -320 leave a gap of 20 between them. A
        // wider frame in Counter needs these positions moved apart.
        Counter(rt, "CoinCounter", ObbyAssets.Coins, new Vector2(-520f, 300f));
        Counter(rt, "GemCounter", ObbyAssets.Gems, new Vector2(-320f, 300f));
        Progress(rt);
        Hint(rt);
        Table(rt);
        SkinsShortcut(rt);
        BuySkin(rt);
        UiBuild.Label("BackHint", rt, "Esc: menu", 20, new Vector2(540f, -320f), new Vector2(180f, 30f));
        FunnySkinsButton(rt);
        RewardButtons(rt);
        ShopScreens.AddHudButton(rt, new Vector2(275f, 290f));
        ParkourBoosters.AddHudBars(rt, new Vector2(500f, 316f));
        return so;
    }

    private static void FunnySkinsButton(RectTransform hud) => FunnySkinScreens.AddHudButton(hud, new Vector2(-530f, 130f));

    // REWARDS and ROULETTE below the skin buttons; the next gift and the wheel under the leaderboard.
    private static void RewardButtons(RectTransform hud) => RewardScreens.AddHudPieces(hud, new Vector2(-540f, 50f), new Vector2(490f, -60f));

    /// <summary>
    /// Takes icon, colour and definition from the currency, so coins and gems share one layout and
    /// differ only in the arguments.
    /// </summary>
    private static void Counter(RectTransform parent, string name, CurrencyDefinition currency, Vector2 position)
    {
        var frame = UiBuild.Centered(name, parent, position, new Vector2(180f, 60f));
        frame.SceneObject.AddComponent<Image>().Color = UiBuild.PanelColor;
        var icon = UiBuild.Centered("Icon", frame, new Vector2(-60f, 0f), new Vector2(44f, 44f)).SceneObject.AddComponent<Image>();
        icon.Color = currency.backgroundColor;
        icon.Sprite = currency.icon;
        // The icon is decoration and should not catch pointer input.
        icon.RaycastTarget = false;
        var counter = frame.SceneObject.AddComponent<UICurrencyCounter>();
        counter.icon = icon;
        // The "0" is a starting text; UICurrencyCounter receives this label to show the amount in.
        counter.textMesh = UiBuild.Label("Amount", frame, "0", 32, new Vector2(24f, 0f), new Vector2(120f, 56f));
        counter.definition = currency;
    }

    /// <summary>
    /// Shows checkpoint progress twice, as a bar and as "current / total" text, with one
    /// LevelProgressCounter given the parts of both.
    /// </summary>
    private static void Progress(RectTransform parent)
    {
        var frame = UiBuild.Centered(ProgressName, parent, new Vector2(0f, 300f), new Vector2(360f, 60f));
        var sliderRt = UiBuild.Centered("Bar", frame, new Vector2(0f, -18f), new Vector2(320f, 14f));
        sliderRt.SceneObject.AddComponent<Image>().Color = UiBuild.Muted;
        // Starts with no width and the bar's full height. As the slider's FillRect, its extent
        // then follows the slider's value.
        var fill = UiBuild.Element("Fill", sliderRt, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero);
        fill.SceneObject.AddComponent<Image>().Color = UiBuild.Primary;
        var slider = sliderRt.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        // The bar only reports progress, so the player must not be able to drag it.
        slider.Interactable = false;
        var counter = frame.SceneObject.AddComponent<LevelProgressCounter>();
        counter.slider = slider;
        counter.currentMesh = UiBuild.Label("Current", frame, "0", 28, new Vector2(-40f, 12f), new Vector2(70f, 36f));
        UiBuild.Label("Slash", frame, "/", 28, new Vector2(0f, 12f), new Vector2(20f, 36f));
        counter.totalMesh = UiBuild.Label("Total", frame, "0", 28, new Vector2(40f, 12f), new Vector2(70f, 36f));
        // This variable and the total below are the ones the manager receives as
        // currentCheckpointIndex and totalCheckpoints, so the counter needs no link to the
        // manager.
        counter.currentCheckpoint = ParkourAssets.Load<IntVariable>(ParkourAssets.CurrentCheckpointIndex);
        counter.totalCheckpoint = ParkourAssets.Load<IntVariable>(ParkourAssets.TotalCheckpoints);
    }

    /// <summary>
    /// The component sits on a small holder and the visible panel is its child, so the panel can be
    /// switched off without deactivating the component that has to react to the next element.
    /// </summary>
    private static void Hint(RectTransform parent)
    {
        var holder = UiBuild.Centered(HintName, parent, Vector2.Zero, new Vector2(10f, 10f));
        var panel = UiBuild.Panel("HintPanel", holder, new Vector2(0f, 200f), new Vector2(520f, 70f));
        var label = UiBuild.Label("HintText", panel, string.Empty, 30, Vector2.Zero, new Vector2(500f, 60f));
        var hint = holder.SceneObject.AddComponent<UILevelElementHint>();
        // Gives the label a first term, here "SPINING_PLATFORM", before its LocalizedLabel is
        // fetched on the next line. Indexing the first kind means HintedTypes must not be empty.
        LanguageMenu.Localize(label, HintedTypes[0].ToString());
        hint.hintMesh = label.SceneObject.GetComponent<LocalizedLabel>();
        hint.panel = panel.SceneObject;
        // The same event asset the manager holds as onElementActivated; availableHits then lists
        // the kinds this hint covers.
        hint.OnLevelElementActivated = ParkourAssets.Load<LevelElementTypeEvent>(ParkourAssets.ElementActivated);
        hint.availableHits.AddRange(HintedTypes);
    }

    /// <summary>
    /// Fits a shortened leaderboard into a HUD panel by reusing the row template of the leaderboard
    /// preview, which must be registered before the HUD is built.
    /// </summary>
    private static void Table(RectTransform parent)
    {
        var panel = UiBuild.Panel("Leaderboard", parent, new Vector2(470f, 120f), new Vector2(330f, 200f));
        UiBuild.Label("Title", panel, "TOP PLAYERS", 22, new Vector2(0f, 80f), new Vector2(300f, 30f));
        var rows = UiBuild.Centered("Rows", panel, new Vector2(0f, -15f), new Vector2(310f, 150f));
        var layout = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 4f;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        // Shrinks the rows and the spacing between them, but not the panel or its title: something
        // 100 units wide shows as 44, and the spacing of 4 as 1.76. Sizes set inside Rows have to
        // allow for this.
        rows.Transform.LocalScale = new Vector3(0.44f, 0.44f, 1f);
        var view = panel.SceneObject.AddComponent<LeaderboardView>();
        view.positionsLimit = 3;
        view.tableItem = Templates.Get(LeaderboardPreviewScene.TableRow);
        view.layoutParent = rows.Transform;
    }

    /// <summary>
    /// Binds the click straight to the channel's Invoke. The channel is loaded while the HUD is
    /// built, so a missing asset fails here and not at the first click.
    /// </summary>
    private static void SkinsShortcut(RectTransform parent)
    {
        var open = UiBuild.Button(SkinsButton, parent, "SKINS", UiBuild.Secondary, new Vector2(-540f, 210f), new Vector2(180f, 64f), 30);
        open.OnClick.AddListener(Resources.Load<UIVoidEventChannel>(ObbySkinScreen.OpenChannelPath).Invoke);
    }

    // The offer of the stand the player stands at, low in the middle (above a banner) where the course stays visible.
    private static void BuySkin(RectTransform parent)
    {
        // The holder carries UIBuySkinFrame while everything visible hangs under the content
        // panel, so the offer can be hidden without deactivating the component that watches for a
        // stand.
        var holder = UiBuild.Centered(BuyFrame, parent, new Vector2(0f, -190f), new Vector2(420f, 170f));
        var content = UiBuild.Panel(BuyFrameContent, holder, Vector2.Zero, new Vector2(420f, 170f));
        // Border, background and icon share one centre and are created from back to front. Their
        // sizes of 130, 112 and 84 leave a 9-unit rim of border and a 14-unit margin round the
        // icon; creating them in another order would let a larger image cover a smaller one.
        var border = UiBuild.Centered("SkinBorder", content, new Vector2(-130f, 0f), new Vector2(130f, 130f)).SceneObject.AddComponent<Image>();
        border.Sprite = Sprite.Rounded(20f);
        var background = UiBuild.Centered("SkinBackground", content, new Vector2(-130f, 0f), new Vector2(112f, 112f)).SceneObject.AddComponent<Image>();
        background.Sprite = Sprite.Rounded(16f);
        var icon = UiBuild.Centered("SkinIcon", content, new Vector2(-130f, 0f), new Vector2(84f, 84f)).SceneObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        UiBuild.Label("Title", content, "NEW SKIN!", 30, new Vector2(70f, 44f), new Vector2(240f, 40f));

        // Assembled piece by piece because the buy component below needs handles to the
        // background, button, currency icon and price label.
        var buyRect = UiBuild.Centered(StandBuyButton, content, new Vector2(70f, -30f), new Vector2(220f, 70f));
        var buyBackground = buyRect.SceneObject.AddComponent<Image>();
        buyBackground.Color = UiBuild.Primary;
        var button = buyRect.SceneObject.AddComponent<Button>();
        buyRect.SceneObject.AddComponent<Vantor.Audio.ButtonClickSound>();
        UiBuild.Label("What", buyRect, "BUY", 28, new Vector2(-60f, 0f), new Vector2(80f, 50f));
        var currencyIcon = UiBuild.Centered("Icon", buyRect, new Vector2(10f, 0f), new Vector2(34f, 34f)).SceneObject.AddComponent<Image>();
        currencyIcon.RaycastTarget = false;
        var price = UiBuild.Label("Price", buyRect, string.Empty, 28, new Vector2(66f, 0f), new Vector2(70f, 50f));
        var buy = buyRect.SceneObject.AddComponent<UICurrencyBuyButton>();
        buy.background = buyBackground;
        buy.icon = currencyIcon;
        buy.button = button;
        buy.textMesh = price;
        // The two states differ in shape as well as in name: a corner radius of 22 when the price
        // can be paid, and 4 when it cannot.
        buy.enoughMoneySprite = Sprite.Rounded(22f, "Affordable");
        buy.notEnoughMoneySprite = Sprite.Rounded(4f, "TooDear");
        // No price of zero or more equals -1, so even a free skin's 0 differs from this starting
        // value.
        buy.cachedPrice = -1;

        var frame = holder.SceneObject.AddComponent<UIBuySkinFrame>();
        frame.content = content.SceneObject;
        // A shared variable names the current stand, so the frame needs no direct reference to the
        // stands in the world.
        frame.activeStand = ParkourAssets.Load<ShopStandVariable>(ParkourAssets.CurrentShopStand);
        frame.skinIcon = icon;
        frame.skinFrameBackground = background;
        frame.skinFrameBorder = border;
        frame.buyButton = buy;
        // The same image that buy.icon holds, so the frame and the button both act on one icon; it
        // is not a second one.
        frame.priceIcon = currencyIcon;
        frame.skinUnlockedByStand = ParkourAssets.Load<VoidEventChannel>(ParkourAssets.SkinUnlockedByStand);
        frame.showReceiveSkinScreen = ParkourAssets.Load<VoidEventChannel>(ParkourAssets.ShowReceiveSkinScreen);
        // No cursor requests: here the pointer stays out in play as a touch does, and the holder would lock it
        // away from the HUD each time the player left a stand.
    }

    /// <summary>
    /// Adds caption, amount and bonus labels at one height, returning the amount and passing the
    /// bonus out. The name is both caption and object-name prefix: "Gems" gives the text GEMS and
    /// the objects GemsLabel, GemsAmount and GemsBonus.
    /// </summary>
    private static Label Row(RectTransform panel, string name, float y, out Label bonus)
    {
        // The invariant form keeps the caption the same under every system culture; Turkish casing
        // would turn the i of "Coins" into a dotted capital.
        UiBuild.Label(name + "Label", panel, name.ToUpperInvariant(), 32, new Vector2(-150f, y), new Vector2(220f, 50f));
        var amount = UiBuild.Label(name + "Amount", panel, "0", 36, new Vector2(40f, y), new Vector2(140f, 50f));
        bonus = UiBuild.Label(name + "Bonus", panel, string.Empty, 30, new Vector2(180f, y), new Vector2(120f, 50f));
        bonus.Color = Color.FromHex("#7FDBFF");
        return amount;
    }

    /// <summary>
    /// Returns the rectangle for placing children and passes out the object, which the caller needs
    /// for adding its screen component and as the builder's result. The root has no parent yet, and
    /// its backdrop fills whatever it is later placed in.
    /// </summary>
    private static RectTransform ScreenRoot(string name, out SceneObject so)
    {
        so = new SceneObject(name);
        var rt = so.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        so.AddComponent<Image>().Color = UiBuild.Backdrop;
        return rt;
    }

    /// <summary>
    /// Sets the same behaviour on both popups: movement and camera are locked while the player
    /// chooses, and the HUD is not asked to hide. Taking the base UIScreen lets one method serve
    /// both types.
    /// </summary>
    private static void Flags(UIScreen screen)
    {
        screen.LockMove = true;
        screen.LockCamera = true;
        screen.HideHUD = false;
    }
}
