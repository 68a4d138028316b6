/*
 * Checks when the parkour world may interrupt play with an interstitial, and what holds it back.
 * Each test builds its own ParkourWorld, reads the pacing from InterstitialAdsManager.Instance and
 * moves time forward by stepping the host, so nothing happens between two steps. Due times are
 * measured on Time.GameTime, which stands still while the timer screen or an ad break has set the
 * time scale to 0. Some outcomes, such as a cooldown reset, are read from the game's log, so the
 * wording of those messages is part of what is checked.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Game.Services;
using Platform.Ads;

namespace Game.Tests.Modes.Parkour;

/// <summary>
/// The parkour world paces its own interstitials: forty seconds into the world a timer screen pauses it,
/// counts 3, 2, 1, shows the loading text and the interstitial, and play resumes once it closes.
/// </summary>
public class ParkourAdPacingTests
{
    [Fact]
    public void Forty_seconds_in_the_timer_screen_pauses_the_world_shows_the_interstitial_and_play_resumes()
    {
        // The callback given to ParkourWorld stores the game time of its call here. The forty
        // seconds are counted from that moment, not from the return of the constructor, which may
        // come later.
        float clickedAt = 0f;
        // The served values: the player's own game, with its rate-us prompt still two minutes away.
        using var world = new ParkourWorld(_ => clickedAt = Time.GameTime, served: true);
        var pacing = InterstitialAdsManager.Instance;
        Assert.True(pacing != null && pacing.IsInitialized, "the world's pacing never started");
        var screen = pacing.adsTimerScreen;
        Assert.False(screen.ActiveSelf);

        // If the callback ran at 5 s and the constructor returned at 8 s, due is 45 and the step
        // below is 36 s long, ending at 44 s with one second to spare.
        float due = clickedAt + 40f;
        world.Game.Host.StepSeconds(due - 1f - Time.GameTime);
        Assert.False(screen.ActiveSelf, "the timer screen came before forty seconds of play");
        Assert.True(world.Game.Host.RunUntil(() => screen.ActiveSelf, 60 * 4), "no timer screen after forty seconds");
        Assert.False(pacing.rewardsRoot.ActiveSelf);
        // With the scale at 0 game time no longer advances, so the countdown below is stepped in
        // host seconds and not awaited on Time.GameTime.
        Assert.Equal(0f, Time.TimeScale);
        var player = world.Manager.Player.Transform;
        // Serves twice: as proof that the pause held the player still, and as the starting point
        // for the walk at the end.
        var frozenAt = player.Position;

        // The first text is read before any step, while the screen has just opened and must still
        // show 3.
        var seen = new List<string> { pacing.adsTimerText.Text };
        for (int i = 0; i < 3; i++)
        {
            // Slightly more than a second, so that each sample falls just after the text has
            // changed. The samples are taken at about 1.02, 2.04 and 3.06 s, an error too small to
            // skip a number.
            world.Game.Host.StepSeconds(1.02f);
            // The suffix makes the overlay part of the sample: an advertisement showing over a
            // number would fail the comparison, as would a loading text without one.
            seen.Add(pacing.adsTimerText.Text + (MediationSdk.Overlay.IsVisible ? " ad" : ""));
        }
        Assert.Equal(new[] { "3", "2", "1", InterstitialPacingContent.LoadingAdTerm + " ad" }, seen);
        Assert.Equal(frozenAt, player.Position);

        Assert.True(world.Game.Host.RunUntil(() => !screen.ActiveSelf, 60 * 40), "the world stayed paused behind the timer screen");
        Assert.False(MediationSdk.Overlay.IsVisible);
        Assert.Equal(1f, Time.TimeScale);
        // Taken after the scale is back at 1. The 0.9 s expected below leaves a tenth of a second
        // for the rounding of steps.
        float resumedAt = Time.GameTime;
        world.Game.Host.StepSeconds(1f);
        Assert.True(Time.GameTime > resumedAt + 0.9f, "game time stood still after the interstitial");
        Assert.Contains("InterstitialAdsManager: Cooldown to show interstitial has been reset", world.Game.Log.Messages);

        // Walking works again: the pause let go of the player.
        world.Game.Host.Input.Hold(KeyCode.W);
        world.Game.Host.StepSeconds(1f);
        world.Game.Host.Input.Release(KeyCode.W);
        Assert.True(Vector3.Distance(frozenAt, player.Position) > 0.5f, "the player could not walk after the interstitial");
        Assert.Empty(world.Game.Log.Errors);
    }

    [Fact]
    public void A_rewarded_skip_restarts_the_cooldown_so_the_next_timer_screen_waits_forty_seconds_from_it()
    {
        using var world = new ParkourWorld();
        var pacing = InterstitialAdsManager.Instance;
        var manager = world.Manager;
        // Dropping the player from 20 m below the first checkpoint is a quick way to the failure
        // screen, whose skip button plays the rewarded ad.
        manager.Player.actor.Teleport(manager.CurrentCheckpointList[0].TeleportPosition + new Vector3(0f, -20f, 0f));
        Assert.True(world.Game.Host.RunUntil(() => world.ScreenOpen(ParkourScreens.FailedScreen), 120), "no failure screen");
        // Both kinds must be loaded. The skip needs the rewarded one, and a ready interstitial
        // ensures that the refusal further down comes from the cooldown and not from a missing
        // advertisement.
        Assert.True(world.Game.Host.RunUntil(() => RewardedReady() && pacing.IsAdReady, 60 * 20), "no advertisements loaded");
        world.Click(ParkourScreens.SkipButton);
        Assert.True(world.Game.Host.RunUntil(() => !world.ScreenOpen(ParkourScreens.FailedScreen), 900), "the skip never closed the screen");
        Assert.Contains("InterstitialAdsManager: Cooldown to show interstitial has been reset. Reason: Rewarded ads closed", world.Game.Log.Messages);
        float rewardedAt = Time.GameTime;

        // Raises the request directly, without waiting for the world's own timer. The refusal has
        // to show at once, as no step is run before the checks.
        pacing.onAdRequestNoBonus.Invoke();
        Assert.False(pacing.adsTimerScreen.ActiveSelf, "a request right after the rewarded ad was answered");
        Assert.Contains(world.Game.Log.Messages, m => m.StartsWith("InterstitialAdsManager: Cooldown to show interstitial has not been reached; ", StringComparison.Ordinal));

        // The world's own request is overdue by now; it goes out once the cooldown from the rewarded ad has run.
        Assert.True(world.Game.Host.RunUntil(() => pacing.adsTimerScreen.ActiveSelf, 60 * 50), "no timer screen after the cooldown");
        // Measured from the end of the rewarded ad and not from the start of the world. Half a
        // second either way covers the steps between the reset, the reading of rewardedAt and the
        // opening of the screen.
        Assert.InRange(Time.GameTime - rewardedAt, InterstitialPacingContent.Cooldown - 0.5f, InterstitialPacingContent.Cooldown + 0.5f);
    }

    [Fact]
    public void A_rewarded_ad_in_the_menu_restarts_the_cooldown_and_one_cut_short_by_a_quit_leaves_the_next_boot_playable()
    {
        using var world = new ParkourWorld(served: true);
        var pacing = InterstitialAdsManager.Instance;
        world.Game.Host.Input.Tap(KeyCode.Escape);
        Assert.True(world.Game.RunUntilMenu(), "the menu never came back");
        Assert.True(pacing != null, "the pacing did not outlive the world");
        var ads = ServiceLocator.Get<IAdsService>();
        // IsAdReady has to be true here, or its being false after the reset would prove nothing.
        Assert.True(world.Game.Host.RunUntil(() => ads.IsAdReady(AdType.Rewarded) && pacing.IsAdReady, 60 * 40), "no advertisements loaded");

        ads.ShowAd(AdType.Rewarded);
        Assert.True(world.Game.Host.RunUntil(() => world.Game.Log.Contains("InterstitialAdsManager: Cooldown to show interstitial has been reset. Reason: Rewarded ads closed"), 60 * 40),
            "the rewarded ad left the cooldown alone");
        Assert.False(pacing.IsAdReady);
        // The reset counts the rewarded ad as a show, so the time since the last one starts again
        // near zero.
        Assert.True(pacing.TimeSinceLastShow < 1f);

        // Quit while the next rewarded request still waits behind its break panel: the request is answered as
        // the run ends, which must not keep the next run's first scene change waiting.
        Assert.True(world.Game.Host.RunUntil(() => ads.IsAdReady(AdType.Rewarded), 60 * 40), "no second rewarded advertisement");
        ads.ShowAd(AdType.Rewarded);
        world.Game.Host.StepSeconds(1f);
        // The zero scale confirms that the request is still pending when the run is ended, which
        // is the state the reboot has to cope with.
        Assert.Equal(0f, Time.TimeScale);
        world.Reboot();
        Assert.False(world.Game.LoadingScreenUp);
        // A pause carried over from the ended run would leave the scale at 0 here and freeze the
        // new one.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(InterstitialAdsManager.Instance.IsInitialized);
    }

    [Fact]
    public void No_timer_screen_comes_over_an_open_screen_of_the_world_and_the_held_request_goes_out_as_it_closes()
    {
        using var world = new ParkourWorld();
        var pacing = InterstitialAdsManager.Instance;
        var manager = world.Manager;
        manager.Player.actor.Teleport(manager.CurrentCheckpointList[0].TeleportPosition + new Vector3(0f, -20f, 0f));
        Assert.True(world.Game.Host.RunUntil(() => world.ScreenOpen(ParkourScreens.FailedScreen), 120), "no failure screen");

        // Well past the forty seconds, so a request falls due while the failure screen is still
        // open.
        world.Game.Host.StepSeconds(60f);
        // Rules out a missing advertisement as the reason for the absent timer screen, which
        // leaves the open failure screen.
        Assert.True(pacing.IsAdReady, "no interstitial loaded");
        Assert.False(pacing.adsTimerScreen.ActiveSelf, "the timer screen came over the failure screen");

        world.Click(ParkourScreens.RespawnButton);
        // Two steps are far too short for another cooldown, so the screen can appear now only if
        // the overdue request was kept.
        world.Game.Host.Step(2);
        Assert.False(world.ScreenOpen(ParkourScreens.FailedScreen));
        Assert.True(pacing.adsTimerScreen.ActiveSelf, "the held request did not go out once the screen closed");
    }

    private static bool RewardedReady() => ServiceLocator.Get<IAdsService>().IsAdReady(AdType.Rewarded);

    [Fact]
    public void In_the_world_the_main_ad_break_countdown_holds_and_back_in_the_menu_it_counts_again()
    {
        // Without the rate-us prompt, which stops the countdown while it is up.
        using var world = new ParkourWorld(served: true, remoteConfigJson: """{"RateUsConfig":null}""");
        var countdown = ServiceLocator.Get<GameFactory>().CountdownAdsManager;
        var pacing = InterstitialAdsManager.Instance;
        Assert.True(countdown.InterstitialsHeld);
        int breaks = 0, timers = 0;
        // The previous step's states turn two levels into counts of openings. A panel seen as
        // closed, open, open, closed, open counts twice, however long it stays up each time.
        bool wasBreak = false, wasTimer = false;
        for (int i = 0; i < 60 * 100; i++)
        {
            world.Game.Host.Step();
            bool onBreak = countdown.IsShowedAdBreakPanel, onTimer = pacing.adsTimerScreen.ActiveSelf;
            if (onBreak && !wasBreak) breaks++;
            if (onTimer && !wasTimer) timers++;
            wasBreak = onBreak;
            wasTimer = onTimer;
        }
        Assert.Equal(0, breaks);
        Assert.Equal(2, timers);

        // Escape under an advertisement is swallowed: it is pressed once play is back.
        Assert.True(world.Game.Host.RunUntil(() => !MediationSdk.Overlay.IsVisible && !pacing.adsTimerScreen.ActiveSelf, 60 * 40));
        world.Game.Host.Input.Tap(KeyCode.Escape);
        Assert.True(world.Game.RunUntilMenu(), "the menu never came back");
        // The hold belongs to the stay in the world. Were it kept after leaving, the countdown
        // could not bring up the break panel awaited next.
        Assert.False(countdown.InterstitialsHeld);
        Assert.True(world.Game.Host.RunUntil(() => countdown.IsShowedAdBreakPanel, 60 * 70), "the menu's ad breaks never came back");
    }
}
