using Game.Core;

namespace Game.Gameplay.World;

/// <summary>
/// The bot counts per mode and the armed share, copied from the LevelBotsSpawnerConfig record at start-up
/// and again once remote configuration has loaded.
/// </summary>
public static class LevelSpawnerConfig
{
    public static int CountSpawnBotsPhaseOne = 37;
    public static int CountSpawnBotsPhaseTwo = 37;
    public static int CountSpawnBotsRedGreen = 12;
    public static int CountSpawnBotsBaby = 38;

    /// <summary>Percent of a main-mode level's bots that carry a weapon.</summary>
    public static float PercentBotsWhoHaveWeapon = 33f;

    /// <summary>Applies the current record now and, when loading is still running, again when it completes.</summary>
    public static void Init()
    {
        if (!ZEZConfigManager.RemoteLoadingDone)
        {
            ZEZConfigManager.OnRemoteLoadingDone -= OnRemoteLoadingDone;
            ZEZConfigManager.OnRemoteLoadingDone += OnRemoteLoadingDone;
        }
        TrySetConfig();
    }

    /// <summary>Copies the LevelBotsSpawnerConfig record the service supplied; without one nothing changes.</summary>
    public static void TrySetConfig()
    {
        if (ZEZConfigManager.RemoteLoadingDone)
            ZEZConfigManager.OnRemoteLoadingDone -= OnRemoteLoadingDone;
        var record = ZEZConfigManager.Supplied<LevelSpawnerParams>(RemoteConfigType.LevelBotsSpawnerConfig);
        if (record == null)
            return;
        CountSpawnBotsPhaseOne = record.CountSpawnBotsPhaseOne;
        CountSpawnBotsPhaseTwo = record.CountSpawnBotsPhaseTwo;
        CountSpawnBotsRedGreen = record.CountSpawnBotsRedGreen;
        CountSpawnBotsBaby = record.CountSpawnBotsBaby;
        PercentBotsWhoHaveWeapon = record.PercentBotsHaveWeapon;
    }

    private static void OnRemoteLoadingDone() => TrySetConfig();

    /// <summary>Back to the class defaults, for hosts that boot the game more than once in one process.</summary>
    internal static void ResetStatics()
    {
        CountSpawnBotsPhaseOne = 37;
        CountSpawnBotsPhaseTwo = 37;
        CountSpawnBotsRedGreen = 12;
        CountSpawnBotsBaby = 38;
        PercentBotsWhoHaveWeapon = 33f;
    }
}
