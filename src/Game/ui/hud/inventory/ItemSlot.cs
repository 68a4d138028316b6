using Engine;

namespace Game.UI.Hud;

/// <summary>One place of the inventory bar, empty or holding one item.</summary>
public class ItemSlot : SceneComponent
{
    public bool IsEmpty { get; private set; } = true;

    public InventoryItem Item { get; private set; }

    public void PutItem(InventoryItem item)
    {
        Item = item;
        IsEmpty = false;
    }

    public void Cleanup()
    {
        if (Item != null)
            Destroy(Item.SceneObject);
        Item = null;
        IsEmpty = true;
    }
}
