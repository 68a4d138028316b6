using BrantelFramework;

namespace Game.Cosmetics.Rewards;

/// <summary>Ends the next reward's timer, so that reward is claimable at once; with no next reward it does nothing.</summary>
public class EndNextPlaytimeRewardAction : VoidScriptableAction
{
    public PlaytimeRewardsData data;

    public override void Invoke()
    {
        var next = data.NextReward.Value;
        if (next != null)
            next.unlockTimer.EndTimer();
    }
}
