using Newtonsoft.Json;

namespace BrantelFramework;

/// <summary>
/// A dictionary kept on disk as a list of key/value pairs (<c>{"_serializedList":[{"Key":..,"Value":..}]}</c>).
/// Pairs are written in enumeration order, which is insertion order while no key is removed.
/// </summary>
[JsonConverter(typeof(SerializedDictionaryConverter))]
public class SerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue>
{
    public SerializedDictionary()
    {
    }

    public SerializedDictionary(IDictionary<TKey, TValue> source)
        : base(source)
    {
    }
}
