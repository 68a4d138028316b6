namespace BrantelFramework;

/// <summary>Ad formats as the framework's analytics numbers them (not the ads layer's numbering: never cast between them).</summary>
public enum AnalyticAdType
{
    INTERSTITIAL = 0,
    REWARDED = 1,
    BANNER = 2,
}
