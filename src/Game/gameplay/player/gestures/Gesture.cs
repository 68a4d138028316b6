using System.Numerics;

namespace Game.Gameplay.Player;

/// <summary>
/// One recognised gesture. Positions are screen pixels; <see cref="Delta"/> is the change of the finger
/// distance over one frame, positive when the fingers spread.
/// </summary>
public readonly record struct Gesture(GestureType Type, Vector2 FirstTouch, Vector2 SecondTouch, Vector2 GesturePosition, Vector2 Direction, float Delta)
{
    public override string ToString() => string.Format("{0}, {1}, {2}, {3}, {4},{5}", Type, FirstTouch, SecondTouch, GesturePosition, Direction, Delta);
}
