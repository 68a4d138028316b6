/*
 * Drives the simulated advertisement SDK through loading, showing, closing, app return, banners
 * and consent, and compares the callbacks with the expected text. Each test opens an SdkHost, sets
 * the simulation's values, then builds a manager, either bare or already loaded, and attaches an
 * SdkRecorder to it. Time passes only when the test calls Seconds or steps the host, so delays are
 * exact and need no real waiting. Callbacks are delivered by those steps, which is why a check on
 * the log follows one.
 */
using Platform.Ads;

namespace Game.Tests.Platform;

public sealed class MediationSdkTests
{
    public enum Outcome { Watched, NoFill, LoadFailure, ShowFailure, ClosedEarly }

    /// <summary>
    /// Expected callbacks are joined with "|" in the order they must arrive. No fill and a load
    /// error give the same result, because in both cases no ad is there to show. A show error comes
    /// from an ad that did load and therefore carries its own text.
    /// </summary>
    [Theory]
    [InlineData(Outcome.Watched, "rewarded impression: LocalNetwork|rewarded completed|rewarded closed")]
    [InlineData(Outcome.NoFill, "rewarded show failed: Ad not ready")]
    [InlineData(Outcome.LoadFailure, "rewarded show failed: Ad not ready")]
    [InlineData(Outcome.ShowFailure, "rewarded show failed: Internal error")]
    [InlineData(Outcome.ClosedEarly, "rewarded impression: LocalNetwork|rewarded closed")]
    public void A_rewarded_show_ends_in_the_callbacks_of_its_outcome(Outcome outcome, string expected)
    {
        using var sdk = new SdkHost();
        var sim = MediationSdk.Simulation.Rewarded;
        if (outcome == Outcome.NoFill) sim.Fill = false;
        if (outcome == Outcome.LoadFailure) sim.LoadError = "Network error";
        if (outcome == Outcome.ShowFailure) sim.ShowError = "Internal error";
        var manager = sdk.BuildLoaded();
        var log = new SdkRecorder(manager);

        manager.ShowAd(AdUnitType.Rewarded);
        // Closing after half a second ends the ad before it has been watched, so the completed
        // callback, and with it the reward, is missing. The 4 seconds that follow let the watched
        // case run to its end by itself.
        if (outcome == Outcome.ClosedEarly)
        {
            sdk.Seconds(0.5f);
            Assert.True(MediationSdk.Overlay.Close());
        }
        sdk.Seconds(4f);

        Assert.Equal(expected.Split('|'), log.Outcome);
        Assert.False(MediationSdk.Overlay.IsVisible);
    }

    [Theory]
    [InlineData(false, "No Fill")]
    [InlineData(true, "Network error")]
    public void A_failed_load_is_reported_and_retried(bool networkError, string error)
    {
        using var sdk = new SdkHost();
        var sim = MediationSdk.Simulation.Interstitial;
        if (networkError) sim.LoadError = error;
        else sim.Fill = false;
        MediationSdk.Simulation.RetrySeconds = 2f;
        var manager = MediationSdk.BuildManager().Build();
        var log = new SdkRecorder(manager);

        // Initialisation takes 0.5 s and a load 1 s, so the first failure comes at 1.5 s. The
        // retry waits 2 s and fails at 4.5 s, and the clock stops at 4.6 s with two failures
        // logged.
        sdk.Seconds(0.5f + 1f + 2f + 1f + 0.1f);
        Assert.Equal(2, log.Lines.Count(l => l == "interstitial load failed: " + error));
        Assert.False(manager.IsReadyAd(AdUnitType.Interstitial));

        // Both values are put back, whichever of them this row had changed. The next retry starts
        // at 6.5 s and loads by 7.5 s, which the 3.1 s below just cover.
        sim.Fill = true;
        sim.LoadError = null;
        sdk.Seconds(3.1f);
        Assert.True(manager.IsReadyAd(AdUnitType.Interstitial));
        Assert.Contains("interstitial loaded", log.Lines);
    }

