/*
 * Draws one locked skin of the set rarity through RandomLockedSkin, unlocks it, then raises the
 * received-skin channel if one is set.
 */
using BrantelFramework;
using Engine.UI;
using Game.Cosmetics.Skins;

namespace Game.Cosmetics.Rewards;

/// <summary>A random locked obby skin of one rarity, announced on the received-skin screen.</summary>
public class RandomSkinReward : Reward
{
    private static readonly Func<Skin, bool> IsUnlocked = s => s.Unlocked;

    public Sprite icon;
    public SkinsData skinsData;
    public Rarity rarity;
    public VoidEventChannel openReceivedScreen;

    public override Sprite GetIcon() => icon;

    public override void GiveReward()
    {
        // A rarity missing from the map leaves skins null, which Pick treats as an empty list: it
        // warns and returns null.
        skinsData.rarityMap.TryGetValue(rarity, out var skins);
        var skin = RandomLockedSkin.Pick(skins, IsUnlocked, rarity, Name);
        if (skin == null)
            return;
        skin.Unlock();
        if (openReceivedScreen != null)
            openReceivedScreen.Invoke();
    }
}
