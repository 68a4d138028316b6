using BrantelFramework;

namespace Game.Cosmetics.Rewards;

/// <summary>
/// The chain of playtime rewards, offered one after the other from the first at every start-up. The next
/// reward's timer runs while it waits; claiming it moves the chain on. A next reward whose timer was saved
/// as ended is claimable at once rather than waiting a whole cooldown again.
/// </summary>
public class PlaytimeRewardsData : InitializableSO
{
    public List<PlaytimeReward> Rewards = new();
    public PlaytimeRewardVariable NextReward;
    internal int currentIndex = -1;

    private Action onRewardGained;
    private PlaytimeReward listened;

    public int CurrentIndex => currentIndex;

    public override void Init()
    {
        foreach (var reward in Rewards)
            reward.Load();
        StopListening();
        currentIndex = -1;
        SetNextRewardVariable();
    }

    public void SetNextRewardVariable()
    {
        currentIndex += 1;
        var next = currentIndex < Rewards.Count ? Rewards[currentIndex] : null;
        NextReward.Value = next;
        if (next == null)
            return;
        var timer = next.unlockTimer;
        if (timer.Ended)
            next.MakeAvailable();
        else if (!timer.Started)
            timer.StartTimer();
        onRewardGained ??= OnRewardGained;
        next.OnGained += onRewardGained;
        listened = next;
    }

    public void OnRewardGained()
    {
        StopListening();
        SetNextRewardVariable();
    }

    private void StopListening()
    {
        if (listened != null)
            listened.OnGained -= onRewardGained;
        listened = null;
    }
}
