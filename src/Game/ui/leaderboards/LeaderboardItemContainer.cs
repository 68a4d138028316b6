namespace Game.UI;

/// <summary>One row of a leaderboard service.</summary>
public struct LeaderboardItemContainer
{
    public int Id;
    public int Score;
    public string Name;
    public int Position;
    public bool IsPlayer;
}
