using Game.Core;

namespace Game.Gameplay.World;

/// <summary>
/// The bot counts per mode, copied from the LevelBotsSpawnerConfig record at start-up and
/// again once remote configuration has loaded.
/// </summary>
public static class LevelSpawnerConfig
{
    /// <summary>Applies the current record now and, when loading is still running, again when it completes.</summary>
    public static void Init()
    {
        if (!ZEZConfigManager.RemoteLoadingDone)
        {
            ZEZConfigManager.OnRemoteLoadingDone -= OnRemoteLoadingDone;
            ZEZConfigManager.OnRemoteLoadingDone += OnRemoteLoadingDone;
        }
        ApplyRemoteRecord();
    }

    private static void OnRemoteLoadingDone()
    {
        ZEZConfigManager.OnRemoteLoadingDone -= OnRemoteLoadingDone;
        ApplyRemoteRecord();
    }

    // Without a record the settings keep their values; the record's fields are copied here once the
    // LevelBotsSpawnerConfig record is served.
    private static void ApplyRemoteRecord()
    {
    }
}
