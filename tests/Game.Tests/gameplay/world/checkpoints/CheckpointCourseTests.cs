/*
 * Checks the mountain course in two ways: tables of inputs against the static rules of
 * CheckpointManager, and whole rounds booted through the menu. Each played test starts with
 * StartMountain, which returns once the course's manager exists and the loading screen is gone,
 * and only then reads CheckpointManager.Instance. The helpers at the end find the player and the
 * progress label through global lookups, so they take no game argument and need a booted game.
 * Outcomes are read from the manager, the saved prefs, the player's reward totals and the log,
 * whose lines are matched as exact text.
 */
using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.QuestsModule;
using Game.Tests.Core.States;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Gameplay.World.Checkpoints;

/// <summary>The mountain's checkpoint course, played from the real menu.</summary>
public sealed class CheckpointCourseTests
{
    /// <summary>
    /// Joined the way KeyFor joins them, the default key, an underscore and the postfix, so the
    /// tests read the very entry the manager writes.
    /// </summary>
    private const string MountainKey = CheckpointManager.DefaultSaveKey + "_" + LocationLevels.MountainCoursePostfix;

    // A day whose first quest pays stars, so the course's checkpoints show and pay stars.
    private const string StarsDay = """
        {"DailyTasks":{"version":"","value":true,"customJsonParam":""},
         "DailyTasksSettings":{"useUtcTimeForRefresh":false,"refreshQuestsHour":5,"WindowType":0,"CountStarsAddByReward":2,"IsNeedTutorialTask":false,"defaultQuestIds":[1,2],"refreshedQuestIds":[2]},
         "DailyTasksQuestsList":{"_quests":[
           {"id":1,"targetProgress":5,"type":4,"debugTypeName":"escape","availableRewards":[{"isRandomReward":false,"rewards":[
             {"type":2,"debugTypeName":"stars","rewardData":"{\"amount\":5}"}]}],"MultiplierReward":3,"questData":""},
           {"id":2,"targetProgress":5,"type":4,"debugTypeName":"cups","availableRewards":[{"isRandomReward":false,"rewards":[
             {"type":1,"debugTypeName":"cups","rewardData":"{\"amount\":10}"}]}],"MultiplierReward":3,"questData":""}]}}
        """;


    /// <summary>
    /// With six checkpoints the valid indexes are 0 to 5, and -1 stored means none reached yet.
    /// With 3 stored, 3 itself is refused as not above it, 5 counts though 4 was skipped, and 6 is
    /// past the end. With 5 stored the course is finished, so nothing counts.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 3, true)]
    [InlineData(-1, 5, true)]
    [InlineData(-1, 6, false)]
    [InlineData(-1, -1, false)]
    [InlineData(3, 0, false)]
    [InlineData(3, 3, false)]
    [InlineData(3, 5, true)]
    [InlineData(3, 6, false)]
    [InlineData(5, 0, false)]
    [InlineData(5, 3, false)]
    [InlineData(5, 5, false)]
    [InlineData(5, 6, false)]
    public void A_checkpoint_counts_only_above_the_saved_one_and_inside_the_course(int stored, int index, bool counts)
        => Assert.Equal(counts, CheckpointManager.Counts(index, stored, 6));

    /// <summary>
    /// A stored index outside 0 to 5 falls back to the start and is not clamped to the nearest end:
    /// 5 gives 5, but 6 gives 0.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 3)]
    [InlineData(true, 3, 0)]
    [InlineData(false, -1, 0)]
    [InlineData(false, -7, 0)]
    [InlineData(false, 6, 0)]
    [InlineData(false, 60, 0)]
    [InlineData(false, 5, 5)]
    public void The_respawn_is_on_the_saved_checkpoint_unless_ignored_negative_or_past_the_end(bool ignore, int stored, int expected)
        => Assert.Equal(expected, CheckpointManager.RespawnIndex(ignore, stored, 6));

