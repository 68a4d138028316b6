/*
 * Drives the interstitial pacing pieces in a small scene that is loaded after the real game has
 * reached its menu. The nested fixture boots the game, registers and loads that scene and waits
 * until the manager has an ad; the tests then raise the manager's request events and step the
 * host. What they check is the timer screen, the time scale, coins, cooldown, auto triggerer and
 * ad panel. Screen and overlay state are read live from the manager and the simulated ads SDK, so
 * each assertion depends on the steps taken before it.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Game.Services;
using Game.Tests.Core.States;
using Platform.Ads;

namespace Game.Tests.Services;

/// <summary>
/// The parkour interstitial pacing in the booted game, on a small world of its own: the pacing pieces built
/// by their content, the round's pause manager, a coin balance and a locker.
/// </summary>
public class InterstitialPacingTests
{
    private const string World = "PacingTestWorld";

    /// <summary>
    /// Owns the booted game and the pacing objects. Manager is null until the registered scene has
    /// been loaded, which the constructor does before it returns; AdPanel stays null unless it was
    /// asked for.
    /// </summary>
    private sealed class Pacing : IDisposable
    {
        public readonly MenuBoot Game = new(served: false);
        public InterstitialAdsManager Manager;
        public readonly IntVariable Coins = new() { Name = "PacingCoins" };
        public readonly BoolVariable Locker = new() { Name = "PacingLocker" };
        public readonly List<string> Showed = new();
        public AdPanelController AdPanel;
        /// <summary>
        /// Read inside the scene callback, so it must be set before LoadScene runs that callback.
        /// </summary>
        public bool WithAdPanel;

        public Pacing(bool adPanel = false)
        {
            WithAdPanel = adPanel;
            SceneManager.Register(World, _ =>
            {
                // The pause manager comes up before the ads manager, whose timer screen stops
                // time.
                EngineObject.Instantiate(Templates.Get(FrameworkManagerTemplates.PauseManager)).GetComponent<PauseManager>().Init();
                Manager = InterstitialPacingContent.BuildManager(Coins);
                Manager.onInterAdShowed.AddListener(() => Showed.Add("showed"));
                Manager.Init();
                if (WithAdPanel)
                {
                    var canvas = new SceneObject("PacingCanvas");
                    canvas.AddComponent<Engine.UI.RectTransform>();
                    UiBuild.ScreenCanvas(canvas);
                    AdPanel = InterstitialPacingContent.BuildAdPanel(canvas.GetComponent<Engine.UI.RectTransform>());
                }
            });
            Assert.True(Game.RunUntilMenu());
            // The menu's own interstitials come every two minutes of the run: the panel's count is kept
            // clear of them.
            if (adPanel) Game.Host.StepSeconds(30f);
            SceneManager.LoadScene(World);
            Game.Host.Step(2);
            // Tests start with an ad in hand, so a request that is turned down has another cause
            // than a missing fill.
            Assert.True(Game.Host.RunUntil(() => Manager.IsAdReady, 60 * 15), "no interstitial loaded");
        }

        public string TimerText => Manager.adsTimerText.Text;

        public bool ScreenUp => Manager.adsTimerScreen.ActiveSelf;

        public bool AdUp => MediationSdk.Overlay.IsVisible;

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The plain request pays no coins and raises onInterAdShowed once. The bonus request pays
    /// CoinsReward and leaves that event silent, although the ad appears in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, InterstitialPacingContent.CoinsReward, 0)]
    public void The_timer_screen_counts_three_two_one_then_shows_the_interstitial_and_play_resumes(bool bonus, int coins, int showed)
    {
        using var pacing = new Pacing();
        pacing.Coins.Value = 0;
        (bonus ? pacing.Manager.onAdRequestWithBonus : pacing.Manager.onAdRequestNoBonus).Invoke();
        // The request takes effect within the call: the screen is up and the time scale is 0
        // before any step. The countdown therefore has to run on time that ignores the scale.
        Assert.True(pacing.ScreenUp);
        Assert.Equal(bonus, pacing.Manager.rewardsRoot.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        var seen = new List<string> { pacing.TimerText };
        // Readings fall at 0, 1.02, 2.04 and 3.06 seconds, giving "3", "2", "1" and then the
        // loading text with the ad over it.
        for (int i = 0; i < 3; i++)
        {
            // A little over each second: the count adds up frame times.
            pacing.Game.Host.StepSeconds(1.02f);
            seen.Add(pacing.TimerText + (pacing.AdUp ? " ad" : ""));
        }
        Assert.Equal(new[] { "3", "2", "1", InterstitialPacingContent.LoadingAdTerm + " ad" }, seen);

        Assert.True(pacing.Game.Host.RunUntil(() => !pacing.ScreenUp, 60 * 15), "the world stayed paused behind the timer screen");
        Assert.False(pacing.AdUp);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(coins, pacing.Coins.Value);
        Assert.Equal(showed, pacing.Showed.Count);
        Assert.True(pacing.Manager.TimeSinceLastShow < 1f, "the cooldown did not restart");
    }

    [Fact]
    public void A_request_within_the_cooldown_of_the_last_interstitial_is_refused()
    {
        using var pacing = new Pacing();
        pacing.Manager.onAdRequestNoScreenTimer.Invoke();
        Assert.True(pacing.Game.Host.RunUntil(() => pacing.AdUp, 60), "no interstitial at once");
        Assert.True(pacing.Game.Host.RunUntil(() => !pacing.AdUp, 60 * 40));
        pacing.Game.Host.Step(2);
        Assert.Equal(1f, Time.TimeScale);

        // The second request uses the timer-screen variant on purpose: had it been accepted,
        // ScreenUp would be true at once.
        pacing.Manager.onAdRequestNoBonus.Invoke();
        Assert.False(pacing.ScreenUp);
        Assert.Contains(pacing.Game.Log.Messages, m => m.StartsWith("InterstitialAdsManager: Cooldown to show interstitial has not been reached; ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_auto_triggerer_asks_after_forty_seconds_waits_for_its_locker_and_shares_its_timer()
    {
        using var pacing = new Pacing();
        var lockers = new List<BoolVariable> { pacing.Locker };
        pacing.Locker.Value = true;
        InterstitialPacingContent.BuildAutoTriggerer(null, pacing.Manager, lockers);
        // PassedTime is static and building a triggerer sets it to 5. After twenty more seconds a
        // second build brings it back to 5, so the two triggerers share one count.
        Assert.Equal(5f, InterstitialAdsAutoTriggerer.PassedTime);
        pacing.Game.Host.StepSeconds(20f);
        InterstitialPacingContent.BuildAutoTriggerer(null, pacing.Manager, lockers);
        Assert.Equal(5f, InterstitialAdsAutoTriggerer.PassedTime);

        // 5 + 45 = 50 seconds is past the forty, so only the locker holds the request back. It is
        // kept, not dropped: two steps after the unlock the screen is up.
        pacing.Game.Host.StepSeconds(45f);
        Assert.False(pacing.ScreenUp, "a locked triggerer asked");
        pacing.Locker.Value = false;
        pacing.Game.Host.Step(2);
        Assert.True(pacing.ScreenUp, "the request did not go out once the lock lifted");
    }

    [Fact]
    public void The_ad_panel_counts_down_every_two_minutes_and_shows_an_interstitial()
    {
        using var pacing = new Pacing(adPanel: true);
        var panel = pacing.AdPanel.panel;
        var counter = pacing.AdPanel.counterText;
        // One second short of the interval the panel must still be hidden; the wait below then
        // finds the moment it opens.
        pacing.Game.Host.StepSeconds(AdPanelController.IntervalSeconds - 1f);
        Assert.False(panel.ActiveSelf);
        var seen = new List<string>();
        Assert.True(pacing.Game.Host.RunUntil(() => panel.ActiveSelf, 60 * 40));
        for (int i = 0; i < 3; i++)
        {
            seen.Add(counter.Text);
            pacing.Game.Host.StepSeconds(1.02f);
        }
        Assert.Equal(new[] { "in: 3", "in: 2", "in: 1" }, seen);
        Assert.True(pacing.Game.Host.RunUntil(() => pacing.AdUp, 30), "no interstitial after the count");
        // The panel has to be gone by the time the ad is up, and the counter's scale back at 1 to
        // two decimals.
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, counter.Transform.LocalScale.X, 2);
    }
}
