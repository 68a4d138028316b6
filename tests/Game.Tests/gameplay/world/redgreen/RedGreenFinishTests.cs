/*
 * Plays whole Red-Green-Light rounds with simulated input and checks what holds at the finish and
 * after it. RunToTheFinish steps the game frame by frame until the game's state machine leaves
 * S.RedGreenInProgressState or the time limit passes, and the tests carry on from the state it
 * leaves behind. That covers the reward, a stick still held through later lights, and a second
 * entry into the finish zone. The score is sampled inside the loop, because the reward must be
 * measured against the value from before the win.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.World;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Gameplay.World.RedGreen;

/// <summary>A player crossing the whole field the way the round asks: run on green, stand on red, take the parts on the way.</summary>
public sealed class RedGreenFinishTests
{
    private static PlayerScoreVariable Score => FrameworkAssets.LoadVariable<PlayerScoreVariable>(FrameworkAssets.PlayerScore);

    /// <summary>Runs on green along the lane of parts at x -1.5, stands still on red, and takes any part in reach.</summary>
    private static bool RunToTheFinish(RedGreenRound round, bool stickForTheLastMetres = false) => RunToTheFinish(round, out _, stickForTheLastMetres);

    /// <param name="scoreInRound">The score on the last frame of the round, parts taken included.</param>
    private static bool RunToTheFinish(RedGreenRound round, out int scoreInRound, bool stickForTheLastMetres = false, float seconds = 120f)
    {
        scoreInRound = Score.Value;
        bool onStick = false;
        // During the countdown: step aside into the lane where parts lie.
        round.Host.Input.Hold(KeyCode.A);
        // The result is ignored: a player who has not reached x -1.4 within three seconds simply
        // runs on from where it stands.
        round.RunUntil(() => round.PlayerAt.X <= -1.4f, 3f);
        round.Host.Input.Release(KeyCode.A);
        round.RunUntilMain();
        // The limit is in game time, which moves with the host's steps, so a slow machine does not
        // shorten the run.
        float end = Time.GameTime + seconds;
        while (Time.GameTime < end && round.Game.Machine.CurrentStateId == S.RedGreenInProgressState)
        {
            // Taken once at most, on green within three metres of the line, since the branch
            // clears its own flag. From then on onStick keeps W from being pressed again, and
            // nothing here lets go of the mouse, even on red or after the loop.
            if (stickForTheLastMetres && !round.Level.IsRedLight && round.PlayerAt.Z > RedGreenLightLevel.FinishLineZ - 3f)
            {
                // The thumb goes onto the on-screen stick, pushed forward, and stays there.
                round.Host.Input.Release(KeyCode.W);
                var stick = round.Game.Ui.CenterOf(MobileInputTemplate.Stick);
                // The press at the centre gets a frame of its own before the pointer moves, so the
                // stick sees a press and then a drag upward.
                round.Host.Input.MousePosition = stick;
                round.Host.Input.HoldMouse(0);
                round.Host.Step();
                round.Host.Input.MousePosition = stick + new Vector2(0f, 45f);
                round.Host.Step();
                stickForTheLastMetres = false;
                onStick = true;
            }
            else if (round.Level.IsRedLight)
                round.Host.Input.Release(KeyCode.W);
            else if (!onStick)
                round.Host.Input.Hold(KeyCode.W);
            // One tap a frame is enough: the loop stops at the first part whose pop-up shows, and
            // another part in reach is handled on a later pass.
            foreach (var part in round.Factory.PlayerBodyParts)
            {
                if (part != null && part.IsPopUpViewShow)
                {
                    round.Host.Input.Tap(KeyCode.E);
                    break;
                }
            }
            // Read before the step, so a reward paid during the step that ends the round is not
            // counted in it.
            scoreInRound = Score.Value;
            round.Host.Step();
            Assert.False(round.Level.MainState.PlayerDead, "the careful runner was shot at " + round.PlayerAt);
        }
        // False means the time ran out with the round still in progress.
        return round.Game.Machine.CurrentStateId != S.RedGreenInProgressState;
    }

    [Fact]
    public void Running_on_green_and_standing_on_red_reaches_the_finish_and_the_reward_follows_the_parts_taken()
    {
        using var round = new RedGreenRound();
        Assert.True(RunToTheFinish(round, out int scoreBefore), "the runner never finished; at " + round.PlayerAt);
        float ratio = round.Factory.PlayerBody.CollectedRatio();
        Assert.True(round.RunUntil(() => round.WinShown, 3f), "no win window");

        Assert.True(ratio > 0f, "the runner took no part on the way");
        Assert.Equal(scoreBefore + RedGreenVictoryState.ScaledReward(100, ratio), Score.Value);
        // The label is compared three seconds later, so a display that lags behind the variable
        // has time to reach it.
        round.Host.StepSeconds(3f);
        Assert.Equal(Score.Value.ToString(), round.Game.Ui.ReadText("ScoreText"));
        Assert.True(round.Level.GetComponentInChildren<RedGreenWinZone>().HasFired);
    }

    [Fact]
    public void After_the_finish_a_stick_still_held_gets_nobody_shot_and_no_lose_window_opens()
    {
        using var round = new RedGreenRound();
        Assert.True(RunToTheFinish(round, stickForTheLastMetres: true));
        Assert.True(ServiceLocator.Get<UIFactory>().UIVirtualJoystick.IsDragging, "the stick was let go");

        // A full red has to pass with the stick still forward, followed by the lose screen's
        // delay, before the absence of a shot and a lose window means anything.
        Assert.True(round.RunUntilLight(red: true));
        Assert.True(round.RunUntilLight(red: false));
        round.Host.StepSeconds(RedGreenLightGame.LoseScreenDelay + 0.5f);
        round.Host.Input.ReleaseMouse(0);

        Assert.False(round.Level.MainState.PlayerDead, "the winner was shot");
        Assert.Equal(0, round.LoseWindows);
        Assert.True(round.WinShown);
    }

    [Fact]
    public void A_second_entry_into_the_finish_commands_nothing()
    {
        using var round = new RedGreenRound();
        Assert.True(RunToTheFinish(round));
        round.Host.Step(5);
        var zone = round.Level.GetComponentInChildren<RedGreenWinZone>();
        // Taken after the win has been reached and five more frames have run, so a later change
        // can only come from the second entry.
        int score = Score.Value;

        // Out of the zone and back in.
        var actor = round.Factory.Player.GetComponent<Engine.Characters.CharacterActor>();
        var at = round.PlayerAt;
        // Three metres before the line, then three metres past it, with frames between so that the
        // physics can register leaving and entering.
        actor.Teleport(new Vector3(at.X, at.Y + 0.2f, RedGreenLightLevel.FinishLineZ - 3f));
        round.Host.Step(5);
        actor.Teleport(new Vector3(at.X, at.Y + 0.2f, RedGreenLightLevel.FinishLineZ + 3f));
        round.Host.Step(10);

        Assert.True(zone.HasFired);
        Assert.Equal(S.RedGreenVictoryState, round.Game.Machine.CurrentStateId);
        Assert.Single(EngineObject.FindObjectsOfType<Game.UI.Windows.WinWindow.WinWindow>());
        Assert.Equal(score, Score.Value);
    }
}
