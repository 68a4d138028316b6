namespace Game.UI;

/// <summary>One row of the local leaderboard; the field names are those of the stored table.</summary>
[Serializable]
public class PlayerData
{
    public string username;
    public int rank;
    public int score;
    public bool isYou;
}
