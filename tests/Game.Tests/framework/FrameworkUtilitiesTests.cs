/*
 * Tables of inputs and expected texts for the number and time formatters shown to players; the
 * functions are pure, so no game session is needed.
 */
using BrantelFramework;
using Game.Core;

namespace Game.Tests.Framework;

public sealed class FrameworkUtilitiesTests
{
    /// <summary>
    /// The decimal is cut, not rounded, and dropped when zero: 12,999 gives 12.9K, and 1,099 gives
    /// 1.0, shown as 1K.
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(-5L, "-5")]
    [InlineData(1_050L, "1K")]
    [InlineData(1_099L, "1K")]
    [InlineData(1_100L, "1.1K")]
    [InlineData(1_550L, "1.5K")]
    [InlineData(12_999L, "12.9K")]
    [InlineData(2_000_000L, "2M")]
    [InlineData(2_450_000L, "2.4M")]
    [InlineData(1_005_000_000L, "1B")]
    [InlineData(1_999_999_999L, "1.9B")]
    [InlineData(3_000_000_000_000L, "3T")]
    public void Large_amounts_shorten_with_one_truncated_decimal(long value, string text)
        => Assert.Equal(text, MathUtils.IdleRound(value));

    /// <summary>
    /// Minutes do not roll over into hours: 3725 s is 62 * 60 + 5. Fractions of a second are cut.
    /// </summary>
    [Theory]
    [InlineData(65.7f, "01:05")]
    [InlineData(600f, "10:00")]
    [InlineData(3725f, "62:05")]
    [InlineData(59.99f, "00:59")]
    public void Timers_show_minutes_and_seconds(float seconds, string text)
        => Assert.Equal(text, MathUtils.ConvertFloatToStringTimer(seconds));

    /// <summary>
    /// The part above 1 becomes a whole percentage: 1.125 gives 12.5, cut to 12. A multiplier below
    /// 1 gives 0, not a negative bonus.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 50)]
    [InlineData(2f, 100)]
    [InlineData(1.125f, 12)]
    [InlineData(0.8f, 0)]
    public void Multipliers_become_bonus_percentages(float multiplier, int percent)
        => Assert.Equal(percent, MathUtils.ConvertFloatMultiplierToPercentMultiplier(multiplier));

    /// <summary>
    /// Minutes run past 59 here too: 7,500,000 ms is 125 minutes.
    /// </summary>
    [Theory]
    [InlineData(83_500L, "01:23:500")]
    [InlineData(7_500_000L, "125:00:000")]
    [InlineData(0L, "00:00:000")]
    public void Spans_format_as_minutes_seconds_milliseconds(long milliseconds, string text)
        => Assert.Equal(text, TimeSpan.FromMilliseconds(milliseconds).ToFormattedString());
}
