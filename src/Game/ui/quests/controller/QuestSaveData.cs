using Newtonsoft.Json.Linq;

namespace Game.QuestsModule;

/// <summary>One saved quest: its record id, progress, claim, drawn reward and the behaviour's own text.</summary>
[Serializable]
public class QuestSaveData
{
    public int id;
    public int progress;
    public bool completed;
    public RewardInfo rewardInfo = new();
    public string behaviourSave = string.Empty;

    internal JObject ToJson() => new()
    {
        ["id"] = id,
        ["progress"] = progress,
        ["completed"] = completed,
        ["rewardInfo"] = new JObject
        {
            ["hasReward"] = rewardInfo.hasReward,
            ["poolId"] = rewardInfo.poolId,
            ["randomRewardId"] = rewardInfo.randomRewardId,
        },
        ["behaviourSave"] = behaviourSave ?? string.Empty,
    };
}
