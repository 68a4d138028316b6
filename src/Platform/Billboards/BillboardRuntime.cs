using Engine;

namespace Platform.Billboards;

/// <summary>The billboard SDK's state in one engine world.</summary>
internal sealed class BillboardRuntime
{
    public readonly List<BillboardAdHolder> Holders = new();
    public bool Initialized;
    public int Initializations;
    public bool? Consent;
    public bool? ConsentAtStart;
    public Camera Camera;
    public string InitError;
}
