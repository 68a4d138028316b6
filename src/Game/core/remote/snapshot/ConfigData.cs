namespace Game.Core;

/// <summary>One remote-configuration entry as a snapshot holds it.</summary>
[Serializable]
public class ConfigData
{
    public string key;
    public string value;
    /// <summary>The service the entry was read for.</summary>
    public string type;
    /// <summary>"Remote", "Current", "Default" or "Fake".</summary>
    public string source;
    public bool isEditable;
    /// <summary>The item's key; None for entries read from the service.</summary>
    public RemoteConfigType configType;
}