    /// <summary>
    /// An empty or null postfix yields the bare key, with no trailing underscore.
    /// </summary>
    [Theory]
    [InlineData("", "LastCheckpointIndex")]
    [InlineData(null, "LastCheckpointIndex")]
    [InlineData("Mountain", "LastCheckpointIndex_Mountain")]
    [InlineData("Prison", "LastCheckpointIndex_Prison")]
    public void Each_course_keeps_its_progress_under_its_own_key(string postfix, string key)
        => Assert.Equal(key, CheckpointManager.KeyFor(CheckpointManager.DefaultSaveKey, postfix));

    /// <summary>
    /// Plays two boots in a row, joined only by a copy of the prefs file: the first reaches
    /// checkpoint 2 and falls, the second has to start from what was saved.
    /// </summary>
    [Fact]
    public void The_player_reaches_checkpoint_two_falls_off_comes_back_on_it_and_a_reboot_starts_there()
    {
        // The GUID gives a path that no other run uses and where no file exists yet, which
        // File.Copy needs because it refuses to overwrite by default.
        string prefs = Path.Combine(Path.GetTempPath(), "course-prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = StartMountain())
            {
                var manager = CheckpointManager.Instance;
                Assert.True(manager != null, "the mountain has no course");
                // Only the horizontal distance is measured here, so the height the player stands
                // at does not matter.
                Assert.True(Flat(PlayerAt(), manager.Checkpoints[0].Transform.Position) < 1.5f, "the player did not start on checkpoint 0: " + PlayerAt());
                var label = Label();
                // The label counts from one: checkpoint 0 reads "1" here, and checkpoint 2 reads
                // "3" after the reboot.
                Assert.Equal("1", label.levelText.Text);
                Assert.Equal(0f, label.progressFill.FillAmount);

                // On the second pillar, short of its flag, walking on towards it.
                var two = manager.Checkpoints[2];
                // Set down 2.6 units before the flag, so that it is the walk along z that reaches
                // the checkpoint and not the teleport.
                Teleport(two.Transform.Position + new Vector3(0f, 0.3f, -2.6f));
                game.Host.Input.Hold(KeyCode.W);
                bool reached = game.Host.RunUntil(() => two.IsActivated, 240);
                game.Host.Input.Release(KeyCode.W);
                Assert.True(reached, "walking did not reach checkpoint 2; at " + PlayerAt());
                Assert.Equal(CheckpointCourseKit.FlagReached, two.FlagRenderer.EffectiveColor);
                // Checkpoint 1 was passed over, and reaching 2 must not mark it during this
                // session; the reboot below treats it differently.
                Assert.False(manager.Checkpoints[1].IsActivated);
                Assert.Equal(CheckpointCourseKit.FlagOpen, manager.Checkpoints[1].FlagRenderer.EffectiveColor);
                // The default of -1 tells a missing entry from a saved checkpoint 0.
                Assert.Equal(2, Prefs.GetInt(MountainKey, -1));
                Assert.Contains("[CheckpointManager] Checkpoint 2 активовано", game.Log.Messages);

                // Off the pillar's east side down to the snow: the fall fails the player back onto the flag.
                game.Host.Input.Hold(KeyCode.D);
                // The respawn may come before the player is seen 5.5 units down, so its log line
                // ends the wait as well; otherwise a quick respawn would look like no fall at all.
                bool fell = game.Host.RunUntil(() => PlayerAt().Y < two.Transform.Position.Y - 5.5f || game.Log.Messages.Contains("[CheckpointManager] Player respawned."), 300);
                game.Host.Input.Release(KeyCode.D);
                Assert.True(fell, "the player never went off the pillar; at " + PlayerAt());
                // The log keeps its messages, so this returns at once if the respawn already
                // happened during the fall.
                Assert.True(game.Host.RunUntil(() => game.Log.Messages.Contains("[CheckpointManager] Player respawned."), 300), "no respawn after the fall; at " + PlayerAt());
                // Gives the player time to settle, since the log line alone does not show where
                // the body comes to rest.
                game.Host.StepSeconds(0.5f);
                // Height is checked too, because a player lying in the snow at the pillar's foot
                // could pass the horizontal test alone.
                Assert.True(Flat(PlayerAt(), two.Transform.Position) < 1.5f && MathF.Abs(PlayerAt().Y - two.Transform.Position.Y) < 1.5f,
                    "the player was not put back on checkpoint 2: " + PlayerAt());
                // A fall on the course has its own way back, so the line of the ordinary death
                // spawn must be absent.
                Assert.DoesNotContain("PLAYER SPAWNING ON DEATH", game.Log.Messages);

                // Saving first puts the new index into the file; a copy taken without it could
                // miss progress still held in memory.
                Prefs.Save();
                File.Copy(Prefs.FilePath, prefs);
            }

            // The callback is handed the new game's folder and puts the copy there under the name
            // the prefs store reads, so the boot finds the old progress.
            using (var again = StartMountain(folder => File.Copy(prefs, Path.Combine(folder, PrefsStore.FileName))))
            {
                var manager = CheckpointManager.Instance;
                Assert.True(Flat(PlayerAt(), manager.Checkpoints[2].Transform.Position) < 1.5f, "the reboot did not start on checkpoint 2: " + PlayerAt());
                // Checkpoint 1 was skipped in the first boot yet counts as reached now: only the
                // highest index is saved, and everything up to it is marked on load.
                for (int i = 0; i <= 2; i++)
                {
                    Assert.True(manager.Checkpoints[i].IsActivated, "checkpoint " + i + " not marked");
                    Assert.Equal(CheckpointCourseKit.FlagReached, manager.Checkpoints[i].FlagRenderer.EffectiveColor);
                }
                Assert.False(manager.Checkpoints[3].IsActivated);
                // Marking the earlier checkpoints on load must not pass for reaching them, so no
                // activation line may appear in the new log.
                Assert.DoesNotContain(again.Log.Messages, m => m.Contains("активовано"));
                Assert.Equal("3", Label().levelText.Text);
                Assert.Equal(0.5f, Label().progressFill.FillAmount, 3);
            }
        }
        finally
        {
            // File.Delete does nothing when the file is missing, so a failure before the copy was
            // made still surfaces as itself.
            File.Delete(prefs);
        }
    }