    /// <summary>
    /// Loading starts at 0.5 s and may take 3 s, so the limit falls at 3.5 s. At 3.4 s nothing may
    /// have failed, and at 3.6 s the timeout must be reported, long before the load of 100 s would
    /// end.
    /// </summary>
    [Fact]
    public void A_load_slower_than_the_timeout_fails_with_timeout()
    {
        using var sdk = new SdkHost();
        MediationSdk.Simulation.LoadTimeoutSeconds = 3f;
        MediationSdk.Simulation.Rewarded.LoadSeconds = 100f;
        var manager = MediationSdk.BuildManager().Build();
        var log = new SdkRecorder(manager);

        sdk.Seconds(0.5f + 2.9f);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("rewarded load failed"));
        sdk.Seconds(0.2f);
        Assert.Contains("rewarded load failed: Timeout", log.Lines);
    }

    /// <summary>
    /// The overlay appears within the ShowAd call, but the log stays empty until the host steps.
    /// One step then delivers both results in the order of the calls, the second being a refusal
    /// because the rewarded ad still holds the overlay.
    /// </summary>
    [Fact]
    public void Callbacks_arrive_in_a_later_loop_pass_never_inside_the_call()
    {
        using var sdk = new SdkHost();
        var manager = sdk.BuildLoaded();
        var log = new SdkRecorder(manager);
        int mainThread = Environment.CurrentManagedThreadId;
        // Starts at -1, a value no managed thread has, so a callback that never ran cannot pass
        // the thread check.
        int callbackThread = -1;
        manager.OnRewardedAdImpression += _ => callbackThread = Environment.CurrentManagedThreadId;

        manager.ShowAd(AdUnitType.Rewarded);
        manager.ShowAd(AdUnitType.Interstitial);
        Assert.Empty(log.Lines);
        Assert.True(MediationSdk.Overlay.IsVisible);

        sdk.Host.Step();
        Assert.Equal(new[] { "rewarded impression: LocalNetwork", "interstitial show failed: " + MediationManager.AlreadyShowingError }, log.Lines);
        Assert.Equal(mainThread, callbackThread);
    }

    /// <summary>
    /// The ad lasts 2 s. After 0.5 s the close button is refused and 1.5 s remain; after 1.1 s it
    /// is accepted. Close says by its return value whether it worked, and the closed callback
    /// follows with the next step.
    /// </summary>
    [Fact]
    public void The_overlay_counts_down_and_offers_its_close_button_after_the_closable_time()
    {
        using var sdk = new SdkHost();
        var manager = sdk.BuildLoaded();
        var log = new SdkRecorder(manager);
        var overlay = MediationSdk.Overlay;

        manager.ShowAd(AdUnitType.Interstitial);
        Assert.Equal(AdUnitType.Interstitial, overlay.Format);
        Assert.Equal(2f, overlay.SecondsLeft, 3);
        sdk.Seconds(0.5f);
        Assert.False(overlay.CanClose);
        Assert.False(overlay.Close());
        Assert.Equal(1.5f, overlay.SecondsLeft, 1);

        sdk.Seconds(0.6f);
        Assert.True(overlay.CanClose);
        Assert.True(overlay.Close());
        sdk.Host.Step();
        Assert.False(overlay.IsVisible);
        Assert.Equal(new[] { "interstitial impression: LocalNetwork", "interstitial closed" }, log.Outcome);
    }

    /// <summary>
    /// The reward depends on watching and not on closing: after 5 s the overlay is still up with 0
    /// s left, and the completed callback has already arrived. Only the close call brings the last
    /// one.
    /// </summary>
    [Fact]
    public void Without_auto_close_a_watched_rewarded_ad_grants_its_reward_and_waits_for_the_close_button()
    {
        using var sdk = new SdkHost();
        MediationSdk.Simulation.AutoCloseWhenDone = false;
        var manager = sdk.BuildLoaded();
        var log = new SdkRecorder(manager);

        manager.ShowAd(AdUnitType.Rewarded);
        sdk.Seconds(5f);
        Assert.True(MediationSdk.Overlay.IsVisible);
        Assert.True(MediationSdk.Overlay.IsWatched);
        Assert.Equal(0f, MediationSdk.Overlay.SecondsLeft);
        Assert.Equal(new[] { "rewarded impression: LocalNetwork", "rewarded completed" }, log.Outcome);

        MediationSdk.Overlay.Close();
        sdk.Host.Step();
        Assert.Equal("rewarded closed", log.Outcome.Last());
    }

    [Fact]
    public void An_interstitial_inside_the_interval_fails_to_show()
    {
        using var sdk = new SdkHost();
        MediationSdk.Settings.InterstitialInterval = 10f;
        var manager = sdk.BuildLoaded();
        var log = new SdkRecorder(manager);
        // Restarted after loading, so that the full 10 s lie ahead whatever time the loading used
        // up. The first show is then refused although an ad is ready, and the same call works once
        // the 10 s have passed.
        MediationSdk.Settings.RestartInterstitialInterval();

        manager.ShowAd(AdUnitType.Interstitial);
        sdk.Host.Step();
        Assert.Equal(new[] { "interstitial show failed: " + MediationManager.IntervalError }, log.Outcome);

        sdk.Seconds(10f);
        manager.ShowAd(AdUnitType.Interstitial);
        Assert.True(MediationSdk.Overlay.IsVisible);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Coming_back_to_the_application_shows_an_ad_only_while_app_return_ads_are_on(bool on)
    {
        using var sdk = new SdkHost();
        var manager = sdk.BuildLoaded();
        manager.SetAppReturnAdsEnabled(on);

        // The ad belongs to the return, not to the pause, so the overlay must still be hidden
        // while the application is paused.
        sdk.Host.SetPaused(true);
        Assert.False(MediationSdk.Overlay.IsVisible);
        sdk.Host.SetPaused(false);

        Assert.Equal(on, MediationSdk.Overlay.IsVisible);
    }

    /// <summary>
    /// Initialisation ends between 0.4 s and 0.6 s and calls the builder's listener before the one
    /// added to the manager. A listener added afterwards is still called, but not inside
    /// AddInitListener, so the count stays at 2 until time passes. The final 3 s would reveal
    /// repeated calls.
    /// </summary>
    [Fact]
    public void Initialisation_is_reported_once_to_the_completion_listener_and_once_to_each_later_listener()
    {
        using var sdk = new SdkHost();
        var calls = new List<string>();
        var manager = MediationSdk.BuildManager().WithCompletionListener(c => calls.Add("built " + (c.Manager == null ? "?" : c.Manager.ManagerId))).Build();
        manager.AddInitListener(_ => calls.Add("early"));
        sdk.Seconds(0.4f);
        Assert.Empty(calls);

        sdk.Seconds(0.2f);
        Assert.Equal(new[] { "built local.main", "early" }, calls);

        manager.AddInitListener(_ => calls.Add("late"));
        Assert.Equal(2, calls.Count);
        sdk.Seconds(3f);
        Assert.Equal(new[] { "built local.main", "early", "late" }, calls);
    }

    /// <summary>
    /// A loaded banner counts as seen only when it is active, so 2 s of being ready give no
    /// impression. Switching it on, off and on again still gives one, as the same banner is shown
    /// each time.
    /// </summary>
    [Fact]
    public void A_banner_view_reports_one_impression_per_loaded_banner_once_it_is_on_screen()
    {
        using var sdk = new SdkHost();
        var manager = sdk.BuildLoaded();
        var view = manager.GetAdView(BannerSize.Banner);
        var impressions = new List<string>();
        view.OnImpression += (_, i) => impressions.Add(i.Format + " " + i.NetworkName);

        sdk.Seconds(2f);
        Assert.True(view.IsReady);
        Assert.Empty(impressions);

        view.SetActive(true);
        view.SetActive(false);
        view.SetActive(true);
        sdk.Host.Step();
        Assert.Equal(new[] { "Banner LocalNetwork" }, impressions);
        Assert.True(view.IsShowing);
        // The view is centred on x 640 (480 + 320 / 2), and its lower edge lies at y 720 (670 +
        // 50).
        Assert.Equal((480, 670, 320, 50), (view.ScreenX, view.ScreenY, view.WidthInPixels, view.HeightInPixels));
    }

    [Fact]
    public void The_consent_question_is_answered_once_and_its_answer_kept()
    {
        using var sdk = new SdkHost();
        MediationSdk.Simulation.ConsentAnswer = ConsentStatus.Denied;
        var answers = new List<ConsentStatus>();

        MediationSdk.ConsentFlow().WithCompletionListener(answers.Add).Show();
        Assert.Empty(answers);
        sdk.Host.Step();
        // The simulated player would now accept, so a second Denied can only be the stored answer.
        // The step before this line matters: the first answer is not delivered until the host has
        // run.
        MediationSdk.Simulation.ConsentAnswer = ConsentStatus.Accepted;
        MediationSdk.ConsentFlow().WithCompletionListener(answers.Add).Show();
        sdk.Host.Step();

        Assert.Equal(new[] { ConsentStatus.Denied, ConsentStatus.Denied }, answers);
        Assert.Equal(ConsentStatus.Denied, MediationSdk.Settings.UserConsent);
    }
}
