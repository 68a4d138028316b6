namespace Game.QuestsModule;

/// <summary>The reward a generated quest drew: which pool, and which reward of a random pool.</summary>
[Serializable]
public class RewardInfo
{
    public bool hasReward;
    public int poolId;
    public int randomRewardId;

    public RewardInfo()
    {
    }

    public RewardInfo(int poolId, int randomRewardId)
    {
        hasReward = true;
        this.poolId = poolId;
        this.randomRewardId = randomRewardId;
    }

    /// <summary>True when the choice names a pool, and for a random pool a reward, that <paramref name="config"/> has.</summary>
    public bool FitsConfig(QuestConfig config)
    {
        if (!hasReward)
            return true;
        var pools = config.availableRewards;
        if (pools == null || poolId < 0 || poolId >= pools.Length || pools[poolId] == null)
            return false;
        var pool = pools[poolId];
        if (!pool.isRandomReward)
            return true;
        return pool.rewards != null && randomRewardId >= 0 && randomRewardId < pool.rewards.Length;
    }
}
