/*
 * Boots the game to its menu, subscribes a list to the ads service's events, makes a request and
 * compares the comma-joined list with the expected answer. The list keeps the order in which
 * events were raised, so an extra or repeated answer fails the comparison just as a missing one
 * does. Requests are answered in later steps, so each is followed by host steps or a bounded wait
 * before the final comparison.
 */
using Engine;
using Game.Core;
using Game.Services;
using Game.Tests.Core.States;
using Platform.Ads;
using Vantor;

namespace Game.Tests.Services;

/// <summary>What the game's ads service answers to an interstitial request, in the booted menu.</summary>
public sealed class InterstitialEventsTests
{
    public enum Case { NotReady, AnotherAdVisible, Shown, Banner, Load }

    [Theory]
    [InlineData(Case.NotReady, "failed: Ad not ready")]
    [InlineData(Case.AnotherAdVisible, "failed: Fullscreen Ad already visible")]
    [InlineData(Case.Shown, "closed")]
    [InlineData(Case.Banner, "")]
    [InlineData(Case.Load, "")]
    public void Each_interstitial_request_gets_one_answer(Case @case, string expected)
    {
        // Fill has to be set before boot so that ad loading meets it from the start; NotReady is
        // the case that turns it off.
        using var game = new MenuBoot(served: false, beforeBoot: () => MediationSdk.Simulation.Interstitial.Fill = @case != Case.NotReady);
        Assert.True(game.RunUntilMenu());
        Assert.True(game.Host.RunUntil(() => AdsManager.current != null && AdsManager.current.IsInitialized, 60 * 20));
        game.Host.StepSeconds(1.5f);
        var service = ServiceLocator.Get<IAdsService>();
        var events = new List<string>();
        Subscribe(service, events);
        // The rewarded ad goes through AdsManager, not the service, and occupies the overlay. Its
        // own end must not reach the service's events: the expected list holds the interstitial's
        // failure alone.
        if (@case == Case.AnotherAdVisible) Assert.True(AdsManager.TryShowRewardedVideoAd(null, null));

        switch (@case)
        {
            case Case.Banner: service.ShowAd(AdType.Banner); break;
            case Case.Load: service.LoadAd(AdType.Interstitial); break;
            default: service.ShowAd(AdType.Interstitial); break;
        }
        // No answer may come from inside the call itself; a caller can rely on ShowAd returning
        // first.
        Assert.Empty(events);
        game.Host.Step();
        if (@case == Case.Shown)
        {
            Assert.True(MediationSdk.Overlay.IsVisible);
            Assert.Equal(AdUnitType.Interstitial, MediationSdk.Overlay.Format);
            Assert.Empty(events);
        }
        Assert.True(game.Host.RunUntil(() => !MediationSdk.Overlay.IsVisible, 60 * 30));
        game.Host.Step(30);

        Assert.Equal(expected, string.Join(",", events));
    }

    [Fact]
    public void A_second_shown_interstitial_is_answered_again()
    {
        using var game = new MenuBoot(served: false);
        Assert.True(game.RunUntilMenu());
        var service = ServiceLocator.Get<IAdsService>();
        var events = new List<string>();
        Subscribe(service, events);
        for (int i = 0; i < 2; i++)
        {
            // Without a ready ad the answer would be "failed: Ad not ready", so readiness is
            // awaited before both shows.
            Assert.True(game.Host.RunUntil(() => service.IsAdReady(AdType.Interstitial), 60 * 30));
            service.ShowAd(AdType.Interstitial);
            Assert.True(game.Host.RunUntil(() => MediationSdk.Overlay.IsVisible, 10));
            Assert.True(game.Host.RunUntil(() => !MediationSdk.Overlay.IsVisible, 60 * 30));
            game.Host.Step(2);
        }
        Assert.Equal("closed,closed", string.Join(",", events));
    }

    /// <summary>
    /// The shown, loaded and rewarded events are recorded although no expected string contains
    /// them: raising one during a request makes the comparison fail.
    /// </summary>
    static void Subscribe(IAdsService service, List<string> events)
    {
        service.InterstitialAdClosed += () => events.Add("closed");
        service.InterstitialAdFailedToShow += reason => events.Add("failed: " + reason);
        service.InterstitialAdShown += () => events.Add("shown");
        service.InterstitialAdLoaded += () => events.Add("loaded");
        service.RewardedAdCompleted += () => events.Add("rewarded completed");
    }
}
