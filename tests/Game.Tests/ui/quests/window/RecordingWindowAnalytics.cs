/*
 * Records three kinds of analytics call by appending each argument to a list, in call order and
 * with duplicates kept, so a test can check how often an event was raised as well as its content;
 * the base methods are not called.
 */
using Game.Services;

namespace Game.Tests.UI.Quests.Window;

/// <summary>An analytics facade that remembers quest claims, advertisement placements and design events.</summary>
internal sealed class RecordingWindowAnalytics : GameAnalyticService
{
    public List<int> CompletedQuests { get; } = new();

    public List<string> AdPlacements { get; } = new();

    public List<string> DesignEvents { get; } = new();

    public override void NewCompliteQuestEvent(int ID) => CompletedQuests.Add(ID);

    public override void SendAnalyticsForAdItemUnlock(string name_placement) => AdPlacements.Add(name_placement);

    public override void NewDesignEvent(string eventName) => DesignEvents.Add(eventName);
}
