using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>
/// The player's owned trails and vehicles and the items applied now, kept as one JSON text in a saving
/// string variable. A stored text that is not an inventory never stops start-up: the player starts from the
/// default inventory and the text is logged whole so it can be recovered.
/// </summary>
public class InventoryService : IInitializable
{
    public const string InventoryVariablePath = "SaveData/Inventory";

    private StringVariable inventoryVariable;

    public InventoryData Inventory { get; private set; } = new();

    public bool IsInitialized { get; private set; }

    public void Init()
    {
        inventoryVariable = Resources.Load<StringVariable>(InventoryVariablePath);
        LoadFromStorage();
        IsInitialized = true;
    }

    public void LoadFromStorage()
    {
        string text = inventoryVariable.Value;
        if (string.IsNullOrEmpty(text))
        {
            CreateNewData();
            return;
        }
        try
        {
            Inventory = InventoryData.FromJson(text);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException or JsonFieldReadException)
        {
            Log.Error($"[Inventory] The saved inventory cannot be read ({e.Message}); starting from the default inventory. Saved text: {text}");
            Inventory = new InventoryData();
            CreateNewData();
        }
    }

    /// <summary>Owns the "no trail" item once and applies it; no vehicle.</summary>
    public void CreateNewData()
    {
        Inventory.Trails.Dictionary[ItemIdentifierMap.NoTrail] = 1;
        Inventory.AppliedItems.Trail = ItemIdentifierMap.NoTrail;
    }

    /// <summary>Puts the inventory's text into its variable and writes the save file.</summary>
    public void SaveToStorage()
    {
        inventoryVariable.Value = Inventory.ToJson();
        inventoryVariable.SaveValue();
        GlobalData.Instance.Saver.Save();
    }
}
