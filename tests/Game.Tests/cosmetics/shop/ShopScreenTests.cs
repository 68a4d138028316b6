/*
 * Boots a fresh parkour world in each test, opens the shop from the HUD and checks both what is on
 * screen and the values behind it. Page moves are animated, so a test that changes page runs the
 * host until the ScrollRect stops snapping before it reads anything. Currency amounts, the next
 * reward and the event channels are reached through static asset classes, which lets a test
 * prepare or trigger them without going through the UI. Shows then judges the result by a hit
 * test, independently of the page number the view reports.
 */
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Content;
using Game.Cosmetics.Shop;
using Game.Tests.Modes.Parkour;

namespace Game.Tests.Cosmetics.Shop;

/// <summary>The shop of the parkour world as a player reaches it: the HUD's SHOP button, its pages, its badge and its random funny skin tiles.</summary>
public class ShopScreenTests
{
    /// <summary>
    /// Steps two frames after the click so the opening has taken effect, and fails here with a
    /// clear message before a caller can use a screen that never opened.
    /// </summary>
    private static UIShopScreen OpenShop(ParkourWorld world)
    {
        world.Click(ShopScreens.HudButton);
        world.Game.Host.Step(2);
        Assert.True(world.ScreenOpen(ShopScreens.ScreenName), "the shop never opened");
        return EngineObject.FindObjectOfType<UIShopScreen>();
    }

    private static ScrollRect Pages(ParkourWorld world) => world.Game.Ui.Find<ScrollRect>(ShopScreens.PagedView);

    /// <summary>
    /// Asks what lies at the centre of the paged view and whether it belongs to the given page's
    /// object. A hit test that finds nothing counts as not shown.
    /// </summary>
    private static bool Shows(ParkourWorld world, int page)
    {
        var ui = world.Game.Ui;
        var hit = ui.HitAt(ui.CenterOf(ShopScreens.PagedView));
        return hit != null && hit.Transform.IsChildOf(ui.Find(ShopScreens.Page(page)).Transform);
    }

    [Fact]
    public void The_currencies_event_moves_the_open_shop_to_page_3_and_closing_brings_the_next_opening_back_to_the_first()
    {
        using var world = new ParkourWorld();
        var shop = OpenShop(world);
        Assert.True(Shows(world, 0));

        ShopAssets.Channel<VoidEventChannel>(ShopAssets.OpenCurrenciesPath).Invoke();
        // The limit is counted in steps: at the 60 a second that RewardsWorld reckons with, 300 is
        // five seconds. The wait ends as soon as the snap does.
        Assert.True(world.Game.Host.RunUntil(() => !Pages(world).IsSnapping, 300), "the view never settled");

        // The scroll view, the screen, the hit test and the tab strip each give their own answer
        // for the page, so all of them are compared.
        Assert.Equal(UIShopScreen.CurrenciesPage, Pages(world).CurrentPage);
        Assert.Equal(UIShopScreen.CurrenciesPage, shop.CurrentPage);
        Assert.True(Shows(world, UIShopScreen.CurrenciesPage));
        Assert.True(world.Game.Ui.IsReachable(ShopScreens.ExchangeButton));
        Assert.Equal(UIShopScreen.CurrenciesPage, EngineObject.FindObjectOfType<UIShopPageTabs>().Lit);

        world.Click(ShopScreens.CloseButton);
        Assert.False(world.ScreenOpen(ShopScreens.ScreenName));
        Assert.True(world.Game.Log.Contains(UIShopScreen.CloseLog));
        // The selected page is held in an asset variable, so it is checked while the shop is shut,
        // before the second opening relies on it.
        Assert.Equal(0, ShopAssets.SelectedPage.Value);
        OpenShop(world);
        Assert.True(Shows(world, 0));
        Assert.Equal(0, EngineObject.FindObjectOfType<UIShopPageTabs>().Lit);
        Assert.Empty(world.Game.Log.Errors);
    }

    [Fact]
    public void A_tab_leads_to_its_page_and_the_exchange_there_trades_coins_for_a_gem()
    {
        using var world = new ParkourWorld(w => ObbyAssets.Coins.playerAmount.Value = 25);
        OpenShop(world);
        // The test sets the coins but not the gems, so the starting amount is read and only the
        // gain of one is checked.
        int gems = ObbyAssets.Gems.playerAmount.Value;

        world.Click(ShopScreens.Tab(UIShopScreen.CurrenciesPage));
        Assert.True(world.Game.Host.RunUntil(() => !Pages(world).IsSnapping, 300), "the view never settled");
        world.Click(ShopScreens.ExchangeButton);

        Assert.Equal(25 - ObbyAssets.CoinsPerGem, ObbyAssets.Coins.playerAmount.Value);
        Assert.Equal(gems + 1, ObbyAssets.Gems.playerAmount.Value);
    }

