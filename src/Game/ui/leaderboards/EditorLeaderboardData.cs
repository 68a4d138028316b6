namespace Game.UI;

/// <summary>A hand-made row of an <see cref="EditorLeaderboard"/>, or the player's.</summary>
[Serializable]
public class EditorLeaderboardData : ILeaderboardData
{
    public int score;
    public string name;
    public bool isPlayer;
    public int position;

    public int Score => score;

    public string Name => name;

    public int Position => position;

    public bool IsPlayer => isPlayer;
}
