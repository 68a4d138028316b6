/*
 * Reads the cup amount from the reward's loaded data; data of another type gives 0.
 */
using Game.QuestsModule.Rewards;

namespace Game.QuestsModule.Windows;

public class CupsQuestRewardView : AmountQuestRewardView
{
    public override RewardType RewardType => RewardType.Cups;

    protected override int Amount(QuestRewardConfig config) => config.LoadData() is CupsRewardData cups ? cups.amount : 0;
}
