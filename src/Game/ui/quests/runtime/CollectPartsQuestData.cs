using Game.Gameplay.Player;

namespace Game.QuestsModule.Quests;

/// <summary>Filters of the collect-parts quest: a slot, a character kind, or both.</summary>
[Serializable]
public class CollectPartsQuestData : QuestData
{
    public bool specificPart;
    public bool specificType;
    public PartType targetPartType;
    public BodyType targetBodyType;
}
