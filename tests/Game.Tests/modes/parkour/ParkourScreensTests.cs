/*
 * Covers what the parkour world's screens pay, refuse and display. Each test builds its own
 * ParkourWorld and triggers a screen or hint through the event channel asset that the game itself
 * listens to, without playing up to that point. It then compares balances, leaderboard scores,
 * checkpoints and texts with values read beforehand, since the starting amounts are not fixed.
 * Rewarded advertisements have to be loaded first, which AdReady polls for, except where a test
 * turns their supply off.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Game.Modes.Parkour;
using Game.Services;
using Game.UI;

namespace Game.Tests.Modes.Parkour;

/// <summary>The parkour world's screens and HUD pieces: rewards, the rewarded bonus and skip, hints and the progress bar.</summary>
public class ParkourScreensTests
{
    /// <summary>
    /// The two ways out of the victory screen. Bonus plays a rewarded ad before the screen closes,
    /// Continue does not.
    /// </summary>
    public enum Leave { Continue, Bonus }

    [Theory]
    [InlineData(Leave.Continue)]
    [InlineData(Leave.Bonus)]
    public void The_victory_screen_pays_on_opening_adds_the_bonus_only_for_its_own_ad_and_scores_the_leaderboards(Leave leave)
    {
        using var world = new ParkourWorld();
        var gems = ObbyAssets.LoadVariable<IntVariable>(ObbyAssets.GemsBalance);
        var coins = ObbyAssets.LoadVariable<IntVariable>(ObbyAssets.CoinsBalance);
        var trophies = world.Asset<IntVariable>(ParkourAssets.TrophyAmount);
        var boards = GlobalData.Instance.Leaderboards.Map;
        var scores = new List<int>();
        foreach (var name in ParkourScreens.Leaderboards) scores.Add(boards[name].GetScore());
        int gems0 = gems.Value, coins0 = coins.Value, trophies0 = trophies.Value;
        // Awaited in both cases, so that Continue pays no bonus even though an advertisement was
        // available.
        Assert.True(world.Game.Host.RunUntil(AdReady, 600), "no rewarded advertisement loaded");

        world.Asset<UIVoidEventChannel>(ParkourAssets.ShowVictoryPopup).Invoke();
        world.Game.Host.Step(2);
        Assert.True(world.ScreenOpen(ParkourScreens.VictoryScreen));
        // The basic reward is paid by opening the screen, before a button is pressed, so neither
        // way out may pay it again.
        Assert.Equal(gems0 + 1, gems.Value);
        Assert.Equal(coins0 + 10, coins.Value);
        Assert.Equal(trophies0 + ParkourScreens.TrophyForCompleted, trophies.Value);
        for (int i = 0; i < scores.Count; i++)
            Assert.Equal(scores[i] + ParkourScreens.TrophyForCompleted, boards[ParkourScreens.Leaderboards[i]].GetScore());
        // The five gems are the offer for watching the ad and are not yet in the balance, while
        // the ten coins have already been paid.
        Assert.Equal("+5", world.Game.Ui.ReadText("GemsBonus"));
        Assert.Equal("+10", world.Game.Ui.ReadText("CoinsAmount"));

        world.Click(leave == Leave.Bonus ? ParkourScreens.BonusButton : ParkourScreens.ContinueButton);
        Assert.True(world.Game.Host.RunUntil(() => !world.ScreenOpen(ParkourScreens.VictoryScreen), 1800), "the screen stayed open");
        // The extra seconds give a late or repeated payment time to show up.
        world.Game.Host.StepSeconds(3f);
        // From a balance of 100 gems, Continue ends at 101 and Bonus at 106.
        Assert.Equal(gems0 + 1 + (leave == Leave.Bonus ? 5 : 0), gems.Value);
        Assert.Equal(coins0 + 10, coins.Value);
        Assert.Empty(world.Game.Log.Errors);
    }

    [Fact]
    public void A_rewarded_ad_another_feature_asked_for_pays_no_open_parkour_screen()
    {
        using var world = new ParkourWorld();
        var gems = ObbyAssets.LoadVariable<IntVariable>(ObbyAssets.GemsBalance);
        var manager = world.Manager;
        var current = manager.CurrentCheckpoint;
        Assert.True(world.Game.Host.RunUntil(AdReady, 600), "no rewarded advertisement loaded");
        world.Asset<UIVoidEventChannel>(ParkourAssets.ShowVictoryPopup).Invoke();
        // Read after the screen has opened, so the opening reward is included and any later change
        // must come from the advertisement.
        int paid = gems.Value;
        int completed = 0;
        var ads = ServiceLocator.Get<IAdsService>();
        Action count = () => completed++;
        // The test listens for the completion itself, because the screen is expected to show no
        // reaction that could be awaited.
        ads.RewardedAdCompleted += count;

        // Requested from the service directly and not through the screen's button, so the open
        // screen hears of a completion it did not ask for.
        ads.ShowAd(AdType.Rewarded);
        Assert.True(world.Game.Host.RunUntil(() => completed > 0, 900), "the advertisement never completed");
        ads.RewardedAdCompleted -= count;

        Assert.Equal(paid, gems.Value);
        Assert.True(world.ScreenOpen(ParkourScreens.VictoryScreen));
        Assert.Same(current, manager.CurrentCheckpoint);
    }

    [Fact]
    public void Without_a_ready_ad_the_skip_warns_and_skips_nothing()
    {
        using var world = new ParkourWorld();
        // Stops the simulated supply before the test runs its first step, so the skip finds no
        // rewarded advertisement.
        global::Platform.Ads.MediationSdk.Simulation.Rewarded.Fill = false;
        var manager = world.Manager;
        var current = manager.CurrentCheckpoint;
        world.Asset<UIVoidEventChannel>(ParkourAssets.ShowFailedPopup).Invoke();
        world.Game.Host.Step(2);

        world.Click(ParkourScreens.SkipButton);
        world.Game.Host.StepSeconds(3f);

        Assert.True(world.ScreenOpen(ParkourScreens.FailedScreen));
        Assert.Same(current, manager.CurrentCheckpoint);
        Assert.Equal(ParkourRewardedScreen.AdsNotReady, world.Game.Ui.ReadText("InfoPopup/Panel/Description"));

        // The warning lies over the failure screen and is confirmed first; respawning must then
        // still work from there.
        world.Click("InfoPopup/Panel/ConfirmButton");
        world.Click(ParkourScreens.RespawnButton);
        world.Game.Host.Step(2);
        Assert.False(world.ScreenOpen(ParkourScreens.FailedScreen));
        // The skip left the checkpoint unchanged, so the player returns to the same one.
        Assert.True(System.Numerics.Vector3.Distance(current.TeleportPosition, manager.Player.Transform.Position) < 0.5f);
    }

    [Fact]
    public void Each_kind_of_element_is_hinted_once_a_run_and_a_kind_without_a_hint_never()
    {
        using var world = new ParkourWorld();
        var hint = EngineObject.FindObjectOfType<UILevelElementHint>();
        // Takes the hint away from one kind, so that its activation further down has nothing to
        // show.
        hint.availableHits.Remove(LevelElementType.POPIT);
        var channel = world.Asset<LevelElementTypeEvent>(ParkourAssets.ElementActivated);
        // The world may already have shown hints while starting, so the final count is compared
        // with this one and not with zero.
        int before = hint.ShowedHints.Count;

        channel.Invoke(LevelElementType.SIMPLE_DAMAGE);
        Assert.True(hint.Showing);
        Assert.Equal("Red tiles hurt: step round them!", world.Game.Ui.ReadText("HintText"));
        world.Game.Host.StepSeconds(4f);
        Assert.False(hint.Showing);
        // The second activation of the same kind comes after its hint has gone, so a hint showing
        // now would be a repeat.
        channel.Invoke(LevelElementType.SIMPLE_DAMAGE);
        channel.Invoke(LevelElementType.POPIT);
        Assert.False(hint.Showing);

        var shown = new List<LevelElementType>(hint.ShowedHints);
        Assert.Equal(before + 1, shown.Count);
        Assert.Single(shown, LevelElementType.SIMPLE_DAMAGE);
        Assert.DoesNotContain(LevelElementType.POPIT, shown);
    }

    /// <summary>
    /// The first case has a total of zero, where a plain division would give NaN; the bar has to
    /// read 0 instead.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(0, 4, 0f)]
    [InlineData(1, 4, 0.25f)]
    [InlineData(4, 4, 1f)]
    public void The_progress_counter_reads_current_over_total_and_an_empty_bar_at_zero(int current, int total, float fill)
    {
        using var world = new ParkourWorld();
        world.Asset<IntVariable>(ParkourAssets.TotalCheckpoints).Value = total;
        // No step follows the two assignments, so the counter has to update its texts and bar as
        // the variables change.
        world.Asset<IntVariable>(ParkourAssets.CurrentCheckpointIndex).Value = current;
        var counter = EngineObject.FindObjectOfType<LevelProgressCounter>();
        Assert.Equal(current.ToString(), counter.currentMesh.Text);
        Assert.Equal(total.ToString(), counter.totalMesh.Text);
        Assert.Equal(fill, counter.slider.Value, 3);
    }

    [Fact]
    public void A_leaderboard_missing_from_the_global_map_is_skipped_with_a_warning()
    {
        using var world = new ParkourWorld();
        var list = world.Asset<StringListVariable>(ParkourAssets.ActiveLeaderboards);
        // The unknown name comes first, so the daily board's score shows that the loop goes on
        // after skipping it.
        list.Value = new List<string> { "no_such_board", FrameworkLeaderboards.Daily };
        var daily = GlobalData.Instance.Leaderboards.Map[FrameworkLeaderboards.Daily];
        int score = daily.GetScore();

        world.Asset<UIVoidEventChannel>(ParkourAssets.ShowVictoryPopup).Invoke();

        // Read without a step in between: the scores are added during the channel's call itself.
        Assert.Equal(score + ParkourScreens.TrophyForCompleted, daily.GetScore());
        Assert.Contains(world.Game.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("no_such_board"));
        Assert.Empty(world.Game.Log.Errors);
    }

    /// <summary>
    /// Answers false while no ads service is registered, so RunUntil can poll it from the first
    /// step on.
    /// </summary>
    private static bool AdReady()
    {
        var ads = ServiceLocator.Get<IAdsService>();
        return ads != null && ads.IsAdReady(AdType.Rewarded);
    }
}
