using BrantelFramework;
using Engine;
using Engine.UI;
using Timer = BrantelFramework.Timer;

namespace Game.Cosmetics;

/// <summary>
/// A reward offered after a stretch of play: its unlock timer runs while it is the next one, and its end
/// makes the reward claimable. A one-time reward claimed in an earlier run stands for its replacer from
/// then on, showing and granting that one instead.
/// </summary>
public abstract class PlaytimeReward : Reward
{
    public const string GiveRewardLog = "Give Reward";

    public Action OnAvailable;
    public Action OnGained;

    public bool Replaced;
    public bool Gained;
    public bool Available;
    public bool OneTime;
    public Timer unlockTimer;
    public PlaytimeReward Replacer;

    private Action makeAvailable;

    private static Saver Saver => GlobalData.Instance.Saver;

    public override string CountText
    {
        get => Replaced && Replacer != null ? Replacer.CountText : base.CountText;
        set => base.CountText = value;
    }

    public void Load()
    {
        makeAvailable ??= MakeAvailable;
        if (unlockTimer != null)
        {
            // A second load must not leave two subscriptions behind.
            unlockTimer.OnTimerEnded -= makeAvailable;
            unlockTimer.OnTimerEnded += makeAvailable;
        }
        Available = false;
        Replaced = false;
        Gained = false;
        if (OneTime)
            Replaced = Saver.TryGetBool(Name, out bool claimed) && claimed;
    }

    public void MakeAvailable()
    {
        if (unlockTimer != null && makeAvailable != null)
            unlockTimer.OnTimerEnded -= makeAvailable;
        Gained = false;
        Available = true;
        OnAvailable?.Invoke();
    }

    public override void GiveReward()
    {
        Log.Info(GiveRewardLog);
        Gained = true;
        Available = false;
        OnGained?.Invoke();
        if (!Replaced)
            GivePlaytimeReward();
        else if (Replacer != null)
            Replacer.GivePlaytimeReward();
        else
            Log.Warning("[PlaytimeReward] " + Name + " was claimed before and has no replacer: nothing is granted");
        if (OneTime)
            Saver.SetBool(Name, true);
        IdleTimer();
        Saver.Save();
    }

    // An ended timer is offered at once by the next run, so a claimed reward's timer goes back to idle:
    // the next run counts it down again rather than handing the same reward out on every launch.
    private void IdleTimer()
    {
        if (unlockTimer == null)
            return;
        unlockTimer.Started = false;
        unlockTimer.Ended = false;
        unlockTimer.IsDirty = true;
        unlockTimer.Save();
    }

    public override Sprite GetIcon() => Replaced && Replacer != null ? Replacer.GetPlaytimeRewardIcon() : GetPlaytimeRewardIcon();

    public abstract void GivePlaytimeReward();

    public abstract Sprite GetPlaytimeRewardIcon();
}
