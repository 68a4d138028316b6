/*
 * Exercises the mediation provider from the game configuration, and once the editor provider, in a
 * game that has reached the menu. Requests go straight to the provider, while results are read
 * from the shared framework variables and event channels and from the SDK overlay. Tests that need
 * ads call InitAndWaitReady first; those about missing ads make their request before it or leave
 * it out. Cooldowns are passed by stepping simulated time.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Services;
using Game.Tests.Core.States;
using Platform.Ads;

namespace Game.Tests.Services;

/// <summary>The framework's mediation provider as "GAME_CONFIG" holds it, in a game booted to the menu.</summary>
public sealed class FrameworkAdsProviderTests : IDisposable
{
    readonly MenuBoot game;
    readonly MediationAdsProvider provider;

    /// <summary>
    /// The menu has to be reached first: the configuration is read from the resources of the booted
    /// game.
    /// </summary>
    public FrameworkAdsProviderTests()
    {
        game = new MenuBoot(served: false);
        Assert.True(game.RunUntilMenu());
        provider = (MediationAdsProvider)Resources.Load<GameConfiguration>(GlobalData.CONFIG_PATH).AdsProvider;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reads the counter asset at each call, so it gives the value of that moment.
    /// </summary>
    static int Count(string name) => FrameworkAssets.LoadVariable<IntVariable>(name).Value;

    void InitAndWaitReady()
    {
        provider.Init();
        Assert.True(game.Host.RunUntil(() => provider.Manager.IsReadyAd(AdUnitType.Interstitial) && provider.Manager.IsReadyAd(AdUnitType.Rewarded), 600), "no ads loaded");
    }

    /// <summary>
    /// Waits for the overlay to appear before waiting for it to go; otherwise the second wait would
    /// succeed at once on an ad that had not opened yet. The last frames let the closing reach the
    /// provider.
    /// </summary>
    void WatchToTheEnd()
    {
        Assert.True(game.Host.RunUntil(() => MediationSdk.Overlay.IsVisible, 30), "nothing on screen");
        Assert.True(game.Host.RunUntil(() => !MediationSdk.Overlay.IsVisible, 3600), "the ad never closed");
        game.Host.Step(3);
    }

    /// <summary>
    /// The clock decides when to stop; the frame count is only a limit, with ten frames to spare
    /// against rounding.
    /// </summary>
    void PassSeconds(float seconds)
    {
        float until = Time.RealtimeSinceStartup + seconds;
        game.Host.RunUntil(() => Time.RealtimeSinceStartup >= until, (int)(seconds / game.Host.FrameSeconds) + 10);
    }

    [Fact]
    public void Smart_requests_follow_the_chain_a_banner_spends_its_turn_and_a_locked_request_is_only_announced()
    {
        InitAndWaitReady();
        int requested = 0;
        FrameworkAssets.LoadChannel<VoidEventChannel>("OnSmartRequestedEvent").AddListener(() => requested++);
        Assert.Equal(new[] { AnalyticAdType.INTERSTITIAL, AnalyticAdType.REWARDED, AnalyticAdType.BANNER }, provider.SmartAdChain);
        // Long enough for a smart request to be accepted; the "too soon" request below, made right
        // after a show, is not.
        PassSeconds(181f);

        provider.ShowSmart("first", false);
        Assert.Equal(AdUnitType.Interstitial, MediationSdk.Overlay.Format);
        WatchToTheEnd();
        Assert.Equal((1, 1, 1), (Count("SmartShowedCountVariable"), Count("InterShowedCountVariable"), provider.CurrentSmartIndex));

        // Refused before it is announced: neither the request count nor the place in the chain
        // moves.
        provider.ShowSmart("too soon", false);
        Assert.Equal((1, 1), (requested, provider.CurrentSmartIndex));

        PassSeconds(181f);
        // The ID is still "first", so the refused request did not store its own.
        provider.ShowSmart(null, useLastID: true);
        Assert.Equal("first", provider.SmartID);
        Assert.True(game.Host.RunUntil(() => MediationSdk.Overlay.IsVisible, 30));
        Assert.Equal(AdUnitType.Rewarded, MediationSdk.Overlay.Format);
        WatchToTheEnd();
        Assert.Equal((2, 1, 2), (Count("SmartShowedCountVariable"), Count("RewardedShowedCountVariable"), provider.CurrentSmartIndex));

        PassSeconds(181f);
        provider.ShowSmart("banner", false);
        game.Host.Step(5);
        Assert.False(MediationSdk.Overlay.IsVisible);
        Assert.False(provider.IsSmartShowing);
        // The banner turn is announced and moves the index from 2 back to 0, but the shown count
        // stays at 2 because no full-screen ad came.
        Assert.Equal((3, 2, 0), (requested, Count("SmartShowedCountVariable"), provider.CurrentSmartIndex));

        FrameworkAssets.LoadVariable<BoolVariable>("IsSmartLockedVariable").Value = true;
        provider.ShowSmart("locked", false);
        game.Host.Step(5);
        Assert.False(MediationSdk.Overlay.IsVisible);
        // The lock acts after the announcement: the request count rises to 4, while the index and
        // the stored ID keep the values of the banner turn.
        Assert.Equal((4, 0), (requested, provider.CurrentSmartIndex));
        Assert.Equal("banner", provider.SmartID);
    }

    [Fact]
    public void No_smart_show_ten_seconds_after_a_first_start()
    {
        InitAndWaitReady();
        int requested = 0;
        FrameworkAssets.LoadChannel<VoidEventChannel>("OnSmartRequestedEvent").AddListener(() => requested++);
        // The boot has to take less than ten seconds, or the wait below would have no time left to
        // pass.
        Assert.True(Time.RealtimeSinceStartup < 10f);
        PassSeconds(10f - Time.RealtimeSinceStartup);

        provider.ShowSmart("early", false);
        game.Host.Step(5);
        // The request is dropped without being announced, so it does not use up a turn in the
        // chain either.
        Assert.Equal((0, 0), (requested, provider.CurrentSmartIndex));
        Assert.False(MediationSdk.Overlay.IsVisible);
        Assert.False(provider.FirstAdWasShowed);
    }

    [Fact]
    public void An_interstitial_request_without_a_ready_ad_still_restarts_the_cooldown_and_counts_as_the_first_ad()
    {
        // Gets past the cooldown, so that only the missing ad can stop this request.
        PassSeconds(provider.InterCooldown + 1f);
        provider.ShowInter("unready", false);
        Assert.Contains("Interstitial ad is not ready yet.", game.Log.Messages);
        Assert.True(GlobalData.Instance.Saver.TryGetBool(MediationAdsProvider.FirstAdKey, out bool first) && first);

        InitAndWaitReady();
        provider.ShowInter("within the cooldown", false);
        game.Host.Step(5);
        Assert.False(MediationSdk.Overlay.IsVisible);
        // The stored ID shows that the second request was refused by the cooldown which the
        // unready one had restarted.
        Assert.Equal("unready", provider.InterID);

        // The true argument bypasses the cooldown, so the loaded ad shows at once.
        provider.ShowInter("ignoring the timer", true);
        WatchToTheEnd();
        Assert.Equal(1, Count("InterShowedCountVariable"));
    }

    [Fact]
    public void A_rewarded_request_without_a_ready_ad_reports_the_failure()
    {
        int succeeded = 0, failed = 0, failedHeard = 0;
        FrameworkAssets.LoadChannel<VoidEventChannel>("OnRewardedFailedEvent").AddListener(() => failedHeard++);
        provider.ShowRewarded("unready", () => succeeded++, () => failed++);
        // Init was not called and no frame is stepped, so the callback, the channel and the
        // counter all have to report inside the call itself.
        Assert.Equal((0, 1, 1, 1), (succeeded, failed, failedHeard, Count("RewardedFailedCountVariable")));
        Assert.True(provider.FirstAdWasShowed);
    }

    [Fact]
    public void A_smart_request_that_shows_nothing_does_not_claim_the_next_interstitial()
    {
        PassSeconds(181f);
        provider.ShowSmart("unready", false);
        Assert.False(provider.IsSmartShowing);
        // The turn is spent even though nothing was shown.
        Assert.Equal(1, provider.CurrentSmartIndex);

        InitAndWaitReady();
        provider.ShowInter("plain", true);
        WatchToTheEnd();
        // The later ad counts as a plain interstitial only. Had the smart request left its mark,
        // one of the smart counters would have risen as well.
        Assert.Equal((1, 0, 0), (Count("InterShowedCountVariable"), Count("SmartShowedCountVariable"), Count("SmartFailedCountVariable")));
    }

    [Fact]
    public void An_empty_chain_shows_nothing_and_claims_no_show()
    {
        InitAndWaitReady();
        PassSeconds(181f);
        // With no entry to pick, the request must neither move the index nor leave the smart flag
        // set.
        provider.smartAdChain.Clear();
        provider.ShowSmart("empty", false);
        game.Host.Step(5);
        Assert.False(MediationSdk.Overlay.IsVisible);
        Assert.False(provider.IsSmartShowing);
        Assert.Equal(0, provider.CurrentSmartIndex);
    }

    [Fact]
    public void The_editor_provider_reports_interstitials_shown_and_closes_rewarded_ads_as_watched()
    {
        var editor = Resources.Load<EditorAdsProvider>(AdsProviderAssets.EditorProviderPath);
        int interShown = 0, rewardedRequested = 0, granted = 0, failed = 0;
        FrameworkAssets.LoadChannel<VoidEventChannel>("OnInterShowedEvent").AddListener(() => interShown++);
        FrameworkAssets.LoadChannel<VoidEventChannel>("OnRewardedRequestedEvent").AddListener(() => rewardedRequested++);
        editor.ShowInter("editor", false);
        editor.ShowRewarded("editor", () => granted++, () => failed++);
        editor.ShowRewarded("again", () => granted++, () => failed++);
        // Both rewarded requests are granted inside their calls, with no frame stepped and no
        // overlay opened.
        Assert.Equal((1, 2, 2, 0), (interShown, rewardedRequested, granted, failed));
        Assert.False(MediationSdk.Overlay.IsVisible);

        FrameworkAssets.LoadVariable<BoolVariable>("IsInterDisabledVariable").Value = true;
        editor.ShowInter("disabled", false);
        // The disabling variable silences the shown event, so the count stays at 1.
        Assert.Equal(1, interShown);
    }
}
