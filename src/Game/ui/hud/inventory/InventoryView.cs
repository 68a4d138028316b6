/*
 * Builds the item bar from the owned vehicle ids and keeps one item on at a time. Construct stores
 * the services, makes the default slots and calls RedrawInventory, which empties the slots, counts
 * what will be shown, adds slots if needed and fills them in order. Each item gets
 * InstanceItemOnOnChanged as its callback, so an item switched on leads back here and the others
 * are disabled.
 */
using Engine;
using Game.Core;

namespace Game.UI.Hud;

/// <summary>
/// The HUD's item bar: a slot per owned vehicle and, outside Red-Green-Light and the baby phase, the grab
/// hook, never fewer than <see cref="DefaultSlotCount"/> slots. Built once per level; switching one item on
/// switches the others off.
/// </summary>
public class InventoryView : SceneComponent
{
    // Set by the template.
    internal Transform slotsPatent;
    internal Template slotPrefab;
    internal int DefaultSlotCount = 4;
    internal Template vehicleItemPrefab;
    internal Template _grabHookInventoryItemPrefab;

    private readonly List<ItemSlot> _slots = new();
    private InventoryService _inventory;
    private ItemIconCatalogue _icons;
    private GameModeInfoService _gameModeInfoService;
    private Action<InventoryItem> onItemChanged;

    public int SlotCount { get; private set; }

    public IReadOnlyList<ItemSlot> Slots => _slots;

    public void Construct(InventoryService inventory, ItemIconCatalogue icons, GameModeInfoService gameModeInfoService)
    {
        _inventory = inventory;
        _icons = icons;
        _gameModeInfoService = gameModeInfoService;
        onItemChanged ??= InstanceItemOnOnChanged;
        SlotCount = DefaultSlotCount;
        // Slots from an earlier Construct are kept, and only the missing ones are made.
        while (_slots.Count < SlotCount)
            CreateSlot();
        RedrawInventory();
    }

    public void RedrawInventory()
    {
        // Emptying the slots first makes them available to FirstEmpty again, so a redraw reuses
        // them instead of adding more.
        for (int i = 0; i < _slots.Count; i++)
            _slots[i].Cleanup();
        if (_inventory == null)
            return;
        bool hookHidden = HookHidden();
        var ids = _inventory.Inventory.Vehicles.Dictionary.Keys;
        int shown = 0;
        foreach (int id in ids)
        {
            if (!(hookHidden && id == ItemIdentifierMap.grab_hook))
                shown++;
        }
        // With the default of 4, two shown items still give 4 slots and six give 6. The hidden
        // hook is left out of the count: five ids including it need 4. Slots are only ever added,
        // so after a larger redraw the list can be longer than SlotCount.
        SlotCount = Math.Max(shown, DefaultSlotCount);
        while (_slots.Count < SlotCount)
            CreateSlot();
        foreach (int id in ids)
        {
            if (id == ItemIdentifierMap.grab_hook && hookHidden)
                continue;
            var slot = FirstEmpty();
            if (slot == null)
                slot = CreateSlot();
            var icon = GetIcon(id);
            InventoryItem item;
            if (id == ItemIdentifierMap.grab_hook)
            {
                var hook = CreateItem<GrabHookInventoryItem>(_grabHookInventoryItemPrefab, slot);
                // Without an item the slot has not been marked as filled, so the next id takes the
                // same one.
                if (hook == null)
                    continue;
                hook.Construct(id, icon, onItemChanged);
                item = hook;
            }
            else
            {
                var vehicle = CreateItem<VehicleInventoryItem>(vehicleItemPrefab, slot);
                if (vehicle == null)
                    continue;
                vehicle.Construct(id, icon, onItemChanged);
                item = vehicle;
            }
            // Items are found by the name of what they hold.
            string name = IdentifierToStringMap.NameOrEmpty(id);
            if (name.Length > 0)
                item.SceneObject.Name = name;
            slot.PutItem(item);
        }
    }

    /// <summary>Switching an item on switches every other one off.</summary>
    public void InstanceItemOnOnChanged(InventoryItem changedItem)
    {
        if (changedItem == null || !changedItem.IsEnabled)
            return;
        // Disabling an item calls this method again for that item, but it is no longer enabled by
        // then and the call returns at the check above, so the recursion stops one level down.
        for (int i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            // The changed item is recognised by its id, not by reference, so a slot holding the
            // same id is left on.
            if (slot.IsEmpty || slot.Item == null || slot.Item.Id == changedItem.Id)
                continue;
            if (slot.Item.IsEnabled)
                slot.Item.Disable();
        }
    }

    public Engine.UI.Sprite GetIcon(int id) => _icons != null ? _icons.GetIcon(id) : null;

    public void TurnOffAllOutlines()
    {
    }

    public ItemSlot CreateSlot()
    {
        // Without a slot parent from the template, the slot is placed under the bar's own
        // transform.
        var slot = Instantiate(slotPrefab, slotsPatent != null ? slotsPatent : Transform).GetComponent<ItemSlot>();
        _slots.Add(slot);
        return slot;
    }

    private T CreateItem<T>(Template template, ItemSlot slot) where T : InventoryItem
    {
        if (template == null)
        {
            Log.Warning("[InventoryView] no item template for " + typeof(T).Name);
            return null;
        }
        return Instantiate(template, slot.Transform).GetComponent<T>();
    }

    private ItemSlot FirstEmpty()
    {
        for (int i = 0; i < _slots.Count; i++)
        {
            if (_slots[i].IsEmpty)
                return _slots[i];
        }
        return null;
    }

    private bool HookHidden()
    {
        // With no mode service the scene counts as Phase1, so the hook is shown.
        var scene = _gameModeInfoService != null ? _gameModeInfoService.SceneId : SceneId.Phase1;
        return scene == SceneId.RedGreenLight || scene == SceneId.BabyPhase;
    }
}
