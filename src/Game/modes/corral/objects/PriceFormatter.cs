using System.Globalization;

namespace Game.Scripts.Objects;

/// <summary>Short price texts: $999, $1.5K, $1.2M, $2B.</summary>
public static class PriceFormatter
{
    private static readonly string[] suffixes = { "", "K", "M", "B", "T" };

    public static string FormatPrice(int value)
    {
        if (value < 1000) return "$" + value.ToString(CultureInfo.InvariantCulture);
        // Thresholds, not a single-precision logarithm: log10 of 1000 in floats can land just under 3.
        int p = value >= 1_000_000_000 ? 3 : value >= 1_000_000 ? 2 : 1;
        float scaled = value / MathF.Pow(1000f, p);
        return string.Format(CultureInfo.InvariantCulture, "${0:0.#}{1}", scaled, suffixes[p]);
    }
}
