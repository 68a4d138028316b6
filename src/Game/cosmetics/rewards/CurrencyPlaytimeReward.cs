using BrantelFramework;
using Engine.UI;

namespace Game.Cosmetics.Rewards;

/// <summary>A playtime reward of an amount of one currency.</summary>
public class CurrencyPlaytimeReward : PlaytimeReward
{
    public Sprite icon;
    public CurrencyDefinition currency;
    public int amount;

    public override Sprite GetPlaytimeRewardIcon() => icon;

    public override void GivePlaytimeReward() => currency.playerAmount.Value += amount;
}
