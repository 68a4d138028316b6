using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI.Hud;

namespace Game.Content;

/// <summary>
/// The inventory bar at the bottom of the round's HUD: a row of item slots above the banner, clear of the
/// stick on its left and the action buttons on its right, with a tab beside it that slides it away.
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
    public const int DefaultSlots = 4;

    private static readonly Engine.Color Outline = new(1f, 0.6f, 0.1f);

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

        float width = DefaultSlots * SlotSize + (DefaultSlots - 1) * Spacing + 2 * Spacing;
        float height = SlotSize + 2 * Spacing;
        // Bottom edge above the banner's 50 units; centred on the screen, between the stick and the buttons.
        var bar = UiBuild.Element("Bar", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 58f), new Vector2(width, height));
        bar.Pivot = new Vector2(0.5f, 0f);
        var background = bar.AddComponent<Image>();
        background.Sprite = Sprite.Rounded(18f);
        background.Color = UiBuild.PanelColor with { A = 0.8f };
        background.RaycastTarget = false;
        var row = UiBuild.Element("Slots", bar, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Spacing;
        layout.Padding = new RectOffset((int)Spacing, (int)Spacing, (int)Spacing, (int)Spacing);
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = false;
        view.slotsPatent = row.Transform;

        var tab = UiBuild.Element(HideButton, root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(width * 0.5f + 18f, 58f + height * 0.5f), new Vector2(32f, 56f));
        var tabImage = tab.AddComponent<Image>();
        tabImage.Sprite = Sprite.Rounded(10f);
        tabImage.Color = UiBuild.PanelColor with { A = 0.8f };
        var arrow = UiBuild.Centered("Arrow", tab, Vector2.Zero, new Vector2(24f, 24f)).AddComponent<Image>();
        arrow.Sprite = Sprite.Icon("arrow_down");
        arrow.Color = Engine.Color.White;
        arrow.RaycastTarget = false;
        var hider = so.AddComponent<VerticalUIHider>();
        hider.hideButton = tab.AddComponent<Button>();
        hider.objectToHide = bar;
        hider.arrowImage = arrow;
        // Hidden, the bar rests just below the screen's bottom edge.
        hider.offset = 0f;
        hider.duration = 0.35f;
        return so;
    }

    private static SceneObject BuildSlot()
    {
        var so = new SceneObject(Slot);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(SlotSize, SlotSize);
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
        var face = UiBuild.Element("Face", rt, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-10f, -10f));
        var faceImage = face.AddComponent<Image>();
        faceImage.Sprite = Sprite.Rounded(10f);
        faceImage.Color = UiBuild.Secondary;
        var button = face.AddComponent<Button>();
        var icon = UiBuild.Centered("Icon", face, Vector2.Zero, new Vector2(46f, 46f)).AddComponent<Image>();
        icon.Color = Engine.Color.White;
        icon.RaycastTarget = false;

        var item = so.AddComponent<T>();
        switch (item)
        {
            case VehicleInventoryItem vehicle:
                vehicle.interactButton = button;
                vehicle.image = icon;
                vehicle.activeImage = outline.SceneObject;
                break;
            case GrabHookInventoryItem hook:
                hook.interactButton = button;
                hook.image = icon;
                hook.activeImage = outline.SceneObject;
                hook.enableAimIndicatorEvent = FrameworkAssets.LoadChannel<EnableAimIndicatorPanelEvent>(IndicatorTemplates.AimChannel);
                hook._itemEquipEvent = FrameworkAssets.LoadChannel<ItemEquipEvent>(GameEffectAssets.ItemEquipChannel);
                break;
        }
        return so;
    }
}
