namespace Game.Gameplay.Player;

/// <summary>The kinds of gesture; only the two twists are ever produced.</summary>
public enum GestureType
{
    Tap = 0,
    DoubleTap = 1,
    TwistIn = 2,
    TwistOut = 3,
    Swipe = 4,
}
