namespace Game.Modes.Parkour;

/// <summary>The way the endless course runs at the moment; BACK is never chosen.</summary>
public enum LevelDirection
{
    FORWARD = 0,
    RIGHT = 1,
    LEFT = 2,
    BACK = 3,
}
