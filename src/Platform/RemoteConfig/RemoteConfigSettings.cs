namespace Platform.RemoteConfig;

/// <summary>How the client fetches: the shortest pause between two real fetches, and how long one fetch may take.</summary>
public readonly record struct RemoteConfigSettings(long MinimumFetchIntervalMilliseconds, long FetchTimeoutMilliseconds);
