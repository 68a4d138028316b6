using Game.Core;

namespace Game.QuestsModule;

/// <summary>Record of the remote key DailyTasksQuestsList: the quest list.</summary>
[Serializable]
public partial class QuestConfigs : IRemoteRecordCheck
{
    private List<QuestConfig> _quests = new();

    public IReadOnlyList<QuestConfig> Quests => _quests;

    /// <summary>A quest must be fillable and must have a pool to draw its reward from.</summary>
    public string FindUnusableValue()
    {
        for (int i = 0; i < _quests.Count; i++)
        {
            var quest = _quests[i];
            if (quest.targetProgress < 1)
                return $"_quests[{i}].targetProgress={quest.targetProgress} is below 1";
            if (quest.MultiplierReward < 0)
                return $"_quests[{i}].MultiplierReward={quest.MultiplierReward} is negative";
            if (quest.availableRewards.Length == 0)
                return $"_quests[{i}].availableRewards is empty";
            for (int p = 0; p < quest.availableRewards.Length; p++)
            {
                var pool = quest.availableRewards[p];
                if (pool.isRandomReward && pool.rewards.Length == 0)
                    return $"_quests[{i}].availableRewards[{p}] draws from no rewards";
            }
        }
        return null;
    }
}
