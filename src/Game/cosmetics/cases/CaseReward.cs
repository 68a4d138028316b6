/*
 * Pays by adding the amount to the case's AvailableCount, which shop tiles and preview read.
 */
using Engine.UI;

namespace Game.Cosmetics.Cases;

/// <summary>A reward of unopened cases.</summary>
public class CaseReward : Reward
{
    public Case Case;
    public int amount;

    public override Sprite GetIcon() => Case.Icon;

    public override void GiveReward() => Case.AvailableCount.Value += amount;
}
