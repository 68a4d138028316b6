/*
 * Runs the real game to its menu and checks when play time is reported: every ten seconds up to
 * 120, then every twenty. Reports are read from the hosted analytics client, once also from its
 * file, and the last reported total is kept in the preferences. Tests move time by stepping the
 * host or, for a stall, by advancing its clock before a single step.
 */
using Engine;
using Engine.Storage;
using Game.Content;
using Game.Tests.Core.States;
using Glimmerfall.Scripts;
using Newtonsoft.Json.Linq;
using Platform.Analytics;

namespace Game.Tests.Services.Analytics;

/// <summary>The play-time reports of the real game, which places their reporter in the main menu.</summary>
public sealed class GameplayTimeRoundTests
{
    private static List<double> Reported()
        => HostedAnalytics.Client.Named(GameplayTimeAnalytics.GAMEPLAY_TIME_EVENT).Select(r => (double)r["Value"]).ToList();

    /// <summary>
    /// A negative value leaves the key unwritten, like a first run; 0 would be written as a real
    /// total. It is stored before boot so that the reporter finds it when it starts.
    /// </summary>
    private static MenuBoot Menu(int stored = -1)
    {
        var game = new MenuBoot(served: false, beforeBoot: () => { if (stored >= 0) Prefs.SetInt(GameplayTimeAnalytics.GAMEPLAY_TIME_KEY, stored); });
        Assert.True(game.RunUntilMenu());
        return game;
    }

    [Fact]
    public void Ten_seconds_after_boot_the_file_holds_the_first_report_and_the_steps_grow_past_two_minutes()
    {
        using var game = Menu();
        game.Host.StepSeconds(10.1f);
        var line = File.ReadAllLines(Path.Combine(DataPaths.PersistentDataPath, HostedAnalytics.FileName))
            .Select(JObject.Parse).Single(j => (string)j["event"] == GameplayTimeAnalytics.GAMEPLAY_TIME_EVENT);
        Assert.Equal(10.0, (double)line["params"]["Value"]);

        // Twelve steps of ten reach 120 and the thirteenth report is 140, well inside the limit of
        // 150 seconds.
        Assert.True(game.Host.RunUntil(() => Reported().Count == 13, 60 * 150));
        Assert.Equal(new double[] { 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120, 140 }, Reported());
        Assert.Equal(140, Prefs.GetInt(GameplayTimeAnalytics.GAMEPLAY_TIME_KEY));
    }

    [Fact]
    public void A_minute_long_stall_at_one_hundred_seconds_sends_every_due_step_in_one_frame()
    {
        using var game = Menu();
        Assert.True(game.Host.RunUntil(() => Reported().Count == 10, 60 * 120));
        game.Host.Clock.Advance(60.0);
        game.Host.Step();
        // 160 s have passed: 110 and 120, then the twenty-second steps that came due as well.
        Assert.Equal(new double[] { 110, 120, 140, 160 }, Reported().Skip(10));
        // The catch-up must not repeat: 10 earlier reports plus 4 make 14, and the next frame adds
        // none.
        game.Host.Step();
        Assert.Equal(14, Reported().Count);
    }

    /// <summary>
    /// Each run counts from zero, and steps up to the stored total stay silent. In 145 seconds 140
    /// is the one step above 125, while none gets past 600.
    /// </summary>
    [Theory]
    [InlineData(125, 140.0)]
    [InlineData(600, null)]
    public void A_later_run_reports_only_beyond_the_stored_total(int stored, double? first)
    {
        using var game = Menu(stored);
        game.Host.StepSeconds(145f);
        if (first == null) Assert.Empty(Reported());
        else Assert.Equal(first.Value, Reported().First());
        Assert.All(Reported(), v => Assert.True(v > stored));
    }

    [Fact]
    public void The_main_menu_loaded_again_starts_no_second_reporter()
    {
        using var game = Menu();
        game.Host.StepSeconds(5f);
        SceneManager.LoadScene(MainMenuScene.Name);
        game.Host.StepSeconds(1f);
        // Loading the menu again does leave two components in the world, so the proof is in the
        // reports: after 5 + 1 + 20 = 26 seconds, 10 and 20 appear once each.
        Assert.Equal(2, EngineObject.FindObjectsOfType<GameplayTimeAnalytics>().Count);
        game.Host.StepSeconds(20f);
        Assert.Equal(new double[] { 10, 20 }, Reported());
    }
}
