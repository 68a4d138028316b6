using Engine;
using Game.Services;

namespace Game.QuestsModule;

/// <summary>Rewarded advertisements of the quests through the main mode's countdown-ads manager.</summary>
public sealed class CountdownQuestRewardedAds : IQuestRewardedAds
{
    private readonly Func<CountdownAdsManager> manager;

    /// <param name="manager">Gives the run's countdown-ads manager; by default the one in the scene, if any.</param>
    public CountdownQuestRewardedAds(Func<CountdownAdsManager> manager = null)
    {
        this.manager = manager ?? FindManager;
    }

    public void ShowReward(Action onCompleted, Action onFailed)
    {
        var countdown = manager();
        if (countdown == null)
        {
            Log.Warning("[DailyQuestsController] No CountdownAdsManager; the rewarded advertisement is not shown");
            onFailed?.Invoke();
            return;
        }
        countdown.ShowReward(onCompleted, onFailed);
    }

    private static CountdownAdsManager FindManager() => EngineObject.FindObjectOfType<CountdownAdsManager>();
}
