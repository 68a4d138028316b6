/*
 * Fills a leaderboard with numbered placeholder rows, rebuilt on enabling and on each Update
 * request; setting or adding a score does nothing.
 */
namespace Game.UI;

/// <summary>A table of placeholder rows for a leaderboard that is not open yet; scores are not kept.</summary>
public class ComingSoonLeaderboard : Leaderboard
{
    public LeaderboardMode mode;
    public string tag;
    public int positionsLimit = 10;

    public string ID => StorageId(tag, mode);

    protected override void OnEnable()
    {
        totalUpdates = 0;
        lastUpdate = DateTime.MinValue;
        Data = Placeholders();
    }

    public override void Update() => Data = Placeholders();

    public override void SetScore(int value)
    {
    }

    public override void AddScore(int value)
    {
    }

    public override int GetScore() => 0;

    private List<ILeaderboardData> Placeholders()
    {
        // A negative limit would make the list constructor throw, so it counts as zero and gives
        // an empty table. A limit of 3 gives places 1, 2 and 3.
        var rows = new List<ILeaderboardData>(Math.Max(0, positionsLimit));
        for (int i = 1; i <= positionsLimit; i++)
            rows.Add(new ComingSoonLeaderboardData { Position = i });
        return rows;
    }
}
