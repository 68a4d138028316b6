/*
 * Runs InventoryService against a real save file to check the first-run default, saving and
 * restoring, and the fallback on unreadable text. A reboot is played by disposing one GameSession
 * and opening another on the same DataFolder, so what comes back must have passed through disk.
 * StartInventory needs a live session, since the service loads from that session's save while it
 * starts. SavedInventoryText goes around the service and shows what is stored, which may differ
 * from what is in memory.
 */
using BrantelFramework;
using Game.Core;
using Game.Tests.Framework;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core.Services.Config;

public sealed class InventoryServiceTests : IDisposable
{
    private const int TrailA = ItemIdentifierMap.RedTrail;
    private const int TrailB = ItemIdentifierMap.BlueTrail;
    private const int Vehicle = ItemIdentifierMap.skate_vehicle;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each InlineData row gets its
    /// own folder, and no save leaks from one case to the next.
    /// </summary>
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static InventoryService StartInventory() => StaticServices.Start(new InventoryService());

    /// <summary>
    /// Scans the save file's list of string entries and returns the first one keyed "Inventory", or
    /// null if there is none; a missing file throws instead. The returned value is the inventory's
    /// own text, not parsed here, so corrupt text can be compared as it stands.
    /// </summary>
    private static string SavedInventoryText()
    {
        var file = JObject.Parse(File.ReadAllText(Path.Combine(Engine.Storage.DataPaths.PersistentDataPath, "clzttp.json")));
        foreach (var pair in file["stringSaveDict"]["_serializedList"])
        {
            if ((string)pair["Key"] == "Inventory")
                return (string)pair["Value"];
        }
        return null;
    }

