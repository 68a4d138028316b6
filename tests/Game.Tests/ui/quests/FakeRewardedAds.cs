using Game.QuestsModule;

namespace Game.Tests.UI.Quests;

/// <summary>Rewarded advertisements that stay open until the test ends them.</summary>
internal sealed class FakeRewardedAds : IQuestRewardedAds
{
    private readonly List<(Action Completed, Action Failed)> open = new();

    public int Requests { get; private set; }

    public int Open => open.Count;

    public void ShowReward(Action onCompleted, Action onFailed)
    {
        Requests++;
        open.Add((onCompleted, onFailed));
    }

    /// <summary>The oldest open advertisement is watched to the end.</summary>
    public void Complete() => Take().Completed?.Invoke();

    /// <summary>The oldest open advertisement is closed early.</summary>
    public void Fail() => Take().Failed?.Invoke();

    private (Action Completed, Action Failed) Take()
    {
        var first = open[0];
        open.RemoveAt(0);
        return first;
    }
}
