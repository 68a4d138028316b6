namespace Game.UI;

/// <summary>One row of a framework leaderboard.</summary>
public interface ILeaderboardData
{
    int Score { get; }

    string Name { get; }

    int Position { get; }

    bool IsPlayer { get; }
}
