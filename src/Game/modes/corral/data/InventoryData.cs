namespace Game.Scripts.Infrastructure.Data;

/// <summary>Counts of the items the player holds, by item id.</summary>
public class InventoryData
{
    public Dictionary<string, int> Inventory = new();
}
