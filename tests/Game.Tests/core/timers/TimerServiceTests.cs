/*
 * Checks that timers survive closing and reopening the game, and when and how their state reaches
 * timers.json. A test typically opens a TimerRun on the shared folder, starts timers through
 * StartService, advances the host and disposes the run, then opens a second run on the same folder
 * with a later wall clock and new timers of the same names. The name is what ties a new timer to
 * its saved entry. Writes happen in the background, so the file helpers wait for the writer before
 * they look at the disk.
 */
using BrantelFramework;
using Engine;
using Engine.Storage;
using Game.Core;
using Game.Tests.Framework;
using Newtonsoft.Json.Linq;
using Timer = BrantelFramework.Timer;

namespace Game.Tests.Core.Timers;

public sealed class TimerServiceTests : IDisposable
{
    /// <summary>
    /// A fixed start keeps the tests independent of the real clock; later runs are placed relative
    /// to it or to the moment of quitting.
    /// </summary>
    private static readonly DateTime Morning = new(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);
    private readonly DataFolder folder = new();

    public void Dispose()
    {
        // The hook is static and would otherwise make writes fail in tests that run later, for
        // instance after an assertion stopped a test before it cleared the hook itself.
        AtomicFile.BeforeRename = null;
        folder.Dispose();
    }

    private string TimerFile => Path.Combine(folder.Path, "timers.json");

    private JObject ReadTimerFile() => JObject.Parse(TimerText());

    // The timed writes go through the background writer: what is on disk once it is done.
    private string TimerText()
    {
        BackgroundFileWriter.WaitForAll();
        return File.ReadAllText(TimerFile);
    }

    private bool TimerFileExists()
    {
        BackgroundFileWriter.WaitForAll();
        return File.Exists(TimerFile);
    }

    /// <summary>
    /// Turns one saved map, a list of Key and Value objects, into a dictionary. Add throws on a
    /// repeated key, so a file that holds a timer twice fails the test.
    /// </summary>
    private static Dictionary<string, JToken> Pairs(JObject file, string map)
    {
        var pairs = new Dictionary<string, JToken>();
        foreach (var pair in (JArray)file[map]["_serializedList"])
            pairs.Add((string)pair["Key"], pair["Value"]);
        return pairs;
    }

    /// <summary>
    /// After 50 of 60 seconds about 10 are left at the quit. Closed for 3 seconds, the timer
    /// resumes at about 7; closed for 20, it has run out and resumes at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 7f, true)]
    [InlineData(20, 0f, false)]
    public void An_offline_timer_counts_the_closed_game_and_resumes_after_a_reboot(int closedSeconds, float remaining, bool stillRunning)
    {
        DateTime quitAt;
        using (var run = new TimerRun(folder, Morning))
        {
            var reward = TimerRun.NewTimer("DailyRewardTimer", TimerMode.OFFLINE, 60f);
            run.StartService(reward);
            reward.StartTimer();
            run.Host.StepSeconds(50f);
            Assert.InRange(reward.Value, 9f, 11f);
            // The second run starts its clock from this moment, so the time the game was closed is
            // exactly closedSeconds.
            quitAt = TimerClock.Current.Now;
            run.Quit();
        }

        using var next = new TimerRun(folder, quitAt.AddSeconds(closedSeconds));
        var again = TimerRun.NewTimer("DailyRewardTimer", TimerMode.OFFLINE, 60f);
        int endings = 0;
        // Subscribed before StartService, so an ending raised while the timer loads would be
        // counted too.
        again.OnTimerEnded += () => endings++;
        next.StartService(again);

        // Started holds in both rows, even with no time left: loading does not end the timer, the
        // first refresh does.
        Assert.True(again.Started);
        // The band is about one refresh step wide below the expected value, since the saved time
        // is only as exact as those steps. For 7 seconds it runs from 5.95 to 7.05.
        Assert.InRange(again.Value, remaining - 1.05f, remaining + 0.05f);
        // The remaining time is settled at the first refresh step.
        next.Host.StepSeconds(1.1f);
        Assert.Equal(stillRunning, again.Started);
        Assert.Equal(stillRunning ? 0 : 1, endings);
        Assert.Empty(next.Log.Errors);
    }

