using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Core;

/// <summary>
/// The list-of-pairs JSON form of a dictionary, as the save files hold it:
/// {"_serializedList":[{"Key":k,"Value":v},...]}, pairs in the map's enumeration order. Reading clears the
/// map and adds the pairs in list order; a repeated key ends with its last value; an absent list is an
/// empty map. Enumeration keys are written as their numbers.
/// </summary>
public sealed class SerializedPairsJsonConverter : JsonConverter
{
    public const string ListName = "_serializedList";

    public override bool CanConvert(Type objectType) => DictionaryJsonShape.Of(objectType) != null;

    public override void WriteJson(JsonWriter writer, object value, JsonSerializer serializer)
    {
        if (value == null)
        {
            writer.WriteNull();
            return;
        }
        var shape = DictionaryJsonShape.Of(value.GetType());
        writer.WriteStartObject();
        writer.WritePropertyName(ListName);
        writer.WriteStartArray();
        foreach (DictionaryEntry entry in (IDictionary)value)
        {
            writer.WriteStartObject();
            writer.WritePropertyName("Key");
            serializer.Serialize(writer, entry.Key, shape.KeyType);
            writer.WritePropertyName("Value");
            serializer.Serialize(writer, entry.Value, shape.ValueType);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    public override object ReadJson(JsonReader reader, Type objectType, object existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        var shape = DictionaryJsonShape.Of(objectType);
        var map = (IDictionary)(existingValue ?? Activator.CreateInstance(objectType));
        map.Clear();
        var root = JObject.Load(reader);
        var list = root[ListName];
        if (list == null || list.Type == JTokenType.Null)
            return map;
        if (list is not JArray pairs)
            throw new JsonSerializationException($"{ListName} is not an array");
        foreach (var pair in pairs)
        {
            if (pair is not JObject entry || entry["Key"] is not { } key || key.Type == JTokenType.Null)
                throw new JsonSerializationException($"a pair of {ListName} has no Key");
            var value = entry["Value"];
            map[key.ToObject(shape.KeyType, serializer)] = value == null ? null : value.ToObject(shape.ValueType, serializer);
        }
        return map;
    }
}
