using Engine;
using Game.Core;
using Game.Services;
using Timer = BrantelFramework.Timer;

namespace BrantelFramework;

/// <summary>
/// The HUD's entry to the roulette screen: once the cooldown has ended, its button asks for a rewarded
/// advertisement and opens the screen when that advertisement is watched. The ads service answers a
/// request with either its completed or its closed event, so the frame opens on completion and drops both
/// handlers on whichever comes.
/// </summary>
public class UIWheelFrame : SceneComponent
{
    public const string AdsNotReady = "Ads not ready";

    public UIVoidEventChannel openSpinPopupEvent;
    public Timer spinTimer;
    public SceneObject spinButton;
    public SceneObject alarm;
    public ShowInfoPopupEventChannel showInfoPopupEventChannel;

    private IAdsService adsService;
    private Action onTimerUpdated;
    private readonly RewardedAdRequest adRequest;

    public bool WaitingForAd => adRequest.Waiting;

    public UIWheelFrame() => adRequest = new RewardedAdRequest(RewardedAdCompleted);

    protected override void Awake() => adsService = ServiceLocator.Get<IAdsService>();

    protected override void OnEnable()
    {
        onTimerUpdated ??= OnTimerUpdated;
        spinTimer.OnTimerStarted += onTimerUpdated;
        spinTimer.OnTimerEnded += onTimerUpdated;
        OnTimerUpdated();
    }

    protected override void OnDisable()
    {
        spinTimer.OnTimerStarted -= onTimerUpdated;
        spinTimer.OnTimerEnded -= onTimerUpdated;
        StopWaitingForAd();
    }

    public void OnTimerUpdated()
    {
        spinButton.SetActive(spinTimer.Ended);
        alarm.SetActive(spinTimer.Ended);
    }

    public void OnSpinButtonPressed()
    {
        if (adRequest.Waiting || adRequest.TryShow(adsService))
            return;
        if (showInfoPopupEventChannel != null)
            showInfoPopupEventChannel.Invoke(new InfoPopupCommand { Type = VisualTypeIdentifierMap.Warning, Message = AdsNotReady, OnConfirm = null });
    }

    public void RewardedAdCompleted()
    {
        StopWaitingForAd();
        OpenWheel();
    }

    public void RewardedAdClosedReact() => StopWaitingForAd();

    public void OpenWheel() => openSpinPopupEvent.Invoke();

    private void StopWaitingForAd() => adRequest.Stop();
}
