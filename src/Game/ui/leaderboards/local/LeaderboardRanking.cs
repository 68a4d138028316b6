namespace Game.UI;

/// <summary>Orders rows by score, highest first, and picks the rows a table of a few slots shows.</summary>
public sealed class LeaderboardRanking : ILeaderboardRanking
{
    private static readonly Comparison<PlayerData> HighestFirst = (a, b) => b.score.CompareTo(a.score);

    public void SortAndRank(List<PlayerData> players)
    {
        players.Sort(HighestFirst);
        for (int i = 0; i < players.Count; i++)
            players[i].rank = i + 1;
    }

    /// <summary>
    /// The best rows for <paramref name="slotsCount"/> slots; with <paramref name="forceYouVisible"/> the
    /// player's row takes the last slot when it would not make the cut.
    /// </summary>
    public List<PlayerData> GetTopPlayers(List<PlayerData> players, int slotsCount, bool forceYouVisible)
    {
        var sorted = new List<PlayerData>(players);
        sorted.Sort(HighestFirst);
        int count = Math.Max(0, Math.Min(slotsCount, sorted.Count));
        var top = sorted.GetRange(0, count);
        if (!forceYouVisible)
            return top;
        var you = players.Find(p => p.isYou);
        if (you == null || top.Contains(you))
            return top;
        if (top.Count == slotsCount && top.Count > 0)
            top[top.Count - 1] = you;
        else
            top.Add(you);
        return top;
    }
}
