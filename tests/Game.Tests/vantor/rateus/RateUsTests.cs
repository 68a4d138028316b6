/*
 * Boots the game and plays through the rate-us prompt: when the counted time brings it up, what a
 * rating leads to and what pauses the count. A test builds a MenuBoot, mostly with JSON from
 * Config, then steps frames until a condition holds or a frame budget runs out. Controller is
 * looked up in ServiceLocator on each read, so the helpers work only after a boot. Outcomes are
 * read from the controller, Prefs, the recorded analytics events and InAppReviewFlow.
 */
using Engine;
using Engine.Storage;
using Game.Content;
using Game.Core;
using Game.Tests.Core.States;
using Platform.Analytics;
using Platform.Review;
using Vantor.RateUs;

namespace Game.Tests.Vantor.RateUs;

/// <summary>The rate-us prompt as the player meets it in the booted game.</summary>
public class RateUsTests
{
    /// <summary>
    /// The numbers are joined in the current culture's format, so whole values such as 120 come out
    /// as plain digits. The text ends in two closing braces, the section's and the root's, and the
    /// ad break test relies on that to add a second section.
    /// </summary>
    private static string Config(bool mainTimer, float first = 120f, float second = 300f, float later = 200f, int count = 2)
        => "{\"RateUsConfig\":{\"version\":\"1\",\"IsMainTimeTrack\":" + (mainTimer ? "true" : "false") + ",\"FirstTime\":" + first
            + ",\"SecondTime\":" + second + ",\"IsCanShowRateUs\":true,\"DefaultTime\":" + later + ",\"CountShowPanel\":" + count + "}}";

    private static RateUsController Controller => ServiceLocator.Get<RateUsController>();

    private static bool PanelShown => Controller.IsPanelShown;

    private static IReadOnlyList<string> Ratings()
        => HostedAnalytics.Client.Named("Rate_us_star").Select(r => (string)r["StarCount"]).ToList();

    /// <summary>Steps until the counted time reaches <paramref name="seconds"/>, failing if the prompt shows first.</summary>
    private static void CountUntil(MenuBoot game, float seconds)
    {
        // Stopping on the panel as well lets the next assertion tell an early prompt from a
        // stalled count. The budget is the target plus 60 s, turned into frames: for 119.9 it is
        // 179.9 s worth.
        Assert.True(game.Host.RunUntil(() => PanelShown || Controller.CurrentTime >= seconds, (int)((seconds + 60f) / game.Host.FrameSeconds)), "the count stalled");
        Assert.False(PanelShown, "the prompt came early, at " + Controller.CurrentTime);
    }

    /// <summary>
    /// Needs an open panel with no star picked yet, since the rate button must still refuse clicks.
    /// The star has to be clicked first to enable it, and the two frames let the clicks take
    /// effect.
    /// </summary>
    private static void Rate(MenuBoot game, int stars)
    {
        Assert.False(game.Ui.Find(RateUsContent.RateButtonName).GetComponent<Engine.UI.Button>().Interactable, "the rate button took a rating of none");
        game.Ui.Click(RateUsContent.StarName(stars));
        game.Ui.Click(RateUsContent.RateButtonName);
        game.Host.Step(2);
    }

    [Fact]
    public void After_two_minutes_of_play_the_prompt_shows_and_four_stars_open_the_review()
    {
        using var game = MenuBoot.StartEpisodeOne();
        Assert.True(Controller.TimerActive);
        // Twice the two minutes expected, which leaves room for stretches in which the count
        // stands still.
        Assert.True(game.Host.RunUntil(() => PanelShown, (int)(240f / game.Host.FrameSeconds)), "no prompt after 240 s");
        Assert.True(game.Ui.IsReachable(RateUsContent.StarName(4)));
        var countdown = ServiceLocator.Get<GameFactory>().CountdownAdsManager;
        Assert.True(countdown.IsStopped, "ad breaks kept coming over the prompt");

        Rate(game, 4);
        Assert.False(PanelShown);
        Assert.Equal(1, Prefs.GetInt(RateUsController.RatedKey));
        // The dialog is awaited for up to 120 frames because it need not be up by the time Rate
        // returns.
        Assert.True(game.Host.RunUntil(() => InAppReviewFlow.Current.IsShowing, 120), "no review dialog");
        Assert.Equal(new[] { "4" }, Ratings());
        Assert.True(countdown.IsStopped, "the rate button leaves the ad breaks stopped");

        game.Host.StepSeconds(400f);
        Assert.False(PanelShown, "a prompt came after a rating of four");
    }

    [Fact]
    public void Prompts_come_after_120_s_then_300_s_later_and_no_more_than_the_count_allows()
    {
        using var game = new MenuBoot(Config(mainTimer: true), served: false);
        Assert.True(game.RunUntilMenu());
        // Brackets the limit of 120 s: no panel may show up to 119.9, and 0.2 s more carries the
        // count just past it.
        CountUntil(game, 119.9f);
        game.Host.StepSeconds(0.2f);
        Assert.True(PanelShown, "no first prompt at 120 s");
        Assert.Equal(1, Prefs.GetInt(RateUsController.FirstShownKey));

        // Three stars reach analytics but leave RatedKey at 0 and request no review, so a later
        // prompt is still possible. The 3 s wait below gives a late request time to show up.
        Rate(game, 3);
        Assert.Equal(new[] { "3" }, Ratings());
        Assert.Equal(0, Prefs.GetInt(RateUsController.RatedKey));
        game.Host.StepSeconds(3f);
        Assert.Equal(0, InAppReviewFlow.Current.Requests);

        CountUntil(game, 299.9f);
        game.Host.StepSeconds(0.2f);
        Assert.True(PanelShown, "no second prompt 300 s after the first");
        Assert.Equal(1, Prefs.GetInt(RateUsController.SecondShownKey));
        game.Ui.Click(RateUsContent.CloseButtonName);
        game.Host.Step(2);
        Assert.False(PanelShown);

        // 450 s would cover the DefaultTime of 200 s twice over, so with two prompts already shown
        // it is the CountShowPanel of 2 that is put to the test.
        game.Host.StepSeconds(450f);
        Assert.False(PanelShown, "a third prompt in the run");
        Assert.Equal(2, Controller.ShownThisRun);
    }

