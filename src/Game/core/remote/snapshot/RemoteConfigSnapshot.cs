namespace Game.Core;

/// <summary>What the remote configuration held at one moment: the service's active values and the items' texts.</summary>
[Serializable]
public class RemoteConfigSnapshot
{
    public List<ConfigData> hostedConfigs = new();
    /// <summary>A second service's values; nothing reads one yet, so it stays empty.</summary>
    public List<ConfigData> engineConfigs = new();
    public List<ConfigData> localConfigs = new();
    public DateTime readTime;
    public string appVersion;
    /// <summary>"Remote", "Default" or "Fake".</summary>
    public string source;
}
