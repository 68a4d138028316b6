using BrantelFramework;
using Game.Core;
using Game.Services;

namespace Game.Modes.Parkour;

/// <summary>
/// A parkour screen with a rewarded button: it asks for the advertisement, or warns "Ads not ready", and
/// pays when that advertisement completes while the screen is up. A rewarded advertisement another
/// feature asked for is not this screen's to pay for.
/// </summary>
public abstract class ParkourRewardedScreen : UIScreen
{
    public const string AdsNotReady = "Ads not ready";

    public ShowInfoPopupEventChannel showInfoPopupEventChannel;

    private IAdsService adsService;
    private Action onCompleted;
    private Action onClosed;
    private bool requested;

    protected override void OnEnable()
    {
        adsService = ServiceLocator.Get<IAdsService>();
        if (adsService == null)
            return;
        onCompleted ??= RewardedCompleted;
        onClosed ??= RewardedClosed;
        adsService.RewardedAdCompleted += onCompleted;
        adsService.RewardedAdClosed += onClosed;
    }

    protected override void OnDisable()
    {
        if (adsService != null)
        {
            adsService.RewardedAdCompleted -= onCompleted;
            adsService.RewardedAdClosed -= onClosed;
        }
        requested = false;
    }

    protected void RequestRewarded()
    {
        if (adsService != null && adsService.IsAdReady(AdType.Rewarded))
        {
            requested = true;
            adsService.ShowAd(AdType.Rewarded);
            return;
        }
        if (showInfoPopupEventChannel != null)
            showInfoPopupEventChannel.Invoke(new InfoPopupCommand { Type = VisualTypeIdentifierMap.Warning, Message = AdsNotReady, OnConfirm = null });
    }

    protected abstract void OnRewarded();

    private void RewardedCompleted()
    {
        if (!requested)
            return;
        requested = false;
        OnRewarded();
    }

    private void RewardedClosed() => requested = false;
}
