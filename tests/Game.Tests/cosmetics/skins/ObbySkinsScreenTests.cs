/*
 * Plays through the skins screen by clicks: open a type, pick a skin, buy it, go back, close. A
 * pick is worn at once, but its fate depends on the skin: a locked one is dropped on going back,
 * an unlocked one stays. Nothing reaches the disk until the screen closes, so the tests compare
 * the Saver's values with those in the save file. Skins, gems and buttons are read from the
 * selector and the assets to confirm what the clicks did.
 */
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Content;
using Game.Cosmetics.Skins;

namespace Game.Tests.Cosmetics.Skins;

/// <summary>The skins screen of the booted preview scene, opened through its SKINS button and clicked as a player would.</summary>
public class ObbySkinsScreenTests
{
    [Theory]
    [InlineData(SkinType.HAIR, true)]
    [InlineData(SkinType.HEAD, true)]
    [InlineData(SkinType.TRAIL, true)]
    [InlineData(SkinType.FACE, false)]
    [InlineData(SkinType.COLOR, false)]
    [InlineData(SkinType.PET, false)]
    public void Only_mesh_types_you_can_go_without_show_the_empty_button(SkinType type, bool empty)
    {
        using var game = new ObbySkinsGame();
        game.OpenType(type);

        // The empty button, where there is one, comes first and carries a null Skin.
        var first = game.Selector.instancedButtons[0];
        Assert.Equal(empty, first.Skin == null);
        // A type with two skins has three buttons with the empty one and two without.
        Assert.Equal(game.Catalogue.skinsListMap[type].Count + (empty ? 1 : 0), game.Selector.instancedButtons.Count);
        // Nothing is worn in the mesh types at first, so the empty button is the selected one.
        if (empty)
            Assert.True(first.selectedFrame.ActiveSelf);
    }

    [Fact]
    public void A_locked_skin_is_previewed_and_put_back_when_leaving_the_type()
    {
        using var game = new ObbySkinsGame();
        var hat = game.Skin(SkinType.HEAD, "Top Hat");
        game.OpenType(SkinType.HEAD);
        game.Pick(hat);

        // The locked hat is already worn by the applicator and the player's model, although only
        // the buy button could make it stay.
        Assert.Same(hat, game.Applicator.GetSkin(SkinType.HEAD));
        Assert.True(game.Player.instancedSkinsMap[SkinType.HEAD] != null);
        Assert.True(game.Ui.IsReachable(ObbySkinScreen.BuyButton));
        Assert.Equal(hat.UnlockPrice, game.Selector.buyButton.CachedPrice);

        game.Click(ObbySkinScreen.BackButton);
        // No head skin was chosen before the preview, so going back returns to none.
        Assert.Null(game.Applicator.GetSkin(SkinType.HEAD));
        Assert.True(game.Player.instancedSkinsMap[SkinType.HEAD] == null);
    }

    [Fact]
    public void A_skin_that_is_not_sold_says_how_to_get_it()
    {
        using var game = new ObbySkinsGame();
        game.OpenType(SkinType.HEAD);
        game.Pick(game.Skin(SkinType.HEAD, "Crown"));

        // The crown is locked like the top hat but has no buy button; the description tells the
        // player where it comes from instead.
        Assert.False(game.Ui.Find(ObbySkinScreen.BuyButton).ActiveInHierarchy);
        Assert.Equal("Found in skin cases", game.Ui.ReadText(ObbySkinScreen.Description));
    }

    [Fact]
    public void An_unlocked_skin_is_equipped_at_once_without_a_save()
    {
        using var game = new ObbySkinsGame();
        // Read before the click, so the test needs no assumption about what the boot left in the
        // file.
        var before = game.SavedValue(game.Key(SkinType.COLOR));
        var lime = game.Skin(SkinType.COLOR, "Lime");
        game.OpenType(SkinType.COLOR);
        game.Pick(lime);

        Assert.Equal(lime.ID, game.Applicator.GUIDMap[SkinType.COLOR]);
        Assert.True(game.Saver.TryGetString(game.Key(SkinType.COLOR), out var id) && id == lime.ID);
        // The Saver already holds Lime while the file is unchanged, because equipping alone does
        // not write to disk.
        Assert.Equal(before, game.SavedValue(game.Key(SkinType.COLOR)));

        game.Click(ObbySkinScreen.BackButton);
        // Unlike a locked preview, an unlocked choice survives going back.
        Assert.Same(lime, game.Applicator.GetSkin(SkinType.COLOR));
    }

