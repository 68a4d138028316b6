namespace Platform.RemoteConfig;

/// <summary>What the next fetches do; tests choose a failure or a fetch that never answers.</summary>
public enum RemoteFetchBehaviour
{
    /// <summary>Reads the remote-config file after the simulated latency.</summary>
    Normal = 0,
    /// <summary>Fails after the simulated latency, as without network.</summary>
    Fail = 1,
    /// <summary>Never answers by itself; only the client's own fetch time-out ends it.</summary>
    Hang = 2,
}