    /// <summary>
    /// Follows one checkpoint from its reward marker to the payment and the save file.
    /// </summary>
    [Fact]
    public void With_a_stars_quest_first_in_the_day_a_new_checkpoint_shows_and_pays_a_star_and_writes_the_save()
    {
        using var game = StartMountain(remote: StarsDay);
        var manager = CheckpointManager.Instance;
        // The course takes its reward type from the quests some time after it comes up, so the
        // markers are checked only after this wait.
        Assert.True(game.Host.RunUntil(() => manager.ActiveRewardType == RewardType.Stars, 600), "the course never took the stars quest's type");
        var one = manager.Checkpoints[1];
        Assert.True(one.StarVisual.ActiveSelf, "no star over an open checkpoint");
        Assert.False(one.CupVisual.ActiveSelf);
        // The player starts on checkpoint 0, so it is already reached and has nothing left to
        // offer.
        Assert.False(manager.Checkpoints[0].StarVisual.ActiveSelf, "a reached checkpoint shows a reward");

        // The save is deleted first, so finding it afterwards proves that reaching the checkpoint
        // wrote it.
        string save = Path.Combine(DataPaths.PersistentDataPath, "clzttp.json");
        File.Delete(save);
        int stars = PlayerRewardsProvider.GetStaticData().playerStars.Value;
        Teleport(one.Transform.Position + new Vector3(0f, 0.3f, 0f));
        Assert.True(game.Host.RunUntil(() => one.IsActivated, 120), "checkpoint 1 was not reached");
        // The quest only decides the kind of reward: its own amount is 5, while the checkpoint
        // pays 1.
        Assert.Equal(stars + 1, PlayerRewardsProvider.GetStaticData().playerStars.Value);
        Assert.True(File.Exists(save), "the save file was not written");
        Assert.False(one.StarVisual.ActiveSelf);
    }

