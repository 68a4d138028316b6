/*
 * Checks QuestsTimer.NextRefreshAfter, which takes a local time, the refresh settings and a zone,
 * and returns the next refresh as a local time. It also checks how SerializableTime turns saved
 * text into a time and back. Both use DateTime.MinValue as the answer when no usable time exists.
 */
using System.Globalization;
using Game.QuestsModule;

namespace Game.Tests.UI.Quests;

/// <summary>When the next quest day begins, for a given refresh hour, UTC switch and local zone.</summary>
public sealed class RefreshTimeTests
{
    /// <summary>
    /// A time exactly on the hour already belongs to the new day, so 05:00 gives 05:00 tomorrow.
    /// Hours outside the day are clamped: 30 acts as 23 and -2 as 0. At UTC-8, 22:00 on the 10th is
    /// 06:00 UTC on the 11th, so the next 05:00 UTC is on the 12th, which is 21:00 local on the
    /// 11th.
    /// </summary>
    [Theory]
    [InlineData(5, false, 0, "2026-03-10 04:59:00", "2026-03-10 05:00:00")]
    [InlineData(5, false, 0, "2026-03-10 05:00:00", "2026-03-11 05:00:00")]
    [InlineData(5, false, 0, "2026-03-10 05:30:00", "2026-03-11 05:00:00")]
    [InlineData(0, false, 0, "2026-12-31 23:59:59", "2027-01-01 00:00:00")]
    [InlineData(30, false, 0, "2026-03-10 22:00:00", "2026-03-10 23:00:00")]
    [InlineData(-2, false, 0, "2026-03-10 22:00:00", "2026-03-11 00:00:00")]
    // UTC mode: the hour and the midnight are UTC's, the result is local.
    [InlineData(5, true, 3, "2026-03-10 07:30:00", "2026-03-10 08:00:00")]
    [InlineData(5, true, 3, "2026-03-10 08:00:00", "2026-03-11 08:00:00")]
    [InlineData(5, true, -8, "2026-03-10 22:00:00", "2026-03-11 21:00:00")]
    [InlineData(5, true, 0, "0001-01-01 00:00:00", "0001-01-01 05:00:00")]
    public void The_next_refresh_follows_the_hour_the_switch_and_the_zone(int hour, bool utc, double offsetHours, string now, string expected)
    {
        var settings = new DailyQuestsSettings { refreshQuestsHour = hour, useUtcTimeForRefresh = utc };

        var next = QuestsTimer.NextRefreshAfter(Parse(now), settings, FakeClock.Zone(offsetHours));

        Assert.Equal(Parse(expected), next);
    }

    [Fact]
    public void A_time_the_calendar_cannot_carry_counts_as_long_past()
    {
        var settings = new DailyQuestsSettings { refreshQuestsHour = 5, useUtcTimeForRefresh = true };

        // Three hours before the minimum is not a valid DateTime, and neither is 05:00 on the day
        // after the maximum. Both cases give the minimum instead of throwing.
        Assert.Equal(DateTime.MinValue, QuestsTimer.NextRefreshAfter(DateTime.MinValue, settings, FakeClock.Zone(3)));
        Assert.Equal(DateTime.MinValue, QuestsTimer.NextRefreshAfter(DateTime.MaxValue, settings, FakeClock.Zone(0)));
    }

    [Theory]
    [InlineData("12/18/2026 07:11:47", "2026-12-18 07:11:47")]
    [InlineData("not a time", "0001-01-01 00:00:00")]
    [InlineData("", "0001-01-01 00:00:00")]
    public void Saved_times_read_back_and_unreadable_ones_read_as_the_minimum(string text, string expected)
    {
        var time = new SerializableTime { _serializedTime = text };

        // The serializer callbacks are called by hand: the first fills value from the text, the
        // second writes it back in invariant, month-first form. Unreadable text is therefore
        // replaced by the minimum time when saved.
        time.OnAfterDeserialize();

        Assert.Equal(Parse(expected), time.value);
        time.OnBeforeSerialize();
        Assert.Equal(Parse(expected).ToString(CultureInfo.InvariantCulture), time._serializedTime);
    }

    private static DateTime Parse(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
