namespace Game.Gameplay.Player;

/// <summary>Approves or drops a gesture before it reaches the subscribers.</summary>
public interface IGestureFilter
{
    bool IsValidGesture(Gesture gesture);
}
