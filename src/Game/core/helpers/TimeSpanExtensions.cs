namespace Game.Core;

public static class TimeSpanExtensions
{
    /// <summary>Minutes (as many digits as they need), seconds and milliseconds: 83.5 s shows 01:23:500.</summary>
    public static string ToFormattedString(this TimeSpan span)
        => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D3}", (int)span.TotalMinutes, span.Seconds, span.Milliseconds);
}
