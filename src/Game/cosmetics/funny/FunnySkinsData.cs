using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Funny;

/// <summary>
/// The funny skin catalogue: the lists per slot, defaults and empty-slot flags as authored, and the lookups
/// baked from the lists when the asset loads (slot lists in rarity order, skins by <c>ID</c>, skins by rarity).
/// </summary>
public class FunnySkinsData : ConfigAsset
{
    public Dictionary<FunnySkinType, List<FunnySkin>> skinsListMap { get; set; } = new();
    public Dictionary<FunnySkinType, List<FunnySkin>> sortedSkinsListMap { get; set; } = new();
    public Dictionary<FunnySkinType, FunnySkin> defaultSkinsMap { get; set; } = new();
    public Dictionary<FunnySkinType, Dictionary<string, FunnySkin>> skinsDictMap { get; set; } = new();
    public Dictionary<Rarity, List<FunnySkin>> rarityMap { get; set; } = new();
    public Dictionary<FunnySkinType, bool> emptyMap { get; set; } = new();

    protected override void OnEnable() => BakeSkins();

    public FunnySkin GetSkinByGUID(FunnySkinType type, string guid)
    {
        if (!string.IsNullOrEmpty(guid) && skinsDictMap.TryGetValue(type, out var byId) && byId.TryGetValue(guid, out var skin))
            return skin;
        return defaultSkinsMap.TryGetValue(type, out var fallback) ? fallback : null;
    }

    /// <summary>A uniformly random skin of the slot, or none when the slot lists nothing.</summary>
    public FunnySkin GetRandomSkin(FunnySkinType type)
    {
        if (!skinsListMap.TryGetValue(type, out var list) || list == null || list.Count == 0)
            return null;
        return list[GameRandom.Range(0, list.Count)];
    }

    public bool IsCanBeEmpty(FunnySkinType type) => emptyMap.TryGetValue(type, out var empty) && empty;

    public void BakeSkins()
    {
        skinsDictMap.Clear();
        rarityMap.Clear();
        foreach (FunnySkinType type in Enum.GetValues<FunnySkinType>())
            skinsDictMap[type] = new Dictionary<string, FunnySkin>(StringComparer.Ordinal);
        var rarities = Enum.GetValues<Rarity>();
        foreach (var rarity in rarities)
            rarityMap[rarity] = new List<FunnySkin>();

        foreach (var pair in skinsListMap)
        {
            if (pair.Value == null || pair.Value.Count == 0)
                continue;
            var byRarity = new Dictionary<Rarity, List<FunnySkin>>();
            foreach (var rarity in rarities)
                byRarity[rarity] = new List<FunnySkin>();
            var byId = skinsDictMap[pair.Key];
            foreach (var skin in pair.Value)
            {
                if (skin == null)
                    continue;
                // Two skins under one ID: lookups keep the first, the lists keep both.
                byId.TryAdd(skin.ID ?? string.Empty, skin);
                rarityMap[skin.rarity].Add(skin);
                byRarity[skin.rarity].Add(skin);
            }
            var sorted = new List<FunnySkin>();
            foreach (var rarity in rarities)
                sorted.AddRange(byRarity[rarity]);
            sortedSkinsListMap[pair.Key] = sorted;
        }
    }
}
