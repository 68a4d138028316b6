/*
 * Covers the two ways a SerializableDictionary is stored: as parallel key and value lists filled
 * and read by its serialization callbacks, and as JSON through Json.NET. The JSON has two shapes,
 * a list of key and value pairs by default and two separate lists where
 * SerializedListsJsonConverter is applied. Entry order is part of the stored result, a repeated
 * key ends with its last value, and malformed data must fail instead of loading in part.
 */
using Game.Core;
using Newtonsoft.Json;

namespace Game.Tests.Core.Serialization;

public sealed class SerializableDictionaryTests
{
    private enum Slot
    {
        A = 0,
        B = 1,
    }

    [Fact]
    public void The_stored_lists_follow_the_maps_order_and_read_back_with_the_last_value_of_a_repeated_key()
    {
        // B goes in before A although its enum value is higher, so lists sorted by key would fail
        // the check.
        var map = new SerializableDictionary<Slot, int> { [Slot.B] = 2, [Slot.A] = 1 };
        map.OnBeforeSerialize();
        Assert.Equal(new[] { Slot.B, Slot.A }, map.keys);
        Assert.Equal(new[] { 2, 1 }, map.values);

        map.keys = new List<Slot> { Slot.A, Slot.A };
        map.values = new List<int> { 1, 2 };
        map.OnAfterDeserialize();
        Assert.Equal(new Dictionary<Slot, int> { [Slot.A] = 2 }, map);
    }

    [Fact]
    public void Stored_lists_of_different_lengths_leave_an_empty_map_and_fail()
    {
        // The entry put in here must be gone after the failed read, so old contents cannot pass
        // for loaded ones.
        var map = new SerializableDictionary<Slot, int> { [Slot.B] = 5 };
        map.keys = new List<Slot> { Slot.A };
        map.values = new List<int>();

        var error = Assert.Throws<InvalidOperationException>(map.OnAfterDeserialize);
        Assert.Equal("Keys and values count mismatch!", error.Message);
        Assert.Empty(map);
    }

    private sealed class SaveLike
    {
        public long timestamp = 7;
        public SerializableDictionary<string, int> intSaveDict = new();

        /// <summary>
        /// The attribute selects the two-list shape for this field; intSaveDict has none and so
        /// shows the default pair-list shape.
        /// </summary>
        [JsonConverter(typeof(SerializedListsJsonConverter))]
        public SerializableDictionary<Slot, bool> elements = new();
    }

    [Fact]
    public void Both_json_forms_write_compactly_in_the_maps_order_and_read_back()
    {
        var data = new SaveLike();
        // Keys are again added out of sorted order, so the exact text below also proves the order
        // of writing.
        data.intSaveDict["b"] = 2;
        data.intSaveDict["a"] = 1;
        data.elements[Slot.B] = true;
        data.elements[Slot.A] = false;

        var json = JsonConvert.SerializeObject(data);

        Assert.Equal("""{"timestamp":7,"intSaveDict":{"_serializedList":[{"Key":"b","Value":2},{"Key":"a","Value":1}]},"elements":{"m_Keys":[1,0],"m_Values":[true,false]}}""", json);
        var back = JsonConvert.DeserializeObject<SaveLike>(json);
        Assert.Equal(data.intSaveDict, back.intSaveDict);
        // Comparing dictionaries ignores the order of entries, so the key order read back needs a
        // check of its own.
        Assert.Equal(new[] { "b", "a" }, back.intSaveDict.Keys);
        Assert.Equal(data.elements, back.elements);
    }

    [Theory]
    [InlineData("""{"intSaveDict":{}}""", 0)]
    [InlineData("""{"intSaveDict":{"_serializedList":[{"Key":"a","Value":1},{"Key":"a","Value":3}]}}""", 3)]
    public void A_pair_list_reads_into_a_cleared_map_in_list_order(string json, int valueOfA)
    {
        var back = JsonConvert.DeserializeObject<SaveLike>(json);
        // A valueOfA of 0 means that no entry is expected. In the other case the key "a" occurs
        // twice, with 1 and then 3, and leaves one entry holding 3.
        Assert.Equal(valueOfA == 0 ? 0 : 1, back.intSaveDict.Count);
        if (valueOfA != 0)
            Assert.Equal(valueOfA, back.intSaveDict["a"]);
    }

    /// <summary>
    /// The broken forms are two keys against one value, a pair without its key, and an object where
    /// the list of pairs belongs.
    /// </summary>
    [Theory]
    [InlineData("""{"elements":{"m_Keys":[0,1],"m_Values":[true]}}""")]
    [InlineData("""{"intSaveDict":{"_serializedList":[{"Value":1}]}}""")]
    [InlineData("""{"intSaveDict":{"_serializedList":{"Key":"a"}}}""")]
    public void A_broken_stored_form_fails_the_read(string json)
        => Assert.ThrowsAny<JsonException>(() => JsonConvert.DeserializeObject<SaveLike>(json));
}
