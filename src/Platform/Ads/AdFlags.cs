namespace Platform.Ads;

/// <summary>A set of formats; bit n is <see cref="AdUnitType"/> n.</summary>
[Flags]
public enum AdFlags
{
    None = 0,
    Banner = 1,
    Interstitial = 2,
    Rewarded = 4,
    AppOpen = 8,
    Everything = 15,
}
