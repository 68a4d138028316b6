namespace Platform.RemoteConfig;

/// <summary>Where a value read by key comes from.</summary>
public enum RemoteValueSource
{
    /// <summary>The key has no active value: the reading is empty.</summary>
    Static = 0,
    /// <summary>The value was fetched and activated.</summary>
    Remote = 1,
}
