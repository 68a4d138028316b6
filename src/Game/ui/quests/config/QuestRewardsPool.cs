namespace Game.QuestsModule;

/// <summary>A quest's reward pool: one reward drawn from it, or all of them.</summary>
[Serializable]
public partial class QuestRewardsPool
{
    public bool isRandomReward;
    public QuestRewardConfig[] rewards = Array.Empty<QuestRewardConfig>();
}
