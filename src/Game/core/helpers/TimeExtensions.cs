/*
 * Splits seconds into parts by taking remainders, then hands them to one shared formatter that
 * rounds and pads them to two digits.
 */
using System.Globalization;

namespace Game.Core;

/// <summary>Time texts of floating-point seconds; each part is rounded to a whole number (halves away from zero).</summary>
public static class TimeExtensions
{
    /// <summary>"mm:ss".</summary>
    public static string SecondsToMinutesSecondsTimeStringFormat(this float time)
    {
        // For 125 seconds the remainder is 5, leaving 120 / 60 = 2 minutes: "02:05".
        float sec = time % 60f;
        float min = (time - sec) / 60f;
        return Format("{0:00}:{1:00}", min, sec);
    }

    /// <summary>"hh:mm".</summary>
    public static string SecondsToHoursMinTimeStringFormat(this float time)
    {
        // Seconds are removed before dividing, so they never round the minutes up: 3725 gives 62
        // minutes, then "01:02".
        float m = (time - time % 60f) / 60f;
        float min = m % 60f;
        float h = (m - min) / 60f;
        return Format("{0:00}:{1:00}", h, min);
    }

    /// <summary>"hh:mm:ss".</summary>
    public static string SecondsToFullTimeStringFormat(this float time)
    {
        float sec = time % 60f;
        float m = (time - sec) / 60f;
        float min = m % 60f;
        float h = (m - min) / 60f;
        return Format("{0:00}:{1:00}:{2:00}", h, min, sec);
    }

    private static string Format(string format, params float[] parts)
    {
        // The values are boxed into an object array because string.Format would take a float array
        // as one single argument.
        var rounded = new object[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            rounded[i] = Math.Round((double)parts[i], MidpointRounding.AwayFromZero);
        return string.Format(CultureInfo.InvariantCulture, format, rounded);
    }
}
