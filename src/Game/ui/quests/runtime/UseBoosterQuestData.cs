using Game.Gameplay.Player;

namespace Game.QuestsModule.Quests;

/// <summary>Data of the use-booster quest; the behaviour counts every booster type and does not consult it.</summary>
[Serializable]
public class UseBoosterQuestData : QuestData
{
    public bool specificBooster;
    public BoosterType targetType;
}