    [Fact]
    public void After_a_reboot_an_online_timer_restarts_in_full_an_ended_one_stays_ended_and_an_unsaved_one_is_idle()
    {
        using (var run = new TimerRun(folder, Morning))
        {
            var online = TimerRun.NewTimer("RedGreenPreparation", TimerMode.ONLINE, 30f);
            var ended = TimerRun.NewTimer("WheelCooldown", TimerMode.OFFLINE, 30f);
            var unsaved = TimerRun.NewTimer("LocalOnly", TimerMode.OFFLINE, 30f, saving: false);
            run.StartService(online, ended, unsaved);
            online.StartTimer();
            ended.StartTimer();
            unsaved.StartTimer();
            run.Host.StepSeconds(10f);
            ended.EndTimer();
            run.Host.StepSeconds(6f);
            run.Quit();
        }

        // Five minutes is far beyond the 30 second cooldowns, so an online timer that counted the
        // closed time would have run out instead of showing the full 30.
        using var next = new TimerRun(folder, Morning.AddMinutes(5));
        var onlineAgain = TimerRun.NewTimer("RedGreenPreparation", TimerMode.ONLINE, 30f);
        var endedAgain = TimerRun.NewTimer("WheelCooldown", TimerMode.OFFLINE, 30f);
        var unsavedAgain = TimerRun.NewTimer("LocalOnly", TimerMode.OFFLINE, 30f, saving: false);
        int endedCallbacks = 0;
        endedAgain.OnTimerEnded += () => endedCallbacks++;
        next.StartService(onlineAgain, endedAgain, unsavedAgain);

        Assert.True(onlineAgain.Started);
        Assert.Equal(30f, onlineAgain.Value);
        Assert.True(endedAgain.Ended);
        Assert.False(endedAgain.Started);
        // Loading an ended timer raises OnTimerEnded once for the new object, so listeners also
        // hear of an ending from an earlier run.
        Assert.Equal(1, endedCallbacks);
        Assert.False(unsavedAgain.Started || unsavedAgain.Ended);
        Assert.Equal(30f, unsavedAgain.Value);
    }

    [Fact]
    public void The_file_holds_exactly_the_two_maps_with_a_running_timers_three_entries()
    {
        using var run = new TimerRun(folder, Morning);
        var timer = TimerRun.NewTimer("PlaytimeReward", TimerMode.OFFLINE, 600f);
        run.StartService(timer);
        timer.StartTimer();
        DateTime startedAt = TimerClock.Current.Now;
        run.Host.StepSeconds(5.5f);

        var file = ReadTimerFile();
        Assert.Equal(new[] { "longSaveDic", "boolSaveDic" }, file.Properties().Select(p => p.Name));
        Assert.Equal(new[] { "_serializedList" }, ((JObject)file["longSaveDic"]).Properties().Select(p => p.Name));
        var longs = Pairs(file, "longSaveDic");
        var bools = Pairs(file, "boolSaveDic");
        Assert.Equal(new[] { "PlaytimeReward" }, longs.Keys);
        Assert.Equal(JTokenType.Integer, longs["PlaytimeReward"].Type);
        // The moment the countdown began, as far as its whole refresh steps tell.
        Assert.InRange((long)longs["PlaytimeReward"], startedAt.AddSeconds(-0.05).Ticks, startedAt.AddSeconds(1.05).Ticks);
        // The order of the saved flags does not matter here, so the keys are sorted by ordinal
        // value before the comparison.
        Assert.Equal(new[] { "PlaytimeReward_ENDED", "PlaytimeReward_STARED" }, bools.Keys.OrderBy(k => k, StringComparer.Ordinal));
        Assert.False((bool)bools["PlaytimeReward_ENDED"]);
        Assert.True((bool)bools["PlaytimeReward_STARED"]);
    }

    [Fact]
    public void A_dirty_timer_reaches_the_file_on_the_251st_step_and_an_unchanged_one_never_does()
    {
        using var run = new TimerRun(folder, Morning);
        var timer = TimerRun.NewTimer("ReviewRequestDelay", TimerMode.ONLINE, 600f);
        var service = run.StartService(timer);

        // FixedUpdateLocal is called directly, not through the host, so the steps can be counted
        // exactly. These 251 pass with no change made and must not produce a file.
        for (int step = 0; step < 251; step++)
            service.FixedUpdateLocal();
        Assert.False(TimerFileExists());

        timer.StartTimer();
        // After the change 250 steps are still too few, and the single call below is the 251st,
        // which writes. The helper waits for the background writer, so a pending write cannot be
        // mistaken for a missing one.
        for (int step = 0; step < 250; step++)
            service.FixedUpdateLocal();
        Assert.False(TimerFileExists());
        service.FixedUpdateLocal();
        Assert.True(TimerFileExists());
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("pause")]
    public void A_change_made_between_two_saves_is_written_when_the_game_is_left(string howLeft)
    {
        using (var run = new TimerRun(folder, Morning))
        {
            var timer = TimerRun.NewTimer("CaseCooldown", TimerMode.OFFLINE, 120f);
            run.StartService(timer);
            // This gets past the first interval, so the timer starts early in the next one. The
            // single second that follows is too short for a timed write, which leaves the quit or
            // the pause as what saves it.
            run.Host.StepSeconds(5.5f);
            timer.StartTimer();
            run.Host.StepSeconds(1f);
            if (howLeft == "quit")
                run.Quit();
            else
                run.Host.SetPaused(true);
        }

        using var next = new TimerRun(folder, Morning.AddSeconds(10));
        var again = TimerRun.NewTimer("CaseCooldown", TimerMode.OFFLINE, 120f);
        next.StartService(again);
        Assert.True(again.Started);
    }

