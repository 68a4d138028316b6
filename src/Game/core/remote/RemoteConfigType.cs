/*
 * Links readers to items: the manager answers a request with the first item in its list whose type
 * equals the requested member.
 */
namespace Game.Core;

/// <summary>The remote-configuration keys; each key's remote name is the member's name.</summary>
public enum RemoteConfigType
{
    None = 0,
    Global = 1,
    Tutorial = 2,
    Color = 3,
    ShowBanner = 4,
    CustomeLobby = 5,
    DailyTasks = 6,
    LeaderboardPopup = 7,
    DailyTasksSettings = 8,
    DailyTasksQuestsList = 9,
    RateUsConfig = 10,
    BaseBotsConfig = 11,
    PlayerShootConfig = 12,
    ImmortalConfig = 13,
    /// <summary>
    /// Values are explicit and have gaps: 14, 18 and 19 are unassigned.
    /// </summary>
    WeaponConfig = 15,
    LevelBotsSpawnerConfig = 16,
    AdBreakPanels = 17,
    PremiumDailyTaskRewardConfig = 20,
    BodySpawnRules = 21,
    GameScenesConfig = 22,
}
