/*
 * Checks how the ads service turns requests into events and overlay shows, on a simulated ads SDK
 * without the whole game. Each test starts an ads run, builds the service around a delegate that
 * supplies the countdown manager, waits for ads to load and then makes its requests.
 */
using Game.Services;
using Game.Tests.Core;
using Game.Tests.Vantor.Ads;
using Platform.Ads;

namespace Game.Tests.Services;

public sealed class MediationAdsServiceTests : CoreTestBase
{
    public enum Case { Watched, NotReady, NoCountdownManager }

    [Theory]
    [InlineData(Case.Watched, "completed")]
    [InlineData(Case.NotReady, "closed")]
    [InlineData(Case.NoCountdownManager, "closed")]
    public void A_rewarded_request_raises_exactly_one_of_its_two_events(Case @case, string expected)
    {
        using var ads = new AdsRun();
        if (@case == Case.NotReady) AdsRun.Simulation.Rewarded.Fill = false;
        var rig = CountdownRig.Create(RewardPanelMode.Off);
        // The manager is fetched through a delegate that may return null. In that case the service
        // still reports the ad as ready, yet answers the request with "closed".
        IAdsService service = new MediationAdsService(() => @case == Case.NoCountdownManager ? null : rig.Manager);
        var events = new List<string>();
        service.RewardedAdCompleted += () => events.Add("completed");
        service.RewardedAdClosed += () => events.Add("closed");
        ads.UntilAdsLoaded();

        Assert.Equal(@case != Case.NotReady, service.IsAdReady(AdType.Rewarded));
        service.ShowAd(AdType.Rewarded);
        // The event follows in a later step, not within ShowAd.
        Assert.Empty(events);
        ads.Seconds(5f);

        Assert.Equal(new[] { expected }, events);
    }

    [Fact]
    public void Banner_shows_and_loads_change_nothing_and_interstitials_go_to_the_ads_manager()
    {
        using var ads = new AdsRun();
        IAdsService service = new MediationAdsService(() => null);
        ads.UntilAdsLoaded();

        service.ShowAd(AdType.Banner);
        service.LoadAd(AdType.Rewarded);
        ads.Host.Step();
        Assert.Equal(0, MediationSdk.Overlay.ShowCount);

        // Interstitials need no countdown manager: the delegate returns null here and the overlay
        // is up as soon as the call returns.
        service.ShowAd(AdType.Interstitial);
        Assert.True(MediationSdk.Overlay.IsVisible);
        Assert.Equal(AdUnitType.Interstitial, MediationSdk.Overlay.Format);
    }
}
