namespace Platform.Ads;

/// <summary>Where a banner view sits on the screen.</summary>
public enum BannerPosition
{
    TopCenter = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomCenter = 3,
    BottomLeft = 4,
    BottomRight = 5,
    MiddleCenter = 6,
    MiddleLeft = 7,
    MiddleRight = 8,
    Undefined = 9,
}
