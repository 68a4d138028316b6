/*
 * Clicks through the skin case as a player would, from the shop tile to the preview, on to the
 * opening screen and back, and compares what the screens show with the case's stored state. Buying
 * raises AvailableCount and takes gems; the click on the opening screen's background spends a case
 * and unlocks the prize, and the reveal follows once the shakes are over. The tests therefore
 * check the grant and the claim button separately. The game state lives in shared assets such as
 * SkinCase and Gems, which a test sets up through its ParkourWorld.
 */
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Content;
using Game.Cosmetics.Cases;
using Game.Cosmetics.Shop;
using Game.Tests.Modes.Parkour;

namespace Game.Tests.Cosmetics.Cases;

/// <summary>The skin case as a player meets it: PARKOUR, SHOP, the case tile, its preview and the opening screen.</summary>
public class CaseScreensTests
{
    private static IntVariable Gems => ObbyAssets.Gems.playerAmount;

    private static ParkourWorld WithGems(int gems) => new(w => Gems.Value = gems);

    /// <summary>
    /// Must start from the game's HUD with no screen open, since it reaches the case through the
    /// shop. The shop stays open beneath the preview.
    /// </summary>
    private static void OpenPreview(ParkourWorld world)
    {
        world.Click(ShopScreens.HudButton);
        world.Click(ShopScreens.SkinCaseFrame);
        world.Game.Host.Step(2);
        Assert.True(world.ScreenOpen(CaseScreens.PreviewName), "the preview never opened");
    }

    /// <summary>
    /// The argument includes inactive objects, which is needed because the screen is fetched before
    /// it has been opened.
    /// </summary>
    private static UICaseOpenScreen OpenScreen() => EngineObject.FindObjectOfType<UICaseOpenScreen>(true);

    private static SceneObject Find(ParkourWorld world, string name) => world.Game.Ui.Find(name);

    [Fact]
    public void A_case_bought_with_gems_opens_to_the_scripts_first_rarity_and_the_skin_is_the_players()
    {
        using var world = WithGems(25);
        var skinCase = ShopAssets.SkinCase;
        var ui = world.Game.Ui;
        world.Click(ShopScreens.HudButton);
        // With no case owned the tile shows the price and hides the count; after the purchase
        // below it reads "1 owned".
        Assert.True(Find(world, ShopScreens.CaseFramePrice).ActiveInHierarchy);
        Assert.Equal(ShopAssets.CasePrice.ToString(), ui.ReadText(ShopScreens.CaseFramePrice));
        Assert.False(Find(world, ShopScreens.CaseFrameCount).ActiveInHierarchy);
        world.Click(ShopScreens.SkinCaseFrame);
        Assert.True(world.ScreenOpen(CaseScreens.PreviewName));
        Assert.Equal("SKIN CASE", ui.ReadText(CaseScreens.PreviewName + "/Panel/CaseSide/Title"));
        Assert.Equal(skinCase.Items.Count, Find(world, CaseScreens.PreviewGrid).Transform.ChildCount);
        Assert.Equal("0", ui.ReadText(CaseScreens.PreviewCount));
        // The open button is hidden while the count is 0 and appears with the first case bought.
        Assert.False(Find(world, CaseScreens.PreviewOpenButton).ActiveSelf);

        world.Click(CaseScreens.PreviewBuyButton);
        Assert.Equal(25 - ShopAssets.CasePrice, Gems.Value);
        Assert.Equal(1, skinCase.AvailableCount.Value);
        Assert.Equal("1", ui.ReadText(CaseScreens.PreviewCount));
        Assert.True(Find(world, CaseScreens.PreviewOpenButton).ActiveInHierarchy);
        // The tile under the preview follows at once.
        Assert.Equal("1 owned", ui.ReadText(ShopScreens.CaseFrameCount));

        world.Click(CaseScreens.PreviewOpenButton);
        Assert.True(world.ScreenOpen(CaseScreens.OpenName), "the opening screen never opened");
        // Showing the screen opens nothing yet: it waits for the click on its background.
        Assert.True(Find(world, CaseScreens.ClickToOpen).ActiveInHierarchy);
        world.Click(CaseScreens.OpenBackground);
        // The shakes run over several frames before the reveal, so the claim button is waited for
        // and not expected right after the click.
        Assert.True(world.Game.Host.RunUntil(() => Find(world, CaseScreens.ClaimButton).ActiveInHierarchy, 300), "the case never revealed its item");

        Assert.Equal("EPIC", ui.ReadText(CaseScreens.RarityText));
        Assert.True(Find(world, CaseScreens.Effects).ActiveInHierarchy);
        // The only case has just been spent, so there is nothing more to open.
        Assert.False(Find(world, CaseScreens.OpenMoreButton).ActiveSelf);
        var frame = Find(world, CaseScreens.FramePoint).GetComponentInChildren<UICaseItemFrame>();
        Assert.NotNull(frame);
        // A rarity hands out its skins in list order, so the first EPIC opening unlocks entry 0.
        Assert.True(ShopAssets.SkinCase.skinMap[Rarity.EPIC][0].Unlocked);

        world.Click(CaseScreens.ClaimButton);
        Assert.False(world.ScreenOpen(CaseScreens.OpenName));
        Assert.True(world.ScreenOpen(CaseScreens.PreviewName));
        Assert.Equal("0", ui.ReadText(CaseScreens.PreviewCount));
        Assert.False(Find(world, CaseScreens.PreviewOpenButton).ActiveSelf);
        Assert.Empty(world.Game.Log.Errors);

        // The case count and the spent gems reach the save file with the game's next save.
        world.Saver.Save();
        // Restarts the game so that the two checks below rest on what was saved.
        world.Reboot();
        Assert.Equal(25 - ShopAssets.CasePrice, Gems.Value);
        Assert.True(ShopAssets.SkinCase.skinMap[Rarity.EPIC][0].Unlocked);
    }

