/*
 * Grants by adding to the currency's shared playerAmount variable, so granting 50 twice on 100
 * leaves 200.
 */
using BrantelFramework;
using Engine.UI;

namespace Game.Cosmetics.Rewards;

/// <summary>An amount of one currency.</summary>
public class CurrencyReward : Reward
{
    public Sprite icon;
    public CurrencyDefinition currency;
    public int amount;

    public override Sprite GetIcon() => icon;

    public override void GiveReward() => currency.playerAmount.Value += amount;
}
