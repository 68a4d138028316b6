/*
 * Sends events through AnalyticsManager in a game that has been run up to the menu, and reads what
 * reached HostedAnalytics.Client at the other end. The checks cover how a message is split into
 * typed fields, which event names pass, how screen views are named or dropped, and how they are
 * thinned out. The client also holds records from the boot, so tests look events up by name or
 * compare counts from before and after.
 */
using Game.Tests.Core.States;
using Platform.Analytics;
using Vantor;
using Vantor.AnalyticsLog;

namespace Game.Tests.Vantor.Sceneflow.Analytics;

/// <summary>The maker's events as the booted game sends them: through the dispatcher, its hosted sink and the analytics client.</summary>
public sealed class AnalyticsDispatchTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one has its own booted game, brought to
    /// the menu by the constructor and ended by Dispose.
    /// </summary>
    private readonly MenuBoot game = new(served: false);

    public AnalyticsDispatchTests() => Assert.True(game.RunUntilMenu());

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Fails on no record as well as on several, so it also proves that an event was not sent
    /// twice.
    /// </summary>
    private static AnalyticsRecord Only(string name) => Assert.Single(HostedAnalytics.Client.Named(name));

    [Fact]
    public void A_message_becomes_typed_fields()
    {
        AnalyticsManager.LogEvent("table_event", "id:12;rate:0.5;note: x ;neg:-3;ver:1.2.3;;blank: ");

        // Text is trimmed before its type is chosen: " x " becomes "x" and the blank value becomes
        // the integer 0. The negative number -3 stays text, as does 1.2.3, and the empty piece
        // between the two semicolons yields no field.
        var record = Only("table_event");
        Assert.Equal(new object[] { 12L, 0.5, "x", "-3", "1.2.3", 0L }, record.Parameters.Select(p => p.Value));
        Assert.Equal(new[] { AnalyticsValueKind.Integer, AnalyticsValueKind.Double, AnalyticsValueKind.Text, AnalyticsValueKind.Text, AnalyticsValueKind.Text, AnalyticsValueKind.Integer },
            record.Parameters.Select(p => p.Kind));
    }

    [Theory]
    [InlineData(40, "", true)]
    [InlineData(41, "", false)]
    [InlineData(0, "", false)]
    [InlineData(5, "with blank.and:colon", true)]
    public void Event_names_of_1_to_40_characters_of_any_kind_are_sent(int length, string tail, bool sent)
    {
        // The tail counts towards the length: 5 letters and a tail of 20 make 25, within the limit
        // of 40.
        var name = new string('e', length) + tail;
        AnalyticsManager.Log(name, "message", "x");

        Assert.Equal(sent ? 1 : 0, HostedAnalytics.Client.Named(name).Count());
        Assert.Equal(!sent, game.Log.Errors.Any(e => e.Contains(AnalyticsManager.NameLengthError)));
    }

    [Fact]
    public void A_whole_number_past_32_bits_keeps_its_event()
    {
        // Above int.MaxValue (2,147,483,647), so a conversion to a 32-bit integer would fail or
        // change the value.
        AnalyticsManager.Log("big_number", "bytes", 5_000_000_000L);

        Assert.Equal(5_000_000_000L, Only("big_number")["bytes"]);
    }

    [Fact]
    public void A_screen_name_a_handler_clears_sends_nothing_and_game_mode_is_appended()
    {
        // Clears only names that begin with MainMenu_3. The view sent by the boot has no suffix,
        // the first load below becomes MainMenu_3 and is cleared, and the second, after the
        // handler is removed, is sent.
        AnalyticsManager.ScreenViewHandler clear = (ref string name, Engine.Scene _) => { if (name.StartsWith("MainMenu_3")) name = ""; };
        AnalyticsManager.OnScreenViewLog += clear;
        AnalyticsManager.game_mode = 3;
        Engine.SceneManager.LoadScene("MainMenu");
        game.Host.Step(3);
        AnalyticsManager.OnScreenViewLog -= clear;
        Engine.SceneManager.LoadScene("MainMenu");
        game.Host.Step(3);

        var names = HostedAnalytics.Client.Named(HostedAnalytics.ScreenViewEvent).Select(r => r[HostedAnalytics.ScreenNameParameter]).ToList();
        Assert.Equal(new object[] { "MainMenu", "MainMenu_3" }, names);
    }

    [Fact]
    public void With_factor_10_a_run_sends_all_its_screen_views_or_none()
    {
        var runs = new List<bool>();
        for (int seed = 1; seed <= 300; seed++)
        {
            // Seeded before the factor is set, so the random choice made for this run is
            // repeatable.
            Engine.GameRandom.Seed(seed);
            AnalyticsHostedSink.ReduceScreenViewEventsByFactor(10);
            // Records pile up in the client over the runs, so only the difference belongs to this
            // seed.
            int before = HostedAnalytics.Client.Named(HostedAnalytics.ScreenViewEvent).Count();
            for (int i = 0; i < 3; i++)
                AnalyticsManager.Log(AnalyticsEvents.LogScreen, "Screen" + i);
            int sent = HostedAnalytics.Client.Named(HostedAnalytics.ScreenViewEvent).Count() - before;
            Assert.True(sent == 0 || sent == 3, $"seed {seed} sent {sent} of 3");
            runs.Add(sent == 3);
        }

        // A factor of 10 keeps about 30 of the 300 runs. The wide range allows for chance but
        // still fails if nearly none or far too many are kept.
        Assert.InRange(runs.Count(r => r), 10, 60);
    }
}
