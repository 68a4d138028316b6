using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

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

    private static readonly JsonSerializer StrictSerializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        Culture = CultureInfo.InvariantCulture,
        DateParseHandling = DateParseHandling.None,
        FloatParseHandling = FloatParseHandling.Double,
        MissingMemberHandling = MissingMemberHandling.Error,
    });

    private static readonly JsonLoadSettings StrictLoad = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
        CommentHandling = CommentHandling.Ignore,
    };

    public static string Serialize(object value) => JsonConvert.SerializeObject(value, Settings);

    /// <summary>The parsed value; default for empty text or a JSON null. Malformed text throws.</summary>
    public static T Deserialize<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    /// <summary>
    /// A stored file's record, read strictly: anything this writer never produces (a member it does not
    /// know, a name written twice, a number out of its type's range, trailing text, a top level that is not
    /// an object) throws, so a damaged file is refused whole instead of being half read and saved over.
    /// </summary>
    public static T ReadStored<T>(string json) where T : class
    {
        var token = JToken.Parse(json, StrictLoad);
        if (token is not JObject record)
            throw new JsonSerializationException($"Expected an object at the top, found {token.Type}");
        RequireExactNames(record, typeof(T));
        return token.ToObject<T>(StrictSerializer) ?? throw new JsonSerializationException("The file holds no record");
    }

    // The serializer would match a member whose name differs only in case, at any depth.
    private static void RequireExactNames(JToken token, Type type)
    {
        var contract = StrictSerializer.ContractResolver.ResolveContract(type);
        if (contract.Converter != null)
            return;
        if (token is JArray items && contract is JsonArrayContract list && list.CollectionItemType != null)
        {
            foreach (var item in items)
                RequireExactNames(item, list.CollectionItemType);
        }
        else if (token is JObject record && contract is JsonObjectContract fields)
        {
            foreach (var member in record.Properties())
            {
                var field = fields.Properties.GetProperty(member.Name, StringComparison.Ordinal)
                    ?? throw new JsonSerializationException($"Unknown member '{member.Name}' at {member.Path}");
                if (field.Converter == null)
                    RequireExactNames(member.Value, field.PropertyType);
            }
        }
    }

    /// <summary>A deep copy made by writing and reading back.</summary>
    public static T Copy<T>(T value) => Deserialize<T>(Serialize(value));
}
