namespace Game.Core;

/// <summary>Record of the remote key LevelBotsSpawnerConfig: bots per mode and the armed share.</summary>
[Serializable]
public class LevelSpawnerParams : IRemoteRecordCheck
{
    public int CountSpawnBotsPhaseOne = 37;
    public int CountSpawnBotsPhaseTwo = 37;
    public int CountSpawnBotsRedGreen = 12;
    public int CountSpawnBotsBaby = 38;
    public float PercentBotsHaveWeapon = 33f;

    public string FindUnusableValue() => RemoteRecordRules.First(
        RemoteRecordRules.NotNegative(nameof(CountSpawnBotsPhaseOne), CountSpawnBotsPhaseOne),
        RemoteRecordRules.NotNegative(nameof(CountSpawnBotsPhaseTwo), CountSpawnBotsPhaseTwo),
        RemoteRecordRules.NotNegative(nameof(CountSpawnBotsRedGreen), CountSpawnBotsRedGreen),
        RemoteRecordRules.NotNegative(nameof(CountSpawnBotsBaby), CountSpawnBotsBaby),
        RemoteRecordRules.Percent(nameof(PercentBotsHaveWeapon), PercentBotsHaveWeapon));
}
