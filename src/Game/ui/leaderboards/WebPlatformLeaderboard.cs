namespace Game.UI;

/// <summary>The leaderboard of a web games platform; without a client for one it keeps nothing.</summary>
public class WebPlatformLeaderboard : Leaderboard
{
    public override void Update()
    {
    }

    public override void SetScore(int value)
    {
    }

    public override void AddScore(int value)
    {
    }

    public override int GetScore() => 0;
}
