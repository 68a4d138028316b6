using BrantelFramework;
using Engine.UI;
using Game.Cosmetics.Funny;

namespace Game.Cosmetics.Rewards;

/// <summary>
/// A playtime reward of a random locked funny skin of one rarity. With none left it grants nothing, yet the
/// reward still counts as claimed and the chain goes on.
/// </summary>
public class RandomSkinPlaytimeReward : PlaytimeReward
{
    private static readonly Func<FunnySkin, bool> IsUnlocked = s => s.Unlocked;

    public FunnySkinsData skinsData;
    public Rarity skinRarity;
    public Sprite icon;
    public VoidEventChannel openReceivedScreen;

    public override Sprite GetPlaytimeRewardIcon() => icon;

    public override void GivePlaytimeReward()
    {
        skinsData.rarityMap.TryGetValue(skinRarity, out var skins);
        var skin = RandomLockedSkin.Pick(skins, IsUnlocked, skinRarity, Name);
        if (skin == null)
            return;
        skin.Unlock();
        if (openReceivedScreen != null)
            openReceivedScreen.Invoke();
    }
}
