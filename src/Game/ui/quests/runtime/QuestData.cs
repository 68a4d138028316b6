namespace Game.QuestsModule.Quests;

/// <summary>Base of a quest kind's typed data; kinds without data of their own use it as it is.</summary>
[Serializable]
public class QuestData
{
}
