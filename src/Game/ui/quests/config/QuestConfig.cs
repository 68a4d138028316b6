namespace Game.QuestsModule;

/// <summary>One quest of the list as the remote record and the asset carry it.</summary>
[Serializable]
public partial class QuestConfig
{
    public int id;
    public int targetProgress = 1;
    public QuestType type;
    public string debugTypeName = string.Empty;
    public QuestRewardsPool[] availableRewards = Array.Empty<QuestRewardsPool>();
    public int MultiplierReward = 3;
    public string questData = string.Empty;
}
