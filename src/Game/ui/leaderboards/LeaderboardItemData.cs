namespace Game.UI;

/// <summary>A leaderboard row as authored in a description.</summary>
[Serializable]
public class LeaderboardItemData
{
    public int id;
    public int score;
    public string name;
    public int position;
}