    [Fact]
    public void Without_the_main_timer_only_a_game_mode_counts_and_the_menu_stops_it()
    {
        using var game = MenuBoot.StartEpisodeOne(served: false, remoteConfigJson: Config(mainTimer: false));
        Assert.True(Controller.TimerActive, "the mode button did not start the count");
        // Leaving takes two clicks, and the frames between them let the confirm button appear
        // before it is clicked.
        game.Ui.Click("ExitButton");
        game.Host.Step(2);
        game.Ui.Click("ConfirmExitButton");
        Assert.True(game.RunUntilMenu());
        float counted = Controller.CurrentTime;
        Assert.False(Controller.TimerActive);
        game.Host.StepSeconds(5f);
        // Exact equality is meant: a stopped count may not gain even one frame's time.
        Assert.Equal(counted, Controller.CurrentTime);
    }

    [Fact]
    public void A_cataclysm_pauses_the_count_until_it_ends()
    {
        // A first prompt at 1000 s keeps the panel out of the way during the waits, which total
        // about 240 s at most.
        using var game = MenuBoot.StartEpisodeOne(served: false, remoteConfigJson: Config(mainTimer: false, first: 1000f));
        var paused = new List<bool>();
        // The length of the list is what the waits below use: one entry means the cataclysm has
        // begun, two that it has ended.
        EventBus.AddListener<StartCataclysmEvent>(_ => paused.Add(!Controller.TimerActive));
        EventBus.AddListener<EndCataclysmEvent>(_ => paused.Add(!Controller.TimerActive));
        Assert.True(game.Host.RunUntil(() => paused.Count >= 1, (int)(120f / game.Host.FrameSeconds)), "no cataclysm");
        float atStart = Controller.CurrentTime;
        game.Host.StepSeconds(1f);
        Assert.Equal(atStart, Controller.CurrentTime);
        Assert.True(game.Host.RunUntil(() => paused.Count >= 2, (int)(120f / game.Host.FrameSeconds)), "the cataclysm never ended");
        game.Host.StepSeconds(1f);
        Assert.True(Controller.CurrentTime > atStart, "the count stayed stopped after the cataclysm");
    }

    [Fact]
    public void An_ad_break_pauses_the_count_and_its_close_gives_it_back()
    {
        const string slidingPanels = "\"AdBreakPanels\":{\"version\":\"\",\"IsShowPanel\":true,\"IsShowPanelForInter\":true,\"IsShowPanelForReward\":true,\"TypePanel\":1}";
        // TrimEnd strips both closing braces, then "}," closes RateUsConfig again and the last
        // brace closes the root, giving {"RateUsConfig":{...},"AdBreakPanels":{...}}.
        var json = Config(mainTimer: false, first: 1000f).TrimEnd('}') + "}," + slidingPanels + "}";
        using var game = MenuBoot.StartEpisodeOne(served: false, remoteConfigJson: json);
        var countdown = ServiceLocator.Get<GameFactory>().CountdownAdsManager;
        // Tracks whether a cataclysm is running, because one may start or end around the break and
        // would itself hold the count when the break closes.
        bool cataclysm = false;
        EventBus.AddListener<StartCataclysmEvent>(_ => cataclysm = true);
        EventBus.AddListener<EndCataclysmEvent>(_ => cataclysm = false);
        Assert.True(game.Host.RunUntil(() => countdown.IsShowedAdBreakPanel, (int)(100f / game.Host.FrameSeconds)), "no ad break");
        Assert.False(Controller.TimerActive);
        float atBreak = Controller.CurrentTime;
        game.Host.Step(30);
        Assert.Equal(atBreak, Controller.CurrentTime);
        Assert.True(game.Host.RunUntil(() => !countdown.IsShowedAdBreakPanel, (int)(30f / game.Host.FrameSeconds)));
        // Back to what it was before the break: counting, unless a cataclysm still runs.
        Assert.Equal(!cataclysm, Controller.TimerActive);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_failed_review_step_ends_the_flow_quietly(bool failRequest, bool failDialog)
    {
        using var game = new MenuBoot(Config(mainTimer: true, first: 1f), served: false);
        Assert.True(game.RunUntilMenu());
        Assert.True(game.Host.RunUntil(() => PanelShown, 600));
        // Both switches must be set before the rating, since rating five stars is what sends the
        // request.
        InAppReviewFlow.Current.FailNext = failRequest;
        InAppReviewFlow.Current.FailNextDialog = failDialog;
        Rate(game, 5);
        game.Host.StepSeconds(3f);
        Assert.Equal(1, Prefs.GetInt(RateUsController.RatedKey));
        Assert.Equal(1, InAppReviewFlow.Current.Requests);
        // A failed request never gets as far as a dialog, so the first case expects 1 request and
        // 0 dialogs, the second 1 and 1. RatedKey is set either way.
        Assert.Equal(failRequest ? 0 : 1, InAppReviewFlow.Current.Dialogs);
        Assert.False(InAppReviewFlow.Current.IsShowing);
    }
}
