namespace Platform.Ads;

/// <summary>The manager whose ad the overlay shows; told when it has been watched and when it closes.</summary>
internal interface IAdOverlayOwner
{
    void OnAdWatched(AdUnitType format);

    void OnAdClosed(AdUnitType format, bool watched);
}