    [Fact]
    public void Open_more_starts_another_opening_of_the_same_case_and_the_second_follows_the_script()
    {
        using var world = WithGems(25);
        OpenPreview(world);
        world.Click(CaseScreens.PreviewBuyButton);
        // Two cases are needed: Open more is offered only while another one is left after the
        // first opening. The 25 gems cover both.
        world.Click(CaseScreens.PreviewBuyButton);
        Assert.Equal(2, ShopAssets.SkinCase.AvailableCount.Value);
        world.Click(CaseScreens.PreviewOpenButton);
        world.Click(CaseScreens.OpenBackground);
        Assert.True(world.Game.Host.RunUntil(() => Find(world, CaseScreens.ClaimButton).ActiveInHierarchy, 300));
        Assert.True(Find(world, CaseScreens.OpenMoreButton).ActiveInHierarchy);

        world.Click(CaseScreens.OpenMoreButton);
        Assert.True(world.ScreenOpen(CaseScreens.OpenName));
        Assert.True(Find(world, CaseScreens.ClickToOpen).ActiveInHierarchy);
        // The frame of the first prize must be gone before the second opening, or two prizes would
        // be shown together.
        Assert.Equal(0, Find(world, CaseScreens.FramePoint).Transform.ChildCount);
        world.Click(CaseScreens.OpenBackground);
        Assert.True(world.Game.Host.RunUntil(() => Find(world, CaseScreens.ClaimButton).ActiveInHierarchy, 300));
        // The scripted rarities are EPIC and then RARE, so this result shows that the second
        // opening moved on in the script.
        Assert.Equal("RARE", world.Game.Ui.ReadText(CaseScreens.RarityText));
        Assert.False(Find(world, CaseScreens.OpenMoreButton).ActiveSelf);
        Assert.Equal(0, ShopAssets.SkinCase.AvailableCount.Value);
    }

    /// <summary>
    /// What the test does after the click: check the reveal that is already there, or close the
    /// screen while the case is still shaking.
    /// </summary>
    public enum Leave { Wait, CloseAtOnce }

