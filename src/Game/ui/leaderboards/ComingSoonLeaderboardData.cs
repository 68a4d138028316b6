namespace Game.UI;

/// <summary>A placeholder row: only its place is real.</summary>
public class ComingSoonLeaderboardData : ILeaderboardData
{
    public const string ComingSoonName = "Coming Soon";

    public int Position { get; set; }

    public int Score => 0;

    public string Name => ComingSoonName;

    public bool IsPlayer => false;
}
