/*
 * Builds the four-page shop as a tree of scene objects, pairs it with the event channel that opens
 * it, and adds the HUD button that raises that channel. Register stores the builder under
 * ScreenName and Layer fetches it by that name, so Register has to run first. BuildScreen makes
 * the frame, the paged scroll view and the tabs, then passes a page root to each of the four page
 * methods. These set the fields of the UI components and connect buttons to channels, component
 * methods or scriptable actions, which do the work when the player presses.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics.Cases;
using Game.Cosmetics.Shop;

namespace Game.Content;

/// <summary>
/// The shop screen and the HUD's way to it. Four pages on a view that snaps to whole pages, reached by tabs
/// or a drag: the cases, random funny skins by rarity, shortcuts to the skin screens and the free gifts, and
/// the currencies (the coin-for-gem exchanges and a coin pack bought with gems). <see cref="Layer"/> puts the
/// shop and the case screens under a scene's screen controller, together so that a case opens over the shop.
/// </summary>
public static class ShopScreens
{
    public const string ScreenName = "ShopScreen";
    public const string HudButton = "ShopButton";
    public const string HudBadge = "ShopAlarm";
    public const string HudBadgeCount = "ShopAlarmCount";
    public const string CloseButton = "ShopCloseButton";
    public const string PagedView = "ShopPages";
    public const string SkinCaseFrame = "SkinCaseFrame";
    public const string CaseFramePrice = "SkinCaseFramePrice";
    public const string CaseFrameCount = "SkinCaseFrameCount";
    public const string ExchangeButton = "ShopCoinsForGem";
    public const string GemPackButton = "ShopGemPack";
    public const string CoinPackButton = "ShopCoinPack";

    /// <summary>
    /// A title's index is its page index, and the array's length sets the width of the scroll
    /// content and the number of tabs. BuildScreen fills the pages by the fixed indices 0 to 3, so
    /// a title added here also needs a page call there.
    /// </summary>
    public static readonly string[] PageTitles = { "CASES", "RANDOM SKINS", "MORE", "COINS & GEMS" };

    /// <summary>
    /// Size of the visible window and of one page alike. The two must stay equal, since page
    /// centres are spaced by this width and the view snaps by whole pages.
    /// </summary>
    private static readonly Vector2 ViewSize = new(1100f, 430f);
    private static readonly Color Gold = Color.FromHex("#FFD23F");

    public static string Page(int index) => "ShopPage" + index;

    public static string Tab(int index) => "ShopTab" + index;

    /// <summary>
    /// The enum member's own name ends the object name, here and in the next two helpers, so
    /// renaming a Rarity member changes the names of its frame, buy button and sold-out label.
    /// </summary>
    public static string RandomSkinFrame(Rarity rarity) => "RandomSkinFrame_" + rarity;

    public static string RandomSkinBuy(Rarity rarity) => "RandomSkinBuy_" + rarity;

    public static string RandomSkinSoldOut(Rarity rarity) => "RandomSkinSoldOut_" + rarity;

    public static void Register() => Templates.Register(ScreenName, BuildScreen);

    /// <summary>
    /// Pairs three channels with the templates they open. The templates are looked up by name at
    /// this moment, so the shop and both case screens must be registered before a scene asks for
    /// the layer.
    /// </summary>
    public static UILayer Layer()
    {
        var layer = new UILayer { Name = "ShopScreens" };
        layer.ScreenMap.Add(new KeyValuePair<UIVoidEventChannel, Template>(Resources.Load<UIVoidEventChannel>(ShopAssets.OpenShopPath), Templates.Get(ScreenName)));
        layer.ScreenMap.Add(new KeyValuePair<UIVoidEventChannel, Template>(Resources.Load<UIVoidEventChannel>(ShopAssets.OpenPreviewPath), Templates.Get(CaseScreens.PreviewName)));
        layer.ScreenMap.Add(new KeyValuePair<UIVoidEventChannel, Template>(Resources.Load<UIVoidEventChannel>(ShopAssets.OpenCaseScreenPath), Templates.Get(CaseScreens.OpenName)));
        return layer;
    }

    /// <summary>The HUD's "SHOP" button with its badge of free things waiting.</summary>
    public static void AddHudButton(RectTransform hud, Vector2 position)
    {
        var button = UiBuild.Button(HudButton, hud, "SHOP", Gold, position, new Vector2(180f, 64f), 32);
        button.SceneObject.GetComponentInChildren<Label>(true).Color = new Color(0.2f, 0.15f, 0.05f);
        // The channel is loaded while the button is built, not on the press. Its path is the one
        // Layer maps to the shop screen, and that shared path is the only link between this button
        // and the shop.
        button.OnClick.AddListener(Resources.Load<UIVoidEventChannel>(ShopAssets.OpenShopPath).Invoke);
        // The button is 180 by 64, so its top right corner is at (90, 32) from the centre; a badge
        // centred at (84, 28) overlaps that corner.
        var badge = CaseScreens.Picture(HudBadge, button.RectTransform, new Vector2(84f, 28f), new Vector2(34f, 34f), Sprite.Icon("circle"));
        badge.Color = UiBuild.Danger;
        var count = UiBuild.Label(HudBadgeCount, badge.RectTransform, "1", 22, Vector2.Zero, new Vector2(30f, 30f));
        // The alarm gets the whole badge object to show or hide and the label for the number. The
        // "1" given to the label is only its starting text.
        var alarm = button.SceneObject.AddComponent<UIShopAlarm>();
        alarm.visual = badge.SceneObject;
        alarm.countMesh = count;
        alarm.spinTimer = RewardAssets.RouletteTimer;
        alarm.nextReward = RewardAssets.NextReward;
    }

    private static SceneObject BuildScreen()
    {
        var so = new SceneObject(ScreenName);
        // The root stays inactive while components are added and their fields set, and is switched
        // on as the last step, so the screen does not go live half wired.
        so.SetActive(false);
        var root = so.AddComponent<RectTransform>();
        UiBuild.Stretch(root);
        so.AddComponent<Image>().Color = UiBuild.Backdrop;
        var panel = UiBuild.Panel("Panel", root, Vector2.Zero, new Vector2(1180f, 660f));
        UiBuild.Label("Title", panel, "SHOP", 50, new Vector2(0f, 285f), new Vector2(300f, 64f)).Color = Gold;
        Counter(panel, "ShopCoins", ObbyAssets.Coins, new Vector2(-470f, 285f));
        Counter(panel, "ShopGems", ObbyAssets.Gems, new Vector2(-280f, 285f));
        var close = UiBuild.Button(CloseButton, panel, "X", UiBuild.Danger, new Vector2(540f, 285f), new Vector2(64f, 64f), 32);

        var view = UiBuild.Centered(PagedView, panel, new Vector2(0f, -65f), ViewSize);
        view.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.2f);
        // Clips the row of pages to the view; without it the neighbouring pages would be drawn
        // across and beyond the panel.
        view.AddComponent<RectMask2D>();
        // The anchors pin the content to the view's left edge and stretch it over the full height,
        // so only the width is given: 4 titles times 1100 makes 4400.
        var content = UiBuild.Element("Content", view, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(ViewSize.X * PageTitles.Length, 0f));
        // With the pivot on the left edge, position 0 shows page 0, and moving the content left by
        // 1100 brings in the next page.
        content.Pivot = new Vector2(0f, 0.5f);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Paging = true;
        scroll.MovementType = MovementType.Elastic;

        var screen = so.AddComponent<UIShopScreen>();
        screen.selectedPage = ShopAssets.SelectedPage;
        screen.pagedView = scroll;
        screen.openCurrencyScreenEvent = Resources.Load<VoidEventChannel>(ShopAssets.OpenCurrenciesPath);
        // The close button was made before the screen component existed, so its listener can be
        // attached only now.
        close.OnClick.AddListener(screen.Close);

        var tabs = panel.AddComponent<UIShopPageTabs>();
        tabs.pagedView = scroll;
        tabs.selectedColor = UiBuild.Secondary;
        tabs.idleColor = UiBuild.Muted;
        // Slot i must hold the tab of page i, because the tabs component receives nothing but this
        // array and the scroll view to tell which tab to colour.
        tabs.tabs = new Image[PageTitles.Length];
        for (int i = 0; i < PageTitles.Length; i++)
        {
            // The copy gives each listener its own number. A lambda that captured i itself would
            // see its final value, 4, on every tab.
            int page = i;
            // Centres fall at -405, -135, 135 and 405, symmetric about the panel's middle. Tabs
            // 250 wide at a step of 270 leave gaps of 20.
            var tab = UiBuild.Button(Tab(i), panel, PageTitles[i], UiBuild.Muted, new Vector2(-405f + 270f * i, 205f), new Vector2(250f, 60f), 26);
            tab.OnClick.AddListener(() => screen.ShowPage(page));
            // The cast expects the button's target graphic to be an Image and throws for another
            // graphic type, so a change to how UiBuild makes buttons can break this line.
            tabs.tabs[i] = (Image)tab.TargetGraphic;
        }
        CasesPage(PageRoot(content, 0));
        RandomSkinsPage(PageRoot(content, 1));
        MorePage(PageRoot(content, 2));
        CurrenciesPage(PageRoot(content, 3));
        so.SetActive(true);
        return so;
    }

    private static RectTransform PageRoot(RectTransform content, int index)
    {
        // The page is anchored at the content's left middle and placed by its centre: index 0 lies
        // at 550, index 1 at 1650 and index 3 at 3850, so the pages touch without overlapping.
        var page = UiBuild.Element(Page(index), content, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(ViewSize.X * (index + 0.5f), 0f), ViewSize);
        return page;
    }

    /// <summary>
    /// The whole case panel is one button. Title, price and count start with empty text; the frame
    /// component is given the labels together with the case asset they describe.
    /// </summary>
    private static void CasesPage(RectTransform page)
    {
        var rt = UiBuild.Panel(SkinCaseFrame, page, new Vector2(0f, 20f), new Vector2(320f, 360f));
        var image = rt.SceneObject.GetComponent<Image>();
        image.Color = new Color(0.2f, 0.24f, 0.36f);
        var button = rt.AddComponent<Button>();
        rt.AddComponent<Vantor.Audio.ButtonClickSound>();
        var frame = rt.AddComponent<UICaseFrame>();
        frame.titleMesh = UiBuild.Label("Title", rt, string.Empty, 32, new Vector2(0f, 140f), new Vector2(290f, 48f));
        frame.titleMesh.Color = Gold;
        frame.icon = CaseScreens.CasePicture("Icon", rt, new Vector2(0f, 30f), 170f);
        var price = UiBuild.Centered("Price", rt, new Vector2(0f, -120f), new Vector2(220f, 60f));
        price.AddComponent<Image>().Color = UiBuild.Primary;
        var gem = CaseScreens.Picture("Icon", price, new Vector2(-40f, 0f), new Vector2(34f, 34f), ObbyAssets.Gems.icon);
        gem.Color = ObbyAssets.Gems.backgroundColor;
        frame.priceMesh = UiBuild.Label(CaseFramePrice, price, string.Empty, 30, new Vector2(30f, 0f), new Vector2(100f, 50f));
        // Takes exactly the same place and size as the price plate, so only one of the two should
        // be visible at a time. The frame receives both objects below to switch between them.
        var count = UiBuild.Centered("Count", rt, new Vector2(0f, -120f), new Vector2(220f, 60f));
        count.AddComponent<Image>().Color = new Color(0.85f, 0.55f, 0.2f);
        frame.countMesh = UiBuild.Label(CaseFrameCount, count, string.Empty, 30, Vector2.Zero, new Vector2(200f, 50f));
        frame.price = price.SceneObject;
        frame.count = count.SceneObject;
        frame.skinCase = ShopAssets.SkinCase;
        frame.countTerm = ShopAssets.CaseCountTerm;
        // The frame gets the shared current-case asset along with the preview channel, so a click
        // can pass on which case was chosen without this page knowing the preview screen.
        frame.currentSelectedCase = ShopAssets.CurrentCase;
        frame.openCasePreviewEvent = Resources.Load<UIVoidEventChannel>(ShopAssets.OpenPreviewPath);
        button.OnClick.AddListener(frame.OnFrameClicked);
        UiBuild.Label("Hint", page, "Skins of every rarity inside: the rarest ones only here!", 22, new Vector2(0f, -192f), new Vector2(800f, 30f));
    }

    private static void RandomSkinsPage(RectTransform page)
    {
        // Values come in ascending numeric order, which is also the left to right order of the
        // frames. Each rarity needs an entry in the border, background and price tables used
        // below.
        var rarities = Enum.GetValues<Rarity>();
        for (int i = 0; i < rarities.Length; i++)
        {
            var rarity = rarities[i];
            // Four frames 240 wide run from -525 to 525 and fit the 1100 wide page. A fifth rarity
            // would be centred at 675, past the page edge at 550.
            var rt = UiBuild.Panel(RandomSkinFrame(rarity), page, new Vector2(-405f + 270f * i, 0f), new Vector2(240f, 360f));
            rt.SceneObject.GetComponent<Image>().Color = RarityColor.Border[rarity];
            var plate = CaseScreens.Picture("Plate", rt, new Vector2(0f, 50f), new Vector2(200f, 200f), Sprite.Rounded(20f));
            plate.Color = RarityColor.Background[rarity];
            var mark = UiBuild.Label("Mark", plate.RectTransform, "?", 110, Vector2.Zero, new Vector2(180f, 180f));
            mark.Color = new Color(1f, 1f, 1f, 0.9f);
            var name = UiBuild.Label("Rarity", rt, string.Empty, 26, new Vector2(0f, 140f), new Vector2(220f, 36f));
            // The rarity's enum name is passed as the term to translate, so the label starts empty
            // and a renamed member needs a matching term.
            LanguageMenu.Localize(name, rarity.ToString());
            UiBuild.Label("What", rt, "FUNNY SKIN", 20, new Vector2(0f, -72f), new Vector2(220f, 28f));
            // The price entry's Coins flag picks the currency shown on the buy button; the price
            // itself is not set here, but the tile below is given the shop config and the rarity.
            var currency = ShopAssets.Currency(ShopAssets.RandomSkinPrices[rarity].Coins);
            var buy = CaseScreens.BuyButton(RandomSkinBuy(rarity), rt, new Vector2(0f, -130f), new Vector2(210f, 64f), "BUY", currency);
            // Shares the buy button's place and size. The tile holds both and has to show one of
            // them at a time, or the texts would overlap.
            var soldOut = UiBuild.Label(RandomSkinSoldOut(rarity), rt, "ALL OWNED", 28, new Vector2(0f, -130f), new Vector2(210f, 64f));
            var tile = rt.AddComponent<UIRandomFunnySkinFrame>();
            tile.openSkinReceivedEvent = Resources.Load<UIVoidEventChannel>(FunnySkinScreens.OpenReceivedChannelPath);
            tile.config = ShopAssets.Config;
            tile.rarity = rarity;
            tile.buyButton = buy;
            tile.skinsData = FunnySkinAssets.Catalogue;
            tile.soldOut = soldOut.SceneObject;
        }
    }

    private static void MorePage(RectTransform page)
    {
        UiBuild.Label("Title", page, "MORE TO GET", 34, new Vector2(0f, 180f), new Vector2(600f, 48f));
        Shortcut(page, "ShopObbySkins", "SKINS", UiBuild.Secondary, new Vector2(-330f, 0f), ObbySkinScreen.OpenChannelPath, "Hats, pets, colours");
        Shortcut(page, "ShopFunnySkins", "FUNNY SKINS", new Color(0.85f, 0.4f, 0.75f), new Vector2(0f, 0f), FunnySkinScreens.OpenChannelPath, "Hair, hats, outfits");
        Shortcut(page, "ShopFreeGifts", "FREE GIFTS", new Color(0.85f, 0.55f, 0.2f), new Vector2(330f, 0f), RewardScreens.OpenPlaytimeChannelPath, "A gift for every few minutes of play");
    }

    /// <summary>
    /// Makes a button that raises the channel at channelPath, so the shop opens another screen
    /// without a reference to it. The channel is loaded as the page is built.
    /// </summary>
    private static void Shortcut(RectTransform page, string name, string text, Color color, Vector2 position, string channelPath, string hint)
    {
        var button = UiBuild.Button(name, page, text, color, position, new Vector2(280f, 150f), 34);
        button.OnClick.AddListener(Resources.Load<UIVoidEventChannel>(channelPath).Invoke);
        // The button is 150 high, so its lower edge is 75 below the centre. A 30 high hint centred
        // 105 below begins at 90, leaving a gap of 15.
        UiBuild.Label(name + "Hint", page, hint, 20, position + new Vector2(0f, -105f), new Vector2(300f, 30f));
    }

    /// <summary>
    /// Holds two kinds of offer. The two gem deals run a scriptable action straight from the click,
    /// while the coin pack goes through a buy button that reports success first.
    /// </summary>
    private static void CurrenciesPage(RectTransform page)
    {
        UiBuild.Label("Title", page, "COINS & GEMS", 30, new Vector2(0f, 188f), new Vector2(600f, 48f));
        // The arguments are what the player gets, then what it costs: 1 gem for CoinsPerGem coins.
        // The price is text only here; the amounts exchanged are up to the action.
        var exchange = Deal(page, ExchangeButton, new Vector2(-330f, 0f), ObbyAssets.Gems, "1", ObbyAssets.CoinsPerGem + " coins");
        exchange.OnClick.AddListener(Resources.Load<ScriptableAction>(ObbyAssets.CoinsForGemPath).Invoke);
        var pack = Deal(page, GemPackButton, new Vector2(0f, 0f), ObbyAssets.Gems, ShopAssets.GemPackGems.ToString(), ShopAssets.GemPackCoins + " coins");
        pack.OnClick.AddListener(Resources.Load<ScriptableAction>(ShopAssets.GemPackPath).Invoke);

        var coinsTile = Tile(page, "CoinPackTile", new Vector2(330f, 0f), ObbyAssets.Coins, ObbyAssets.CoinsPerPurchase.ToString());
        var buy = CaseScreens.BuyButton(CoinPackButton, coinsTile, new Vector2(0f, -110f), new Vector2(230f, 64f), "BUY", ObbyAssets.Gems);
        // The coins are added from the success event, not from the click, so a purchase that does
        // not succeed gives nothing.
        buy.OnBuySuccess += Resources.Load<ScriptableAction>(ObbyAssets.AddCoinsPath).Invoke;
        // The price is set by hand because no other component on this tile supplies it. The cached
        // value and the text come from the same constant and must stay in step.
        buy.cachedPrice = ObbyAssets.CoinsPriceInGems;
        buy.textMesh.Text = ObbyAssets.CoinsPriceInGems.ToString();
        buy.background.Sprite = buy.enoughMoneySprite;
    }

    /// <summary>
    /// Returns the button with no listener attached, so the caller must add the action that carries
    /// out the deal.
    /// </summary>
    private static Button Deal(RectTransform page, string name, Vector2 position, CurrencyDefinition gets, string amount, string price)
    {
        var tile = Tile(page, name + "Tile", position, gets, amount);
        return UiBuild.Button(name, tile, "FOR " + price.ToUpperInvariant(), UiBuild.Primary, new Vector2(0f, -110f), new Vector2(230f, 64f), 24);
    }

    private static RectTransform Tile(RectTransform page, string name, Vector2 position, CurrencyDefinition gets, string amount)
    {
        // Moved down by 22, a 320 high tile reaches from -182 to 138 on the page. That clears the
        // title, whose lower edge is at 164, and stays above the page bottom at -215.
        var tile = UiBuild.Panel(name, page, position + new Vector2(0f, -22f), new Vector2(280f, 320f));
        tile.SceneObject.GetComponent<Image>().Color = new Color(0.2f, 0.24f, 0.36f);
        var icon = CaseScreens.Picture("Icon", tile, new Vector2(0f, 50f), new Vector2(130f, 130f), gets.icon);
        icon.Color = gets.backgroundColor;
        UiBuild.Label("Amount", tile, "x" + amount, 40, new Vector2(0f, -35f), new Vector2(200f, 50f));
        return tile;
    }

    /// <summary>
    /// Only builds the plate and hands over the currency definition. The "0" is starting text, and
    /// the counter component gets the label to write the amount into.
    /// </summary>
    private static void Counter(RectTransform parent, string name, CurrencyDefinition currency, Vector2 position)
    {
        var frame = UiBuild.Centered(name, parent, position, new Vector2(170f, 56f));
        frame.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.35f);
        var icon = CaseScreens.Picture("Icon", frame, new Vector2(-56f, 0f), new Vector2(40f, 40f), currency.icon);
        icon.Color = currency.backgroundColor;
        var counter = frame.AddComponent<UICurrencyCounter>();
        counter.icon = icon;
        counter.textMesh = UiBuild.Label("Amount", frame, "0", 30, new Vector2(22f, 0f), new Vector2(110f, 50f));
        counter.definition = currency;
    }
}
