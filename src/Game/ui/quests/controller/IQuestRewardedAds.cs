namespace Game.QuestsModule;

/// <summary>Shows a rewarded advertisement for a quest action; exactly one callback runs (either may be null).</summary>
public interface IQuestRewardedAds
{
    void ShowReward(Action onCompleted, Action onFailed);
}
