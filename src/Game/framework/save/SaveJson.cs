using System.Globalization;
using Newtonsoft.Json;

namespace BrantelFramework;

/// <summary>The one JSON form of save data: compact, invariant culture, no type names, nothing trailing.</summary>
public static class SaveJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        Formatting = Formatting.None,
        Culture = CultureInfo.InvariantCulture,
        CheckAdditionalContent = true,
        DateParseHandling = DateParseHandling.None,
        FloatParseHandling = FloatParseHandling.Double,
    };

    public static string Serialize(object value) => JsonConvert.SerializeObject(value, Settings);

    /// <summary>The parsed value; default for empty text or a JSON null. Malformed text throws.</summary>
    public static T Deserialize<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    /// <summary>A deep copy made by writing and reading back.</summary>
    public static T Copy<T>(T value) => Deserialize<T>(Serialize(value));
}
