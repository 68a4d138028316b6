/*
 * Answers ad requests synchronously, without loading or displaying an ad. An interstitial request
 * only raises the shown channel, while a rewarded one stores its callbacks and goes straight into
 * OnRewardedClose, which answers the caller before ShowRewarded returns. Smart requests do
 * nothing.
 */
using Engine;

namespace Game.Services;

/// <summary>
/// The framework provider for working without the ads SDK: every interstitial is reported shown and every
/// rewarded ad is closed at once as watched to the end.
/// </summary>
public class EditorAdsProvider : AdsProvider
{
    private string _interID;
    private string _rewardedID;
    private Action _onRewardedSuccess;
    private Action _onRewardedFailed;
    internal bool isInterShowing;
    internal bool isRewardedShowing;

    public string InterID => _interID;

    public string RewardedID => _rewardedID;

    public override void Init()
    {
    }

    public override void ShowInter(string ID, bool ignoreTimer)
    {
        if (IsOn(isInterDisabled) || isInterShowing)
            return;
        _interID = ID;
        Raise(onInterShowed);
    }

    public override void ShowRewarded(string ID, Action onRewardedSuccess, Action onRewardedFailed)
    {
        if (isRewardedShowing)
            return;
        // Set before the channel is raised, so a listener asking again from onRewardedRequested is
        // turned away with neither of its callbacks run.
        isRewardedShowing = true;
        Raise(onRewardedRequested);
        _rewardedID = ID;
        _onRewardedSuccess = onRewardedSuccess;
        _onRewardedFailed = onRewardedFailed;
        OnRewardedClose(true);
    }

    public override void ShowSmart(string ID, bool useLastID)
    {
    }

    public override void OnApplicationPause(bool paused)
    {
    }

    public override void ShowPrivacy() => Log.Info("Privacy Showed");

    public void OnRewardedClose(bool success)
    {
        // Cleared before the callback, so a reward handler may itself request the next ad; that
        // nested request finishes first and raises onRewardedShowed ahead of this one.
        isRewardedShowing = false;
        if (success)
        {
            var done = _onRewardedSuccess;
            if (done != null)
                done();
            Raise(onRewardedShowed);
        }
        else
        {
            var failed = _onRewardedFailed;
            if (failed != null)
                failed();
            Raise(onRewardedFailed);
        }
    }

    public void OnFullscreenClose(bool success)
    {
        isInterShowing = false;
        Raise(success ? onInterShowed : onInterFailed);
    }
}
