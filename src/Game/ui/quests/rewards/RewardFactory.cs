using Game.QuestsModule.Quests;

namespace Game.QuestsModule.Rewards;

/// <summary>Makes the data of a reward kind; a kind without an entry gets the base class.</summary>
public static class RewardFactory
{
    private static readonly Dictionary<RewardType, Type> DataTypes = new()
    {
        [RewardType.None] = typeof(QuestRewardData),
        [RewardType.Cups] = typeof(CupsRewardData),
        [RewardType.Stars] = typeof(StarsRewardData),
    };

    public static QuestRewardData GetRewardData(RewardType type) => QuestFactory.Create<QuestRewardData, RewardType>(DataTypes, type);
}
