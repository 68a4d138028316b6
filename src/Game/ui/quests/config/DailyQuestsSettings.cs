using Game.Core;

namespace Game.QuestsModule;

/// <summary>Record of the remote key DailyTasksSettings: when quests refresh and which ones.</summary>
[Serializable]
public partial class DailyQuestsSettings : IRemoteRecordCheck
{
    public bool useUtcTimeForRefresh;
    public int refreshQuestsHour;
    public int WindowType;
    public int CountStarsAddByReward;
    public bool IsNeedTutorialTask;
    public int[] defaultQuestIds = Array.Empty<int>();
    public int[] refreshedQuestIds = Array.Empty<int>();

    // The hour is clamped where it is used; the window type indexes a list from its start.
    public string FindUnusableValue() => RemoteRecordRules.First(
        RemoteRecordRules.NotNegative(nameof(WindowType), WindowType),
        RemoteRecordRules.NotNegative(nameof(CountStarsAddByReward), CountStarsAddByReward));
}
