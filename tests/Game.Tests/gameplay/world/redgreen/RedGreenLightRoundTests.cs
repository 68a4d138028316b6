/*
 * Boots Red-Green-Light rounds through RedGreenRound and checks their rules from the countdown to
 * the shot on red. The tests wait for a light or a state, feed keys for a measured time and then
 * read the level's main state, the HUD, the stored start count or the analytics file. Timing
 * checks allow a few frames of slack, because input and lights are seen once a frame.
 * FakeShotsOfThisRed also advances the game to the end of the red, so a test that calls it finds
 * the light green afterwards. The closing theory needs no round and calls MainGameState.IsMoving
 * directly.
 */
using System.Numerics;
using Engine;
using Engine.Storage;
using Game.Content;
using Game.Core;
using Game.Gameplay.World;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Gameplay.World.RedGreen;

/// <summary>The Red-Green-Light round booted through the menu: countdown, lights, the shot on red, the finish.</summary>
public sealed class RedGreenLightRoundTests
{
    [Fact]
    public void The_countdown_reads_3_2_1_behind_a_closed_line_then_the_line_opens_on_green()
    {
        using var round = new RedGreenRound();
        var blocker = round.Level.colliders.mainPlayZoneBlockCollider.SceneObject;
        var timer = round.Level.prepareTimer;
        var shown = new List<int>();
        bool numberAboveThree = false;
        Assert.True(blocker.ActiveSelf, "the start line is open during the countdown");
        Assert.True(round.View.tipText.SceneObject.ActiveInHierarchy);
        while (!round.InMainState)
        {
            // Comparing the number before and after a step records changes alone, so 3, 2 and 1
            // appear once each although they stay up for many frames.
            int before = round.View.CurrentSecLeft;
            round.Host.Step();
            // Accumulated over the whole countdown, so one bad frame is remembered until the check
            // after the loop.
            numberAboveThree |= timer.Started && timer.Value > 3f && round.View.countDownText.SceneObject.ActiveSelf;
            if (round.View.CurrentSecLeft != before)
                shown.Add(round.View.CurrentSecLeft);
            // Turns a countdown that hangs into a failure instead of an endless loop.
            Assert.True(Time.GameTime < 30f, "the countdown never ended");
        }

        Assert.Equal(new[] { 3, 2, 1 }, shown);
        Assert.False(numberAboveThree, "a number showed while more than 3 s remained");
        Assert.False(blocker.ActiveSelf, "the start line stayed closed");
        Assert.False(round.Level.IsRedLight, "the first light is not green");
        Assert.True(round.View.goPanel.ActiveInHierarchy);
        Assert.False(round.View.prepareParent.ActiveInHierarchy);
        Assert.Equal(1, Prefs.GetInt(PreparingState.StartGameCountKey));
        Assert.Equal(new[] { "1" }, StartCounts());
    }

    [Fact]
    public void A_restarted_round_reports_one_start_more()
    {
        using var round = new RedGreenRound();
        round.RunUntilMain();
        Assert.Equal(1, Prefs.GetInt(PreparingState.StartGameCountKey));

        // Kept so the wait below can tell the new level from the old one, which is already
        // initialised and would otherwise satisfy it at once.
        var first = round.Level;
        round.Game.Machine.Command(S.ResetState);
        Assert.True(round.RunUntil(() => round.Level != first && round.Level.IsInit, 10f), "the round did not restart");
        // The variable still holds its reference, so this relies on the engine's comparison
        // treating a destroyed object as null.
        Assert.False(first != null, "the first round's level outlived the reset");
        round.RunUntilMain();

        Assert.Equal(2, Prefs.GetInt(PreparingState.StartGameCountKey));
        Assert.Equal(new[] { "1", "2" }, StartCounts());
    }

