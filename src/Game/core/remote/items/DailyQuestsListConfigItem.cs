using Game.QuestsModule;

namespace Game.Core;

/// <summary>Serves the key DailyTasksQuestsList; parses a fresh record on every read.</summary>
public sealed class DailyQuestsListConfigItem : ParsedRemoteConfigItem<QuestConfigs>
{
    private QuestConfigs _currentKeys;

    protected override QuestConfigs Record
    {
        get => _currentKeys;
        set => _currentKeys = value;
    }
}
