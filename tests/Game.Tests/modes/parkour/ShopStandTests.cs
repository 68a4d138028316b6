/*
 * Tests what the player meets along the parkour course: skin stands with their buy frame, crystals
 * and pop-it bubbles. Each test enters its own ParkourWorld, teleports the player to the object
 * and steps the game so that its trigger fires. Parts are built from changing pieces, so tests
 * that need a certain piece complete part after part, by stepping into the last checkpoint, until
 * it turns up or a limit is reached. Purchases are checked through the coin balance, the frame and
 * the event channels together.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Cosmetics.Skins;
using Game.Modes.Parkour;

namespace Game.Tests.Modes.Parkour;

/// <summary>
/// The skin stands on the big checkpoints and the buy frame that follows them, the shared crystals and the
/// pop-it bubbles, in the world the PARKOUR button enters.
/// </summary>
public class ShopStandTests
{
    /// <summary>
    /// Follows one stand through its whole life: idle, approached with too little money, left,
    /// approached again and sold. The refusal comes first so that the same skin and stand can be
    /// used for the purchase.
    /// </summary>
    [Fact]
    public void Standing_at_a_stand_offers_its_skin_again_after_leaving_refuses_what_is_not_affordable_and_a_purchase_sells_it()
    {
        using var world = new ParkourWorld();
        var stand = world.Stand(world.Manager.CurrentCheckpointList[0], ParkourStands.CoinStand);
        var skin = Assert.IsAssignableFrom<MeshSkin>(stand.Skin);
        Assert.Contains(skin.type, ParkourStands.CoinStandTypes);
        Assert.False(skin.Unlocked);
        // The offer stands on the display, in the pose it is worn in.
        var shown = stand.instancedSkinsMap[skin.type];
        Assert.True(shown != null && shown.Transform.Parent == stand.targetTransformMap[skin.type]);
        Assert.Equal(ParkourStands.CoinPrice.ToString(), stand.currencyMesh.Text);
        Assert.Equal(TermLocalization.Current.GetTranslation(skin.rarity.ToString()), stand.rarityLocalize.SceneObject.GetComponent<Engine.UI.Label>().Text);
        // The check above would also pass if the translation merely returned its key, so the shown
        // text must differ from the rarity's raw name as well.
        Assert.NotEqual(skin.rarity.ToString(), stand.rarityLocalize.SceneObject.GetComponent<Engine.UI.Label>().Text);
        var frame = EngineObject.FindObjectOfType<UIBuySkinFrame>();
        Assert.False(frame.Showing);

        var coins = ObbyAssets.Coins.playerAmount;
        // One coin short is the closest balance that must still be refused. The click then has to
        // leave the frame open, the skin locked and the balance as it was.
        coins.Value = ParkourStands.CoinPrice - 1;
        world.WalkTo(stand);
        Assert.True(frame.Showing);
        Assert.Same(skin, frame.Skin);
        Assert.Equal(RarityColor.Background[skin.rarity], frame.skinFrameBackground.Color);
        Assert.Equal(RarityColor.Border[skin.rarity], frame.skinFrameBorder.Color);
        Assert.Same(skin.icon, frame.skinIcon.Sprite);
        world.Click(ParkourScreens.StandBuyButton);
        world.Game.Host.Step(2);
        Assert.True(frame.Showing);
        Assert.False(skin.Unlocked);
        Assert.Equal(ParkourStands.CoinPrice - 1, coins.Value);

        // The frame must close on leaving and open again with the same skin on return, which shows
        // that a refused purchase does not use up the offer.
        WalkAway(world);
        Assert.False(frame.Showing);
        // The pointer stays free for the HUD's buttons after the offer goes.
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
        Assert.True(Cursor.Visible);
        world.WalkTo(stand);
        Assert.True(frame.Showing);
        Assert.Same(skin, frame.Skin);

        int asked = 0;
        Action count = () => asked++;
        var receive = world.Asset<VoidEventChannel>(ParkourAssets.ShowReceiveSkinScreen);
        receive.AddListener(count);
        // Four coins more than the price, so the balance of exactly 4 afterwards proves that the
        // price was taken once. A balance of 0 could also come from a reset.
        coins.Value = ParkourStands.CoinPrice + 4;
        world.Click(ParkourScreens.StandBuyButton);
        world.Game.Host.Step(2);
        receive.RemoveListener(count);

        Assert.True(skin.Unlocked);
        Assert.Equal(4, coins.Value);
        Assert.Equal(1, asked);
        // Uses the engine's ==, which treats a destroyed object as null although the local still
        // holds its reference.
        Assert.True(stand == null, "the sold stand is still there");
        Assert.False(frame.Showing);
        // Assert.Null looks at the bare reference, so the variable must really have been cleared
        // and not just point at the destroyed stand.
        Assert.Null(world.Asset<ShopStandVariable>(ParkourAssets.CurrentShopStand).Value);
        // The gem stand beside it sells on.
        Assert.True(world.Stand(world.Manager.CurrentCheckpointList[0], ParkourStands.GemStand) != null);
        Assert.Empty(world.Game.Log.Errors);
    }

    /// <summary>
    /// The skins are marked as unlocked in the save at the menu, before the world exists, so the
    /// stands find nothing to sell when they are built. Both ends of the first part are checked,
    /// and the gem stands there show that only the sold-out kind is removed.
    /// </summary>
    [Fact]
    public void A_stand_whose_kinds_are_all_unlocked_is_gone_from_the_start_and_the_other_stays()
    {
        using var world = new ParkourWorld(beforeEnter: w =>
        {
            foreach (var type in ParkourStands.CoinStandTypes)
            foreach (var skin in ObbySkinAssets.Catalogue.skinsListMap[type])
                w.Saver.SetBool(skin.ID, true);
        });
        foreach (var checkpoint in new[] { world.Manager.CurrentCheckpointList[0], world.Manager.CurrentCheckpointList[^1] })
        {
            Assert.True(world.Stand(checkpoint, ParkourStands.CoinStand) == null, "a stand with nothing to sell stayed");
            Assert.True(world.Stand(checkpoint, ParkourStands.GemStand) != null);
        }
        Assert.Empty(world.Game.Log.Errors);
    }

    /// <summary>
    /// Which skin a stand offers varies, so the search goes through the gem stands of up to fifteen
    /// parts and completes a part whenever none of them offers a pet.
    /// </summary>
    [Fact]
    public void A_pet_on_a_stand_flies_from_the_start()
    {
        using var world = new ParkourWorld();
        ShopStand petStand = null;
        for (int part = 0; part < 15 && petStand == null; part++)
        {
            foreach (var checkpoint in world.Manager.CurrentCheckpointList)
            {
                var stand = checkpoint is BigCheckpoint ? world.Stand(checkpoint, ParkourStands.GemStand) : null;
                if (stand != null && stand.Skin != null && stand.Skin.type == SkinType.PET)
                    petStand = stand;
            }
            if (petStand == null)
                world.StepInto(world.Manager.CurrentCheckpointList[^1]);
        }
        Assert.True(petStand != null, "no stand offered a pet in fifteen parts");
        Assert.True(petStand.instancedSkinsMap[SkinType.PET].GetComponent<Pet>().Flying);
    }

    /// <summary>
    /// Crystals share one collected state: taking one hides them all, completing a part brings them
    /// back, and so does a new game. Two crystals must stand at once, or the sharing could not be
    /// seen.
    /// </summary>
    [Fact]
    public void One_crystal_taken_takes_them_all_until_the_next_part_is_completed()
    {
        using var world = new ParkourWorld();
        // Enough parts for two pieces with a crystal to stand on the course at once.
        var crystals = new List<Crystal>();
        for (int part = 0; part < 10 && crystals.Count < 2; part++)
        {
            // Searched afresh for every part, since completing one changes which pieces are on the
            // course.
            crystals = EngineObject.FindObjectsOfType<Crystal>();
            if (crystals.Count < 2)
                world.StepInto(world.Manager.CurrentCheckpointList[^1]);
        }
        Assert.True(crystals.Count >= 2, "no part held two crystals");
        Assert.True(crystals.TrueForAll(c => c.SceneObject.ActiveSelf));
        var gems = ObbyAssets.Gems.playerAmount;
        int before = gems.Value;

        // The player is placed 0.8 below the crystal, so that the body and not the feet meets it.
        world.Manager.Player.actor.Teleport(crystals[0].Transform.Position - new Vector3(0f, 0.8f, 0f));
        world.Game.Host.Step(3);
        Assert.Equal(before + ParkourCollectibles.CrystalGems, gems.Value);
        Assert.True(crystals.TrueForAll(c => !c.SceneObject.ActiveSelf), "a second crystal is still there");
        // Visiting the second crystal's place must add nothing: the gems stay at the starting
        // amount plus one reward, not two.
        world.Manager.Player.actor.Teleport(crystals[1].Transform.Position - new Vector3(0f, 0.8f, 0f));
        world.Game.Host.Step(3);
        Assert.Equal(before + ParkourCollectibles.CrystalGems, gems.Value);

        world.StepInto(world.Manager.CurrentCheckpointList[^1]);
        var fresh = EngineObject.FindObjectsOfType<Crystal>();
        Assert.NotEmpty(fresh);
        Assert.All(fresh, c => Assert.True(c.SceneObject.ActiveSelf));

        // Taken again, then the game is quit and started anew: a new game has every crystal to take.
        world.Manager.Player.actor.Teleport(fresh[0].Transform.Position - new Vector3(0f, 0.8f, 0f));
        world.Game.Host.Step(3);
        // Makes sure the shared flag is set before the reboot; otherwise finding it false
        // afterwards would prove nothing.
        Assert.True(Crystal.Collected);
        world.Reboot();
        Assert.False(Crystal.Collected);
        // Hidden crystals are searched too, so one that stayed hidden fails the check instead of
        // being left out of it.
        Assert.All(EngineObject.FindObjectsOfType<Crystal>(includeInactive: true), c => Assert.True(c.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Needs a plate with both kinds of bubble. The pressed one is visited first and the live one
    /// second, yet the channel may fire just once. As the live bubble is the one that vanishes,
    /// that single pop belongs to it.
    /// </summary>
    [Fact]
    public void A_bubble_pops_once_under_the_player_and_a_pressed_one_stays()
    {
        using var world = new ParkourWorld();
        var bubbles = new List<PopitElement>();
        for (int part = 0; part < 10 && bubbles.Count == 0; part++)
        {
            bubbles = EngineObject.FindObjectsOfType<PopitElement>();
            if (bubbles.Count == 0)
                world.StepInto(world.Manager.CurrentCheckpointList[^1]);
        }
        var live = bubbles.Find(b => !b.activated);
        var pressed = bubbles.Find(b => b.activated);
        Assert.True(live != null && pressed != null, "no pop-it plate with both kinds of bubble");
        int pops = 0;
        Action count = () => pops++;
        var channel = world.Asset<VoidEventChannel>(ParkourAssets.PopitActivated);
        channel.AddListener(count);
        world.Manager.Player.actor.Teleport(pressed.Transform.Position);
        world.Game.Host.Step(3);
        world.Manager.Player.actor.Teleport(live.Transform.Position);
        world.Game.Host.Step(3);
        channel.RemoveListener(count);

        Assert.Equal(1, pops);
        Assert.False(live.SceneObject.ActiveSelf);
        Assert.True(pressed.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Returns the player to the current checkpoint, slightly above its platform, and steps the
    /// game so that leaving the stand is noticed.
    /// </summary>
    private static void WalkAway(ParkourWorld world)
    {
        world.Manager.Player.actor.Teleport(world.Manager.CurrentCheckpoint.TeleportPosition + new Vector3(0f, 0.1f, 0f));
        world.Game.Host.Step(3);
    }
}
