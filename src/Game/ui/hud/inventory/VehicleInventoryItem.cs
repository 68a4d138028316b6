/*
 * Starts and ends the player's flight on one vehicle from a button in the bar. Construct looks up
 * the player's Flying component and hooks up the button; Enable and Disable then drive that
 * component, the outline and the callback to the bar.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.UI.Hud;

/// <summary>A vehicle of the inventory bar: on, the player flies it; off, a flight on this vehicle ends.</summary>
public class VehicleInventoryItem : InventoryItem
{
    // Set by the template.
    internal Button interactButton;
    internal Image image;
    internal SceneObject activeImage;
    // Under the icon: the icon's own name says what the item is.
    internal Label nameLabel;

    private Flying _playerFly;
    private Action<InventoryItem> _turnOffOrangeOutlineOnAll;
    private bool isEnabled;
    private Action toggle;

    public override bool IsEnabled => isEnabled;

    public void Construct(int vehicleId, Sprite icon, Action<InventoryItem> callback)
    {
        Id = vehicleId;
        _turnOffOrangeOutlineOnAll = callback;
        // Without a factory or a player body there is no flight to drive, and the item only
        // changes its own state and outline.
        var factory = ServiceLocator.Get<GameFactory>();
        if (factory != null && factory.PlayerBody != null)
            _playerFly = factory.PlayerBody.GetComponent<Flying>();
        toggle ??= ToggleFlying;
        if (interactButton != null)
            interactButton.OnClick.AddListener(toggle);
        if (image != null)
            image.Sprite = icon;
        if (nameLabel != null)
            nameLabel.Text = icon != null ? icon.Name : string.Empty;
        SetOutlineActive(false);
    }

    protected override void OnDestroy()
    {
        if (interactButton != null && toggle != null)
            interactButton.OnClick.RemoveListener(toggle);
    }

    public void ToggleFlying()
    {
        if (isEnabled)
            Disable();
        else
            Enable();
    }

    public override void Enable()
    {
        isEnabled = true;
        if (_playerFly != null)
        {
            _playerFly.InventoryItem = this;
            _playerFly.EnableFlying(Id);
        }
        // This runs after EnableFlying because the bar answers by disabling the other items. If
        // vehicle 3 gives way to 7 and the flight already reports 7, item 3 finds a foreign id in
        // its Disable and leaves the new flight running.
        _turnOffOrangeOutlineOnAll?.Invoke(this);
        SetOutlineActive(true);
    }

    public override void Disable()
    {
        isEnabled = false;
        _turnOffOrangeOutlineOnAll?.Invoke(this);
        SetOutlineActive(false);
        // Only a flight on this very vehicle is ended, so switching this item off cannot stop
        // another one's.
        if (_playerFly != null && _playerFly.VehicleId == Id)
            _playerFly.DisableFlying();
    }

    public void SetOutlineActive(bool active)
    {
        if (activeImage != null)
            activeImage.SetActive(active);
    }
}
