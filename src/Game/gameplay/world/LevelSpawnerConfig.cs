using Game.Core;

namespace Game.Gameplay.World;

/// <summary>
/// The bot counts per mode and the armed share, copied from the LevelBotsSpawnerConfig record at start-up
/// and again once remote configuration has loaded; until then the record's own defaults.
/// </summary>
public static class LevelSpawnerConfig
{
    private static readonly RemoteSettings<LevelSpawnerParams> Settings =
        new(RemoteConfigType.LevelBotsSpawnerConfig, () => new LevelSpawnerParams(), Apply);

    public static int CountSpawnBotsPhaseOne;
    public static int CountSpawnBotsPhaseTwo;
    public static int CountSpawnBotsRedGreen;
    public static int CountSpawnBotsBaby;

    /// <summary>Percent of a main-mode level's bots that carry a weapon.</summary>
    public static float PercentBotsWhoHaveWeapon;

    static LevelSpawnerConfig() => Settings.Reset();

    /// <summary>Applies the current record now and, when loading is still running, again when it completes.</summary>
    public static void Init() => Settings.Init();

    /// <summary>Copies the LevelBotsSpawnerConfig record the service supplied; without one nothing changes.</summary>
    public static void TrySetConfig() => Settings.TrySetConfig();

    /// <summary>Back to the record's defaults, for hosts that boot the game more than once in one process.</summary>
    internal static void ResetStatics() => Settings.Reset();

    private static void Apply(LevelSpawnerParams record)
    {
        CountSpawnBotsPhaseOne = record.CountSpawnBotsPhaseOne;
        CountSpawnBotsPhaseTwo = record.CountSpawnBotsPhaseTwo;
        CountSpawnBotsRedGreen = record.CountSpawnBotsRedGreen;
        CountSpawnBotsBaby = record.CountSpawnBotsBaby;
        PercentBotsWhoHaveWeapon = record.PercentBotsHaveWeapon;
    }
}
