namespace Engine;

public enum AnimatorUpdateMode
{
    Normal,
    /// <summary>Plays on real time, so it keeps moving while the game is paused.</summary>
    UnscaledTime,
}
