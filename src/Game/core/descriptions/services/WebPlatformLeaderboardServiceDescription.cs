/*
 * Builds a WebPlatformLeaderboardService from an Order value and a limit.
 */
using Game.UI;

namespace Game.Core;

/// <summary>Recipe of the web-platform leaderboard.</summary>
[Serializable]
public class WebPlatformLeaderboardServiceDescription : IWebPlatformLeaderboardServiceDescription
{
    internal ServiceIdentifier serviceIdentifier;
    internal Order order;
    /// <summary>
    /// Stays 0 unless assigned, and is passed on as it is.
    /// </summary>
    internal int limit;

    public int Id => serviceIdentifier.Id;

    public WebPlatformLeaderboardService GetService => new WebPlatformLeaderboardService(order, limit);
}
