using Game.QuestsModule;

namespace Game.Core;

/// <summary>Serves the key DailyTasksSettings; parses a fresh record on every read.</summary>
public sealed class DailyQuestsSettingsConfigItem : ParsedRemoteConfigItem<DailyQuestsSettings>
{
    private DailyQuestsSettings _currentKeys;

    protected override DailyQuestsSettings Record
    {
        get => _currentKeys;
        set => _currentKeys = value;
    }
}
