using System.Collections;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrantelFramework;

/// <summary>
/// Reads and writes <see cref="SerializedDictionary{TKey,TValue}"/> in its list-of-pairs form. Reading is
/// strict about value types (a text where a number belongs fails the read instead of being coerced), so a
/// damaged table is noticed rather than half-loaded. A repeated key, a member other than the list, the key
/// and the value, or a number outside its type's range fails the read too: none of them is ever written.
/// </summary>
public sealed class SerializedDictionaryConverter : JsonConverter
{
    private const string ListName = "_serializedList";

    private static readonly JsonLoadSettings LoadSettings = new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };

    public override bool CanConvert(Type objectType)
        => objectType.IsGenericType && objectType.GetGenericTypeDefinition() == typeof(SerializedDictionary<,>);

    public override void WriteJson(JsonWriter writer, object value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(ListName);
        writer.WriteStartArray();
        foreach (DictionaryEntry pair in (IDictionary)value)
        {
            writer.WriteStartObject();
            writer.WritePropertyName("Key");
            serializer.Serialize(writer, pair.Key);
            writer.WritePropertyName("Value");
            serializer.Serialize(writer, pair.Value);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    public override object ReadJson(JsonReader reader, Type objectType, object existingValue, JsonSerializer serializer)
    {
        var result = (IDictionary)Activator.CreateInstance(objectType);
        // A table written as null reads as empty: callers rely on every table existing.
        if (reader.TokenType == JsonToken.Null)
            return result;
        if (reader.TokenType != JsonToken.StartObject)
            throw new JsonSerializationException($"Expected an object for {objectType.Name}, found {reader.TokenType}");

        var root = JObject.Load(reader, LoadSettings);
        foreach (var member in root.Properties())
        {
            if (member.Name != ListName)
                throw new JsonSerializationException($"Unknown member '{member.Name}' at {member.Path}");
        }
        var list = root[ListName];
        if (list == null || list.Type == JTokenType.Null)
            return result;
        if (list is not JArray pairs)
            throw new JsonSerializationException($"{ListName} must be an array");

        var types = objectType.GetGenericArguments();
        foreach (var entry in pairs)
        {
            if (entry is not JObject pair)
                throw new JsonSerializationException("A pair must be an object");
            foreach (var member in pair.Properties())
            {
                if (member.Name is not ("Key" or "Value"))
                    throw new JsonSerializationException($"Unknown member '{member.Name}' at {member.Path}");
            }
            var key = ToValue(pair["Key"], types[0], serializer)
                ?? throw new JsonSerializationException("A pair has no key");
            if (result.Contains(key))
                throw new JsonSerializationException($"The key '{key}' is written twice at {pair.Path}");
            result[key] = ToValue(pair["Value"], types[1], serializer);
        }
        return result;
    }

    private static object ToValue(JToken token, Type type, JsonSerializer serializer)
    {
        if (token == null)
            throw new JsonSerializationException($"Missing {type.Name} member");
        if (type == typeof(int))
            return (int)Whole(token, type, int.MinValue, int.MaxValue);
        if (type == typeof(long))
            return Whole(token, type, long.MinValue, long.MaxValue);
        if (type == typeof(bool))
            return (bool)Expect(token, type, JTokenType.Boolean);
        if (type == typeof(float))
            return ToFloat(token);
        if (type == typeof(string))
            return token.Type == JTokenType.Null ? null : (string)Expect(token, type, JTokenType.String);
        return token.ToObject(type, serializer);
    }

    private static JToken Expect(JToken token, Type type, JTokenType expected)
    {
        if (token.Type != expected)
            throw new JsonSerializationException($"Expected {type.Name} but found {token.Type} at {token.Path}");
        return token;
    }

    private static long Whole(JToken token, Type type, long min, long max)
    {
        Expect(token, type, JTokenType.Integer);
        if (((JValue)token).Value is not long value || value < min || value > max)
            throw new JsonSerializationException($"{token} is out of the {type.Name} range at {token.Path}");
        return value;
    }

    private static float ToFloat(JToken token)
    {
        switch (token.Type)
        {
            case JTokenType.Integer:
            case JTokenType.Float:
                // Non-finite values are only ever written as texts; a number that leaves the float range is damage.
                var number = (double)token;
                var single = (float)number;
                if (!float.IsFinite(single))
                    throw new JsonSerializationException($"{token} is out of the Single range at {token.Path}");
                return single;
            case JTokenType.String:
                // Non-finite values are written as the texts "NaN", "Infinity" and "-Infinity".
                var text = (string)token;
                if (text is "NaN" or "Infinity" or "-Infinity")
                    return float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
                break;
        }
        throw new JsonSerializationException($"Expected Single but found {token.Type} at {token.Path}");
    }
}
