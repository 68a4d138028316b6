namespace Game.UI;

/// <summary>A source of leaderboard rows.</summary>
public interface ILeaderboardService
{
    event Action OnFetchSuccess;

    void Fetch();

    IEnumerable<LeaderboardItemContainer> GetLeaderboardItems();
}
