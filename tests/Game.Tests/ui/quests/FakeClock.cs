namespace Game.Tests.UI.Quests;

/// <summary>A date-time clock set by the test, in a fixed time zone of its own.</summary>
internal sealed class FakeClock : TimeProvider
{
    private readonly TimeZoneInfo zone;
    private DateTimeOffset utcNow;

    public FakeClock(DateTime local, double utcOffsetHours = 0)
    {
        zone = Zone(utcOffsetHours);
        Set(local);
    }

    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => utcNow;

    /// <summary>The local time now, as the game reads it.</summary>
    public DateTime Local => GetLocalNow().DateTime;

    public void Set(DateTime local)
        => utcNow = new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified) - zone.BaseUtcOffset, TimeSpan.Zero);

    public static TimeZoneInfo Zone(double utcOffsetHours)
        => TimeZoneInfo.CreateCustomTimeZone("Test" + utcOffsetHours, TimeSpan.FromHours(utcOffsetHours), "Test", "Test");
}
