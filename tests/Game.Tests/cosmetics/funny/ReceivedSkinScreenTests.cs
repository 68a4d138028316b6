/*
 * Checks the screens that announce newly unlocked skins, for the funny skins and for the obby
 * skins. Unlocking puts a skin in a queue, and raising a channel opens the screen on the first
 * entry. On the funny screen OK moves to the next entry, while Equip and Close end the
 * announcements and empty the queue. Only equipping may change what the player wears; the preview
 * character can show a skin before that.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Cosmetics;
using Game.Cosmetics.Funny;
using Game.Cosmetics.Skins;

namespace Game.Tests.Cosmetics.Funny;

/// <summary>The received-skin screens of the parkour world, opened on their channels as their callers open them.</summary>
public class ReceivedSkinScreenTests
{
    [Fact]
    public void With_nothing_queued_the_received_screen_closes_at_once()
    {
        using var world = new FunnySkinsWorld();
        Open(world, FunnySkinScreens.OpenReceivedChannelPath);

        Assert.False(world.IsOpen(world.Received));
        // Being inactive is not enough: a screen left in the controller's list would still count
        // as open.
        Assert.DoesNotContain(world.Received, world.Controller.OpenedScreens);
        Assert.True(world.World.Game.Ui.IsReachable(FunnySkinScreens.HudButton));
    }

    [Fact]
    public void OK_steps_through_the_queue_in_each_rarity_s_colours_and_animation()
    {
        using var world = new FunnySkinsWorld();
        var mohawk = world.Skin("funny_hair_mohawk");
        var crown = world.Skin("funny_hat_crown");
        // The order of these calls is the order of the announcements: mohawk first, crown second.
        mohawk.Unlock();
        crown.Unlock();
        Open(world, FunnySkinScreens.OpenReceivedChannelPath);

        Assert.Same(mohawk, world.Received.unlockedSkin);
        Assert.Equal("Epic", world.World.Game.Ui.ReadText(FunnySkinScreens.RarityLabel));
        Assert.Equal("Hair", world.World.Game.Ui.ReadText(FunnySkinScreens.TypeLabel));
        Assert.Equal(RarityColor.Background[Rarity.EPIC], world.Received.rarityBackground.Color);
        // The animation depends on rarity: the Epic mohawk spins, and the Legendary crown further
        // down dances.
        Assert.Equal(FunnySkinPreviewPoser.Spin, world.ReceivedPreview.animator.CurrentStateName);
        Assert.True(FunnySkinMesh.Shows(world.ReceivedPreview.targetRenderersMap[FunnySkinType.HAIR], mohawk.mesh.Asset));

        world.Click(FunnySkinScreens.OkButton);
        Assert.Same(crown, world.Received.unlockedSkin);
        Assert.Equal("Legendary", world.World.Game.Ui.ReadText(FunnySkinScreens.RarityLabel));
        Assert.Equal(FunnySkinPreviewPoser.Dance, world.ReceivedPreview.animator.CurrentStateName);
        // A hat announced over hair shows without the hair, but the worn look is untouched until equipped.
        Assert.True(world.ReceivedPreview.targetRenderersMap[FunnySkinType.HAT].Visible);
        Assert.False(world.ReceivedPreview.targetRenderersMap[FunnySkinType.HAIR].Visible);

        // The second OK finds the queue empty and closes the screen. Neither skin was equipped, so
        // both slots remain bare.
        world.Click(FunnySkinScreens.OkButton);
        Assert.False(world.IsOpen(world.Received));
        Assert.Null(world.Applicator.GetSkin(FunnySkinType.HAIR));
        Assert.Null(world.Applicator.GetSkin(FunnySkinType.HAT));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Equip_or_close_drops_the_rest_of_the_queue_and_only_equip_dresses_the_player(bool equip)
    {
        using var world = new FunnySkinsWorld(w =>
        {
            // The player starts out with hair on, so equipping the hat has something to displace
            // and closing has something to preserve.
            w.Saver.SetBool("funny_hair_buzz", true);
            w.Saver.SetString("FUNNYPLAYERSKINS_HAIR", "funny_hair_buzz");
        });
        var top = world.Skin("funny_hat_top");
        var boots = world.Skin("funny_shoe_boots");
        top.Unlock();
        boots.Unlock();
        Assert.Equal(2, world.NewCount.Value);
        Open(world, FunnySkinScreens.OpenReceivedChannelPath);

        world.Click(equip ? FunnySkinScreens.EquipButton : FunnySkinScreens.ReceivedCloseButton);

        Assert.False(world.IsOpen(world.Received));
        // The boots were never shown, yet they leave the queue as well.
        Assert.Empty(world.Queue.Value);
        // Equip leads on to the skins screen, whereas Close returns without opening it.
        Assert.Equal(equip, world.IsOpen(world.Screen));
        if (equip)
        {
            Assert.Same(top, world.Applicator.GetSkin(FunnySkinType.HAT));
            Assert.True(world.Saver.TryGetString(world.Key(FunnySkinType.HAT), out var hat) && hat == top.ID);
            Assert.True(world.PreviewWears(FunnySkinType.HAT, top));
            // Hair and a hat exclude each other.
            Assert.Null(world.Applicator.GetSkin(FunnySkinType.HAIR));
            Assert.True(world.PreviewWears(FunnySkinType.HAIR, null));
            Assert.False(top.isNew);
            // Two skins were new; equipping clears the mark of the hat alone, so the boots still
            // count and 1 remains.
            Assert.Equal(1, world.NewCount.Value);
        }
        else
        {
            Assert.Null(world.Applicator.GetSkin(FunnySkinType.HAT));
            // Closing leaves the hair that was worn before, with no trace of the announced hat.
            Assert.Same(world.Skin("funny_hair_buzz"), world.Applicator.GetSkin(FunnySkinType.HAIR));
        }
    }

    /// <summary>
    /// Runs in both directions, because the exclusion has to hold whichever of the two slots
    /// receives the new skin.
    /// </summary>
    [Theory]
    [InlineData(SkinType.HEAD, SkinType.HAIR)]
    [InlineData(SkinType.HAIR, SkinType.HEAD)]
    public void Equipping_an_obby_hat_or_hair_from_its_received_screen_takes_the_other_off_for_good(SkinType received, SkinType other)
    {
        using var world = new FunnySkinsWorld();
        var obby = ObbySkinAssets.PlayerApplicator;
        var catalogue = ObbySkinAssets.Catalogue;
        var worn = catalogue.skinsListMap[other][0];
        worn.Unlock();
        // SetSkin changes what is worn and SetSkinGUID what is remembered for the slot. Both are
        // set so that the other slot is occupied in each sense before it is taken off.
        obby.SetSkin(other, worn);
        obby.SetSkinGUID(other, worn.ID);
        var skin = catalogue.skinsListMap[received][0];
        // Unlocking the worn skin above queued it too. Clearing must come after that and before
        // the next Unlock, or the screen would announce the wrong skin first.
        Resources.Load<SkinQueueVariable>(ObbySkinAssets.QueuePath).Value.Clear();
        skin.Unlock();

        // What the parkour world's skin stands raise after a sale.
        Open(world, FunnySkinScreens.ShowReceiveSkinScreenPath);
        var screen = EngineObject.FindObjectOfType<UIReceivedSkinScreen>(includeInactive: true);
        Assert.True(world.IsOpen(screen));
        Assert.Same(skin, screen.unlockedSkin);
        world.Click(FunnySkinScreens.ObbyEquipButton);

        Assert.False(world.IsOpen(screen));
        Assert.Same(skin, obby.GetSkin(received));
        Assert.Null(obby.GetSkin(other));
        Assert.True(world.Saver.TryGetString(obby.saveIDMap[received], out var id) && id == skin.ID);
        // The emptied key is what makes the removal last, since loading would otherwise read the
        // old ID and put that skin back on.
        Assert.True(world.Saver.TryGetString(obby.saveIDMap[other], out var gone) && gone.Length == 0);
        Assert.False(skin.isNew);
    }

    private static void Open(FunnySkinsWorld world, string channelPath)
    {
        Resources.Load<VoidEventChannel>(channelPath).Invoke();
        // Gives the screen the same two frames that Click allows, so assertions do not run ahead
        // of its opening or closing.
        world.World.Game.Host.Step(2);
    }
}
