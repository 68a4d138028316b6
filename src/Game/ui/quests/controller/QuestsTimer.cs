using Game.Core;
using Newtonsoft.Json.Linq;

namespace Game.QuestsModule;

/// <summary>
/// The span of the current quest day: when it was generated and when the next refresh is due, both in local
/// time. "Now" comes from the clock the controller hands over (the system clock unless a test sets one).
/// </summary>
[Serializable]
public class QuestsTimer : ISerializationCallbackReceiver
{
    public SerializableTime _startTime = new();
    public SerializableTime _expirationTime = new();

    [NonSerialized]
    private TimeProvider clock = TimeProvider.System;

    public QuestsTimer()
    {
    }

    public QuestsTimer(DateTime startTime, DateTime expirationTime)
    {
        _startTime = new SerializableTime(startTime);
        _expirationTime = new SerializableTime(expirationTime);
    }

    public DateTime StartTime
    {
        get => _startTime.value;
        set => _startTime.value = value;
    }

    public DateTime ExpirationTime
    {
        get => _expirationTime.value;
        set => _expirationTime.value = value;
    }

    /// <summary>The clock "now" is read from; its local zone is the player's.</summary>
    public TimeProvider Clock
    {
        get => clock;
        set => clock = value ?? TimeProvider.System;
    }

    /// <summary>The local time now, without a zone.</summary>
    public DateTime Now => LocalNow(clock);

    /// <summary>From now to the expiration; negative once it has passed.</summary>
    public TimeSpan GetRemainingTime() => ExpirationTime - Now;

    public bool IsExpired() => Now >= ExpirationTime;

    public void OnBeforeSerialize()
    {
        _startTime.OnBeforeSerialize();
        _expirationTime.OnBeforeSerialize();
    }

    public void OnAfterDeserialize()
    {
        _startTime.OnAfterDeserialize();
        _expirationTime.OnAfterDeserialize();
    }

    internal JObject ToJson()
    {
        OnBeforeSerialize();
        return new JObject
        {
            ["_startTime"] = new JObject { ["_serializedTime"] = _startTime._serializedTime },
            ["_expirationTime"] = new JObject { ["_serializedTime"] = _expirationTime._serializedTime },
        };
    }

    internal static DateTime LocalNow(TimeProvider clock) => DateTime.SpecifyKind(clock.GetLocalNow().DateTime, DateTimeKind.Unspecified);

    /// <summary>
    /// The first refresh strictly after <paramref name="time"/> (local): the refresh hour of its day when that
    /// is still ahead, else of the next day. In UTC mode the hour and the midnight are taken in UTC. A time
    /// the calendar cannot carry that far yields the minimum date-time, so the day counts as over.
    /// </summary>
    public static DateTime NextRefreshAfter(DateTime time, DailyQuestsSettings settings, TimeZoneInfo localZone)
    {
        int hour = Math.Clamp(settings.refreshQuestsHour, 0, 23);
        try
        {
            var reference = settings.useUtcTimeForRefresh ? time - localZone.GetUtcOffset(time) : time;
            var refresh = reference.Date.AddHours(reference.Hour < hour ? hour : hour + 24);
            if (!settings.useUtcTimeForRefresh)
                return DateTime.SpecifyKind(refresh, DateTimeKind.Unspecified);
            var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(refresh, DateTimeKind.Utc), localZone);
            return DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        }
        catch (ArgumentException)
        {
            return DateTime.MinValue;
        }
    }
}
