namespace BrantelFramework;

/// <summary>An interstitial advertisement was shown.</summary>
public class InterstitialAdsShownEventChannel : VoidEventChannel
{
}