    [Fact]
    public void The_first_run_owns_no_trail_once_and_applies_it()
    {
        using var game = new GameSession(folder, boot: true);
        var inventory = StartInventory();

        Assert.Equal(new Dictionary<int, int> { [ItemIdentifierMap.NoTrail] = 1 }, inventory.Inventory.Trails.Dictionary);
        Assert.Equal(ItemIdentifierMap.NoTrail, inventory.Inventory.AppliedItems.Trail);
        Assert.Equal(0, inventory.Inventory.AppliedItems.Vehicle);
        Assert.Empty(inventory.Inventory.Vehicles.Dictionary);

        // A dictionary is stored as two arrays paired by index, so owning one NoTrail gives _keys
        // [NoTrail] and _values [1].
        var json = JObject.Parse(inventory.Inventory.ToJson());
        Assert.Equal(new[] { ItemIdentifierMap.NoTrail }, json["Trails"]["_keys"].ToObject<int[]>());
        Assert.Equal(new[] { 1 }, json["Trails"]["_values"].ToObject<int[]>());
        Assert.Equal(ItemIdentifierMap.NoTrail, (int)json["AppliedItems"]["Trail"]);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_saved_inventory_comes_back_after_a_reboot_on_the_same_data_folder()
    {
        using (var first = new GameSession(folder, boot: true))
        {
            var inventory = StartInventory();
            // The first-run default has already put NoTrail here, and it would otherwise be saved
            // along with the two trails. The vehicles start empty and need no clearing.
            inventory.Inventory.Trails.Dictionary.Clear();
            inventory.Inventory.Trails.Dictionary[TrailA] = 2;
            inventory.Inventory.Trails.Dictionary[TrailB] = 1;
            inventory.Inventory.Vehicles.Dictionary[Vehicle] = 1;
            inventory.Inventory.AppliedItems.Trail = TrailB;
            inventory.Inventory.AppliedItems.Vehicle = Vehicle;
            inventory.SaveToStorage();
            // Checked while the session is still open, so the text must have reached the file
            // through SaveToStorage and not through work done at shutdown.
            Assert.NotNull(SavedInventoryText());
        }

        using var second = new GameSession(folder, boot: true);
        var restored = StartInventory().Inventory;

        Assert.Equal(new Dictionary<int, int> { [TrailA] = 2, [TrailB] = 1 }, restored.Trails.Dictionary);
        Assert.Equal(new Dictionary<int, int> { [Vehicle] = 1 }, restored.Vehicles.Dictionary);
        Assert.Equal(TrailB, restored.AppliedItems.Trail);
        Assert.Equal(Vehicle, restored.AppliedItems.Vehicle);
        Assert.Empty(second.Log.Errors);
    }

    /// <summary>
    /// The rows after the plain text are a repeated key, more keys than values, a word where a
    /// number belongs, a null section, text after a complete object, and an array as the root.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"AppliedItems\":{\"Trail\":1,\"Vehicle\":0},\"Trails\":{\"_keys\":[5,5],\"_values\":[1,2]},\"Vehicles\":{\"_keys\":[],\"_values\":[]}}")]
    [InlineData("{\"AppliedItems\":{\"Trail\":1,\"Vehicle\":0},\"Trails\":{\"_keys\":[5,6],\"_values\":[1]},\"Vehicles\":{\"_keys\":[],\"_values\":[]}}")]
    [InlineData("{\"AppliedItems\":{\"Trail\":\"red\",\"Vehicle\":0}}")]
    [InlineData("{\"AppliedItems\":null}")]
    [InlineData("{\"Trails\":{\"_keys\":[5],\"_values\":[1]}} trailing")]
    [InlineData("[1,2,3]")]
    public void A_corrupt_saved_inventory_falls_back_to_the_default_and_keeps_the_text_in_the_log(string corrupt)
    {
        using (var first = new GameSession(folder, boot: true))
        {
            // Written through the saver, because the service would only ever write text it made
            // itself.
            GlobalData.Instance.Saver.SetString("Inventory", corrupt);
            GlobalData.Instance.Saver.Save();
        }

        using var second = new GameSession(folder, boot: true);
        var inventory = StartInventory();

        Assert.True(inventory.IsInitialized);
        Assert.Equal(new Dictionary<int, int> { [ItemIdentifierMap.NoTrail] = 1 }, inventory.Inventory.Trails.Dictionary);
        Assert.Equal(ItemIdentifierMap.NoTrail, inventory.Inventory.AppliedItems.Trail);
        Assert.Empty(inventory.Inventory.Vehicles.Dictionary);
        // Single demands exactly one matching line and returns it; errors without the
        // "[Inventory]" prefix are not counted.
        var error = Assert.Single(second.Log.Errors, line => line.StartsWith("[Inventory]"));
        Assert.Contains(corrupt, error);
        // Nothing overwrites the bad text until the player changes the inventory.
        Assert.Equal(corrupt, SavedInventoryText());
    }

    [Fact]
    public void Fewer_keys_than_values_reads_the_keyed_pairs()
    {
        // Unlike surplus keys, a surplus value is no corruption: 5 pairs with 3 by index, and the
        // 4 has no key and is dropped.
        var data = InventoryData.FromJson("{\"AppliedItems\":{\"Trail\":5,\"Vehicle\":0},\"Trails\":{\"_keys\":[5],\"_values\":[3,4]},\"Vehicles\":{\"_keys\":[],\"_values\":[]}}");

        Assert.Equal(new Dictionary<int, int> { [5] = 3 }, data.Trails.Dictionary);
    }

    [Fact]
    public void Changing_an_inventory_after_a_fallback_replaces_the_bad_text()
    {
        using (var first = new GameSession(folder, boot: true))
        {
            GlobalData.Instance.Saver.SetString("Inventory", "{broken");
            GlobalData.Instance.Saver.Save();
        }
        using (var second = new GameSession(folder, boot: true))
        {
            var inventory = StartInventory();
            // Added to the fallback without clearing it, which is why the third session expects
            // NoTrail as well as TrailA.
            inventory.Inventory.Trails.Dictionary[TrailA] = 1;
            inventory.SaveToStorage();
        }

        using var third = new GameSession(folder, boot: true);
        Assert.Equal(new Dictionary<int, int> { [ItemIdentifierMap.NoTrail] = 1, [TrailA] = 1 }, StartInventory().Inventory.Trails.Dictionary);
        Assert.Empty(third.Log.Errors);
    }
}
