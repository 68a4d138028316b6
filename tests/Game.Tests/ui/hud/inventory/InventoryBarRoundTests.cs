/*
 * Boots a round on a save owning given items, then drives the inventory bar through UI clicks and
 * reads the result back from slots, items, flight state and the hook. A click only counts once the
 * host has stepped, so the tests step between acting and asserting. The helper properties look
 * their objects up anew at every access, which ties them to the round currently running. Disposing
 * the round ends the boot, so a test holds it in a using variable for its whole length.
 */
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Tests.Gameplay.Player.Effects;
using Game.UI.Hud;

namespace Game.Tests.UI.Hud.Inventory;

/// <summary>The inventory bar of a round booted from the menu on a save that owns vehicles and the grab hook.</summary>
public sealed class InventoryBarRoundTests
{
    private const int Carpet = ItemIdentifierMap.carpet_vehicle;
    private const int Hoverboard = ItemIdentifierMap.hoverboard_vehicle;
    private const int Hook = ItemIdentifierMap.grab_hook;

    private static InventoryView Bar => EngineObject.FindObjectOfType<InventoryView>();

    /// <summary>
    /// Single throws when no item of that type bears the name or when several do, so a lookup also
    /// proves the item exists exactly once.
    /// </summary>
    private static T Item<T>(string name) where T : InventoryItem => EngineObject.FindObjectsOfType<T>().Single(i => i.SceneObject.Name == name);

    private static Flying Flight => ServiceLocator.Get<GameFactory>().PlayerController.Flying;

    private static SceneObject AimPanel => EngineObject.FindObjectOfType<UIIndicatorController>().aimIndicatorPanel;

    /// <summary>
    /// Two owned items are fewer than the default slot count, so slots 0 and 1 hold them in the
    /// order given and slots 2 and 3 must exist but stay empty.
    /// </summary>
    [Fact]
    public void Owning_fewer_items_than_the_default_still_shows_the_default_slots_with_the_owned_items_first_in_order()
    {
        using var round = new EffectRound(Carpet, Hook);
        var bar = Bar;
        Assert.Equal(InventoryTemplates.DefaultSlots, bar.Slots.Count);
        Assert.IsType<VehicleInventoryItem>(bar.Slots[0].Item);
        Assert.Equal(Carpet, bar.Slots[0].Item.Id);
        Assert.IsType<GrabHookInventoryItem>(bar.Slots[1].Item);
        Assert.True(bar.Slots[2].IsEmpty && bar.Slots[3].IsEmpty);
        Assert.Equal("Carpet", bar.Slots[0].Item.GetComponent<VehicleInventoryItem>().image.Sprite.IconName);
        Assert.True(round.Game.Ui.IsReachable("grab_hook"));
        Assert.Empty(round.Game.Log.Errors);
    }

    [Fact]
    public void The_baby_phase_bar_leaves_the_owned_grab_hook_out()
    {
        // The hook is listed before the carpet on purpose: the carpet must still land in slot 0,
        // which shows that the excluded hook leaves no gap behind.
        using var round = new EffectRound(GameStateIdentifierMap.BabyPhaseInProgressState, "BabyPhaseButton", false, Hook, Carpet);
        var bar = Bar;
        Assert.Equal(InventoryTemplates.DefaultSlots, bar.Slots.Count);
        Assert.Equal(Carpet, bar.Slots[0].Item.Id);
        Assert.True(bar.Slots[1].IsEmpty);
        Assert.Empty(EngineObject.FindObjectsOfType<GrabHookInventoryItem>());
    }

