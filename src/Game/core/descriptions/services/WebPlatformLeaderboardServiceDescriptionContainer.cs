namespace Game.Core;

/// <summary>Asset form of <see cref="WebPlatformLeaderboardServiceDescription"/>.</summary>
public class WebPlatformLeaderboardServiceDescriptionContainer : DescriptionContainer<WebPlatformLeaderboardServiceDescription>
{
}
