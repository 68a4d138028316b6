using Newtonsoft.Json;

namespace Game.Core;

/// <summary>
/// A dictionary that configuration assets and scene components can hold as a stored field. Its stored
/// form is a pair of parallel lists, rebuilt from the map before writing and read back into the map after
/// reading. In JSON it takes the list-of-pairs form by default (<see cref="SerializedPairsJsonConverter"/>);
/// a field can choose the parallel-lists form (<see cref="SerializedListsJsonConverter"/>).
/// </summary>
[Serializable]
[JsonConverter(typeof(SerializedPairsJsonConverter))]
public class SerializableDictionary<K, V> : Dictionary<K, V>, ISerializationCallbackReceiver
{
    public const string CountMismatch = "Keys and values count mismatch!";

    // The stored form; values[i] belongs to keys[i].
    internal List<K> keys = new();
    internal List<V> values = new();

    public SerializableDictionary()
    {
    }

    public SerializableDictionary(int capacity) : base(capacity)
    {
    }

    public SerializableDictionary(IEqualityComparer<K> comparer) : base(comparer)
    {
    }

    /// <summary>Rebuilds the lists from the map, in the map's enumeration order.</summary>
    public void OnBeforeSerialize()
    {
        keys.Clear();
        values.Clear();
        foreach (var pair in this)
        {
            keys.Add(pair.Key);
            values.Add(pair.Value);
        }
    }

    /// <summary>Rebuilds the map from the lists; a repeated key ends with its last value. Lists of different lengths leave the map empty and throw.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        if (keys.Count != values.Count)
            throw new InvalidOperationException(CountMismatch);
        for (int i = 0; i < keys.Count; i++)
            this[keys[i]] = values[i];
    }
}
