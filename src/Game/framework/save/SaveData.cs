using Newtonsoft.Json;

namespace BrantelFramework;

/// <summary>
/// The whole save file: the time of the last save, then one table per value type. The tables are
/// independent, so one key may hold unrelated values in several of them.
/// </summary>
[Serializable]
public class SaveData
{
    /// <summary>Local time of the last save in 100-ns ticks; 0 in fresh data. Written, never read.</summary>
    [JsonProperty(Order = 0)] public long timestamp;
    [JsonProperty(Order = 1)] public SerializedDictionary<string, int> intSaveDict = new();
    [JsonProperty(Order = 2)] public SerializedDictionary<string, bool> boolSaveDict = new();
    [JsonProperty(Order = 3)] public SerializedDictionary<string, float> floatSaveDict = new();
    [JsonProperty(Order = 4)] public SerializedDictionary<string, string> stringSaveDict = new();
    [JsonProperty(Order = 5)] public SerializedDictionary<string, long> longSaveDict = new();
}
