using Engine;
using Game.Core;

namespace Game.Cosmetics;

/// <summary>A trail bought with a rewarded advertisement: owned once more, applied at once and saved.</summary>
public class TrailRewardPurchase : RewardPurchase
{
    public override void Consume()
    {
        var inventory = ServiceLocator.Get<InventoryService>();
        if (inventory == null)
        {
            Log.Error(string.Format("[TrailRewardPurchase] {0}: no inventory to grant the trail to", Name));
            return;
        }
        var owned = inventory.Inventory.Trails.Dictionary;
        owned.TryGetValue(ID, out int count);
        owned[ID] = count + 1;
        inventory.Inventory.AppliedItems.Trail = ID;
        inventory.SaveToStorage();
    }
}
