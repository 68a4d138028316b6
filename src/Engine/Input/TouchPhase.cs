namespace Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    /// <summary>The finger lifted; reported for the one frame after it did.</summary>
    Ended,
    Canceled,
}
