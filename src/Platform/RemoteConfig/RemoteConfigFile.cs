using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Platform.RemoteConfig;

/// <summary>
/// The file that stands in for the hosted service's answer: one JSON object from key to value. A string
/// value is the value's text as it stands; any other JSON value (an object, a number, a literal) stands
/// for its own compact JSON text, so a record can be written inline. A null value stands for "no value for
/// this key", which in the data folder's file also withdraws a served value.
/// </summary>
internal static class RemoteConfigFile
{
    /// <summary>The values of the file, null for a key written as null; no file means no values. An unreadable file fails the fetch.</summary>
    public static Dictionary<string, string> Read(string path)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        string text;
        try
        {
            if (!File.Exists(path)) return values;
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new RemoteFetchFailedException($"{path} could not be read: {ex.Message}");
        }

        JObject root;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            root = JObject.Load(reader, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
            if (reader.Read() && reader.TokenType != JsonToken.Comment)
                throw new JsonReaderException("additional text after the object");
        }
        catch (JsonException ex)
        {
            throw new RemoteFetchFailedException($"{path} is not a JSON object of values: {ex.Message}");
        }

        foreach (var property in root.Properties())
        {
            var value = property.Value;
            values[property.Name] = value.Type switch
            {
                JTokenType.Null => null,
                JTokenType.String => (string)value,
                _ => value.ToString(Formatting.None),
            };
        }
        return values;
    }
}
