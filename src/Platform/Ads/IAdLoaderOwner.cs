namespace Platform.Ads;

/// <summary>Told by an <see cref="AdLoader"/> how its load ended.</summary>
internal interface IAdLoaderOwner
{
    void OnAdLoaded(AdUnitType format);

    void OnAdFailedToLoad(AdUnitType format, string error);
}
