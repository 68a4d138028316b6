namespace Game.QuestsModule.Rewards;

/// <summary>Stars paid into the player's stars counter.</summary>
[Serializable]
public class StarsRewardData : QuestRewardData
{
    public int amount;
}
