/*
 * Tests the leaderboard's rules on plain lists of rows, without opening its window. ParseSeed
 * turns text into rows, LeaderboardRanking sorts them and picks the visible ones, and
 * LeaderboardUpdater grows the scores and ranks again. Ranking and growth change the list passed
 * in, so the tests inspect that same list afterwards.
 */
using Engine;
using Game.Tests.Core.States;
using Game.UI;

namespace Game.Tests.UI.Leaderboards;

/// <summary>The table's own rules: reading the seed, ranking, the rows a window shows, the daily growth.</summary>
public class LeaderboardRulesTests
{
    /// <summary>
    /// A line needs a name and two whole numbers. Blank lines are passed over, spaces around fields
    /// are trimmed and fields past the third are ignored; lines that are too short or not numeric
    /// are dropped while their neighbours stay.
    /// </summary>
    [Theory]
    [InlineData("Ann, 1, 50\nBob, 2, 40", "Ann:1:50|Bob:2:40")]
    [InlineData("\n   \nAnn,1,50\n\t\n", "Ann:1:50")]
    [InlineData("Ann,1\nBob, 2, 40", "Bob:2:40")]
    [InlineData("  Ann Lee  ,  3 ,  70  ", "Ann Lee:3:70")]
    [InlineData("Ann, 1, 50, extra, fields", "Ann:1:50")]
    [InlineData("Ann, one, 50\nBob, 2, forty\nCid, 3, 30", "Cid:3:30")]
    [InlineData("Ann, 1, 50\r\nBob, 2, 40\r\n", "Ann:1:50|Bob:2:40")]
    public void The_seed_keeps_the_whole_lines_in_file_order(string csv, string expected)
    {
        using var log = new LogCapture();
        var rows = LeaderboardPersistence.ParseSeed(csv);

        Assert.Equal(expected, string.Join("|", rows.Select(r => $"{r.username}:{r.rank}:{r.score}")));
        Assert.All(rows, r => Assert.False(r.isYou));
        // Only the case with "one" and "forty" gets here. Its two bad lines must yield one warning
        // apiece.
        if (csv.Contains("one") || csv.Contains("forty"))
            Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("skipped")));
    }

    /// <summary>
    /// Three rows tie at 30, yet ranks must run on without sharing or gaps. The order among the
    /// tied rows is left open; only C with 10 is fixed to the end.
    /// </summary>
    [Fact]
    public void Equal_scores_still_rank_one_to_n()
    {
        var rows = new List<PlayerData> { Row("A", 30), Row("YOU", 30, you: true), Row("B", 30), Row("C", 10) };

        new LeaderboardRanking().SortAndRank(rows);

        Assert.Equal(new[] { 1, 2, 3, 4 }, rows.Select(r => r.rank));
        Assert.Equal("C", rows[3].username);
    }

    [Fact]
    public void Ten_slots_keep_the_player_fifteenth_in_the_last_one()
    {
        var ranking = new LeaderboardRanking();
        // Scores run from 990 for Bot1 down to 800 for Bot20. The player's 855 falls between Bot14
        // at 860 and Bot15 at 850, hence rank 15.
        var rows = Enumerable.Range(1, 20).Select(i => Row("Bot" + i, 1000 - i * 10)).ToList();
        rows.Add(Row("YOU", 855, you: true));
        ranking.SortAndRank(rows);

        var top = ranking.GetTopPlayers(rows, 10, forceYouVisible: true);

        Assert.Equal(10, top.Count);
        Assert.Equal(Enumerable.Range(1, 9), top.Take(9).Select(r => r.rank));
        Assert.True(top[9].isYou);
        Assert.Equal(15, top[9].rank);
        // Forcing the player in may replace only the tenth row; the first nine are the same either
        // way.
        Assert.Equal(top.Take(9), ranking.GetTopPlayers(rows, 10, forceYouVisible: false).Take(9));
        Assert.False(ranking.GetTopPlayers(rows, 10, forceYouVisible: false)[9].isYou);
    }

    [Fact]
    public void Fewer_rows_than_slots_come_whole_in_score_order()
    {
        // These rows were never ranked, so the selection has to order them by score itself.
        var rows = new List<PlayerData> { Row("A", 5), Row("YOU", 9, you: true), Row("B", 7) };

        var top = new LeaderboardRanking().GetTopPlayers(rows, 10, forceYouVisible: true);

        Assert.Equal(new[] { "YOU", "B", "A" }, top.Select(r => r.username));
    }

    [Fact]
    public void The_daily_growth_lifts_the_lowest_most_and_leaves_the_player()
    {
        // The updater reads the game's clock and random numbers: a booted game provides both.
        using var game = new MenuBoot(served: false);
        // Growth has a random part, so several seeds are tried and the scores are checked against
        // ranges.
        for (int seed = 0; seed < 8; seed++)
        {
            Engine.GameRandom.Seed(seed);
            var rows = new List<PlayerData> { Row("A", 10), Row("YOU", 50, you: true), Row("B", 100) };
            var updater = new LeaderboardUpdater(rows, new LeaderboardRanking(), DateTime.MinValue);

            updater.DailyUpdate();

            Assert.Equal(new[] { "A", "B", "YOU" }, rows.Select(r => r.username));
            // A gains 119 to 121 and B only 20 to 22. A's lowest result, 129, still beats B's
            // highest, 122, so the new order holds for every seed.
            Assert.InRange(rows[0].score, 129, 131);
            Assert.InRange(rows[1].score, 120, 122);
            Assert.Equal(50, rows[2].score);
            Assert.Equal(new[] { 1, 2, 3 }, rows.Select(r => r.rank));
            // The updater started from DateTime.MinValue, so the update just made must count as
            // the latest reset for none to be due.
            Assert.False(updater.CheckDailyReset(6f));
        }
    }

    /// <summary>
    /// With no other row to be measured against, the score must stay at 10 and the update must not
    /// fail.
    /// </summary>
    [Fact]
    public void A_single_row_does_not_grow()
    {
        using var game = new MenuBoot(served: false);
        var rows = new List<PlayerData> { Row("A", 10) };

        new LeaderboardUpdater(rows, new LeaderboardRanking(), DateTime.MinValue).DailyUpdate();

        Assert.Equal(10, rows[0].score);
    }

    /// <summary>
    /// Leaves the rank unset, since assigning it is the job of the code under test.
    /// </summary>
    private static PlayerData Row(string name, int score, bool you = false) => new() { username = name, score = score, isYou = you };
}
