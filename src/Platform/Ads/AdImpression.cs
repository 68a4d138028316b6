namespace Platform.Ads;

/// <summary>One advertisement that reached the screen, and who served it.</summary>
public sealed class AdImpression
{
    public AdImpression(AdUnitType format, string networkName, string creativeIdentifier, double revenue)
    {
        Format = format;
        NetworkName = networkName ?? string.Empty;
        CreativeIdentifier = creativeIdentifier ?? string.Empty;
        Revenue = revenue;
    }

    public AdUnitType Format { get; }

    public string NetworkName { get; }

    /// <summary>The network's identifier of the creative; empty when the network gives none.</summary>
    public string CreativeIdentifier { get; }

    /// <summary>Estimated revenue of the impression in US dollars.</summary>
    public double Revenue { get; }
}
