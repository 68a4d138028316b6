namespace Game.QuestsModule.Rewards;

/// <summary>Cups paid into the player's score.</summary>
[Serializable]
public class CupsRewardData : QuestRewardData
{
    public int amount;
}
