using Game.Core;

namespace Game.Core;

/// <summary>
/// A map stored as two parallel arrays, "_keys" and "_values". The arrays are rebuilt from the map before
/// writing and read back into it after reading; a repeated key or fewer values than keys is an error.
/// </summary>
[Serializable]
public class DictionaryData_Base<K, V> : ISerializationCallbackReceiver
{
    private readonly Dictionary<K, V> map = new();

    public K[] _keys = Array.Empty<K>();
    public V[] _values = Array.Empty<V>();

    public Dictionary<K, V> Dictionary => map;

    public void OnBeforeSerialize()
    {
        _keys = new K[map.Count];
        _values = new V[map.Count];
        int i = 0;
        foreach (var pair in map)
        {
            _keys[i] = pair.Key;
            _values[i] = pair.Value;
            i++;
        }
    }

    public void OnAfterDeserialize()
    {
        map.Clear();
        var keys = _keys ?? Array.Empty<K>();
        var values = _values ?? Array.Empty<V>();
        for (int i = 0; i < keys.Length; i++)
        {
            if (i >= values.Length)
                throw new InvalidOperationException($"key {keys[i]} has no value ({keys.Length} keys, {values.Length} values)");
            map.Add(keys[i], values[i]);
        }
    }
}
