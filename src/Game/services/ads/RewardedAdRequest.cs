
namespace Game.Services;

/// <summary>
/// One rewarded advertisement asked for by a screen element: listens to the ads service only while its
/// request is out, and runs the completion once when the reward is granted. A closed or failed advertisement
/// just ends the wait.
/// </summary>
public sealed class RewardedAdRequest
{
    private readonly Action completed;
    private readonly Action onCompleted;
    private readonly Action onClosed;
    private IAdsService ads;

    public RewardedAdRequest(Action completed)
    {
        this.completed = completed;
        onCompleted = Completed;
        onClosed = Stop;
    }

    /// <summary>A request is out and has not answered yet.</summary>
    public bool Waiting => ads != null;

    /// <summary>Asks <paramref name="service"/> for the advertisement; false, asking nothing, when none is ready.</summary>
    public bool TryShow(IAdsService service)
    {
        if (service == null || !service.IsAdReady(AdType.Rewarded))
            return false;
        Stop();
        ads = service;
        ads.RewardedAdCompleted += onCompleted;
        ads.RewardedAdClosed += onClosed;
        ads.ShowAd(AdType.Rewarded);
        return true;
    }

    /// <summary>Stops waiting; a later answer of the service is ignored.</summary>
    public void Stop()
    {
        if (ads == null)
            return;
        ads.RewardedAdCompleted -= onCompleted;
        ads.RewardedAdClosed -= onClosed;
        ads = null;
    }

    private void Completed()
    {
        Stop();
        completed();
    }
}
