using Game.Services;

namespace Game.Tests.Framework.Managers;

/// <summary>An analytics facade that remembers the design events with a value and when they were asked for.</summary>
internal sealed class ValueAnalytics : GameAnalyticService
{
    public List<(string Name, float Value, float At)> Events { get; } = new();

    public override void NewDesignEvent(string eventName, float eventValue) => Events.Add((eventName, eventValue, Engine.Time.RealtimeSinceStartup));
}
