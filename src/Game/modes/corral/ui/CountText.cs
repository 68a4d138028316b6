using System.Globalization;

namespace Game.Scripts.UI;

/// <summary>Whole numbers as texts, made once up to a bound so a rolling counter allocates nothing per frame.</summary>
public static class CountText
{
    private const int Cached = 100_000;
    private static readonly string[] Texts = new string[Cached];

    public static string Of(int value)
    {
        if (value < 0 || value >= Cached) return value.ToString(CultureInfo.InvariantCulture);
        return Texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
