using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Funny;

/// <summary>
/// The funny skin worn in each slot of one wearer family. <see cref="skinsMap"/> is what is worn now,
/// previews included; <see cref="GUIDMap"/> is what was chosen, and a saving applicator keeps it in the save
/// data under its keys (memory at once, the file at the next explicit save).
/// </summary>
public class FunnySkinApplicator : ConfigAsset
{
    public Action<FunnySkinType, FunnySkin> OnSkinChanged;

    public bool saving;
    public Dictionary<FunnySkinType, string> saveIDMap = new();
    public Dictionary<FunnySkinType, string> GUIDMap = new();
    public Dictionary<FunnySkinType, FunnySkin> skinsMap { get; set; } = new();
    public FunnySkinsData skinsData;

    /// <summary>The key a saving applicator remembers a slot under unless one was set by hand: NAME_SLOT.</summary>
    public string DefaultSaveKey(FunnySkinType type) => (Name ?? string.Empty).ToUpperInvariant() + "_" + type.ToString().ToUpperInvariant();

    /// <summary>Completes the maps as authoring does; entries already there stay.</summary>
    public void FillAuthoredKeys()
    {
        foreach (FunnySkinType type in Enum.GetValues<FunnySkinType>())
        {
            if (saving)
            {
                saveIDMap.TryAdd(type, DefaultSaveKey(type));
                GUIDMap.TryAdd(type, null);
            }
            skinsMap.TryAdd(type, null);
        }
    }

    public void Init()
    {
    }

    public FunnySkin GetSkin(FunnySkinType type) => skinsMap.TryGetValue(type, out var skin) ? skin : null;

    public void SetSkin(FunnySkinType type, FunnySkin skin)
    {
        skinsMap[type] = skin;
        OnSkinChanged?.Invoke(type, skin);
    }

    public void SetSkinGUID(FunnySkinType type, string guid)
    {
        GUIDMap[type] = guid;
        if (saving && saveIDMap.TryGetValue(type, out var key))
            Saver.SetString(key, guid ?? string.Empty);
    }

    public void SetSkinToSaved(FunnySkinType type)
    {
        FunnySkin skin = null;
        if (GUIDMap.TryGetValue(type, out var guid) && !string.IsNullOrEmpty(guid))
            skin = skinsData.GetSkinByGUID(type, guid);
        SetSkin(type, skin);
    }

    public void Load()
    {
        foreach (var pair in saveIDMap)
        {
            var type = pair.Key;
            GUIDMap[type] = Saver.TryGetString(pair.Value, out var saved) ? saved : null;
            var skin = skinsData.GetSkinByGUID(type, GUIDMap[type]);
            SetSkin(type, skin);
            if (skin != null)
            {
                SetSkinGUID(type, skin.ID);
                // A worn skin counts as unlocked, defaults included.
                if (saving)
                    Saver.SetBool(skin.ID, true);
            }
            else
            {
                SetSkinGUID(type, null);
            }
        }
    }

    private static Saver Saver => GlobalData.Instance.Saver;
}
