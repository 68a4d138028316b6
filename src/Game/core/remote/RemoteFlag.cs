namespace Game.Core;

/// <summary>Reads a boolean remote key softly: off unless the remote service supplied it on.</summary>
public static class RemoteFlag
{
    public static bool IsOn(RemoteConfigType key)
    {
        var record = ZEZConfigManager.Supplied<RemoteConfigKeySE>(key);
        return record != null && record.value;
    }
}
