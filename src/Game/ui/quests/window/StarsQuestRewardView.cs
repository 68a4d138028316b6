/*
 * Matches rewards of the stars kind and gives the base class their amount.
 */
using Game.QuestsModule.Rewards;

namespace Game.QuestsModule.Windows;

public class StarsQuestRewardView : AmountQuestRewardView
{
    public override RewardType RewardType => RewardType.Stars;

    /// <summary>
    /// Loaded data that is null or of another type counts as 0.
    /// </summary>
    protected override int Amount(QuestRewardConfig config) => config.LoadData() is StarsRewardData stars ? stars.amount : 0;
}