    [Fact]
    public void Moving_under_red_adds_up_within_the_phase_and_clears_at_green()
    {
        using var round = new RedGreenRound();
        Assert.True(round.RunUntilLight(red: true));
        // Movement is counted in whole frames, so the expected times are given a margin of two
        // frames after one burst and three after both.
        float step = round.Host.FrameSeconds;

        round.Host.Input.Hold(KeyCode.W);
        round.Host.StepSeconds(0.1f);
        round.Host.Input.Release(KeyCode.W);
        // Standing still for 0.3 s must neither add to the total nor clear it: two bursts of 0.1 s
        // have to give about 0.2 s, not 0.1 s or 0.5 s.
        round.Host.StepSeconds(0.3f);
        float first = round.Level.MainState.MoveWhenRedTime;
        round.Host.Input.Hold(KeyCode.W);
        round.Host.StepSeconds(0.1f);
        round.Host.Input.Release(KeyCode.W);
        round.Host.Step(2);

        Assert.InRange(first, 0.1f - 2 * step, 0.1f + 2 * step);
        Assert.InRange(round.Level.MainState.MoveWhenRedTime, 0.2f - 3 * step, 0.2f + 3 * step);
        Assert.False(round.Level.MainState.PlayerDead, "moving for less than the kill time killed");
        // The wait ends on the first frame seen as green, so the total must already be zero by
        // then.
        Assert.True(round.RunUntilLight(red: false));
        Assert.Equal(0f, round.Level.MainState.MoveWhenRedTime);
    }

    [Fact]
    public void Running_on_green_never_counts()
    {
        using var round = new RedGreenRound();
        round.RunUntilMain();
        round.Host.Input.Hold(KeyCode.W);
        // The host's own RunUntil takes a number of frames, not seconds. W is still down on the
        // frame that turns red, which is why one frame of movement is tolerated below, with one
        // percent more for rounding.
        round.Host.RunUntil(() => round.Level.IsRedLight, 2000);
        round.Host.Input.Release(KeyCode.W);

        // Only the frame the light turned on may have counted.
        Assert.InRange(round.Level.MainState.MoveWhenRedTime, 0f, round.Host.FrameSeconds * 1.01f);
        Assert.True(round.PlayerAt.Z > RedGreenLightLevel.StartLineZ, "the player never crossed the opened line");
    }

    [Fact]
    public void Moving_on_red_gets_the_player_shot_and_the_lose_window_opens_three_seconds_later_once()
    {
        using var round = new RedGreenRound();
        Assert.True(round.RunUntilLight(red: true));
        round.Host.Input.Hold(KeyCode.W);
        Assert.True(round.RunUntil(() => round.Level.MainState.PlayerDead, 2f), "moving on red was not shot");
        round.Host.Input.Release(KeyCode.W);
        // The delay is bracketed from here: no window 0.1 s before it is over, and one window 0.1
        // s after.
        float shotAt = Time.GameTime;
        var kill = round.Factory.Player.GetComponent<PlayerKillAnimator>();

        Assert.True(kill.HasAnimated);
        Assert.True(round.View.deadText.ActiveInHierarchy);
        Assert.False(round.View.mainGameParent.ActiveInHierarchy);
        round.Host.StepSeconds(RedGreenLightGame.LoseScreenDelay - 0.1f);
        Assert.Equal(0, round.LoseWindows);
        round.Host.StepSeconds(0.2f);
        Assert.Equal(1, round.LoseWindows);

        // Later reds shoot nobody and open nothing more, but the fake shots go on.
        int fakeShotsAfter = 0;
        // W is held through four more reds to provoke another shot, so a lose window count still
        // at one shows that the dead player is not processed again.
        for (int phase = 0; phase < 4; phase++)
        {
            Assert.True(round.RunUntilLight(red: false));
            Assert.True(round.RunUntilLight(red: true));
            round.Host.Input.Hold(KeyCode.W);
            // Steps through the rest of the red, so the key stays down until the light changes.
            fakeShotsAfter += FakeShotsOfThisRed(round);
            round.Host.Input.Release(KeyCode.W);
        }
        Assert.Equal(1, round.LoseWindows);
        Assert.True(fakeShotsAfter > 0, "no fake shot sounded after the kill");
        Assert.True(Time.GameTime > shotAt);
    }

