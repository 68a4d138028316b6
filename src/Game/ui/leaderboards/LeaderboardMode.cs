namespace Game.UI;

/// <summary>TODAY keeps one entry a day; SIMPLE one for all time.</summary>
public enum LeaderboardMode
{
    TODAY = 0,
    SIMPLE = 1,
}
