using Game.UI;

namespace Game.Core;

/// <summary>Description kind of the authored leaderboard.</summary>
public interface IFakeLeaderboardServiceDescription : IDescription
{
    /// <summary>A new service on every read.</summary>
    FakeLeaderboardService GetService { get; }
}
