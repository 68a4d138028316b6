namespace Game.QuestsModule;

/// <summary>Turns quest records into new quests.</summary>
public interface IQuestsGenerator
{
    List<Quests.Quest> GenerateQuests(IEnumerable<QuestConfig> configs);
}
