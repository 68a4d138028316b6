/*
 * Drives the funny skins screen by clicks and checks how its grid, shop button, colour buttons and
 * saving behave. OpenType leads from the HUD to one slot's grid, Pick and Buy act on a cell, and
 * leaving goes either through the Back button or through the channel that closes all screens. The
 * tests keep apart what is shown, what the applicator remembers for a slot, and what has reached
 * the save file, because each of these changes at a different moment.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Cosmetics;
using Game.Cosmetics.Funny;
using static Game.Content.FrameworkAssets;

namespace Game.Tests.Cosmetics.Funny;

/// <summary>The funny skins screen opened from the parkour HUD and clicked as a player would.</summary>
public class FunnySkinsScreenTests
{
    [Fact]
    public void The_grid_shows_the_empty_choice_then_unlocked_then_locked_skins_by_rarity_and_counts_only_skins()
    {
        using var world = new FunnySkinsWorld(w =>
        {
            // A true flag under a skin's ID unlocks it without wearing it, so two hats are owned
            // while the slot stays empty.
            w.Saver.SetBool("funny_hat_chef", true);
            w.Saver.SetBool("funny_hat_party", true);
        });
        world.OpenType(FunnySkinType.HAT);

        var names = world.Selector.instancedButtons.Select(b => b.SceneObject.Name);
        // The baked order is cap, top, party, chef, crown. Moving the unlocked party and chef hats
        // to the front keeps the order inside both groups.
        Assert.Equal(new[] { FunnySkinScreens.EmptyPick, Pick("funny_hat_party"), Pick("funny_hat_chef"), Pick("funny_hat_cap"), Pick("funny_hat_top"), Pick("funny_hat_crown") }, names);
        // Six cells are shown, but the empty choice counts neither as owned nor towards the total,
        // hence 2 of 5.
        Assert.Equal("2/5", world.World.Game.Ui.ReadText(FunnySkinScreens.Counter));
        Assert.Equal("HAT", world.World.Game.Ui.ReadText(FunnySkinScreens.TypeTitle));
        // Nothing is worn there yet, so the empty choice is the selected one; locked cells show their lock.
        Assert.True(world.Selector.instancedButtons[0].selectedFrame.ActiveSelf);
        Assert.Equal(new[] { false, false, false, true, true, true }, world.Selector.instancedButtons.Select(b => b.lockedIcon.SceneObject.ActiveSelf));

        // A slot that may not stay bare has no empty choice.
        world.Click(FunnySkinScreens.BackButton);
        world.Click(FunnySkinScreens.TypeButton(FunnySkinType.BODY));
        Assert.Equal(Pick("funny_body_tee"), world.Selector.instancedButtons[0].SceneObject.Name);
        // No body skin was unlocked by the save data; the one owned is the slot's default, which
        // loading marks as unlocked.
        Assert.Equal("1/3", world.World.Game.Ui.ReadText(FunnySkinScreens.Counter));
    }

    /// <summary>
    /// Both ways out must undo a preview: the Back button leaves only the grid, while the channel
    /// closes the whole screen without touching that button.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_locked_skin_is_previewed_and_put_back_when_the_grid_is_left(bool byClosing)
    {
        // A worn pair is saved first, so that there is something definite to return to.
        using var world = new FunnySkinsWorld(w => w.Saver.SetString("FUNNYPLAYERSKINS_SHOE", "funny_shoe_sneakers"));
        var sneakers = world.Skin("funny_shoe_sneakers");
        var boots = world.Skin("funny_shoe_boots");
        world.OpenType(FunnySkinType.SHOE);
        world.Pick(boots);

        // During a preview the applicator already returns the boots, while its GUIDMap, checked
        // below, still names the sneakers. That remembered ID is what tells a preview from a real
        // choice.
        Assert.Same(boots, world.Applicator.GetSkin(FunnySkinType.SHOE));
        Assert.True(world.PreviewWears(FunnySkinType.SHOE, boots));
        Assert.True(world.World.Game.Ui.IsReachable(FunnySkinScreens.ShopButton));
        Assert.Equal(FunnySkinScreens.Prices[boots.rarity], world.Selector.shopButton.GetComponent<UICurrencyBuyButton>().CachedPrice);
        Assert.Equal(sneakers.ID, world.Applicator.GUIDMap[FunnySkinType.SHOE]);

        if (byClosing)
            LoadChannel<UIVoidEventChannel>(CloseAllScreensChannel).Invoke();
        else
            world.Click(FunnySkinScreens.BackButton);
        // Click already steps two frames by itself, but the channel call does not, so these frames
        // let the closing take effect.
        world.World.Game.Host.Step(2);

        Assert.Same(sneakers, world.Applicator.GetSkin(FunnySkinType.SHOE));
        Assert.True(world.PreviewWears(FunnySkinType.SHOE, sneakers));
        Assert.False(boots.Unlocked);
    }

    [Fact]
    public void A_skin_that_is_not_sold_says_how_to_get_it()
    {
        using var world = new FunnySkinsWorld();
        world.OpenType(FunnySkinType.HAT);
        // The crown is locked like any skin not yet earned, but it has no sale offer: the shop
        // button is hidden and the description takes over.
        world.Pick(world.Skin("funny_hat_crown"));

        Assert.False(world.World.Game.Ui.Find(FunnySkinScreens.ShopButton).ActiveInHierarchy);
        Assert.Equal("A reward for playing", world.World.Game.Ui.ReadText(FunnySkinScreens.Description));
    }

    [Fact]
    public void Buying_hair_keeps_the_hat_and_choosing_that_hair_again_takes_the_hat_off()
    {
        using var world = new FunnySkinsWorld(w =>
        {
            w.Saver.SetBool("funny_hat_top", true);
            w.Saver.SetString("FUNNYPLAYERSKINS_HAT", "funny_hat_top");
        });
        var top = world.Skin("funny_hat_top");
        var afro = world.Skin("funny_hair_afro");
        world.OpenType(FunnySkinType.HAIR);
        // Buying puts the hair on without applying the rule that hair and a hat exclude each
        // other, so both slots stay filled until the next pick.
        world.Buy(afro);

        Assert.True(afro.Unlocked);
        Assert.Equal(afro.ID, world.Applicator.GUIDMap[FunnySkinType.HAIR]);
        Assert.Same(top, world.Applicator.GetSkin(FunnySkinType.HAT));
        Assert.Equal(top.ID, world.Applicator.GUIDMap[FunnySkinType.HAT]);
        // Once owned, the skin has nothing left to sell, so the shop button goes away while the
        // cell stays selected.
        Assert.False(world.World.Game.Ui.Find(FunnySkinScreens.ShopButton).ActiveInHierarchy);

        // The afro is now an unlocked skin, so this click is an ordinary choice; that path clears
        // the hat from the applicator, the saved key and the preview.
        world.Pick(afro);
        Assert.Null(world.Applicator.GetSkin(FunnySkinType.HAT));
        Assert.True(world.Saver.TryGetString(world.Key(FunnySkinType.HAT), out var hat) && hat.Length == 0);
        Assert.True(world.PreviewWears(FunnySkinType.HAT, null));
        Assert.True(world.PreviewWears(FunnySkinType.HAIR, afro));
    }

    [Fact]
    public void A_purchase_reaches_the_file_when_the_screen_closes_from_another_grid()
    {
        using var world = new FunnySkinsWorld();
        var visor = world.Skin("funny_glasses_shades");
        world.OpenType(FunnySkinType.GLASSES);
        world.Buy(visor);
        world.Click(FunnySkinScreens.BackButton);
        // Moving to another slot's grid checks that the pending save outlives the grid in which
        // the purchase was made.
        world.Click(FunnySkinScreens.TypeButton(FunnySkinType.SHOE));
        // SavedText reads the file itself, or gives an empty string if there is none, so the
        // purchase exists only in memory at this point.
        Assert.DoesNotContain(visor.ID, world.SavedText);

        LoadChannel<UIVoidEventChannel>(CloseAllScreensChannel).Invoke();
        world.World.Game.Host.Step(2);

        Assert.False(world.IsOpen(world.Screen));
        Assert.Contains(visor.ID, world.SavedText);
        // The request is cleared once written; left set, it would ask for another save with
        // nothing new to store.
        Assert.False(world.Selector.saveRequired);
    }

    [Fact]
    public void A_colour_choice_reaches_the_save_data_and_the_wearer_but_asks_for_no_save()
    {
        using var world = new FunnySkinsWorld();
        var tee = world.Skin("funny_body_tee");
        world.OpenType(FunnySkinType.BODY);
        Assert.True(world.World.Game.Ui.Find(FunnySkinScreens.ColorPick).ActiveInHierarchy);
        // Taken before the colour changes, to compare with the file after the screen has closed.
        var before = world.SavedText;

        world.Click(FunnySkinScreens.ColorButton(2));
        Assert.Equal(2, tee.ColorIndex);
        Assert.True(world.PreviewWears(FunnySkinType.BODY, tee));
        Assert.True(FunnySkinMesh.Shows(world.Preview.targetRenderersMap[FunnySkinType.BODY], tee.colorMeshes[2].Asset));
        Assert.False(world.Selector.saveRequired);

        // The current colour again changes nothing.
        world.Saver.SetInt(tee.ID, 4);
        world.Click(FunnySkinScreens.ColorButton(2));
        Assert.Equal(4, tee.ColorIndex);

        world.Click(FunnySkinScreens.BackButton);
        world.Click(FunnySkinScreens.CloseButton);
        // Closing writes only when a save was requested, so the new colour stays in the Saver's
        // memory and the file text is unchanged.
        Assert.Equal(before, world.SavedText);
    }

    [Fact]
    public void A_colour_click_with_the_empty_choice_selected_changes_nothing()
    {
        using var world = new FunnySkinsWorld(w => w.Saver.SetBool("funny_hat_cap", true));
        var cap = world.Skin("funny_hat_cap");
        world.OpenType(FunnySkinType.HAT);
        world.Pick(cap);
        // Choosing the cap first matters: a colour click that still acted on the previously
        // selected skin would recolour it here.
        world.Pick(null);

        world.Click(FunnySkinScreens.ColorButton(3));
        Assert.Equal(0, cap.ColorIndex);
        Assert.Null(world.Applicator.GetSkin(FunnySkinType.HAT));
        // The cap's unlocked flag is stored under the same ID as a bool, yet no int is found, so
        // the two kinds of value do not mix. It also shows that nothing was written, where
        // ColorIndex 0 alone could be a stored 0.
        Assert.False(world.Saver.TryGetInt(cap.ID, out _));
    }

    private static string Pick(string id) => FunnySkinScreens.Pick(id);
}
