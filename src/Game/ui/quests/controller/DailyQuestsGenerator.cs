/*
 * Turns the configs chosen by the controller into quests, in the same order. Each reward is
 * settled here as indexes into the config's pools, which the controller checks against the current
 * list when restoring a saved day.
 */
using Engine;
using Game.QuestsModule.Quests;

namespace Game.QuestsModule;

/// <summary>Makes one new quest per record, each with a reward drawn from its pools.</summary>
public class DailyQuestsGenerator : IQuestsGenerator
{
    public List<Quest> GenerateQuests(IEnumerable<QuestConfig> configs)
    {
        var quests = new List<Quest>();
        foreach (var config in configs)
        {
            var behaviour = QuestFactory.GetQuestBehaviour(config.type);
            // A declined config is not replaced, so a day can hold fewer quests than configured
            // ids.
            if (!behaviour.CanBeCompleted(config))
                continue;
            quests.Add(new Quest(config, behaviour, DrawReward(config)));
        }
        return quests;
    }

    private static RewardInfo DrawReward(QuestConfig config)
    {
        var pools = config.availableRewards;
        if (pools == null || pools.Length == 0)
            return new RewardInfo();
        int poolId = pools.Length >= 2 ? GameRandom.Range(0, pools.Length) : 0;
        var pool = pools[poolId];
        // Leaves hasReward false, which FitsConfig accepts without looking at the pools.
        if (pool == null || pool.rewards == null || pool.rewards.Length == 0)
            return new RewardInfo();
        int rewardId = pool.isRandomReward && pool.rewards.Length >= 2 ? GameRandom.Range(0, pool.rewards.Length) : 0;
        return new RewardInfo(poolId, rewardId);
    }
}
