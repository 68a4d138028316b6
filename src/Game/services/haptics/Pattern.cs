namespace Game.Services;

/// <summary>
/// A vibration pattern: <see cref="time"/> holds the seconds from the start at which each segment ends, and
/// <see cref="amplitude"/> the strength (0 … 1) of each segment.
/// </summary>
public sealed class Pattern
{
    public readonly float[] time;
    public readonly float[] amplitude;

    public Pattern(float[] time, float[] amplitude)
    {
        this.time = time;
        this.amplitude = amplitude;
    }
}