    [Fact]
    public void The_colour_grid_has_no_counter_and_tints_its_buttons()
    {
        using var game = new ObbySkinsGame();
        game.OpenType(SkinType.COLOR);

        Assert.False(game.Selector.unlockedCounter.SceneObject.ActiveSelf);
        foreach (var button in game.Selector.instancedButtons)
        {
            // The cast and the read of color need a ColorSkin on every button, so an empty button
            // in this grid would fail here.
            Assert.Equal(((ColorSkin)button.Skin).color, button.icon.Color);
            Assert.False(button.lockedIcon.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void Buying_unlocks_the_button_and_leaves_the_counter_as_it_was()
    {
        using var game = new ObbySkinsGame();
        game.Gems.Value = 100;
        var hair = game.Skin(SkinType.HAIR, "Cool Hair");
        game.OpenType(SkinType.HAIR);
        Assert.Equal("0/2", game.Ui.ReadText(ObbySkinScreen.Counter));
        game.Pick(hair);
        game.Click(ObbySkinScreen.BuyButton);

        var button = game.Selector.instancedButtons.Find(b => b.Skin == hair);
        Assert.True(button.unlocked);
        Assert.False(button.lockedIcon.SceneObject.ActiveSelf);
        // The purchase refreshes the button and the gems, but the counter keeps the text it had
        // when the grid was opened.
        Assert.Equal("0/2", game.Ui.ReadText(ObbySkinScreen.Counter));
        Assert.Equal(100 - hair.UnlockPrice, game.Gems.Value);
        Assert.False(game.Ui.Find(ObbySkinScreen.BuyButton).ActiveInHierarchy);
    }

    [Fact]
    public void Too_few_gems_buy_nothing()
    {
        using var game = new ObbySkinsGame();
        // Three gems are fewer than the hair costs, so the click on the buy button must change
        // nothing.
        game.Gems.Value = 3;
        var hair = game.Skin(SkinType.HAIR, "Cool Hair");
        game.OpenType(SkinType.HAIR);
        game.Pick(hair);
        game.Click(ObbySkinScreen.BuyButton);

        Assert.False(hair.Unlocked);
        Assert.Equal(3, game.Gems.Value);
        // With nothing bought, the selector must not ask for a save either.
        Assert.False(game.Selector.saveRequired);
    }

    [Fact]
    public void Clicking_a_new_skin_clears_its_mark_and_the_shared_count()
    {
        using var game = new ObbySkinsGame();
        var glasses = game.Skin(SkinType.GLASSES, "Visor");
        // Unlocked before the grid is opened, so that its button is built with the new mark
        // showing.
        glasses.Unlock();
        Assert.Equal(1, game.NewCount.Value);
        game.OpenType(SkinType.GLASSES);
        var button = game.Selector.instancedButtons.Find(b => b.Skin == glasses);
        Assert.True(button.alertNewIcon.ActiveSelf);

        game.Pick(glasses);
        Assert.False(glasses.isNew);
        Assert.False(button.alertNewIcon.ActiveSelf);
        // One pick clears the skin's own flag, the button's icon and the count that other screens
        // can read.
        Assert.Equal(0, game.NewCount.Value);
    }

    [Fact]
    public void A_purchase_in_one_type_is_written_by_a_close_from_another()
    {
        using var game = new ObbySkinsGame();
        game.Gems.Value = 100;
        var hair = game.Skin(SkinType.HAIR, "Cool Hair");
        game.OpenType(SkinType.HAIR);
        game.Pick(hair);
        game.Click(ObbySkinScreen.BuyButton);
        game.Click(ObbySkinScreen.BackButton);
        game.Click(ObbySkinScreen.TypeButton(SkinType.COLOR));
        game.Click(ObbySkinScreen.BackButton);
        // Going back has happened twice by now, and neither time wrote the file. The purchase is
        // still pending while the selector has moved on to COLOR.
        Assert.Null(game.SavedValue(hair.ID));

        game.Click(ObbySkinScreen.CloseButton);

        Assert.False(game.Screen.SceneObject.ActiveSelf);
        // Closing writes both facts about the purchase: that the hair is unlocked, and that it is
        // the one worn.
        Assert.Equal("True", game.SavedValue(hair.ID));
        Assert.Equal(hair.ID, game.SavedValue(game.Key(SkinType.HAIR)));
    }

    [Fact]
    public void A_bought_skin_is_saved_on_closing_and_worn_after_a_reboot()
    {
        // A unique folder keeps this test's save apart from others and lets it outlast the reboot.
        string folder = Path.Combine(Path.GetTempPath(), "obby-skins-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try so that the game is disposed before the finally block
            // deletes its folder.
            using var game = new ObbySkinsGame(keptDataDir: folder);
            game.Click(ObbySkinsPreviewScene.AddGemsButton);
            Assert.True(game.Ui.IsReachable(ObbySkinsPreviewScene.SkinsButton));
            game.Click(ObbySkinsPreviewScene.SkinsButton);
            Assert.True(game.Screen.SceneObject.ActiveSelf);
            game.Click(ObbySkinScreen.TypeButton(SkinType.HAIR));
            Assert.Equal("HAIR", game.Ui.ReadText(ObbySkinScreen.TypeTitle));
            var hair = game.Skin(SkinType.HAIR, "Big Spiky Hair");
            game.Pick(hair);
            game.Click(ObbySkinScreen.BuyButton);
            game.Click(ObbySkinScreen.BackButton);
            game.Click(ObbySkinScreen.CloseButton);

            Assert.Equal("True", game.SavedValue(hair.ID));
            Assert.Equal(hair.ID, game.SavedValue(game.Key(SkinType.HAIR)));

            game.Reboot();

            // Compared by ID, which is what the save holds, so the check does not depend on the
            // skin object being the same after the reboot.
            Assert.Equal(hair.ID, game.Applicator.GetSkin(SkinType.HAIR).ID);
            var worn = game.Player.instancedSkinsMap[SkinType.HAIR];
            Assert.True(worn != null, "the player wears no hair after the reboot");
            // Only the start of the name is checked, which allows for a suffix on the placed copy.
            Assert.StartsWith("BigSpikyHair", worn.Name);
            // The balance also has to come back: one click's worth of gems less the price, which
            // holds only if the player began with none.
            Assert.Equal(ObbySkinsPreviewScene.GemsPerClick - hair.UnlockPrice, game.Gems.Value);
        }
        finally
        {
            // If the boot failed the folder may not exist, and an exception from Delete here would
            // hide the real failure.
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
    }
}
