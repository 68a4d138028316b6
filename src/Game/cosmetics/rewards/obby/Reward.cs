using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Rewards.Obby;

/// <summary>The obby worlds' own reward: an icon, a count text, a rarity and its grant. The prize wheel pays the framework's rewards, not these.</summary>
public abstract class Reward : ConfigAsset
{
    private Rarity rarity = Rarity.COMMON;
    private string countText;

    public Rarity Rarity
    {
        get => rarity;
        set => rarity = value;
    }

    public virtual string CountText
    {
        get => countText;
        set => countText = value;
    }

    public abstract Sprite GetIcon();

    public abstract void GiveReward();
}
