namespace Platform.Ads;

/// <summary>Banner view sizes; 0 means none chosen.</summary>
public enum BannerSize
{
    Banner = 1,
    AdaptiveBanner = 2,
    SmartBanner = 3,
    Leaderboard = 4,
    MediumRectangle = 5,
    AdaptiveFullWidth = 6,
    ThinBanner = 7,
}
