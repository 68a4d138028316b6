using System.Globalization;

namespace BrantelFramework;

/// <summary>The short number and timer texts of the shop, reward and case screens.</summary>
public static class MathUtils
{
    /// <summary>Minutes and seconds, each at least two digits: 65.7 shows 01:05.</summary>
    public static string ConvertFloatToStringTimer(float secondsCount)
    {
        int minutes = (int)(secondsCount / 60f);
        int seconds = (int)(secondsCount % 60f);
        string format = minutes < 10
            ? (seconds < 10 ? "0{0}:0{1}" : "0{0}:{1}")
            : (seconds < 10 ? "{0}:0{1}" : "{0}:{1}");
        return string.Format(CultureInfo.InvariantCulture, format, minutes, seconds);
    }

    /// <summary>1,550 shows 1.5K: one truncated decimal, dropped when it would be 0.</summary>
    public static string IdleRound(long value)
    {
        if (value < 1_000L)
            return value.ToString(CultureInfo.InvariantCulture);
        long unit;
        string suffix;
        if (value < 1_000_000L) { unit = 1_000L; suffix = "K"; }
        else if (value < 1_000_000_000L) { unit = 1_000_000L; suffix = "M"; }
        else if (value < 1_000_000_000_000L) { unit = 1_000_000_000L; suffix = "B"; }
        else { unit = 1_000_000_000_000L; suffix = "T"; }
        long whole = value / unit;
        long rest = value - whole * unit;
        long tenth = unit / 10L;
        if (rest < tenth)
            return string.Format(CultureInfo.InvariantCulture, "{0}" + suffix, whole);
        return string.Format(CultureInfo.InvariantCulture, "{0}.{1}" + suffix, whole, rest / tenth);
    }

    /// <summary>1.5 gives a bonus of 50 %; below 1 there is no bonus.</summary>
    public static int ConvertFloatMultiplierToPercentMultiplier(float multiplier)
    {
        if (multiplier < 1f)
            return 0;
        return (int)Math.Round((multiplier - 1f) * 100.0, MidpointRounding.ToEven);
    }
}
