/*
 * Serves a fixed list of rows, copied from authored data once in the constructor; null data gives
 * an empty list and null rows are skipped.
 */
namespace Game.UI;

/// <summary>A leaderboard of authored rows; fetching only reports success.</summary>
public class FakeLeaderboardService : ILeaderboardService
{
    private readonly List<LeaderboardItemContainer> leaderboardItems = new();

    public FakeLeaderboardService(List<LeaderboardItemData> data)
    {
        if (data == null)
            return;
        foreach (var row in data)
        {
            if (row == null)
                continue;
            leaderboardItems.Add(new LeaderboardItemContainer
            {
                Id = row.id,
                Name = row.name,
                Score = row.score,
                Position = row.position,
                IsPlayer = false,
            });
        }
    }

    public event Action OnFetchSuccess;

    /// <summary>
    /// The event is raised before Fetch returns, so a listener has to subscribe before calling it.
    /// </summary>
    public void Fetch() => OnFetchSuccess?.Invoke();

    public IEnumerable<LeaderboardItemContainer> GetLeaderboardItems() => leaderboardItems;
}
