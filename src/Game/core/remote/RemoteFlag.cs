namespace Game.Core;

/// <summary>Reads a boolean remote key softly: a missing manager or record reads as off.</summary>
public static class RemoteFlag
{
    public static bool IsOn(RemoteConfigType key)
    {
        var manager = ServiceLocator.Get<ZEZConfigManager>();
        if (manager == null)
            return false;
        var record = manager.GetConfig<RemoteConfigKeySE>(key);
        return record != null && record.value;
    }
}
