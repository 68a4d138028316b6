namespace Game.UI;

/// <summary>The leaderboard of a web games platform; it has no rows and never reports success.</summary>
public class WebPlatformLeaderboardService : ILeaderboardService
{
    public const string Tag = "score";

    private readonly int limit;
    private readonly Order order;
    private readonly List<LeaderboardItemContainer> leaderboardItems = new();

    public WebPlatformLeaderboardService(Order order, int limit)
    {
        this.order = order;
        this.limit = limit;
    }

    public event Action OnFetchSuccess
    {
        add { }
        remove { }
    }

    public void Fetch()
    {
    }

    public IEnumerable<LeaderboardItemContainer> GetLeaderboardItems() => leaderboardItems;
}
