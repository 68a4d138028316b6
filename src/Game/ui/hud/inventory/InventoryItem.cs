using Engine;

namespace Game.UI.Hud;

/// <summary>An item of the inventory bar, switched on and off by taps; at most one is on at a time.</summary>
public abstract class InventoryItem : SceneComponent
{
    public int Id { get; protected set; }

    public abstract bool IsEnabled { get; }

    public abstract void Enable();

    public abstract void Disable();
}
