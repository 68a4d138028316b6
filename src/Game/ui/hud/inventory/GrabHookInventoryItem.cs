/*
 * Switches the grab hook on and off from a button and tells the rest of the game through two
 * events and a callback. Construct fills in the icon and hooks up the button; Toggle, Enable and
 * Disable all end in Switch, which holds the whole sequence.
 */
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.UI.Hud;

/// <summary>The grab hook of the inventory bar: on, the hook sits on the player's hand and the aiming cross shows.</summary>
public class GrabHookInventoryItem : InventoryItem
{
    // Set by the template.
    internal Button interactButton;
    internal Image image;
    internal SceneObject activeImage;
    // Under the icon: the icon's own name says what the item is.
    internal Label nameLabel;
    internal EnableAimIndicatorPanelEvent enableAimIndicatorEvent;
    internal ItemEquipEvent _itemEquipEvent;

    private bool isEnabled;
    private Action<InventoryItem> callback;
    private Action toggle;

    public override bool IsEnabled => isEnabled;

    public void Construct(int vehicleId, Sprite icon, Action<InventoryItem> callback)
    {
        Id = vehicleId;
        this.callback = callback;
        if (image != null)
            image.Sprite = icon;
        if (nameLabel != null)
            nameLabel.Text = icon != null ? icon.Name : string.Empty;
        SetOutlineActive(false);
        // The delegate is kept in a field so that OnDestroy removes the same one that was added
        // here.
        toggle ??= Toggle;
        if (interactButton != null)
            interactButton.OnClick.AddListener(toggle);
    }

    protected override void OnDestroy()
    {
        if (interactButton != null && toggle != null)
            interactButton.OnClick.RemoveListener(toggle);
    }

    public void Toggle()
    {
        if (isEnabled)
            Disable();
        else
            Enable();
    }

    public override void Enable() => Switch(true);

    public override void Disable() => Switch(false);

    private void Switch(bool on)
    {
        // The state changes before anything is notified, because the inventory bar's callback
        // reads IsEnabled to decide whether to switch the other items off.
        isEnabled = on;
        if (enableAimIndicatorEvent != null)
            enableAimIndicatorEvent.Invoke(on);
        if (_itemEquipEvent != null)
            _itemEquipEvent.Invoke(new ItemEquipCommand { Id = Id, Equip = on, prefab = null });
        SetOutlineActive(on);
        // The callback also runs on switching off; the inventory bar ignores an item that is not
        // enabled, which ends the chain of calls.
        callback?.Invoke(this);
    }

    public void SetOutlineActive(bool active)
    {
        if (activeImage != null)
            activeImage.SetActive(active);
    }
}