    public enum Next { None, Waiting, Available }

    /// <summary>
    /// Two sources add up to the count: an ended wheel and an available reward. Both give "2", one
    /// alone gives "1", and neither gives null, which means the badge is hidden and its text is not
    /// read.
    /// </summary>
    [Theory]
    [InlineData(false, Next.None, null)]
    [InlineData(false, Next.Waiting, null)]
    [InlineData(true, Next.None, "1")]
    [InlineData(false, Next.Available, "1")]
    [InlineData(true, Next.Available, "2")]
    public void The_shop_badge_counts_a_ready_wheel_and_an_available_playtime_reward(bool wheelEnded, Next next, string badge)
    {
        using var world = new ParkourWorld();
        var timer = RewardAssets.RouletteTimer;
        var reward = RewardAssets.NextReward;
        // The Waiting and Available cases write to this reward object, so the boot must already
        // have chosen one.
        Assert.NotNull(reward.Value);

        timer.Ended = wheelEnded;
        if (next == Next.None)
            reward.Value = null;
        else
            reward.Value.Available = next == Next.Available;
        // The badge looks again once a second.
        world.Game.Host.StepSeconds(1.2f);

        var visual = world.Game.Ui.Find(ShopScreens.HudBadge);
        Assert.Equal(badge != null, visual.ActiveInHierarchy);
        if (badge != null)
            Assert.Equal(badge, world.Game.Ui.ReadText(ShopScreens.HudBadgeCount));
    }

    [Fact]
    public void A_random_funny_skin_tile_sells_a_locked_skin_and_with_none_left_offers_no_purchase()
    {
        // Declared outside the callback because the checks after the purchase need the same list.
        List<Game.Cosmetics.FunnySkin> rare = null;
        using var world = new ParkourWorld(w =>
        {
            rare = FunnySkinAssets.Catalogue.rarityMap[Rarity.RARE];
            var epic = FunnySkinAssets.Catalogue.rarityMap[Rarity.EPIC];
            // Every epic skin owned, every rare one but the last.
            foreach (var skin in epic)
                w.Saver.SetBool(skin.ID, true);
            // Stopping one short leaves rare[^1] as the only locked rare skin, so the random draw
            // has a single possible result.
            for (int i = 0; i < rare.Count - 1; i++)
                w.Saver.SetBool(rare[i].ID, true);
            ObbyAssets.Coins.playerAmount.Value = 1000;
            ObbyAssets.Gems.playerAmount.Value = 100;
        });
        OpenShop(world);
        world.Click(ShopScreens.Tab(1));
        Assert.True(world.Game.Host.RunUntil(() => !Pages(world).IsSnapping, 300), "the view never settled");
        var ui = world.Game.Ui;

        Assert.False(ui.Find(ShopScreens.RandomSkinBuy(Rarity.EPIC)).ActiveInHierarchy);
        Assert.True(ui.Find(ShopScreens.RandomSkinSoldOut(Rarity.EPIC)).ActiveInHierarchy);
        // Clicks the sold-out tile itself, not its hidden buy button. The gems staying at 100 show
        // that no purchase went through.
        ui.Click(ShopScreens.RandomSkinFrame(Rarity.EPIC));
        Assert.Equal(100, ObbyAssets.Gems.playerAmount.Value);

        Assert.False(ui.Find(ShopScreens.RandomSkinSoldOut(Rarity.RARE)).ActiveInHierarchy);
        world.Click(ShopScreens.RandomSkinBuy(Rarity.RARE));
        Assert.Equal(1000 - ShopAssets.RandomSkinPrices[Rarity.RARE].Price, ObbyAssets.Coins.playerAmount.Value);
        Assert.True(rare[^1].Unlocked);
        Assert.True(world.Game.Log.Contains(string.Format(UIRandomFunnySkinFrame.PurchasedEventFormat, "RARE")));
        world.Game.Host.Step(2);
        Assert.True(world.ScreenOpen(FunnySkinScreens.ReceivedName), "the received-skin screen never opened");

        // The last rare one gone, the tile is sold out too.
        ShopAssets.Channel<UIVoidEventChannel>(ShopAssets.OpenShopPath).Invoke();
        world.Game.Host.Step(2);
        Assert.True(ui.Find(ShopScreens.RandomSkinSoldOut(Rarity.RARE)).ActiveInHierarchy);
        // ActiveSelf reads the button's own flag, so a hidden parent could not make this check
        // pass.
        Assert.False(ui.Find(ShopScreens.RandomSkinBuy(Rarity.RARE)).ActiveSelf);
        Assert.Empty(world.Game.Log.Errors);
    }
}
