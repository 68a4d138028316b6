namespace Game.Scripts.Gravity;

/// <summary>Where the character falls: one of the six world axes, or nowhere.</summary>
public enum GravityType
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 3,
    Right = 4,
    Forward = 5,
    Backward = 6,
}
