/*
 * Carries the shared map to and from the saver as JSON. ToJson splits the map into the two lists
 * of a StoredForm, and TryLoadFromSaveSystem pairs them again by index; when it returns false, the
 * base class keeps the default. The base setter compares maps by reference, so an entry changed in
 * place raises no callback and is not stored until SaveValue runs.
 */
using Engine;
using Game.Modes.Parkour;
using Newtonsoft.Json;

namespace BrantelFramework;

/// <summary>
/// A shared map from parkour element to flag, saved as JSON text in the string table under the asset's name
/// (parallel lists <c>m_Keys</c> of element numbers and <c>m_Values</c> of flags).
/// </summary>
public class ElementsDictVariable : ScriptableVariable<Dictionary<LevelElementType, bool>>
{
    public override void SaveValue() => Saver.SetString(Name, ToJson(Value));

    public override bool TryLoadFromSaveSystem(out Dictionary<LevelElementType, bool> value)
    {
        value = null;
        if (!Saver.TryGetString(Name, out var json) || string.IsNullOrEmpty(json))
            return false;
        try
        {
            var stored = SaveJson.Deserialize<StoredForm>(json);
            // Lists of unequal length cannot be paired reliably, so the whole text is refused
            // rather than loaded in part.
            if (stored?.m_Keys == null || stored.m_Values == null || stored.m_Keys.Count != stored.m_Values.Count)
                return false;
            value = new Dictionary<LevelElementType, bool>();
            // The indexer lets a repeated key overwrite the earlier flag, where Add would throw.
            for (int i = 0; i < stored.m_Keys.Count; i++)
                value[(LevelElementType)stored.m_Keys[i]] = stored.m_Values[i];
            return true;
        }
        catch (JsonException e)
        {
            Log.Warning($"[{nameof(ElementsDictVariable)}] Saved value of '{Name}' is unreadable ({e.Message}); using the default");
            return false;
        }
    }

    internal static string ToJson(Dictionary<LevelElementType, bool> map)
    {
        var stored = new StoredForm();
        // A null map is written as two empty lists.
        if (map != null)
        {
            foreach (var pair in map)
            {
                stored.m_Keys.Add((int)pair.Key);
                stored.m_Values.Add(pair.Value);
            }
        }
        return SaveJson.Serialize(stored);
    }

    private sealed class StoredForm
    {
        public List<int> m_Keys = new();
        public List<bool> m_Values = new();
    }
}
