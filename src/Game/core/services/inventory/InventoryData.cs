using Newtonsoft.Json.Linq;

namespace Game.Core;

/// <summary>The player's owned trails and vehicles with their counts, and the items applied now.</summary>
[Serializable]
public class InventoryData
{
    public AppliedItemsData AppliedItems = new();
    public TrailsDataDictionary Trails = new();
    public VehicleDataDictionary Vehicles = new();

    /// <summary>The stored text: "AppliedItems" {"Trail", "Vehicle"}, "Trails" and "Vehicles" each {"_keys", "_values"}.</summary>
    public string ToJson()
    {
        Trails.OnBeforeSerialize();
        Vehicles.OnBeforeSerialize();
        var json = new JObject
        {
            ["AppliedItems"] = new JObject { ["Trail"] = AppliedItems.Trail, ["Vehicle"] = AppliedItems.Vehicle },
            ["Trails"] = Pairs(Trails),
            ["Vehicles"] = Pairs(Vehicles),
        };
        return json.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>The inventory of <paramref name="text"/>; throws with the parser's or the map's message when it is not one.</summary>
    public static InventoryData FromJson(string text)
    {
        if (!JsonText.TryParse(text, out var token, out var error))
            throw new FormatException(error);
        var data = JsonFieldReader.Read<InventoryData>(token);
        if (data.AppliedItems == null || data.Trails == null || data.Vehicles == null)
            throw new FormatException("a member of the inventory is missing");
        data.Trails.OnAfterDeserialize();
        data.Vehicles.OnAfterDeserialize();
        return data;
    }

    private static JObject Pairs(DictionaryData_Base<int, int> map)
        => new() { ["_keys"] = new JArray(map._keys), ["_values"] = new JArray(map._values) };
}
