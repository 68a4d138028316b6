using BrantelFramework;
using Engine;
using Game.Cosmetics.Skins;

namespace Game.Cosmetics.Funny;

/// <summary>
/// Unlocks one locked obby skin of <see cref="rarity"/> from a slot drawn among <see cref="skinTypes"/>. The
/// slot is drawn first: when it holds no such skin nothing is unlocked, whatever the other slots hold.
/// </summary>
public class UnlockRandomSkin : ScriptableAction
{
    public SkinsData skinsData;
    public Rarity rarity;
    public List<SkinType> skinTypes = new();

    public override void Invoke()
    {
        if (skinTypes.Count == 0)
            return;
        var type = skinTypes[GameRandom.Range(0, skinTypes.Count)];
        if (!skinsData.skinsListMap.TryGetValue(type, out var list))
            return;
        var candidates = new List<Skin>();
        foreach (var skin in list)
        {
            if (skin != null && skin.rarity == rarity && !skin.Unlocked)
                candidates.Add(skin);
        }
        if (candidates.Count > 0)
            candidates[GameRandom.Range(0, candidates.Count)].Unlock();
    }
}
