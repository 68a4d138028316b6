namespace Platform.Ads;

/// <summary>The formats the mediation serves, numbered as every call of the SDK takes them.</summary>
public enum AdUnitType
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
    AppOpen = 3,
}
