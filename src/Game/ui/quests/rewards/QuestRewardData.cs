namespace Game.QuestsModule.Rewards;

/// <summary>Base of a reward kind's data; a kind without data of its own pays nothing.</summary>
[Serializable]
public class QuestRewardData
{
}
