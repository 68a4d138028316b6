namespace Game.Scripts.Infrastructure.Data;

/// <summary>Named timers: each start as local date-time ticks.</summary>
public class TimeTrackData
{
    public Dictionary<string, long> TimeTracks = new();
}
