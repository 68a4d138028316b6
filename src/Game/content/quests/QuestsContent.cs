using BrantelFramework;
using Engine;
using Game.QuestsModule;

namespace Game.Content;

/// <summary>
/// The daily quests' assets: the settings, the quest database, the reward counters they pay into, and the
/// two saving counters of their own. The counters' asset names are save keys: never rename them.
/// </summary>
public static class QuestsContent
{
    public const string PlayerStars = "PlayerStarsVariable";
    public const string CurrentDailyTaskReward = "CurrentDaliyTaskRewardVariable";
    public const string DailyTaskWindowID = "CurrentDailyTaskWindowID";

    public static void Register()
    {
        Resources.Register(FrameworkAssets.VariablesFolder + "/" + PlayerStars,
            () => new PlayerStarsVariable { Name = PlayerStars, _defaultValue = 0, saving = true });
        Resources.Register(FrameworkAssets.VariablesFolder + "/" + CurrentDailyTaskReward,
            () => new CurrentDaliyTaskRewardVariable { Name = CurrentDailyTaskReward, _defaultValue = 0, saving = true });

        Resources.Register(FrameworkAssets.VariablesFolder + "/" + DailyTaskWindowID,
            () => new CurrentDailyTaskWindowID { Name = DailyTaskWindowID, _defaultValue = 0, saving = true });
        QuestDescriptions.Register();
        DailyQuestButtonTemplate.Register();

        Resources.Register(DailyQuestsInitializer.PATH_SETTINGS, () => new DailyQuestsSettingsSO { Name = "DailyQuestsSettings", _settings = Settings() });
        Resources.Register(DailyQuestsInitializer.PATH_DATABASE, () => new QuestConfigsSO { Name = "DailyQuestsDatabase", _configs = DailyQuestsDatabase.Build() });
        Resources.Register(PlayerRewardsProvider.PATH_DATA, () => new PlayerRewardsStaticData
        {
            Name = "PlayerRewardsStaticData",
            playerScore = FrameworkAssets.LoadVariable<PlayerScoreVariable>(FrameworkAssets.PlayerScore),
            playerStars = FrameworkAssets.LoadVariable<PlayerStarsVariable>(PlayerStars),
            CurrentDaliyTaskReward = FrameworkAssets.LoadVariable<CurrentDaliyTaskRewardVariable>(CurrentDailyTaskReward),
        });
    }

    // A day of five quests at five in the morning, local time; the extra set holds five others.
    internal static DailyQuestsSettings Settings() => new()
    {
        useUtcTimeForRefresh = false,
        refreshQuestsHour = 5,
        WindowType = 0,
        CountStarsAddByReward = 2,
        IsNeedTutorialTask = false,
        defaultQuestIds = new[] { 1, 2, 3, 4, 5 },
        refreshedQuestIds = new[] { 6, 7, 8, 9, 10 },
    };
}
