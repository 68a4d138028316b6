/*
 * Splits a time span into whole-number parts and builds it back. Anything finer than a millisecond
 * is lost: 1.2345 seconds is kept as 1 second and 234 milliseconds.
 */
namespace Game.Scripts.Infrastructure.Service;

/// <summary>A time span as its components, for saving.</summary>
public class SerializedTimeSpan
{
    public int Days;
    public int Hours;
    public int Minutes;
    public int Seconds;
    public int Milliseconds;

    public SerializedTimeSpan()
    {
    }

    public SerializedTimeSpan(TimeSpan span)
    {
        Days = span.Days;
        Hours = span.Hours;
        Minutes = span.Minutes;
        Seconds = span.Seconds;
        Milliseconds = span.Milliseconds;
    }

    public TimeSpan ToTimeSpan() => new(Days, Hours, Minutes, Seconds, Milliseconds);
}
