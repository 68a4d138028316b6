using Engine;
using Game.Core;
using Game.Services;

namespace Game.QuestsModule;

/// <summary>Rewarded advertisements of the quests through the game factory's countdown-ads manager.</summary>
public sealed class CountdownQuestRewardedAds : IQuestRewardedAds
{
    public void ShowReward(Action onCompleted, Action onFailed)
    {
        var factory = ServiceLocator.Get<GameFactory>();
        var countdown = factory == null ? null : factory.CountdownAdsManager;
        // The manager is made at the first main-menu entry; a claim before that has no advertisement to show.
        if (countdown == null)
        {
            Log.Warning("[DailyQuestsController] No CountdownAdsManager; the rewarded advertisement is not shown");
            if (onFailed != null)
                onFailed();
            return;
        }
        countdown.ShowReward(onCompleted, onFailed);
    }
}
