using Game.Services;

namespace Game.Tests.UI.Quests;

/// <summary>An analytics facade that remembers the quest claims and advertisement placements it was told of.</summary>
internal sealed class RecordingQuestAnalytics : GameAnalyticService
{
    public List<int> CompletedQuests { get; } = new();

    public List<string> AdPlacements { get; } = new();

    public override void NewCompliteQuestEvent(int ID) => CompletedQuests.Add(ID);

    public override void SendAnalyticsForAdItemUnlock(string name_placement) => AdPlacements.Add(name_placement);
}
