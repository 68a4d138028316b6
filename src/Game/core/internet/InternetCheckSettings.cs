using Engine;

namespace Game.Core;

/// <summary>Where the connectivity checks send their request and how long they wait for it.</summary>
public class InternetCheckSettings : ConfigAsset
{
    public const string ResourcePath = "Settings/InternetCheck";

    internal string probeAddress;
    internal float timeoutSeconds = 5f;

    public string ProbeAddress => probeAddress;

    public float TimeoutSeconds => timeoutSeconds;
}
