using Game.Gameplay.World;

namespace Game.QuestsModule.Quests;

/// <summary>Which cataclysm the escape quest counts, when not every one.</summary>
[Serializable]
public class EscapeFromCataclysmQuestData : QuestData
{
    public bool specificCataclysm;
    public Cataclysm targetType;
}
