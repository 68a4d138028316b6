using Game.Core;

namespace Game.Gameplay.World;

/// <summary>
/// The bots' remote-tuned behaviour settings, copied from the BaseBotsConfig record at start-up and
/// again once remote configuration has loaded.
/// </summary>
public static class BaseBotConfing
{
    /// <summary>True gives every bot's head a random kind of the mode.</summary>
    public static bool IsUseRandomHead = true;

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
    // BaseBotsConfig record is served.
    private static void ApplyRemoteRecord()
    {
    }
}