    [Fact]
    public void Taps_switch_one_item_at_a_time_a_second_tap_switches_it_off_and_a_vehicle_switched_off_by_another_keeps_the_flight()
    {
        using var round = new EffectRound(Carpet, Hoverboard, Hook);
        var ui = round.Game.Ui;
        var hookItem = Item<GrabHookInventoryItem>("grab_hook");
        var carpet = Item<VehicleInventoryItem>("carpet_vehicle");
        var hoverboard = Item<VehicleInventoryItem>("hoverboard_vehicle");

        ui.Click("grab_hook");
        round.Host.Step();
        Assert.True(hookItem.IsEnabled);
        Assert.True(AimPanel.ActiveSelf);
        // Taken while the hook is on, so the same object can be checked for being inactive after
        // the carpet takes over.
        var hook = round.Equipment.GrabHookControllerInstance.SceneObject;
        Assert.True(hook.ActiveSelf);

        // A vehicle switches the hook off: no aiming cross, no hook in the hand.
        ui.Click("carpet_vehicle");
        round.Host.Step();
        Assert.True(carpet.IsEnabled);
        Assert.True(carpet.activeImage.ActiveSelf);
        Assert.False(hookItem.IsEnabled);
        Assert.False(hookItem.activeImage.ActiveSelf);
        Assert.False(AimPanel.ActiveSelf);
        Assert.False(hook.ActiveSelf);
        Assert.False(round.Equipment.IsHookEquipment);
        Assert.True(Flight.IsFlying);
        Assert.Equal(Carpet, Flight.VehicleId);

        // The hoverboard takes over the flight; the carpet switched off by it does not end it.
        ui.Click("hoverboard_vehicle");
        round.Host.Step();
        Assert.False(carpet.IsEnabled);
        Assert.True(hoverboard.IsEnabled);
        Assert.True(Flight.IsFlying);
        Assert.Equal(Hoverboard, Flight.VehicleId);

        // A second tap on the item that is already on. Nothing replaces it, so this time the
        // flight has to end as well.
        ui.Click("hoverboard_vehicle");
        round.Host.Step();
        Assert.False(hoverboard.IsEnabled);
        Assert.False(Flight.IsFlying);
        Assert.Empty(round.Game.Log.Errors);
    }

    [Fact]
    public void The_hook_sits_at_the_head_mount_without_parts_and_moves_into_the_right_hand_when_one_is_worn()
    {
        using var round = new EffectRound(Hook);
        round.Game.Ui.Click("grab_hook");
        round.Host.Step();
        var hook = round.Equipment.GrabHookControllerInstance;
        Assert.Equal(GrabHookTemplates.HeadMount, hook.Transform.Parent.Name);

        var body = round.Factory.PlayerBody;
        // The hook was mounted on the head before this part arrived, so the check covers moving an
        // equipped hook, not only choosing a mount at equip time.
        body.AttachBodyPart(new BodyPart(PartType.RightHand, body.BodyType), isPlayer: true, isInit: true);
        round.Host.Step();
        Assert.Same(body.BodyPartPlaces[PartType.RightHand].Transform, hook.Transform.Parent);
        Assert.True(hook.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_death_in_flight_answered_with_respawn_leaves_no_item_on()
    {
        using var round = new EffectRound(Carpet, Hook);
        var carpet = Item<VehicleInventoryItem>("carpet_vehicle");
        round.Game.Ui.Click("carpet_vehicle");
        round.Host.Step();
        Assert.True(Flight.IsFlying);

        var death = round.Factory.PlayerDeath;
        // The kill is applied directly to the player's collider, so no tornado has to be spawned
        // and steered into the flight path.
        CataclysmContact.TryKill(round.Factory.Player.GetComponent<CapsuleCollider>(), death, Cataclysm.Tornado, safeRespawn: false);
        round.Host.Step();
        round.Game.Ui.Click("DeathPanelManager/Panel/CloseButton");
        // Closing the death panel is the respawn answer; a full second is stepped before the state
        // is read.
        round.Host.StepSeconds(1f);

        Assert.False(Flight.IsFlying);
        Assert.False(carpet.IsEnabled);
        Assert.False(carpet.activeImage.ActiveSelf);
        // The empty test comes first so that Item is not read on a slot that holds none.
        Assert.All(Bar.Slots, slot => Assert.True(slot.IsEmpty || !slot.Item.IsEnabled));
        Assert.True(round.Actor.Enabled);
    }
}
