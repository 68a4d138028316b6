/*
 * Pays out by adding the amount to the case's AvailableCount, the same counter that opening a case
 * takes from.
 */
using Engine.UI;

namespace Game.Cosmetics.Cases;

/// <summary>A playtime reward of unopened cases.</summary>
public class CasePlaytimeReward : PlaytimeReward
{
    public Case Case;
    public int amount;

    public override Sprite GetPlaytimeRewardIcon() => Case.Icon;

    public override void GivePlaytimeReward() => Case.AvailableCount.Value += amount;
}
