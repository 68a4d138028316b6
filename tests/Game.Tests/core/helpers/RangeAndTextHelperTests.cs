/*
 * Checks the range, random, time text, casing, currency and shuffle helpers, mostly through tables
 * of input and expected output. The edge rows carry the rules: reversed and empty ranges, null
 * text and fractions that are dropped or rounded. Tests that draw from ranges or enums first
 * create a seeded headless host.
 */
using Game.Core;

namespace Game.Tests.Core.Helpers;

public sealed class RangeAndTextHelperTests
{
    /// <summary>
    /// The two methods differ on unusual ranges. For 10 to 0 at 2.5, InverseLerp gives (2.5 - 10) /
    /// (0 - 10) = 0.75 while GetDelta gives 0. For an empty range they give 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 5f, 0.5f, 0.5f)]
    [InlineData(0f, 10f, -5f, 0f, 0f)]
    [InlineData(0f, 10f, 15f, 1f, 1f)]
    [InlineData(10f, 0f, 2.5f, 0.75f, 0f)]
    [InlineData(3f, 3f, 3f, 0f, 1f)]
    public void Float_range_inverse_lerp_and_delta(float min, float max, float value, float inverseLerp, float delta)
    {
        var range = new FloatRange(min, max);
        Assert.Equal(inverseLerp, range.InverseLerp(value), precision: 5);
        Assert.Equal(delta, range.GetDelta(value), precision: 5);
    }

    [Fact]
    public void Float_range_lerp_clamps_its_delta_and_measures_either_way()
    {
        // Reversed on purpose: a delta of -1 is clamped to 0 and gives the first bound, 10, and
        // the distance is still positive.
        var range = new FloatRange(10f, 0f);
        Assert.Equal(10f, range.Lerp(-1f));
        Assert.Equal(0f, range.Lerp(2f));
        Assert.Equal(10f, range.GetDistance());
    }

    [Fact]
    public void Int_range_draws_stay_inside_and_an_empty_exclusive_range_gives_its_min()
    {
        using var host = new Engine.Hosting.HeadlessHost(seed: 3);
        var seenInclusive = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            seenInclusive.Add(new IntRange(1, 3).GetRandom(lastExclusive: false));
            Assert.InRange(new IntRange(1, 3).GetRandom(lastExclusive: true), 1, 2);
        }
        Assert.Equal(new[] { 1, 2, 3 }, seenInclusive.OrderBy(x => x));
        // From 4 up to but not including 4 there is nothing to draw, so the minimum is returned.
        Assert.Equal(4, new IntRange(4, 4).GetRandom(lastExclusive: true));
    }

    private enum Kind
    {
        None = 0,
        A = 1,
        B = 2,
    }

    [Fact]
    public void The_random_enumeration_value_is_never_the_smallest()
    {
        using var host = new Engine.Hosting.HeadlessHost(seed: 5);
        var seen = new HashSet<Kind>();
        // None is the lowest value and must not appear in 100 draws, while both others must.
        for (int i = 0; i < 100; i++)
            seen.Add(Randomizer.RandomEnumValue<Kind>());
        Assert.Equal(new[] { Kind.A, Kind.B }, seen.OrderBy(k => k));
    }

    /// <summary>
    /// 3725.9 seconds is 1 hour, 2 minutes and 5.9 seconds, and the 0.9 is dropped. Hours are not
    /// wrapped at 24 or cut to two digits.
    /// </summary>
    [Theory]
    [InlineData(3725.9f, "01:02:05")]
    [InlineData(0f, "00:00:00")]
    [InlineData(360000f, "100:00:00")]
    public void Hours_minutes_and_seconds_drop_the_fraction(float seconds, string text)
        => Assert.Equal(text, seconds.ToHoursMinutesAndSeconds());

    [Theory]
    [InlineData(90f, "01:30")]
    [InlineData(59.9f, "00:59")]
    [InlineData(3600f, "60:00")]
    [InlineData(0f, "00:00")]
    public void Minutes_and_seconds_drop_the_fraction_and_let_the_minutes_grow(float seconds, string text)
        => Assert.Equal(text, seconds.ToMinutesAndSeconds());

    /// <summary>
    /// Rounded seconds do not carry over: 59.5 becomes 60 and is shown as 00:60, while the minutes
    /// stay at 00.
    /// </summary>
    [Theory]
    [InlineData(125f, "02:05", "00:02", "00:02:05")]
    [InlineData(3661f, "61:01", "01:01", "01:01:01")]
    [InlineData(59.5f, "00:60", "00:00", "00:00:60")]
    public void Time_texts_round_each_part(float time, string minutesSeconds, string hoursMinutes, string full)
    {
        Assert.Equal(minutesSeconds, time.SecondsToMinutesSecondsTimeStringFormat());
        Assert.Equal(hoursMinutes, time.SecondsToHoursMinTimeStringFormat());
        Assert.Equal(full, time.SecondsToFullTimeStringFormat());
    }

    /// <summary>
    /// Null and empty text come back unchanged, so callers need no check of their own.
    /// </summary>
    [Theory]
    [InlineData("Hello", "hello", "Hello")]
    [InlineData("x", "x", "X")]
    [InlineData("", "", "")]
    [InlineData(null, null, null)]
    public void Casing_changes_only_the_first_character(string text, string camel, string pascal)
    {
        Assert.Equal(camel, text.ToCamelCase());
        Assert.Equal(pascal, text.ToPascalCase());
    }

    [Fact]
    public void Currency_conversions_drop_fractions_toward_zero()
    {
        Assert.Equal(1999L, 19.999m.ConvertToCents());
        // -19.999 makes -1999.9 cents, which is cut to -1999; rounding down would give -2000.
        Assert.Equal(-1999L, (-19.999m).ConvertToCents());
        Assert.Equal(500, 5.ConvertToCents());
        Assert.Equal(1.25, 125.ConvertFromCents());
    }

    [Fact]
    public void The_shuffle_is_a_permutation()
    {
        var list = Enumerable.Range(0, 50).ToList();
        list.Shuffle();
        // Sorting must restore 0 to 49, which proves that nothing was lost or repeated. It does
        // not require the order to have changed.
        Assert.Equal(Enumerable.Range(0, 50), list.OrderBy(x => x));
        var one = new List<int> { 7 };
        one.Shuffle();
        Assert.Equal(new[] { 7 }, one);
    }
}