    [Fact]
    public void A_jump_on_red_kills_without_any_movement_and_on_green_does_nothing()
    {
        using var round = new RedGreenRound();
        round.RunUntilMain();
        // The same jump on green comes first as a control, with five frames for a wrong kill to
        // show.
        round.Host.Input.Tap(KeyCode.Space);
        round.Host.Step(5);
        Assert.False(round.Level.MainState.PlayerDead, "a jump on green killed");

        Assert.True(round.RunUntilLight(red: true));
        round.Host.Input.Tap(KeyCode.Space);
        round.Host.Step(2);

        Assert.True(round.Level.MainState.PlayerDead, "a jump on red did not kill");
        // Zero movement time shows that the jump itself killed, not a total that reached the kill
        // time.
        Assert.Equal(0f, round.Level.MainState.MoveWhenRedTime);
    }

    [Fact]
    public void With_no_fake_shots_allowed_none_is_ever_rolled()
    {
        // The cap is changed in the callback that runs before the menu button is clicked, so the
        // round starts with it.
        using var round = new RedGreenRound(() => ServiceLocator.Get<ConfigService>().GetRedGreenLightConfig().MaxFakeShots = 0);
        for (int phase = 0; phase < 4; phase++)
        {
            Assert.True(round.RunUntilLight(red: true));
            Assert.Equal(0, FakeShotsOfThisRed(round));
        }
    }

    // The "start_count" of every round-start event the analytics stand-in wrote.
    private static List<string> StartCounts()
    {
        var counts = new List<string>();
        var path = Path.Combine(DataPaths.PersistentDataPath, "analytics.jsonl");
        // A file that does not exist counts as no events, giving an empty list instead of an
        // exception.
        foreach (var line in File.Exists(path) ? File.ReadAllLines(path) : Array.Empty<string>())
        {
            // Each line is parsed as a JSON object of its own, and events with another name are
            // passed over.
            var json = Newtonsoft.Json.Linq.JObject.Parse(line);
            if ((string)json["event"] == "start_red_green_round")
                counts.Add((string)json["params"]["start_count"]);
        }
        return counts;
    }

    // The count is cleared as the next green begins, so it is read on every frame of the red.
    private static int FakeShotsOfThisRed(RedGreenRound round)
    {
        // Call it while the light is red; on green the loop does not run and the result is 0,
        // which would look like a red without fake shots.
        int most = 0;
        while (round.Level.IsRedLight)
        {
            most = Math.Max(most, round.Level.MainState.FakeShotsDone);
            round.Host.Step();
        }
        return most;
    }

    /// <summary>
    /// The keys are judged by the length of their vector: (0.07, 0.07) is about 0.099 and does not
    /// count, while (0.08, 0.08) is about 0.113 and does. The stick has the same threshold of 0.1
    /// but counts only while dragged, so 0.8 on a released stick is no movement.
    /// </summary>
    [Theory]
    [InlineData(0.09f, 0f, false, 0f, false)]
    [InlineData(0.1f, 0f, false, 0f, true)]
    [InlineData(0.07f, 0.07f, false, 0f, false)]
    [InlineData(0.08f, 0.08f, false, 0f, true)]
    [InlineData(0f, 0f, true, 0.09f, false)]
    [InlineData(0f, 0f, true, 0.1f, true)]
    [InlineData(0f, 0f, false, 0.8f, false)]
    public void Moving_counts_from_a_tenth_of_the_stick_or_the_keys(float x, float y, bool stickDragged, float stick, bool moving)
        => Assert.Equal(moving, MainGameState.IsMoving(new Vector2(x, y), stickDragged, new Vector2(0f, stick)));
}
