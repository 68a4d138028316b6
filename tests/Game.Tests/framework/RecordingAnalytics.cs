using Game.Services;

namespace Game.Tests.Framework;

/// <summary>An analytics facade that remembers the design events it was asked to send.</summary>
internal sealed class RecordingAnalytics : GameAnalyticService
{
    public List<string> DesignEvents { get; } = new();

    public override void NewDesignEvent(string eventName) => DesignEvents.Add(eventName);
}
