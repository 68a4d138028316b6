/*
 * Converts prices to and from hundredths by stateless arithmetic.
 */
namespace Game.Core;

public static class CurrencyExtensions
{
    /// <summary>Price × 100, the fraction dropped toward zero.</summary>
    public static long ConvertToCents(this decimal price) => (long)decimal.Truncate(price * 100m);

    /// <summary>
    /// The product is an int, so prices beyond ±21,474,836 do not fit.
    /// </summary>
    public static int ConvertToCents(this int price) => price * 100;

    public static double ConvertFromCents(this int price) => price / 100.0;
}
