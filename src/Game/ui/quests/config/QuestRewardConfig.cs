namespace Game.QuestsModule;

/// <summary>One reward of a pool: its kind and the JSON text of the kind's data.</summary>
[Serializable]
public partial class QuestRewardConfig
{
    public RewardType type;
    public string debugTypeName = string.Empty;
    public string rewardData = string.Empty;
}
