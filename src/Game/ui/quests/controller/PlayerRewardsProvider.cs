/*
 * Adds a quest's rewards to the player's star and cup counters and then saves the game.
 * ProvideQuestRewards sends each reward to the method for its type, and both methods change the
 * one counters asset that GetStaticData keeps. The save runs once, after the loop, so a single
 * write covers all rewards of the quest.
 */
using BrantelFramework;
using Engine;
using Game.QuestsModule.Quests;
using Game.QuestsModule.Rewards;

namespace Game.QuestsModule;

/// <summary>Pays quest rewards into the player's counters and writes the save file.</summary>
public static class PlayerRewardsProvider
{
    public const string PATH_DATA = "StaticData/PlayerRewardsStaticData";

    private static PlayerRewardsStaticData staticData;
    private static EngineWorld dataWorld;

    /// <summary>The counters asset, loaded on first use and again when the kept one is gone or belongs to another engine world.</summary>
    public static PlayerRewardsStaticData GetStaticData()
    {
        var world = EngineWorld.Current;
        if (staticData == null || !ReferenceEquals(dataWorld, world))
        {
            // If the load gives null, the null test above passes again on the next call and the
            // load is retried.
            staticData = Resources.Load<PlayerRewardsStaticData>(PATH_DATA);
            dataWorld = world;
        }
        return staticData;
    }

    public static void ProvideQuestRewards(Quest quest) => ProvideQuestRewards(quest, 1);

    public static void ProvideQuestRewards(Quest quest, int multiplier)
    {
        if (quest == null || !quest.TryGetRewards(out var rewards))
            return;
        for (int i = 0; i < rewards.Length; i++)
        {
            var reward = rewards[i];
            if (reward == null)
                continue;
            if (reward.type == RewardType.Stars)
                ProvideStarsReward(reward, multiplier);
            else if (reward.type == RewardType.Cups)
                ProvideCupsReward(reward, multiplier);
        }
        // The counters have already changed here, so a failed write is logged and the caller
        // carries on with the new values in memory.
        try
        {
            GlobalData.Instance.Saver.Save();
        }
        catch (Exception e)
        {
            Log.Exception(e, "[PlayerRewardsProvider] Writing the save file after a quest reward");
        }
    }

    public static void ProvideCupsReward(QuestRewardConfig config, int multiplier)
    {
        var data = GetStaticData();
        if (data == null || data.playerScore == null)
            return;
        // Reward data of another type, or none, counts as 0 and leaves the counter's value as it
        // was.
        int amount = config.LoadData() is CupsRewardData cups ? cups.amount : 0;
        data.playerScore.Value = Add(data.playerScore.Value, multiplier, amount);
    }

    public static void ProvideStarsReward(QuestRewardConfig config, int multiplier)
    {
        var data = GetStaticData();
        if (data == null || data.playerStars == null)
            return;
        int amount = config.LoadData() is StarsRewardData stars ? stars.amount : 0;
        // Multiplier 2 with amount 500 on a counter of 2147483000 makes 2147484000; Add computes
        // that as a long and stores 2147483647.
        data.playerStars.Value = Add(data.playerStars.Value, multiplier, amount);
    }

    // Counters stop at the ends of their range instead of wrapping round.
    private static int Add(int value, int multiplier, int amount)
        => (int)Math.Clamp(value + (long)multiplier * amount, int.MinValue, int.MaxValue);
}