    /// <summary>
    /// Switching DailyTasks off leaves the course without a quest to copy a reward from; it must
    /// then warn and go on saving progress.
    /// </summary>
    [Fact]
    public void Without_a_quest_controller_the_course_warns_pays_nothing_yet_saves_progress()
    {
        using var game = StartMountain(remote: """{"DailyTasks":{"version":"","value":false,"customJsonParam":""}}""");
        var manager = CheckpointManager.Instance;
        // The manager waits for a quest before it gives up, so the limit is 16 seconds turned into
        // frames by the host's frame length.
        Assert.True(game.Host.RunUntil(() => game.Log.Messages.Contains("[CheckpointManager] No active quest found. Reward visuals will be hidden."), (int)(16f / game.Host.FrameSeconds)),
            "no warning after the wait ran out");
        Assert.Contains("[RewardZoneManager] No active quest found. Reward visuals will be hidden.", game.Log.Messages);
        // The totals are taken before the checkpoint is touched, so equal values later show that
        // neither currency was paid.
        int stars = PlayerRewardsProvider.GetStaticData().playerStars.Value;
        int cups = PlayerRewardsProvider.GetStaticData().playerScore.Value;
        Teleport(manager.Checkpoints[1].Transform.Position + new Vector3(0f, 0.3f, 0f));
        Assert.True(game.Host.RunUntil(() => manager.Checkpoints[1].IsActivated, 120));
        Assert.Equal(1, Prefs.GetInt(MountainKey, -1));
        Assert.Equal(stars, PlayerRewardsProvider.GetStaticData().playerStars.Value);
        Assert.Equal(cups, PlayerRewardsProvider.GetStaticData().playerScore.Value);
        // Checkpoint 2 is still open, where a marker would show if there were a reward.
        Assert.False(manager.Checkpoints[2].StarVisual.ActiveSelf || manager.Checkpoints[2].CupVisual.ActiveSelf);
    }

    // A rewardless quest first, then a one-minute cups quest, then a stars quest.
    private const string RewardlessFirst = """
        {"DailyTasks":{"version":"","value":true,"customJsonParam":""},
         "DailyTasksSettings":{"useUtcTimeForRefresh":false,"refreshQuestsHour":5,"WindowType":0,"CountStarsAddByReward":2,"IsNeedTutorialTask":false,"defaultQuestIds":[1,2,3],"refreshedQuestIds":[2]},
         "DailyTasksQuestsList":{"_quests":[
           {"id":1,"targetProgress":5,"type":4,"debugTypeName":"nothing","availableRewards":[{"isRandomReward":false,"rewards":[]}],"MultiplierReward":3,"questData":""},
           {"id":2,"targetProgress":1,"type":12,"debugTypeName":"cups","availableRewards":[{"isRandomReward":false,"rewards":[
             {"type":1,"debugTypeName":"cups","rewardData":"{\"amount\":10}"}]}],"MultiplierReward":3,"questData":""},
           {"id":3,"targetProgress":5,"type":4,"debugTypeName":"stars","availableRewards":[{"isRandomReward":false,"rewards":[
             {"type":2,"debugTypeName":"stars","rewardData":"{\"amount\":5}"}]}],"MultiplierReward":3,"questData":""}]}}
        """;

