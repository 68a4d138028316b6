namespace Game.Core;

/// <summary>Serves one boolean key (one object per key); parses a fresh record on every read.</summary>
public sealed class RemoteConfigKeysItem : ParsedRemoteConfigItem<RemoteConfigKeySE>
{
    // Editor data that code never reads.
    internal RemoteConfigKeySE _defaultParams = new();

    private RemoteConfigKeySE _currentKeys;

    protected override RemoteConfigKeySE Record
    {
        get => _currentKeys;
        set => _currentKeys = value;
    }
}
