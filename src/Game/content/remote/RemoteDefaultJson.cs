/*
 * Holds the fallback JSON as compile-time constants, which RemoteConfigContent pairs with their
 * keys and wraps in assets. The texts are raw string literals, so their quotes stand unescaped and
 * nothing checks the JSON when the program is compiled. Adding, dropping or renaming a top-level
 * name here also changes which fetched values are accepted.
 */
namespace Game.Content;

/// <summary>
/// The default JSON shipped with each remote item. Each text is also the item's reference shape: a fetched
/// value is taken only with exactly these top-level names. Values are the records' code defaults.
/// </summary>
public static class RemoteDefaultJson
{
    public const string Tutorial = """{"version":"","appName":"","configs":[]}""";

    public const string Color = """{"version":"","appName":"","settings":[]}""";

    /// <summary>The record of every boolean key: ShowBanner, CustomeLobby, DailyTasks, LeaderboardPopup.</summary>
    public const string BooleanKey = """{"version":"","value":false,"customJsonParam":""}""";

    public const string DailyTasksSettings = """{"useUtcTimeForRefresh":false,"refreshQuestsHour":0,"WindowType":0,"CountStarsAddByReward":0,"IsNeedTutorialTask":false,"defaultQuestIds":[],"refreshedQuestIds":[]}""";

    public const string DailyTasksQuestsList = """{"_quests":[]}""";

    /// <summary>
    /// The times are not in ascending order: DefaultTime, 200, lies between FirstTime, 120, and
    /// SecondTime, 300.
    /// </summary>
    public const string RateUsConfig = """{"version":"","IsMainTimeTrack":false,"FirstTime":120,"SecondTime":300,"IsCanShowRateUs":false,"DefaultTime":200,"CountShowPanel":2}""";

    /// <summary>
    /// The ability cooldown range is split across the text: its minimum, 3, stands in the middle
    /// and its maximum, 5, at the very end.
    /// </summary>
    public const string BaseBotsConfig = """{"version":"","IsCanUseAbility":false,"IsCanUseBoosters":false,"IsCanTakeBodyPart":false,"IsHaveReactionCataclysm":false,"MinUseAbilityCD":3,"MinValueTimeReactionCataclysm":30,"MaxValueTimeReactionCataclysm":50,"ChangeUseAbility":50,"CountSpawnBotsPhaseOne":37,"CountSpawnBotsPhaseTwo":37,"CountSpawnBotsRedGreen":12,"CountSpawnBotsBaby":38,"IsUseRandomHead":true,"ChanceToUseBooster":50,"BoosterUseDelay":50,"TimeUseBooster":20,"MaxUseAbilityCD":5}""";

    public const string PlayerShootConfig = """{"version":"","IsCanUseAbility":false,"CDShootTime":3,"IsUseShootTutorial":false}""";

    public const string ImmortalConfig = """{"version":"","CDImmortalTime":0}""";

    public const string WeaponConfig = """{"RespawnTimeWeapon":0,"TimeUseWeapon":0,"IsCanUseWeapon":false}""";

    /// <summary>
    /// The four spawn counts (37, 37, 12 and 38) also appear in BaseBotsConfig with the same
    /// values. Nothing links the two texts, so a change to one leaves the other as it was.
    /// </summary>
    public const string LevelBotsSpawnerConfig = """{"CountSpawnBotsPhaseOne":37,"CountSpawnBotsPhaseTwo":37,"CountSpawnBotsRedGreen":12,"CountSpawnBotsBaby":38,"PercentBotsHaveWeapon":33}""";

    public const string AdBreakPanels = """{"version":"","IsShowPanel":false,"IsShowPanelForInter":false,"IsShowPanelForReward":false,"TypePanel":0}""";

    /// <summary>
    /// This record spells its name "Version" with a capital, unlike the other records that carry a
    /// version.
    /// </summary>
    public const string PremiumDailyTaskRewardConfig = """{"Version":"","RewardData":[]}""";

    /// <summary>
    /// With useRemoteConfig false, the rates and the delay are present as values while the record's
    /// own switch is off.
    /// </summary>
    public const string BodySpawnRules = """{"useRemoteConfig":false,"startTargetRate":0.25,"respawnTargetRate":0.2,"respawnDelaySeconds":60}""";

    public const string GameScenesConfig = """{"version":"","scenes":[]}""";
}
