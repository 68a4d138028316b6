namespace Game.UI;

/// <summary>Sort order of a web leaderboard.</summary>
public enum Order : byte
{
    DESC = 0,
    ASC = 1,
}
