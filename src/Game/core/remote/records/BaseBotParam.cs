/*
 * Carries the bot tuning values, starting from the field initializers below. FindUnusableValue
 * checks the numeric fields, and one bad number makes RemoteConfigItem's CustomValidate refuse the
 * whole record. The version text and the boolean switches are not checked.
 */
namespace Game.Core;

/// <summary>Record of the remote key BaseBotsConfig: what bots may do and how often.</summary>
[Serializable]
public class BaseBotParam : IRemoteRecordCheck
{
    public string version = string.Empty;
    public bool IsCanUseAbility;
    public bool IsCanUseBoosters;
    public bool IsCanTakeBodyPart;
    public bool IsHaveReactionCataclysm;
    public float MinUseAbilityCD = 3f;
    public int MinValueTimeReactionCataclysm = 30;
    public int MaxValueTimeReactionCataclysm = 50;
    /// <summary>
    /// Checked as a percentage: 100 is usable, 101 gets the record refused.
    /// </summary>
    public int ChangeUseAbility = 50;
    /// <summary>
    /// Shares its default with phase two through LevelSpawnerParams.EpisodeBots, so changing that
    /// value moves both.
    /// </summary>
    public int CountSpawnBotsPhaseOne = LevelSpawnerParams.EpisodeBots;
    public int CountSpawnBotsPhaseTwo = LevelSpawnerParams.EpisodeBots;
    public int CountSpawnBotsRedGreen = LevelSpawnerParams.RedGreenBots;
    public int CountSpawnBotsBaby = LevelSpawnerParams.BabyBots;
    public bool IsUseRandomHead = true;
    public int ChanceToUseBooster = 50;
    public int BoosterUseDelay = 50;
    public int TimeUseBooster = 20;
    /// <summary>
    /// Checked as a pair with MinUseAbilityCD, so raising the minimum above 5 requires raising this
    /// too.
    /// </summary>
    public float MaxUseAbilityCD = 5f;

    /// <summary>
    /// Argument order decides which problem is reported when several values are bad. Each range
    /// tests its minimum for a negative value before the min-max order, so a usable pair has no
    /// negative end; the defaults 3 to 5 and 30 to 50 pass.
    /// </summary>
    public string FindUnusableValue() => RemoteRecordRules.First(
        RemoteRecordRules.NotNegative(nameof(MinUseAbilityCD), MinUseAbilityCD),
        RemoteRecordRules.Ordered(nameof(MinUseAbilityCD), MinUseAbilityCD, nameof(MaxUseAbilityCD), MaxUseAbilityCD),
        RemoteRecordRules.NotNegative(nameof(MinValueTimeReactionCataclysm), MinValueTimeReactionCataclysm),
        RemoteRecordRules.Ordered(nameof(MinValueTimeReactionCataclysm), MinValueTimeReactionCataclysm, nameof(MaxValueTimeReactionCataclysm), MaxValueTimeReactionCataclysm),
        RemoteRecordRules.Percent(nameof(ChangeUseAbility), ChangeUseAbility),
        RemoteRecordRules.Percent(nameof(ChanceToUseBooster), ChanceToUseBooster),
        RemoteRecordRules.NotNegative(nameof(BoosterUseDelay), BoosterUseDelay),
        RemoteRecordRules.NotNegative(nameof(TimeUseBooster), TimeUseBooster),
        RemoteRecordRules.NotNegative(nameof(CountSpawnBotsPhaseOne), CountSpawnBotsPhaseOne),
        RemoteRecordRules.NotNegative(nameof(CountSpawnBotsPhaseTwo), CountSpawnBotsPhaseTwo),
        RemoteRecordRules.NotNegative(nameof(CountSpawnBotsRedGreen), CountSpawnBotsRedGreen),
        RemoteRecordRules.NotNegative(nameof(CountSpawnBotsBaby), CountSpawnBotsBaby));
}
