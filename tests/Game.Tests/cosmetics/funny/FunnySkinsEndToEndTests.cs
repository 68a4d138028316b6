/*
 * Follows one player journey through the real buttons: buy a hat and glasses, close the skins
 * screen, step through the two announcements, equip the second, then reboot. The steps build on
 * each other, since purchases queue up while the screen is open and the queue is shown only when
 * it closes. After the reboot the same choices must come back from the save.
 */
using Game.Content;
using Game.Cosmetics;

namespace Game.Tests.Cosmetics.Funny;

/// <summary>The funny skins as a player meets them: PARKOUR from the menu, then the HUD's FUNNY SKINS button.</summary>
public class FunnySkinsEndToEndTests
{
    [Fact]
    public void A_hat_bought_and_worn_two_unlocks_announced_and_the_look_kept_after_a_reboot()
    {
        using var world = new FunnySkinsWorld();
        var cap = world.Skin("funny_hat_cap");
        var shades = world.Skin("funny_glasses_shades");

        world.OpenType(FunnySkinType.HAT);
        world.Buy(cap);
        Assert.True(cap.Unlocked);
        Assert.Same(cap, world.Applicator.GetSkin(FunnySkinType.HAT));
        // GUIDMap holds the ID that is kept for the slot, whereas GetSkin would also return a skin
        // that is merely being previewed.
        Assert.Equal(cap.ID, world.Applicator.GUIDMap[FunnySkinType.HAT]);
        Assert.True(world.PreviewWears(FunnySkinType.HAT, cap));

        // The hat grid is still open here, so OpenType first clicks Back to reach the slot
        // buttons.
        world.OpenType(FunnySkinType.GLASSES);
        world.Buy(shades);
        world.Click(FunnySkinScreens.BackButton);
        world.Click(FunnySkinScreens.CloseButton);

        // Closing announces both purchases, one after the other, in the order they were made.
        Assert.True(world.IsOpen(world.Received));
        Assert.Same(cap, world.Received.unlockedSkin);
        Assert.Equal("Common", world.World.Game.Ui.ReadText(FunnySkinScreens.RarityLabel));
        Assert.Equal("Hat", world.World.Game.Ui.ReadText(FunnySkinScreens.TypeLabel));
        world.Click(FunnySkinScreens.OkButton);
        Assert.True(world.IsOpen(world.Received));
        Assert.Same(shades, world.Received.unlockedSkin);
        Assert.Equal("Rare", world.World.Game.Ui.ReadText(FunnySkinScreens.RarityLabel));

        // Equip wears it and leads back to the skins screen.
        world.Click(FunnySkinScreens.EquipButton);
        Assert.False(world.IsOpen(world.Received));
        Assert.True(world.IsOpen(world.Screen));
        Assert.Same(shades, world.Applicator.GetSkin(FunnySkinType.GLASSES));
        Assert.True(world.PreviewWears(FunnySkinType.GLASSES, shades));
        // Both announcements have been consumed, so closing this time must not bring the received
        // screen up again.
        world.Click(FunnySkinScreens.CloseButton);
        Assert.False(world.IsOpen(world.Received));

        world.Reboot();
        // Looked up again by ID, so that the identity checks below compare with the instances the
        // catalogue holds after the reboot.
        cap = world.Skin(cap.ID);
        shades = world.Skin(shades.ID);
        Assert.Same(cap, world.Applicator.GetSkin(FunnySkinType.HAT));
        Assert.Same(shades, world.Applicator.GetSkin(FunnySkinType.GLASSES));
        Assert.True(world.PreviewWears(FunnySkinType.HAT, cap));
        Assert.True(world.PreviewWears(FunnySkinType.GLASSES, shades));
        Assert.True(cap.Unlocked && shades.Unlocked);
    }
}
