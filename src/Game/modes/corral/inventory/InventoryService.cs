/*
 * Reads and changes the item counts in the player's progress, keyed by item id. AddItem and
 * RemoveItem check their input, write the new count and then go through Changed, which fires the
 * signal, saves and raises the event. AddItem needs the id to be in the item database, while
 * removals and count queries look at the held items alone. A refused change is logged, returns
 * false and leaves the inventory untouched.
 */
using Engine;
using Engine.Injection;
using Game.Scripts.Configs;
using Game.Scripts.Signals;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>
/// The held items, kept in the progress and checked against the item database; every change is signalled
/// and saved.
/// </summary>
public class InventoryService : IInventoryService
{
    private readonly IPlayerProgressService _progressService;
    private readonly IStaticDataService _staticDataService;
    private readonly ISaveLoadService _saveLoadService;
    private readonly SignalBus _signalBus;

    public InventoryService(IPlayerProgressService progressService, IStaticDataService staticDataService, ISaveLoadService saveLoadService, SignalBus signalBus)
    {
        _progressService = progressService;
        _staticDataService = staticDataService;
        _saveLoadService = saveLoadService;
        _signalBus = signalBus;
    }

    public event Action OnAnyItemUpdate;

    /// <summary>
    /// Fetched through the progress service on each use, so a replaced Progress object is followed
    /// and no old dictionary is kept.
    /// </summary>
    private Dictionary<string, int> Inventory => _progressService.Progress.InventoryData.Inventory;

    private List<ItemConfig> Items => _staticDataService.Configs.ItemsDatabase.ItemsConfigs;

    /// <summary>Adds to a listed item. A negative quantity is refused: taking away goes through <see cref="RemoveItem"/>.</summary>
    public bool AddItem(string itemId, int quantity)
    {
        if (!IsItemAvailable(itemId))
        {
            Log.Error(NotInDatabase(itemId));
            return false;
        }
        if (quantity < 0)
        {
            Log.Error("Error: Can't add a negative quantity (" + quantity + ") of item '" + itemId + "'; use RemoveItem.");
            return false;
        }
        // An id not yet held leaves oldCount at 0, so a first gain of 5 is reported as 0 to 5 and
        // creates the entry.
        Inventory.TryGetValue(itemId, out int oldCount);
        int newCount = oldCount + quantity;
        Inventory[itemId] = newCount;
        Changed(itemId, oldCount, newCount);
        return true;
    }

    /// <summary>
    /// Takes the whole quantity or nothing: with 3 held, a request for 5 is refused and the 3 stay.
    /// </summary>
    public bool RemoveItem(string itemId, int quantity)
    {
        if (!Inventory.TryGetValue(itemId, out int count))
        {
            Log.Error("Error: Item with ID '" + itemId + "' is not present in the inventory.");
            return false;
        }
        if (count < quantity)
        {
            Log.Error(string.Format("Error: Not enough items with ID '{0}' to remove. Inventory has: {1}, required: {2}.", itemId, count, quantity));
            return false;
        }
        int after = count - quantity;
        Inventory[itemId] = after;
        // A count that reaches zero loses its entry, so a later RemoveItem reports the item as not
        // present.
        if (after <= 0) Inventory.Remove(itemId);
        Changed(itemId, count, after);
        return true;
    }

    public bool HasItem(string itemId, int quantity) => Inventory.TryGetValue(itemId, out int count) && count >= quantity;

    public int GetItemQuantity(string itemId) => Inventory.TryGetValue(itemId, out int count) ? count : 0;

    public bool IsItemAvailable(string itemId)
    {
        foreach (var item in Items)
            if (string.Equals(item.Id, itemId, StringComparison.Ordinal)) return true;
        return false;
    }

    public ItemConfig GetItemConfig(string itemId)
    {
        foreach (var item in Items)
            if (string.Equals(item.Id, itemId, StringComparison.Ordinal)) return item;
        Log.Error(NotInDatabase(itemId));
        return null;
    }

    /// <summary>
    /// Matches any part of the id, ignoring case. Configs with a null id are skipped, and an empty
    /// partialId matches all the others.
    /// </summary>
    public List<ItemConfig> GetFilterItem(string partialId)
    {
        var found = new List<ItemConfig>();
        foreach (var item in Items)
            if (item.Id != null && item.Id.Contains(partialId, StringComparison.OrdinalIgnoreCase)) found.Add(item);
        return found;
    }

    /// <summary>
    /// Call it only after the count is written: OnAnyItemUpdate carries no values, so its handlers
    /// have to read the inventory afresh.
    /// </summary>
    private void Changed(string itemId, int oldValue, int newValue)
    {
        _signalBus.Fire(new UpdateInventorySignal { ItemId = itemId, oldValue = oldValue, newValue = newValue });
        _saveLoadService.SaveProgress();
        OnAnyItemUpdate?.Invoke();
    }

    private static string NotInDatabase(string itemId) => "Error: Item with ID '" + itemId + "' is not available in the database.";
}
