using Engine;

namespace Platform.Attribution;

/// <summary>
/// Stand-in for the install-attribution SDK: started once, it reports the install's attribution data
/// ("af_status" = "Organic" or "Non-organic") whenever a test or the developer delivers some. One per engine world.
/// </summary>
public sealed class InstallAttribution
{
    public const string StatusKey = "af_status";
    public const string Organic = "Organic";
    public const string NonOrganic = "Non-organic";

    private InstallAttribution()
    {
    }

    public static InstallAttribution Current => EngineWorld.Current.GetSystem(_ => new InstallAttribution());

    public bool Started { get; private set; }

    /// <summary>Attribution data as the SDK reports it, on the thread that delivers it.</summary>
    public event Action<IReadOnlyDictionary<string, string>> ConversionDataReceived;

    public void Start() => Started = true;

    /// <summary>Reports attribution data; nothing reaches the game before the SDK was started.</summary>
    public void Deliver(bool organic) => Deliver(new Dictionary<string, string> { [StatusKey] = organic ? Organic : NonOrganic });

    public void Deliver(IReadOnlyDictionary<string, string> data)
    {
        if (!Started) return;
        ConversionDataReceived?.Invoke(data);
    }
}
