/*
 * Carries one ad's revenue details by value to the handlers of the ads interface's two data
 * events.
 */
namespace Game.Services;

/// <summary>Revenue data of one advertisement.</summary>
public struct AdData
{
    public AdType Type;
    public string NetworkName;
    public string UnitId;
    public double Revenue;
    public string AdFormat;
    public string CreativeIdentifier;
    public string NetworkPlacement;
    public string Placement;
    public string RevenuePrecision;
}
