using Game.UI;

namespace Game.Core;

/// <summary>Description kind of the web-platform leaderboard.</summary>
public interface IWebPlatformLeaderboardServiceDescription : IDescription
{
    /// <summary>A new service on every read.</summary>
    WebPlatformLeaderboardService GetService { get; }
}
