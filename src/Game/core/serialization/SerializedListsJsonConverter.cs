/*
 * Stores a dictionary as two JSON arrays matched by index and rebuilds it from them. Both
 * directions take the element types from DictionaryJsonShape and pass each key and value to the
 * serializer, so nested types keep their own converters. Access to the map goes through the
 * non-generic IDictionary, which lets one converter serve different key and value types.
 */
using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Core;

/// <summary>
/// The parallel-lists JSON form of a dictionary: {"m_Keys":[...],"m_Values":[...]}, values[i] belonging to
/// keys[i]. Lists of different lengths fail with "Keys and values count mismatch!"; a repeated key ends
/// with its last value. Enumeration keys are written as their numbers.
/// </summary>
public sealed class SerializedListsJsonConverter : JsonConverter
{
    public const string KeysName = "m_Keys";
    public const string ValuesName = "m_Values";

    public override bool CanConvert(Type objectType) => DictionaryJsonShape.Of(objectType) != null;

    public override void WriteJson(JsonWriter writer, object value, JsonSerializer serializer)
    {
        if (value == null)
        {
            writer.WriteNull();
            return;
        }
        var shape = DictionaryJsonShape.Of(value.GetType());
        (value as ISerializationCallbackReceiver)?.OnBeforeSerialize();
        var map = (IDictionary)value;
        writer.WriteStartObject();
        writer.WritePropertyName(KeysName);
        writer.WriteStartArray();
        // Keys and Values are walked separately, so the format relies on both enumerating in the
        // same order.
        foreach (var key in map.Keys)
            serializer.Serialize(writer, key, shape.KeyType);
        writer.WriteEndArray();
        writer.WritePropertyName(ValuesName);
        writer.WriteStartArray();
        foreach (var item in map.Values)
            serializer.Serialize(writer, item, shape.ValueType);
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    public override object ReadJson(JsonReader reader, Type objectType, object existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        var shape = DictionaryJsonShape.Of(objectType);
        // An existing map is refilled in place, so other holders of it see the new content. It is
        // cleared before parsing, so a failed read does not leave the old entries.
        var map = (IDictionary)(existingValue ?? Activator.CreateInstance(objectType));
        map.Clear();
        var root = JObject.Load(reader);
        // An absent or null list counts as empty: both missing gives an empty map, while one
        // missing beside a filled one fails the count check.
        var keys = (IList)(root[KeysName]?.ToObject(shape.ListOfKeys, serializer) ?? Activator.CreateInstance(shape.ListOfKeys));
        var values = (IList)(root[ValuesName]?.ToObject(shape.ListOfValues, serializer) ?? Activator.CreateInstance(shape.ListOfValues));
        if (keys.Count != values.Count)
            throw new JsonSerializationException(SerializableDictionary<int, int>.CountMismatch);
        for (int i = 0; i < keys.Count; i++)
        {
            if (keys[i] == null)
                throw new JsonSerializationException($"{KeysName}[{i}] is null");
            // The indexer overwrites where Add would throw: keys [1,2,1] with values [a,b,c] give
            // 1 to c and 2 to b.
            map[keys[i]] = values[i];
        }
        return map;
    }
}