    /// <summary>
    /// Quest 1 has no rewards and is passed over, so quest 2 sets the type to cups; once that is
    /// claimed, quest 3 is the first open one with a reward and the type turns to stars.
    /// </summary>
    [Fact]
    public void The_course_pays_what_the_first_rewarded_open_quest_pays_and_follows_a_claim()
    {
        using var game = StartMountain(remote: RewardlessFirst);
        var manager = CheckpointManager.Instance;
        // Waits for any type at all, so that a wrong choice fails on the next line with its name
        // instead of as a timeout.
        Assert.True(game.Host.RunUntil(() => manager.ActiveRewardType != RewardType.None, 600), "the course never took a quest's type");
        Assert.Equal(RewardType.Cups, manager.ActiveRewardType);
        Assert.True(manager.Checkpoints[3].CupVisual.ActiveSelf);

        var cups = QuestsModule.DailyQuestsController.Instance.QuestsContainer.Quests.Single(q => q.Config.id == 2);
        // The cups quest fills after a minute of play; 70 seconds leaves ten to spare.
        Assert.True(game.Host.RunUntil(() => cups.Progress.IsComplete, (int)(70f / game.Host.FrameSeconds)), "a minute of play did not fill the cups quest");
        // An ad break may be up; the player presses once it has gone.
        Assert.True(game.Host.RunUntil(() => game.Ui.IsReachable(DailyQuestButtonTemplate.Name), 1800), "the quests button is covered");
        game.Ui.Click(DailyQuestButtonTemplate.Name);
        // One frame lets the window open before the claim button inside it is clicked.
        game.Host.Step();
        game.Ui.Click(DailyQuestsWindowTemplate.WindowName + "/Panel/Quests/Quest_2/ClaimButton");

        Assert.True(cups.IsCompleted);
        // The test steps no frame after the claim, so the course has to follow it at once and not
        // at some later check.
        Assert.Equal(RewardType.Stars, manager.ActiveRewardType);
        Assert.True(manager.Checkpoints[3].StarVisual.ActiveSelf);
        Assert.False(manager.Checkpoints[3].CupVisual.ActiveSelf);
    }

    /// <summary>
    /// Separates payment from progress: the reward type is known, yet the amount is zero.
    /// </summary>
    [Fact]
    public void A_course_that_pays_nothing_per_checkpoint_still_keeps_its_progress()
    {
        using var game = StartMountain(remote: StarsDay);
        var manager = CheckpointManager.Instance;
        Assert.True(game.Host.RunUntil(() => manager.ActiveRewardType == RewardType.Stars, 600));
        // Set only after the stars type has arrived, so the missing payment can come from the zero
        // amount alone.
        manager.RewardPerCheckpoint = 0;
        int stars = PlayerRewardsProvider.GetStaticData().playerStars.Value;

        Teleport(manager.Checkpoints[1].Transform.Position + new Vector3(0f, 0.3f, 0f));

        Assert.True(game.Host.RunUntil(() => manager.Checkpoints[1].IsActivated, 120), "checkpoint 1 was not reached");
        Assert.Equal(1, Prefs.GetInt(MountainKey, -1));
        Assert.Equal(stars, PlayerRewardsProvider.GetStaticData().playerStars.Value);
    }

    /// <summary>
    /// Boots to the menu, enters the mountain by its button and hands back a running game that the
    /// caller must dispose. The folder callback can plant files for the boot, and the remote JSON
    /// replaces the config.
    /// </summary>
    private static MenuBoot StartMountain(Action<string> prepareFolder = null, string remote = null)
    {
        var game = new MenuBoot(remote, served: false, prepareFolder: prepareFolder);
        Assert.True(game.RunUntilMenu(), "never reached the menu");
        game.Ui.Click("MountainBallsButton");
        // The state can change while the loading screen is still up or before the manager exists,
        // so all three conditions are awaited together.
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == S.LoadMountainBallsState && !game.LoadingScreenUp && CheckpointManager.Instance != null, 600),
            "the mountain never came up");
        // A second of play lets the player settle on the start before a test measures the
        // position.
        game.Host.StepSeconds(1f);
        return game;
    }

    /// <summary>
    /// Looked up afresh on each call, because a second boot brings a label of its own.
    /// </summary>
    internal static CheckpointProgressUI Label() => EngineObject.FindObjectOfType<CheckpointProgressUI>();

    internal static Vector3 PlayerAt() => ServiceLocator.Get<GameFactory>().Player.Transform.Position;

    internal static void Teleport(Vector3 at) => ServiceLocator.Get<GameFactory>().Player.GetComponent<Engine.Characters.CharacterActor>().Teleport(at);

    /// <summary>
    /// Drops the height, so callers compare Y themselves where it matters, as after the fall.
    /// </summary>
    internal static float Flat(Vector3 a, Vector3 b) => BossController.FlatDistance(a, b);
}
