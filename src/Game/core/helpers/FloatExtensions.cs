using System.Globalization;

namespace Game.Core;

public static class FloatExtensions
{
    /// <summary>"hh:mm:ss" of the whole seconds (fraction dropped); hours grow past two digits.</summary>
    public static string ToHoursMinutesAndSeconds(this float seconds)
    {
        int s = (int)seconds;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", s / 3600, s % 3600 / 60, s % 60);
    }

    /// <summary>"mm:ss" of the whole seconds (fraction dropped); minutes grow past two digits.</summary>
    public static string ToMinutesAndSeconds(this float seconds)
    {
        int s = (int)seconds;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", s / 60, s % 60);
    }
}
