namespace Engine;

/// <summary>
/// How hard a body tries not to pass through thin geometry. Every body already uses speculative
/// contacts; the continuous modes also cap a fast body's travel per step at its smallest extent.
/// </summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
    ContinuousDynamic,
    ContinuousSpeculative,
}
