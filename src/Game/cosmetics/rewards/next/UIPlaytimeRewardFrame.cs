using Engine;
using Engine.UI;
using Game.Core;
using Game.Cosmetics;
using Game.Services;

namespace BrantelFramework;

/// <summary>
/// The single frame of the next playtime reward: its count-down, then a claim button that asks for a
/// rewarded advertisement and pays once that advertisement is watched. The ads service raises either its
/// completed or its closed event for a request, never both, so the frame pays on completion and drops both
/// of its handlers on whichever comes.
/// </summary>
public class UIPlaytimeRewardFrame : SceneComponent
{
    public const string AdsNotReady = "Ads not ready";

    public PlaytimeRewardVariable nextReward;
    public SceneObject availableFocus;
    public Image icon;
    public Image background;
    public UITimerCounter timerCounter;
    public Label countMesh;
    public Button claimButton;
    public SceneObject alarm;
    public ShowInfoPopupEventChannel showInfoPopupEventChannel;

    private PlaytimeReward reward;
    private IAdsService adsService;
    private bool isAvailable;
    private bool hasReward;
    private Action onClaim;
    private readonly RewardedAdRequest adRequest;

    public PlaytimeReward Reward => reward;

    /// <summary>A rewarded advertisement asked for by this frame has not answered yet.</summary>
    public bool WaitingForAd => adRequest.Waiting;

    public UIPlaytimeRewardFrame() => adRequest = new RewardedAdRequest(RewardedAdCompleted);

    protected override void Awake() => adsService = ServiceLocator.Get<IAdsService>();

    protected override void OnEnable()
    {
        onClaim ??= OnClaimButtonClicked;
        claimButton.OnClick.AddListener(onClaim);
        DrawFrame();
    }

    protected override void OnDisable()
    {
        claimButton.OnClick.RemoveListener(onClaim);
        StopWaitingForAd();
        reward = null;
        hasReward = false;
    }

    public void DrawFrame()
    {
        isAvailable = false;
        reward = nextReward.Value;
        if (reward == null)
        {
            hasReward = false;
            SceneObject.SetActive(false);
            return;
        }
        hasReward = true;
        alarm.SetActive(false);
        availableFocus.SetActive(false);
        claimButton.SceneObject.SetActive(false);
        countMesh.Text = reward.CountText;
        icon.Sprite = reward.GetIcon();
        timerCounter.Timer = reward.unlockTimer;
        background.Color = RarityColor.Background[reward.Rarity];
    }

    protected override void Update()
    {
        if (hasReward && !isAvailable && reward.Available)
            OnRewardAvailable();
    }

    public void OnRewardAvailable()
    {
        isAvailable = true;
        claimButton.SceneObject.SetActive(true);
        availableFocus.SetActive(true);
        alarm.SetActive(true);
    }

    public void OnClaimButtonClicked()
    {
        if (adRequest.Waiting || adRequest.TryShow(adsService))
            return;
        if (showInfoPopupEventChannel != null)
            showInfoPopupEventChannel.Invoke(new InfoPopupCommand { Type = VisualTypeIdentifierMap.Warning, Message = AdsNotReady, OnConfirm = null });
    }

    public void RewardedAdCompleted()
    {
        StopWaitingForAd();
        if (reward == null)
            return;
        reward.GiveReward();
        OnRewardGained();
    }

    public void RewardedAdClosedReact() => StopWaitingForAd();

    private void OnRewardGained()
    {
        alarm.SetActive(false);
        availableFocus.SetActive(false);
        claimButton.SceneObject.SetActive(false);
        DrawFrame();
    }

    private void StopWaitingForAd() => adRequest.Stop();
}
