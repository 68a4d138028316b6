namespace Game.UI;

/// <summary>A row as a web games platform would return it.</summary>
[Serializable]
public class WebPlatformLeaderboardFetchData : ILeaderboardData
{
    public int id;
    public int score;
    public string name;
    public int position;
    public bool isPlayer;

    public int Score => score;

    public string Name => name;

    public int Position => position;

    public bool IsPlayer => isPlayer;
}
