/*
 * Checks, on plain values and without booting a world, how prices, model names and remaining times
 * are turned into text.
 */
using Game.Scripts.Objects;

namespace Game.Tests.Modes.Corral;

/// <summary>The short texts of the corral world: prices, creature names, the monitor's countdowns.</summary>
public class CorralTextTests
{
    /// <summary>
    /// The unit is chosen before rounding to one decimal, so 999,999 stays in thousands and reads
    /// $1000K.
    /// </summary>
    [Theory]
    [InlineData(0, "$0")]
    [InlineData(999, "$999")]
    [InlineData(1000, "$1K")]
    [InlineData(1500, "$1.5K")]
    [InlineData(25_000, "$25K")]
    [InlineData(1_234_000, "$1.2M")]
    [InlineData(2_000_000_000, "$2B")]
    [InlineData(999_999, "$1000K")]
    [InlineData(1_000_000, "$1M")]
    [InlineData(1_000_000_000, "$1B")]
    public void Prices_read_short(int value, string text) => Assert.Equal(text, PriceFormatter.FormatPrice(value));

    [Theory]
    [InlineData("IlMoovoCometoCometino", "Il Moovo Cometo Cometino")]
    [InlineData("KikikiDumbel", "Kikiki Dumbel")]
    [InlineData("Tobrin", "Tobrin")]
    public void Model_names_get_their_blanks(string name, string label) => Assert.Equal(label, name.AddSpacesToCamelCase());

    /// <summary>
    /// Fractions of a second are dropped, whole hours are left out (90 minutes read 30:00) and
    /// negative times read as zero.
    /// </summary>
    [Theory]
    [InlineData(61.9f, "01:01")]
    [InlineData(90 * 60f, "30:00")]
    [InlineData(120f, "02:00")]
    [InlineData(0.4f, "00:00")]
    [InlineData(-3f, "00:00")]
    public void The_monitor_shows_minutes_within_the_hour_and_seconds(float remaining, string time)
        => Assert.Equal("Zubbin in:    " + time, Scripts.Objects.Monitor.Format(remaining));
}
