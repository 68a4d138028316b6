/*
 * Builds the item bar from four registered templates: a slot, two kinds of item and the view that
 * holds them. Register makes the slot and item templates first, because BuildView stores them on
 * the InventoryView as the prefabs it works with. The view's own tree holds only the bar, an empty
 * column and the hide tab; no slot or item is placed in it here. BuildItem gives both item kinds
 * the same look and then wires the parts to the fields of the kind it was asked for.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI.Hud;

namespace Game.Content;

/// <summary>
/// The inventory bar of the round's HUD: a column of item slots down the right side beside the boosters,
/// with a tab under it that slides it away upward.
/// </summary>
public static class InventoryTemplates
{
    public const string View = "InventoryView";
    public const string Slot = "ItemSlot";
    public const string VehicleItem = "VehicleInventoryItem";
    public const string HookItem = "GrabHookInventoryItem";
    public const string HideButton = "InventoryHideButton";

    public const float SlotSize = 76f;
    public const float Spacing = 8f;
    /// <summary>
    /// Sets both the view's slot count and the bar's height in BuildView, so the background keeps
    /// fitting the slots when this changes.
    /// </summary>
    public const int DefaultSlots = 4;

    /// <summary>From the screen's right edge to the column: the booster column's width and room for its pulse.</summary>
    public const float BarRight = 130f;
    public const float BarTop = 100f;

    private static readonly Engine.Color Outline = new(1f, 0.6f, 0.1f);

    /// <summary>
    /// The order matters: the view's builder captures the three templates returned by the earlier
    /// calls.
    /// </summary>
    public static void Register()
    {
        var slot = Templates.Register(Slot, BuildSlot);
        var vehicle = Templates.Register(VehicleItem, () => BuildItem<VehicleInventoryItem>(VehicleItem));
        var hook = Templates.Register(HookItem, () => BuildItem<GrabHookInventoryItem>(HookItem));
        Templates.Register(View, () => BuildView(slot, vehicle, hook));
    }

    private static SceneObject BuildView(Template slot, Template vehicle, Template hook)
    {
        var so = new SceneObject(View);
        var root = so.AddComponent<RectTransform>();
        UiBuild.Stretch(root);
        var view = so.AddComponent<InventoryView>();
        view.slotPrefab = slot;
        view.vehicleItemPrefab = vehicle;
        view._grabHookInventoryItemPrefab = hook;
        view.DefaultSlotCount = DefaultSlots;

        // One slot plus a margin on both sides: 76 + 2 * 8 = 92.
        float width = SlotSize + 2 * Spacing;
        // Four slots, three gaps and the top and bottom margins: 304 + 24 + 16 = 344. The layout
        // group below must use the same spacing and padding, or the slots no longer fill the bar
        // exactly.
        float height = DefaultSlots * SlotSize + (DefaultSlots - 1) * Spacing + 2 * Spacing;
        // A column down the right side under the Effects button, between the booster column and the
        // pick-up button, clear of the player in the middle of the view.
        var bar = UiBuild.Element("Bar", root, Vector2.One, Vector2.One, new Vector2(-BarRight, -BarTop), new Vector2(width, height));
        // With the pivot in the top-right corner, the position given above is that corner's place:
        // the bar covers 130 to 222 in from the right edge and 100 to 444 down from the top.
        bar.Pivot = Vector2.One;
        var background = bar.AddComponent<Image>();
        background.Sprite = Sprite.Rounded(18f);
        background.Color = UiBuild.PanelColor with { A = 0.8f };
        background.RaycastTarget = false;
        // Anchored to both corners with no size of its own, so the column takes the bar's size and
        // follows it when it moves.
        var column = UiBuild.Element("Slots", bar, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = Spacing;
        // The padding takes whole numbers, so a fractional Spacing would be cut here but not in
        // the width and height above.
        layout.Padding = new RectOffset((int)Spacing, (int)Spacing, (int)Spacing, (int)Spacing);
        // Without forced expansion the slots keep the preferred size from their LayoutElement
        // instead of sharing out the free room.
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = false;
        view.slotsPatent = column.Transform;

        // The tab is a child of the root, not of the bar, so it stays in place when the hider
        // moves the bar. Its x is the bar's middle, -130 - 46 = -176, and its y is 22 below the
        // bar's bottom edge, -466.
        var tab = UiBuild.Element(HideButton, root, Vector2.One, Vector2.One,
            new Vector2(-BarRight - width * 0.5f, -BarTop - height - 22f), new Vector2(56f, 32f));
        var tabImage = tab.AddComponent<Image>();
        tabImage.Sprite = Sprite.Rounded(10f);
        tabImage.Color = UiBuild.PanelColor with { A = 0.8f };
        var arrow = UiBuild.Centered("Arrow", tab, Vector2.Zero, new Vector2(24f, 24f)).AddComponent<Image>();
        arrow.Sprite = Sprite.Icon("arrow_up");
        arrow.Color = Engine.Color.White;
        // The arrow lies over the tab and must not catch the clicks meant for the tab's button.
        arrow.RaycastTarget = false;
        var hider = so.AddComponent<VerticalUIHider>();
        hider.hideButton = tab.AddComponent<Button>();
        hider.objectToHide = bar;
        hider.arrowImage = arrow;
        // Hidden, the column rests just above the screen's top edge; the tab stays to bring it back.
        hider.offset = 2 * height;
        hider.duration = 0.35f;
        return so;
    }

    private static SceneObject BuildSlot()
    {
        var so = new SceneObject(Slot);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(SlotSize, SlotSize);
        // The column's layout group reads the slot's size from here, so it has to agree with the
        // SizeDelta above.
        var element = so.AddComponent<LayoutElement>();
        element.PreferredWidth = SlotSize;
        element.PreferredHeight = SlotSize;
        var image = so.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(14f);
        image.Color = new Engine.Color(0f, 0f, 0f, 0.35f);
        image.RaycastTarget = false;
        so.AddComponent<ItemSlot>();
        return so;
    }

    /// <summary>
    /// Builds the shared look of an item, stretched over whatever slot it is put in. Adding an item
    /// type means adding a case to the switch below: without one the item is still built, but none
    /// of its fields are set.
    /// </summary>
    private static SceneObject BuildItem<T>(string name) where T : InventoryItem, new()
    {
        var so = new SceneObject(name);
        var rt = so.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        var outline = UiBuild.Element("ActiveOutline", rt, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var outlineImage = outline.AddComponent<Image>();
        outlineImage.Sprite = Sprite.Rounded(14f);
        outlineImage.Color = Outline;
        outlineImage.RaycastTarget = false;
        // The face is 10 smaller than the item each way, so a 5 wide frame of the outline shows
        // around it.
        var face = UiBuild.Element("Face", rt, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-10f, -10f));
        var faceImage = face.AddComponent<Image>();
        faceImage.Sprite = Sprite.Rounded(10f);
        faceImage.Color = UiBuild.Secondary;
        var button = face.AddComponent<Button>();
        // In a 76 slot the face is 66 high, so it reaches 33 from its middle. The icon covers -13
        // to 27 and the name below it -32 to -14, so the two do not overlap.
        var icon = UiBuild.Centered("Icon", face, new Vector2(0f, 7f), new Vector2(40f, 40f)).AddComponent<Image>();
        icon.Color = Engine.Color.White;
        icon.RaycastTarget = false;
        var label = UiBuild.Label("Name", face, string.Empty, 14, new Vector2(0f, -23f), new Vector2(64f, 18f));

        var item = so.AddComponent<T>();
        switch (item)
        {
            case VehicleInventoryItem vehicle:
                vehicle.interactButton = button;
                vehicle.image = icon;
                vehicle.nameLabel = label;
                // The field takes the outline's whole scene object rather than its Image, so the
                // outline can be switched on and off as an object.
                vehicle.activeImage = outline.SceneObject;
                break;
            case GrabHookInventoryItem hook:
                hook.interactButton = button;
                hook.image = icon;
                hook.nameLabel = label;
                hook.activeImage = outline.SceneObject;
                // Only the hook item needs event channels. They are loaded by the names other
                // templates declare, so both sides have to keep using the same constants.
                hook.enableAimIndicatorEvent = FrameworkAssets.LoadChannel<EnableAimIndicatorPanelEvent>(IndicatorTemplates.AimChannel);
                hook._itemEquipEvent = FrameworkAssets.LoadChannel<ItemEquipEvent>(GameEffectAssets.ItemEquipChannel);
                break;
        }
        return so;
    }
}
