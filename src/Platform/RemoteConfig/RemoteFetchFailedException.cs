namespace Platform.RemoteConfig;

/// <summary>A fetch that ended without new values: no connection, a time-out or an unreadable answer.</summary>
public sealed class RemoteFetchFailedException : Exception
{
    public RemoteFetchFailedException(string message) : base(message) { }
}
