using Platform.Ads;

namespace Game.Services;

/// <summary>The persistent banner front: shows and hides the small banner and tells who moves out of its way.</summary>
public interface IBannerService
{
    event Action OnBannerShown;
    event Action OnBannerHidden;
    void ShowBanner(BannerPosition? position = null);
    void HideBanner();
    void ShowBannerTopLeft();
    void ShowBannerTopRight();
    void ShowBannerTopCenter();
    void ToggleBanner();
    void SetBannerPosition(BannerPosition newPosition);
    bool IsBannerVisible();
    BannerPosition GetCurrentPosition();
}
