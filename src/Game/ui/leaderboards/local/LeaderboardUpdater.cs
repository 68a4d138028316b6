using BrantelFramework;
using Engine;

namespace Game.UI;

/// <summary>
/// The daily growth of the computer rows: the lower a row stands, the more it gains, so the field
/// closes up on the leaders each day. Nothing runs it on its own; a caller saves after it.
/// </summary>
public sealed class LeaderboardUpdater : ILeaderboardUpdater
{
    private static readonly Comparison<PlayerData> LowestFirst = (a, b) => a.score.CompareTo(b.score);

    private readonly List<PlayerData> _players;
    private readonly ILeaderboardRanking _ranking;

    public LeaderboardUpdater(List<PlayerData> players, ILeaderboardRanking ranking, DateTime lastResetTime)
    {
        _players = players;
        _ranking = ranking;
        LastResetTime = lastResetTime;
    }

    public DateTime LastResetTime { get; private set; }

    public bool CheckDailyReset(float resetHours) => (TimerClock.Current.Now - LastResetTime).TotalHours >= resetHours;

    public void DailyUpdate()
    {
        LastResetTime = TimerClock.Current.Now;
        _players.Sort(LowestFirst);
        int n = _players.Count;
        if (n >= 2)
        {
            for (int i = 0; i < n; i++)
            {
                var row = _players[i];
                if (row.isYou)
                    continue;
                double share = Math.Min((double)i / (n - 1), 1.0);
                int gain = (int)Math.Round(120.0 - 99.0 * share, MidpointRounding.ToEven);
                row.score += gain + (GameRandom.Value < 0.5f ? 1 : -1);
            }
        }
        _ranking.SortAndRank(_players);
    }
}
