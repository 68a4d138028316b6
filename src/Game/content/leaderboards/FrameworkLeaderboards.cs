using Engine;
using Game.UI;

namespace Game.Content;

/// <summary>
/// The framework leaderboards by id: a daily and an all-time table over hand-made rows, a placeholder
/// table and the web platform's, which keeps nothing without a client.
/// </summary>
public static class FrameworkLeaderboards
{
    public const string Daily = "daily";
    public const string AllTime = "all_time";
    public const string ComingSoon = "coming_soon";
    public const string WebPlatform = "web_platform";

    public const string Folder = "Framework/LeaderboardEntries";

    /// <summary>Each entry is an asset of its own, so that it starts (and empties) as it is loaded.</summary>
    public static void Register()
    {
        Resources.Register(Folder + "/" + Daily, () => new EditorLeaderboard { Name = Daily, mode = LeaderboardMode.TODAY, tag = Daily, debugDataList = Rows(("Sunny", 18), ("Maple", 11), ("Orbit", 6)) });
        Resources.Register(Folder + "/" + AllTime, () => new EditorLeaderboard { Name = AllTime, mode = LeaderboardMode.SIMPLE, tag = AllTime, debugDataList = Rows(("Sunny", 240), ("Maple", 150), ("Orbit", 90), ("Quill", 40)) });
        Resources.Register(Folder + "/" + ComingSoon, () => new ComingSoonLeaderboard { Name = ComingSoon, mode = LeaderboardMode.SIMPLE, tag = ComingSoon });
        Resources.Register(Folder + "/" + WebPlatform, () => new WebPlatformLeaderboard { Name = WebPlatform });
    }

    public static Leaderboards Build()
    {
        var leaderboards = new Leaderboards { Name = "Leaderboards" };
        foreach (var id in new[] { Daily, AllTime, ComingSoon, WebPlatform })
            leaderboards.Map[id] = Resources.Load<Leaderboard>(Folder + "/" + id);
        return leaderboards;
    }

    private static List<EditorLeaderboardData> Rows(params (string Name, int Score)[] rows)
    {
        var list = new List<EditorLeaderboardData>(rows.Length);
        foreach (var (name, score) in rows)
            list.Add(new EditorLeaderboardData { name = name, score = score });
        return list;
    }
}
