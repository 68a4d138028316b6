/*
 * Checks when the daily quests reach Prefs and how a stored text is judged when the game starts.
 * Progress stays in memory until a focus, pause or quit signal writes it. A stored state may be
 * restored, may be unreadable and put aside in its own file, or may read well but no longer match
 * the quest list; the last two start a new day. GameWithSaved plants the text for these cases, and
 * SavedDay builds a well-formed one.
 */
using Engine.Storage;
using Game.Core;
using Game.QuestsModule;
using Game.Tests.Core;

namespace Game.Tests.UI.Quests;

/// <summary>When the saved state is written, and what a saved state that cannot be used leads to.</summary>
public sealed class DailyQuestsSaveTests : CoreTestBase
{
    private static readonly DateTime Morning = new(2026, 3, 10, 10, 0, 0);

    public enum Trigger { FocusLost, FocusGained, Paused, Resumed, Quit }

    [Theory]
    [InlineData(Trigger.FocusLost)]
    [InlineData(Trigger.FocusGained)]
    [InlineData(Trigger.Paused)]
    [InlineData(Trigger.Resumed)]
    [InlineData(Trigger.Quit)]
    public void Progress_is_saved_on_every_focus_and_pause_change_and_on_quit(Trigger trigger)
    {
        using var game = new QuestsGame(new FakeClock(Morning), QuestLists.Small);
        QuestsGame.Publish(new HitOpponentsEvent());
        // Counting alone does not write: the hit is in memory while the stored value is still 0.
        // Index 2 is the first of the two quests with id 3.
        Assert.Equal(0, game.Saved.questsSave.quests[2].progress);

        switch (trigger)
        {
            case Trigger.FocusLost: game.Host.SetFocus(false); break;
            case Trigger.FocusGained: game.Host.SetFocus(true); break;
            case Trigger.Paused: game.Host.SetPaused(true); break;
            case Trigger.Resumed: game.Host.SetPaused(false); break;
            case Trigger.Quit: game.Reboot(); break;
        }

        Assert.Equal(1, game.Saved.questsSave.quests[2].progress);
    }