    [Fact]
    public void A_timer_saved_outside_the_service_list_mid_interval_reaches_the_file_at_the_next_interval()
    {
        using (var run = new TimerRun(folder, Morning))
        {
            // Only this timer is handed to the service. The other one loads itself and has to get
            // into the file through the shared save data.
            var listed = TimerRun.NewTimer("IdleListed", TimerMode.ONLINE, 60f);
            var sceneTimer = TimerRun.NewTimer("SpinCooldown", TimerMode.OFFLINE, 300f);
            run.StartService(listed);
            run.Host.StepSeconds(2f);
            sceneTimer.Load();
            sceneTimer.StartTimer();
            run.Host.StepSeconds(4f);
            // Left without a quit: only the interval's write can have kept it.
        }

        using var next = new TimerRun(folder, Morning.AddSeconds(30));
        var again = TimerRun.NewTimer("SpinCooldown", TimerMode.OFFLINE, 300f);
        again.Load();
        Assert.True(again.Started);
        // The timer started 2 seconds into the first run and is loaded 30 seconds after Morning,
        // so about 28 of its 300 seconds are gone. That gives 272 at most, with some room below
        // for the refresh steps.
        Assert.InRange(again.Value, 268f, 272f);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_previous_file_and_is_retried_at_the_next_interval()
    {
        using var run = new TimerRun(folder, Morning);
        var timer = TimerRun.NewTimer("BoosterCooldown", TimerMode.OFFLINE, 100f);
        run.StartService(timer);
        timer.StartTimer();
        run.Host.StepSeconds(5.5f);
        // Taken after the first timed write, so the file exists and shows the timer as running.
        // The failed write must leave exactly this text.
        string before = TimerText();

        timer.EndTimer();
        // Throwing just before the rename stops the write after its data was prepared but before
        // the old file is replaced.
        AtomicFile.BeforeRename = _ => throw new IOException("disk full");
        run.Host.StepSeconds(5f);
        Assert.Equal(before, TimerText());

        // The failed background write is reported at the next interval, which writes the changes again.
        AtomicFile.BeforeRename = null;
        run.Host.StepSeconds(5f);
        Assert.Contains(run.Log.Errors, e => e.Contains("disk full"));
        Assert.True((bool)Pairs(ReadTimerFile(), "boolSaveDic")["BoosterCooldown_ENDED"]);
    }

    [Fact]
    public void After_a_reset_the_file_is_empty_and_running_timers_go_on_saving_into_fresh_data()
    {
        using var run = new TimerRun(folder, Morning);
        var kept = TimerRun.NewTimer("RunningThroughReset", TimerMode.OFFLINE, 100f);
        var stale = TimerRun.NewTimer("EndedBeforeReset", TimerMode.OFFLINE, 100f);
        run.StartService(kept, stale);
        kept.StartTimer();
        stale.StartTimer();
        stale.EndTimer();
        // Lets a timed write put both timers on disk, so the reset has something to remove.
        run.Host.StepSeconds(5.5f);

        Resources.Load<TimerSaverTool>(Content.TimerAssets.TimerSaverToolPath).ResetSave();
        Assert.Equal(string.Empty, TimerText());
        Assert.Contains("Reset All Timers", run.Log.Messages);

        run.Host.StepSeconds(5.5f);
        var longs = Pairs(ReadTimerFile(), "longSaveDic");
        // The running timer writes itself into the new data at the next interval, while the ended
        // one has nothing more to save and must not come back.
        Assert.Equal(new[] { "RunningThroughReset" }, longs.Keys);
        Assert.Empty(run.Log.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"longSaveDic\":{\"_serializedList\":[{\"Key\":\"A\",\"Value\":\"soon\"}]}}")]
    [InlineData("{\"longSaveDic\":")]
    public void An_empty_or_unreadable_file_gives_empty_data_and_is_kept_aside(string text)
    {
        // The text has to be on disk before the run is created, because the TimerRun constructor
        // loads the timers. One row is valid JSON with a word where a number belongs, another is
        // cut off in the middle.
        File.WriteAllText(TimerFile, text);
        using var run = new TimerRun(folder, Morning);

        var saver = GlobalData.Instance.TimerSaver;
        Assert.False(saver.TryGetLong("A", out _));
        Assert.Contains("Failed to load timer data", run.Log.Errors);
        // The rejected file must be kept exactly once, under the old name with a .corrupt- suffix.
        Assert.Single(Directory.GetFiles(folder.Path, "timers.json.corrupt-*"));
    }
}
