using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Rewards;

/// <summary>
/// The frame of one reward in the playtime list: its icon, amount and count-down, a claim button once it is
/// available (claimed without an advertisement), and a greyed check once it has been claimed.
/// </summary>
public class UIPlaytimeRewardFrame : SceneComponent
{
    public const string ClaimLog = "Claim buttonClicked ";

    public Color gainedBackgroundColor = new(0.3f, 0.32f, 0.38f);
    public SceneObject glow;
    public SceneObject availableFocus;
    public Image icon;
    public UITimerCounter timerCounter;
    public Label countMesh;
    public Image background;
    public Image checkIcon;
    public Button claimButton;

    private PlaytimeReward reward;
    private Action onAvailable;
    private Action onGained;
    private Action onClaim;
    private Action onTimerStarted;

    public PlaytimeReward Reward => reward;

    public void Init(PlaytimeReward reward)
    {
        this.reward = reward;
        onAvailable ??= OnRewardAvailable;
        onGained ??= OnRewardGained;
        onClaim ??= OnClaimButtonClicked;
        reward.OnAvailable += onAvailable;
        reward.OnGained += onGained;
        glow.SetActive(true);
        availableFocus.SetActive(false);
        claimButton.SceneObject.SetActive(false);
        claimButton.OnClick.AddListener(onClaim);
        countMesh.Text = reward.CountText;
        checkIcon.SceneObject.SetActive(false);
        icon.Sprite = reward.GetIcon();
        FollowTimer();
        background.Color = RarityColor.Background[reward.Rarity];
        if (reward.Gained)
            OnRewardGained();
        else if (reward.Available)
            OnRewardAvailable();
    }

    public void OnRewardAvailable()
    {
        claimButton.SceneObject.SetActive(true);
        availableFocus.SetActive(true);
    }

    public void OnRewardGained()
    {
        StopListening();
        glow.SetActive(false);
        availableFocus.SetActive(false);
        checkIcon.SceneObject.SetActive(true);
        // Detached: the counter would start the idle timer of a claimed reward whenever the list opens.
        timerCounter.Timer = null;
        if (timerCounter.counterMesh != null)
            timerCounter.counterMesh.SceneObject.SetActive(false);
        icon.Color = gainedBackgroundColor;
        countMesh.Color = gainedBackgroundColor;
        background.Color = gainedBackgroundColor;
        claimButton.OnClick.RemoveListener(onClaim);
        claimButton.SceneObject.SetActive(false);
    }

    public void OnClaimButtonClicked()
    {
        Log.Info(ClaimLog + reward.Name);
        reward.GiveReward();
    }

    protected override void OnDestroy() => StopListening();

    // A counter shown for an idle timer starts it, which would run every reward's cooldown at once and
    // offer later rewards out of turn: a waiting reward's counter is attached once its own turn starts it.
    private void FollowTimer()
    {
        var timer = reward.unlockTimer;
        if (timer.Started || timer.Ended)
        {
            timerCounter.Timer = timer;
            return;
        }
        if (timerCounter.counterMesh != null)
            timerCounter.counterMesh.SceneObject.SetActive(false);
        onTimerStarted ??= OnTimerStarted;
        timer.OnTimerStarted += onTimerStarted;
    }

    private void OnTimerStarted()
    {
        reward.unlockTimer.OnTimerStarted -= onTimerStarted;
        timerCounter.Timer = reward.unlockTimer;
    }

    private void StopListening()
    {
        if (reward == null)
            return;
        reward.OnAvailable -= onAvailable;
        reward.OnGained -= onGained;
        if (onTimerStarted != null)
            reward.unlockTimer.OnTimerStarted -= onTimerStarted;
    }
}