    [Theory]
    [InlineData(0, Leave.Wait)]
    [InlineData(3, Leave.CloseAtOnce)]
    public void The_prize_is_granted_at_the_click_whatever_the_shakes_and_closing_early_keeps_it(int shakes, Leave leave)
    {
        // The case is given directly, with no purchase, so that the count going from 1 to 0 comes
        // from the opening alone.
        using var world = new ParkourWorld(w => ShopAssets.SkinCase.AvailableCount.Value = 1);
        var visor = ShopAssets.SkinCase.skinMap[Rarity.EPIC][0];
        OpenPreview(world);
        var screen = OpenScreen();
        // Set before the click below, because that click starts the shaking.
        screen.shakeCount = shakes;
        int punched = 0;
        screen.OnCasePunched.AddListener(() => punched++);
        world.Click(CaseScreens.PreviewOpenButton);

        world.Click(CaseScreens.OpenBackground);
        // Checked straight after the click, before any reveal: the skin is granted and the case
        // spent whether or not the player stays to watch.
        Assert.True(visor.Unlocked);
        Assert.Equal(0, ShopAssets.SkinCase.AvailableCount.Value);
        if (leave == Leave.Wait)
        {
            // No shakes: the reveal came with the click.
            Assert.True(Find(world, CaseScreens.ClaimButton).ActiveInHierarchy);
            Assert.Equal(0, punched);
            return;
        }
        Assert.False(Find(world, CaseScreens.ClaimButton).ActiveInHierarchy);
        screen.Close();
        // Gives leftover shakes or a late reveal time to show. After the close no frame may
        // appear, and the punches must stay below the three that were set.
        world.Game.Host.StepSeconds(2f);
        Assert.True(visor.Unlocked);
        Assert.Equal(0, Find(world, CaseScreens.FramePoint).Transform.ChildCount);
        Assert.True(punched < shakes);
        Assert.Empty(world.Game.Log.Errors);
    }

    [Fact]
    public void Moving_to_the_currencies_closes_the_preview_and_opens_the_shop_on_page_3()
    {
        // Three gems are fewer than a case costs, so the buy click below must leave both the gems
        // and the case count as they were.
        using var world = WithGems(3);
        OpenPreview(world);
        world.Click(CaseScreens.PreviewBuyButton);
        Assert.Equal(3, Gems.Value);
        Assert.Equal(0, ShopAssets.SkinCase.AvailableCount.Value);

        world.Click(CaseScreens.PreviewGemsButton);
        var pages = world.Game.Ui.Find<ScrollRect>(ShopScreens.PagedView);
        // The shop slides to its page over several frames, so the current page is read only once
        // the snapping has stopped.
        Assert.True(world.Game.Host.RunUntil(() => !pages.IsSnapping, 300), "the view never settled");
        Assert.False(world.ScreenOpen(CaseScreens.PreviewName));
        Assert.True(world.ScreenOpen(ShopScreens.ScreenName));
        Assert.Equal(UIShopScreen.CurrenciesPage, pages.CurrentPage);
        Assert.True(world.Game.Ui.IsReachable(ShopScreens.GemPackButton));
        Assert.Empty(world.Game.Log.Errors);
    }

    [Fact]
    public void Opening_with_no_case_owned_is_refused()
    {
        using var world = new ParkourWorld();
        OpenPreview(world);
        // The preview hides its open button while no case is owned, so the opening screen is
        // called up through its event channel instead.
        ShopAssets.Channel<UIVoidEventChannel>(ShopAssets.OpenCaseScreenPath).Invoke();
        world.Game.Host.Step(2);
        world.Click(CaseScreens.OpenBackground);
        world.Game.Host.StepSeconds(2f);
        Assert.True(Find(world, CaseScreens.ClickToOpen).ActiveInHierarchy);
        Assert.False(Find(world, CaseScreens.ClaimButton).ActiveInHierarchy);
        // The saver keeps the number of openings under the case's name; a refused opening must not
        // create that entry.
        Assert.False(world.Saver.TryGetInt(ShopAssets.SkinCaseName, out _));
        Assert.Equal(0, ShopAssets.SkinCase.AvailableCount.Value);
    }
}