    /// <summary>
    /// The rows run from text that is not JSON to JSON that parses but breaks a rule: missing or
    /// misspelled names, wrong types, a name given twice, an id one above the int maximum of
    /// 2147483647, a null rewardInfo, half a surrogate pair. The last row is an ordinary string so
    /// that it holds the replacement character itself and not its JSON escape.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{}")]
    [InlineData("""{"isQuestsRefreshed":true}""")]
    [InlineData("""{"isQuestsRefreshed":"yes","timer":{},"questsSave":{"quests":[]}}""")]
    [InlineData("""{"isQuestsRefreshed":true,"timer":{},"questsSave":{"quests":[{"id":"one"}]}}""")]
    [InlineData("""{"isQuestsRefreshed":true,"timer":{"_startTime":{"_serializedTime":""},"_expirationTime":{"_serializedTime":""}},"questsSave":{"questz":[]}}""")]
    [InlineData("""{"isQuestsRefreshed":true,"isQuestsRefreshed":false,"timer":{"_startTime":{"_serializedTime":""},"_expirationTime":{"_serializedTime":""}},"questsSave":{"quests":[]}}""")]
    [InlineData("""{"isQuestsRefreshed":true,"timer":{"_startTime":{"_serializedTime":""},"_expirationTime":{"_serializedTime":""}},"questsSave":{"quests":[{"id":2147483648}]}}""")]
    [InlineData("""{"isQuestsRefreshed":true,"timer":{"_startTime":{"_serializedTime":"03/10/2026 09:00:00"},"_expirationTime":{"_serializedTime":""}},"questsSave":{"quests":[{"id":1,"rewardInfo":null}]}}""")]
    [InlineData("""{"isQuestsRefreshed":true,"timer":{"_startTime":{"_serializedTime":"03/10/2026 09:00:00"},"_expirationTime":{"_serializedTime":""}},"questsSave":{"quests":[{"id":1,"behaviourSave":"Zo\ud800"}]}}""")]
    [InlineData("{\"isQuestsRefreshed\":true,\"timer\":{\"_startTime\":{\"_serializedTime\":\"03/10/2026 09:00:00\"},\"_expirationTime\":{\"_serializedTime\":\"\"}},\"questsSave\":{\"quests\":[{\"id\":1,\"behaviourSave\":\"Zo\uFFFD\"}]}}")]
    public void An_unreadable_saved_state_is_kept_aside_with_one_line_and_a_new_day_starts(string saved)
    {
        using var game = GameWithSaved(saved);

        Assert.True(game.Controller.IsActive);
        Assert.False(game.Controller.IsQuestsRefreshed);
        Assert.Equal(new[] { 1, 2, 3, 3 }, game.Quests.Select(q => q.Config.id));
        // The rejected text must survive unchanged in one file beside the prefs, and the single
        // error line must name that file so that the state can be found again.
        var kept = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(Prefs.FilePath)!, "prefs.json." + DailyQuestsController.KEY_SAVE + ".corrupt-*"));
        Assert.Equal(saved, File.ReadAllText(kept));
        var line = Assert.Single(game.Log.Errors);
        Assert.StartsWith("[DailyQuestsController] The saved daily quests are unreadable", line);
        Assert.Contains("kept as " + kept + ";", line);
    }

    /// <summary>
    /// Quest 1 has a pool 0 with a reward 0, so the first row is restored. Pools 1 and -1 lie
    /// outside its list, and the whole saved day is dropped, along with its progress of 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(-1, 0, false)]
    public void A_saved_reward_choice_the_quest_list_no_longer_has_starts_a_new_day(int poolId, int rewardId, bool restored)
    {
        using var game = GameWithSaved(SavedDay(Morning.AddHours(-1), poolId, rewardId, progress: 1));

        Assert.Equal(restored, game.Controller.IsQuestsRefreshed);
        Assert.Equal(restored ? new[] { 1 } : new[] { 1, 2, 3, 3 }, game.Quests.Select(q => q.Config.id));
        Assert.Equal(!restored, game.Log.Messages.Any(m => m.StartsWith("[DailyQuestsController] The saved daily quests no longer fit", StringComparison.Ordinal)));
        Assert.Equal(restored ? 1 : 0, game.QuestOf(1).Progress.CurrentProgress);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("\"DailyTasks\":{\"version\":\"\",\"value\":false,\"customJsonParam\":\"\"}")]
    public void With_the_remote_gate_off_the_controller_stays_inactive_and_never_saves(string remote)
    {
        using var game = new QuestsGame(new FakeClock(Morning), remote);

        // Losing focus and GenerateNewQuests would both lead to a save in an active controller;
        // with the gate missing or false, the key must stay absent.
        game.Host.SetFocus(false);
        game.Controller.GenerateNewQuests();

        Assert.False(game.Controller.IsActive);
        Assert.False(Prefs.HasKey(DailyQuestsController.KEY_SAVE));
        Assert.Contains("::: DailyQuestsInitializer >> [ Loaded ] >> False", game.Log.Messages);
        Assert.Empty(game.Log.Errors);
    }

    // A run with the gate off never writes the quests' key, so the planted text is what the next run finds.
    private static QuestsGame GameWithSaved(string saved)
    {
        var game = new QuestsGame(new FakeClock(Morning), remoteEntries: null);
        Prefs.SetString(DailyQuestsController.KEY_SAVE, saved);
        game.EndRun();
        // The remote entries must be in place before Boot, so that the next run starts with the
        // gate on and the small quest list.
        game.SetRemote(QuestLists.Small);
        game.Boot();
        return game;
    }

    /// <summary>
    /// Uses the game's own save types so that the text is readable and the reward choice decides
    /// the outcome. isQuestsRefreshed is true as a marker: a new day has false, so the flag tells a
    /// restored day from a new one.
    /// </summary>
    private static string SavedDay(DateTime start, int poolId, int rewardId, int progress)
    {
        var save = new DailyQuestsSaveData
        {
            isQuestsRefreshed = true,
            timer = new QuestsTimer(start, start),
            questsSave = new QuestsContainerSaveData
            {
                quests = { new QuestSaveData { id = 1, progress = progress, rewardInfo = new RewardInfo(poolId, rewardId) } },
            },
        };
        return save.ToJson();
    }
}
