using Newtonsoft.Json;

namespace Game.Core;

public static class DataExtensions
{
    private static readonly JsonSerializerSettings Settings = new() { TypeNameHandling = TypeNameHandling.None, Formatting = Formatting.None };

    public static string ToJson(this object data) => JsonConvert.SerializeObject(data, Settings);

    /// <summary>The object parsed from the text; the default for empty text.</summary>
    public static T ToDeserialized<T>(this string json) => string.IsNullOrEmpty(json) ? default : JsonConvert.DeserializeObject<T>(json, Settings);
}
