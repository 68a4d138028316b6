using Game.Services;

namespace Game.Tests.UI.Windows;

/// <summary>An analytics facade that writes every event the windows send into one list, as text.</summary>
internal sealed class WindowAnalytics : GameAnalyticService
{
    public List<string> Events { get; } = new();

    public override void NewDesignEvent(string eventName) => Events.Add(eventName);

    public override void WinEvent(string nameEvent, string winCount) => Events.Add(nameEvent + " win_count=" + winCount);

    public override void LoseRedGreenLightEvent(string loseCount) => Events.Add("lose_red_green_round lose_count=" + loseCount);

    public override void SendAnalyticsForAdItemUnlock(string name_placement) => Events.Add("ad_watched " + name_placement);
}
