using Engine;
using BrantelFramework;
using Engine.UI;

namespace Game.Cosmetics;

/// <summary>
/// Something the player can be given: its icon, the text under it (an amount, say), its rarity and how it
/// grants itself. The prize wheel and the playtime chain pay such rewards.
/// </summary>
public abstract class Reward : ConfigAsset
{
    private string countText;

    public Rarity Rarity { get; set; } = Rarity.COMMON;

    public virtual string CountText
    {
        get => countText;
        set => countText = value;
    }

    public abstract Sprite GetIcon();

    public abstract void GiveReward();
}
