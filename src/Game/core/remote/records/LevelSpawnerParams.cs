namespace Game.Core;

/// <summary>Record of the remote key LevelBotsSpawnerConfig: bots per mode and the armed share.</summary>
[Serializable]
public class LevelSpawnerParams : IRemoteRecordCheck
{
    /// <summary>Bots in an episode's level, until the service says otherwise.</summary>
    public const int EpisodeBots = 37;
    public const int RedGreenBots = 12;
    public const int BabyBots = 38;

    public int CountSpawnBotsPhaseOne = EpisodeBots;
    public int CountSpawnBotsPhaseTwo = EpisodeBots;
    public int CountSpawnBotsRedGreen = RedGreenBots;
    public int CountSpawnBotsBaby = BabyBots;
    public float PercentBotsHaveWeapon = 33f;

    public string FindUnusableValue() => RemoteRecordRules.First(
        RemoteRecordRules.NotNegative(nameof(CountSpawnBotsPhaseOne), CountSpawnBotsPhaseOne),
        RemoteRecordRules.NotNegative(nameof(CountSpawnBotsPhaseTwo), CountSpawnBotsPhaseTwo),
        RemoteRecordRules.NotNegative(nameof(CountSpawnBotsRedGreen), CountSpawnBotsRedGreen),
        RemoteRecordRules.NotNegative(nameof(CountSpawnBotsBaby), CountSpawnBotsBaby),
        RemoteRecordRules.Percent(nameof(PercentBotsHaveWeapon), PercentBotsHaveWeapon));
}
