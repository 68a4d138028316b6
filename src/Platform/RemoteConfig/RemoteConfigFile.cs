using Engine.Storage;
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
    /// <summary>The values of the file, null for a key written as null; no file means no values. A file that is not a readable regular file of bounded size, or not such an object, fails the fetch.</summary>
    public static Dictionary<string, string> Read(string path)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        StoredFile file;
        try
        {
            file = AtomicFile.Read(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new RemoteFetchFailedException($"{path} could not be read: {ex.Message}");
        }
        if (file.State == StoredFileState.Missing) return values;
        // A pipe, a device or a file of any size would hold the fetch or fill memory; it serves nothing.
        if (file.State != StoredFileState.Read)
            throw new RemoteFetchFailedException($"{path} could not be read: {file.Problem}");
        var text = file.Text;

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
