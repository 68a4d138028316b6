using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Tests.Core.Internet;
using Game.Tests.Core.States;
using Platform.Analytics;
using Platform.Network;

namespace Game.Tests.Framework.Analytics;

public class FrameworkAnalyticsTests
{
    private static int Reports(string id)
        => HostedAnalytics.Client.Named("analytic_trigger").Count(r => Equals(r["trigger_id"], id));

    private static void Walk(MenuBoot game, string standIn, Vector3 to)
    {
        SceneObject.Find(standIn).Transform.Position = to;
        game.Host.Step(3);
    }

    private static MenuBoot Open(Action<string> prepareFolder = null, bool pastFirstSeconds = true)
    {
        var game = new MenuBoot(served: false, prepareFolder: prepareFolder);
        // Connection checks are answered locally with success, so reaching the menu does not
        // depend on a real network.
        HttpProbe.Current.Transport = DevScene.Answer(() => HttpResult.Success);
        Assert.True(game.RunUntilMenu(), "never reached the menu");
        SceneManager.LoadScene(DevToolsPreviewScene.Name);
        game.Host.Step(2);
        // The menu comes up about a second into the run, inside the triggers' first two seconds.
        if (pastFirstSeconds)
            game.Host.StepSeconds(2f);
        return game;
    }

    [Fact]
    public void A_repeating_trigger_counts_the_player_at_most_every_two_seconds_and_never_others()
    {
        using var game = Open();
        Walk(game, DevToolsPreviewScene.BotStandIn, DevToolsPreviewScene.RepeatGate);
        Assert.Equal(0, Reports(DevToolsPreviewScene.RepeatTriggerId));

        // The bot's entry just before neither reported nor used up the waiting time, so the player
        // counts at once.
        Walk(game, DevToolsPreviewScene.PlayerStandIn, DevToolsPreviewScene.RepeatGate);
        Assert.Equal(1, Reports(DevToolsPreviewScene.RepeatTriggerId));
        // The player must step out each time, because a trigger reacts to entering and not to
        // standing inside.
        Walk(game, DevToolsPreviewScene.PlayerStandIn, DevToolsPreviewScene.Outside);
        game.Host.StepSeconds(1f);
        Walk(game, DevToolsPreviewScene.PlayerStandIn, DevToolsPreviewScene.RepeatGate);
        Assert.Equal(1, Reports(DevToolsPreviewScene.RepeatTriggerId));
        Walk(game, DevToolsPreviewScene.PlayerStandIn, DevToolsPreviewScene.Outside);
        // With the earlier second this puts at least 2.5 seconds between the counted entry and the
        // next one, enough for a new report.
        game.Host.StepSeconds(1.5f);
        Walk(game, DevToolsPreviewScene.PlayerStandIn, DevToolsPreviewScene.RepeatGate);
        Assert.Equal(2, Reports(DevToolsPreviewScene.RepeatTriggerId));
    }

    [Fact]
    public void Entries_in_the_first_two_seconds_of_the_run_are_ignored()
    {
        using var game = Open(pastFirstSeconds: false);
        // Guards the test's own premise: a slower boot would pass the two-second mark and make the
        // zero below meaningless.
        Assert.True(Time.RealtimeSinceStartup < 2f);
        Walk(game, DevToolsPreviewScene.PlayerStandIn, DevToolsPreviewScene.RepeatGate);
        Assert.Equal(0, Reports(DevToolsPreviewScene.RepeatTriggerId));
        Walk(game, DevToolsPreviewScene.PlayerStandIn, DevToolsPreviewScene.Outside);
        game.Host.StepSeconds(1.5f);
        Walk(game, DevToolsPreviewScene.PlayerStandIn, DevToolsPreviewScene.RepeatGate);
        Assert.Equal(1, Reports(DevToolsPreviewScene.RepeatTriggerId));
    }

    [Fact]
    public void A_one_time_trigger_reports_once_and_stays_inert_after_a_reboot()
    {
        string folder = null, kept = null;
        using (var game = Open(dir => folder = dir))
        {
            Walk(game, DevToolsPreviewScene.PlayerStandIn, DevToolsPreviewScene.OneTimeGate);
            Assert.Equal(1, Reports(DevToolsPreviewScene.OneTimeTriggerId));
            // The trigger's object carries its id as its name and is destroyed once it has
            // reported.
            Assert.True(SceneObject.Find(DevToolsPreviewScene.OneTimeTriggerId) == null);
            GlobalData.Instance.Saver.Save();
            // The text is taken while the first run is open, then planted in the second run's
            // folder before that run boots.
            kept = File.ReadAllText(Path.Combine(folder, "clzttp.json"));
        }
        using var again = Open(dir => File.WriteAllText(Path.Combine(dir, "clzttp.json"), kept));
        // The object exists again after the reboot, so the missing report comes from the saved
        // state and not from a missing gate.
        Assert.True(SceneObject.Find(DevToolsPreviewScene.OneTimeTriggerId) != null);
        Walk(again, DevToolsPreviewScene.PlayerStandIn, DevToolsPreviewScene.OneTimeGate);
        Assert.Equal(0, Reports(DevToolsPreviewScene.OneTimeTriggerId));
    }

    [Fact]
    public void Liking_the_mode_reports_it_once_and_hides_the_button_for_good()
    {
        using var game = Open();
        Assert.True(HostedServicesInitializer.IsInitialized);
        game.Ui.Click(DevToolsPreviewScene.LikeButtonName);
        game.Host.Step(1);
        Assert.Single(HostedAnalytics.Client.Named("Liked_mode:Parkour"));
        Assert.False(game.Ui.Find(DevToolsPreviewScene.LikeButtonName).ActiveSelf);
        // Reloading builds the scene anew, so a button that is still hidden must have got that
        // from remembered state.
        SceneManager.LoadScene(DevToolsPreviewScene.Name);
        game.Host.Step(2);
        Assert.False(game.Ui.Find(DevToolsPreviewScene.LikeButtonName).ActiveSelf);
    }
}
