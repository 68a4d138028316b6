/*
 * Contract for changing and querying the held items and for looking up their configs; AddItem and
 * RemoveItem return false when they refuse.
 */
using Game.Scripts.Configs;

namespace Game.Scripts.Infrastructure.Service;

public interface IInventoryService
{
    bool AddItem(string itemId, int quantity);

    bool RemoveItem(string itemId, int quantity);

    bool HasItem(string itemId, int quantity);

    int GetItemQuantity(string itemId);

    bool IsItemAvailable(string itemId);

    ItemConfig GetItemConfig(string itemId);

    event Action OnAnyItemUpdate;

    List<ItemConfig> GetFilterItem(string partialId);
}
