/*
 * Boots first-episode rounds and compares what the animators show with what the characters do:
 * state names and parameters against the CharacterActor's motion, bone positions against the parts
 * attached. The player tests teleport to OpenGround, act through keys, damage or new body parts,
 * and wait for the outcome, mostly with RunUntilState. The bot test instead lets the round run and
 * inspects each CharacterAnimationFeed once.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Core.States;
using static Game.Content.CharacterAnimatorAssets;

namespace Game.Tests.Gameplay.Player.Animation;

/// <summary>
/// The characters of a first-episode round move like characters: their animators follow how they really
/// move, and their poses follow the animators.
/// </summary>
public sealed class CharacterAnimationRoundTests
{
    // Open ground between the bots' loop and the corner towers.
    private static readonly Vector3 OpenGround = new(-18f, 0.1f, -6f);

    private static GameFactory Factory => ServiceLocator.Get<GameFactory>();

    /// <summary>
    /// The animator sits on the player's body object, so it is fetched from there and not from the
    /// player itself.
    /// </summary>
    private static Animator PlayerAnimator => Factory.PlayerBody.GetComponent<Animator>();

    private static MenuBoot WholePlayerOnOpenGround()
    {
        var game = MenuBoot.StartEpisodeOne();
        // A round starts with the head alone, whose animator is off, so the full body has to be
        // attached before any state can be tested.
        Factory.AttachFullBody(Factory.PlayerBody.BodyType);
        Factory.Player.GetComponent<CharacterActor>().Teleport(OpenGround);
        // Gives the teleported player time to come down and settle, since the run test expects
        // Idle straight away.
        game.Host.StepSeconds(0.6f);
        return game;
    }

    /// <summary>
    /// A state counts only once its transition is over, so a blend that is still under way does not
    /// pass. The time limit becomes whole frames, cut down: at 0.25 seconds a frame, 1.1 seconds
    /// would be 4 frames.
    /// </summary>
    private static bool RunUntilState(MenuBoot game, string state, float seconds)
        => game.Host.RunUntil(() => PlayerAnimator.CurrentStateName == state && !PlayerAnimator.IsInTransition(), (int)(seconds / game.Host.FrameSeconds));

    [Fact]
    public void The_player_runs_while_it_moves_stands_when_it_stops_and_jumps_then_falls_then_lands()
    {
        using var game = WholePlayerOnOpenGround();
        var animator = PlayerAnimator;
        Assert.True(animator.IsActiveAndEnabled, "a whole body's animator is off");
        Assert.Equal(Idle, animator.CurrentStateName);

        var leg = Factory.PlayerBody.BodyPartPlaces[PartType.LeftLeg].Transform;
        game.Host.Input.Hold(KeyCode.W);
        // Arguments are evaluated from left to right, so the message names the state the animator
        // was in after the wait.
        Assert.True(RunUntilState(game, Run, 1f), "holding W never ran; state " + animator.CurrentStateName);
        float planar = animator.GetFloat(PlanarSpeed);
        var velocity = Factory.Player.GetComponent<CharacterActor>().Velocity;
        // Only X and Z count, because vertical speed has its own parameter and a fall must not
        // read as running.
        Assert.Equal(new Vector2(velocity.X, velocity.Z).Length(), planar, 2);
        Assert.True(planar > RunThreshold, "running at " + planar);
        float widest = 0f;
        for (int i = 0; i < 40; i++)
        {
            game.Host.Step();
            // The largest swing over 40 frames is kept, since a single sample could catch the leg
            // passing through the middle of its stride. Taking the absolute value lets a swing
            // forwards or backwards count alike.
            widest = MathF.Max(widest, MathF.Abs(Pitch(leg.LocalRotation)));
        }
        Assert.True(widest > 30f, "the legs hardly swing in a run: " + widest);
        game.Host.Input.Release(KeyCode.W);
        Assert.True(RunUntilState(game, Idle, 1f), "stopping never stood still; state " + animator.CurrentStateName);

        game.Host.Input.Tap(KeyCode.Space);
        // Jump, Fall and Idle are awaited in that order, each wait starting where the last one
        // ended, so a skipped state fails its own assert. The jump gets only 0.4 seconds because
        // it should start almost at once.
        Assert.True(RunUntilState(game, Jump, 0.4f), "a jump did not enter the jump state; state " + animator.CurrentStateName);
        Assert.False(animator.GetBool(Grounded));
        Assert.True(RunUntilState(game, Fall, 1f), "the jump did not turn to a fall; state " + animator.CurrentStateName);
        Assert.True(animator.GetFloat(VerticalSpeed) < 0f);
        Assert.True(RunUntilState(game, Idle, 1.5f), "the landing did not stand; state " + animator.CurrentStateName);
        Assert.True(animator.GetBool(Grounded));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_hit_staggers_the_player_until_its_stun_ends()
    {
        using var game = WholePlayerOnOpenGround();
        Factory.PlayerController.TakeDamage();
        Assert.True(RunUntilState(game, Hit, 0.3f), "a hit did not stagger; state " + PlayerAnimator.CurrentStateName);
        game.Host.StepSeconds(1f);
        // Still staggered a second after the hit, and then Idle within 2 more, so the stagger can
        // neither end early nor stay for good.
        Assert.Equal(Hit, PlayerAnimator.CurrentStateName);
        Assert.True(RunUntilState(game, Idle, 2f), "the stagger outlived the stun; state " + PlayerAnimator.CurrentStateName);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Legs_without_a_torso_carry_the_head_and_arms_on_them_and_a_head_alone_rests_on_the_ground()
    {
        using var game = MenuBoot.StartEpisodeOne();
        var body = Factory.PlayerBody;
        Factory.Player.GetComponent<CharacterActor>().Teleport(OpenGround);
        game.Host.StepSeconds(0.5f);
        // No full body is attached in this test, so the player is still the bare head that the
        // round starts with.
        Assert.False(PlayerAnimator.Enabled, "a head alone is animated");
        float ground = Factory.Player.Transform.Position.Y;
        Assert.InRange(body.headBoneTransform.Position.Y - ground, -0.05f, 0.05f);

        // One leg without a torso is enough to switch the animator on.
        body.AttachPlayerBodyPart(new BodyPart(PartType.LeftLeg, body.BodyType), false);
        body.AttachPlayerBodyPart(new BodyPart(PartType.RightHand, body.BodyType), false);
        game.Host.StepSeconds(0.3f);
        Assert.True(PlayerAnimator.Enabled);
        // Heights are compared with the main bone and not with the ground, so the step of the walk
        // or stand does not matter.
        float hips = body.mainBoneTransform.Position.Y;
        // The head sits on the legs' tops; the hand hangs beside the head, not at an empty shoulder above it.
        Assert.InRange(body.headBoneTransform.Position.Y - hips, 0f, 0.1f);
        var shoulder = body.BodyPartPlaces[PartType.RightHand].Transform.Position;
        Assert.InRange(shoulder.Y - hips, 0f, 0.5f);

        body.AttachPlayerBodyPart(new BodyPart(PartType.Body, body.BodyType), false);
        game.Host.StepSeconds(0.1f);
        // The torso lifts the head from at most 0.1 above the main bone to between 0.7 and 0.8.
        Assert.InRange(body.headBoneTransform.Position.Y - body.mainBoneTransform.Position.Y, 0.7f, 0.8f);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Walking_bots_play_their_walk_at_the_speed_they_really_move()
    {
        using var game = MenuBoot.StartEpisodeOne();
        // Gives the bots time to get going, because each one is looked at only once, in the frame
        // this ends on.
        game.Host.StepSeconds(4f);
        int walking = 0;
        foreach (var feed in EngineObject.FindObjectsOfType<CharacterAnimationFeed>())
        {
            // Skips the player and characters whose animator is off or that have no actor to read
            // a speed from.
            if (feed.SceneObject == Factory.Player || feed.actor == null || !feed.animator.IsActiveAndEnabled)
                continue;
            var v = feed.actor.Velocity;
            float speed = new Vector2(v.X, v.Z).Length();
            // The speed must match for standing and airborne bots too; only the state check below
            // is limited to bots that are grounded, faster than 1, between no states and not
            // stunned.
            Assert.Equal(speed, feed.animator.GetFloat(PlanarSpeed), 2);
            string state = feed.animator.CurrentStateName;
            if (feed.actor.IsGrounded && speed > 1f && !feed.animator.IsInTransition() && feed.stun != null && !feed.stun.IsStunned)
            {
                // Attack is accepted because a bot may strike while it keeps moving.
                Assert.True(state is Walk or Run or Attack, $"{feed.SceneObject.Name} moves at {speed} in state {state}");
                walking++;
            }
        }
        // Without this count the test would pass even if no bot had met the conditions above.
        Assert.True(walking >= 3, "fewer than three bots were seen walking: " + walking);
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// Angles above 180 become negative, so 350 turns into -10 and a small backward swing is not
    /// taken for a huge one.
    /// </summary>
    private static float Pitch(Quaternion q)
    {
        float x = QuaternionUtil.ToEuler(q).X;
        return x > 180f ? x - 360f : x;
    }
}
