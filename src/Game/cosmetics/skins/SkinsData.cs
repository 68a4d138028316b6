/*
 * Serves skins from the catalogue by type and ID, by random pick, or by rarity. skinsListMap is
 * the source: BakeSkins derives skinsDictMap and rarityMap from it, and must run again after the
 * lists change, or ID lookups and rarity lists stay stale.
 */
using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Skins;

/// <summary>
/// The obby skin catalogue: the display lists and defaults per type as authored, and the lookups by
/// <c>ID</c> and by rarity baked from the lists.
/// </summary>
public class SkinsData : ConfigAsset
{
    public Dictionary<SkinType, List<Skin>> skinsListMap = new();
    public Dictionary<SkinType, Skin> defaultSkinsMap = new();
    public Dictionary<SkinType, Dictionary<string, Skin>> skinsDictMap = new();
    public Dictionary<Rarity, List<Skin>> rarityMap = new();

    public Skin GetSkinByGUID(SkinType type, string id)
    {
        // An empty ID, an unbaked type and an unknown ID all fall through to the type's default,
        // or null if it has none.
        if (!string.IsNullOrEmpty(id) && skinsDictMap.TryGetValue(type, out var byId) && byId.TryGetValue(id, out var skin))
            return skin;
        return defaultSkinsMap.TryGetValue(type, out var fallback) ? fallback : null;
    }

    public Skin GetRandomSkin(SkinType type)
    {
        // The type must have a list here; a missing key throws.
        var list = skinsListMap[type];
        return list[GameRandom.Range(0, list.Count)];
    }

    public void BakeSkins()
    {
        skinsDictMap.Clear();
        rarityMap.Clear();
        // Every type gets a dictionary, even an empty one, so the indexing below finds its key.
        foreach (SkinType type in Enum.GetValues<SkinType>())
            skinsDictMap[type] = new Dictionary<string, Skin>(StringComparer.Ordinal);
        foreach (var pair in skinsListMap)
        {
            if (pair.Value == null || pair.Value.Count == 0)
                continue;
            var byId = skinsDictMap[pair.Key];
            foreach (var skin in pair.Value)
            {
                // When two skins of a type share an ID, the first in the list wins.
                if (skin != null && skin.ID != null)
                    byId.TryAdd(skin.ID, skin);
            }
        }
        foreach (var pair in skinsListMap)
        {
            if (pair.Value == null)
                continue;
            foreach (var skin in pair.Value)
            {
                if (skin == null)
                    continue;
                Log.Info(string.Format("Skin name: {0} Rarity: {1}", skin.Name, skin.rarity));
                if (!rarityMap.TryGetValue(skin.rarity, out var list))
                    rarityMap[skin.rarity] = list = new List<Skin>();
                list.Add(skin);
            }
        }
    }
}
