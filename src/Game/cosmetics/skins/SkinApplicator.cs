using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Skins;

/// <summary>
/// The skin worn in each slot of one wearer family. Equips tell the wearers through <see cref="OnSkinChanged"/>,
/// texture and colour skins write into the one shared <see cref="Material"/>, and a saving applicator keeps the
/// chosen <c>ID</c> of each type in the save data (memory; the next save writes it).
/// </summary>
public class SkinApplicator : ConfigAsset
{
    public Action<SkinType, Skin> OnSkinChanged;

    public bool saving;
    public Dictionary<SkinType, string> saveIDMap = new();
    public Dictionary<SkinType, string> GUIDMap = new();
    public Dictionary<SkinType, Skin> skinsMap = new();
    public Material material;
    public SkinsData skinsData;

    public Material Material
    {
        get => material;
        set => material = value;
    }

    /// <summary>
    /// Fills the maps as the authoring step does: a saving applicator gets the key NAME_TYPE for each type it
    /// has none for (a hand-set key stays) and an empty choice; every type gets an empty slot.
    /// </summary>
    public void FillAuthoredKeys()
    {
        foreach (SkinType type in Enum.GetValues<SkinType>())
        {
            if (saving)
            {
                saveIDMap.TryAdd(type, (Name ?? string.Empty).ToUpperInvariant() + "_" + type.ToString().ToUpperInvariant());
                GUIDMap.TryAdd(type, string.Empty);
            }
            skinsMap.TryAdd(type, null);
        }
    }

    public void Init()
    {
    }

    public Skin GetSkin(SkinType type) => skinsMap.TryGetValue(type, out var skin) ? skin : null;

    public void SetSkin(SkinType type, Skin skin)
    {
        skinsMap[type] = skin;
        OnSkinChanged?.Invoke(type, skin);
        if (skin != null)
            skin.ApplySkin(this);
    }

    public void SetSkinGUID(SkinType type, string id)
    {
        GUIDMap[type] = id;
        if (saving && saveIDMap.TryGetValue(type, out var key))
            Saver.SetString(key, id ?? string.Empty);
    }

    public void SetSkinToSaved(SkinType type)
    {
        Skin skin = null;
        if (GUIDMap.TryGetValue(type, out var id) && !string.IsNullOrEmpty(id))
            skin = skinsData.GetSkinByGUID(type, id);
        SetSkin(type, skin);
    }

    public void Load()
    {
        foreach (var pair in saveIDMap)
        {
            var type = pair.Key;
            GUIDMap[type] = Saver.TryGetString(pair.Value, out var saved) ? saved : string.Empty;
            var skin = skinsData.GetSkinByGUID(type, GUIDMap[type]);
            SetSkin(type, skin);
            if (skin != null)
            {
                SetSkinGUID(type, skin.ID);
                if (saving)
                    Saver.SetBool(skin.ID, true);
            }
            else
            {
                SetSkinGUID(type, string.Empty);
            }
        }
    }

    private static Saver Saver => GlobalData.Instance.Saver;
}
