using Game.Gameplay.Player;

namespace Game.QuestsModule.Quests;

/// <summary>Conditions of the complete-body quest: parts all of the body's own kind, a given body kind.</summary>
[Serializable]
public class CollectAllPartsQuestData : QuestData
{
    public bool requireSameType;
    public bool specificType;
    public BodyType targetType;
}
