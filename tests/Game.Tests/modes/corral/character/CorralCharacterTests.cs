/*
 * Drives the corral character through a real CorralBase world and checks what its body does. Each
 * test opens its own world, feeds it key presses or button clicks, steps the host for frames or
 * seconds, then reads the character's components directly. Press, DropOnto and OnTheWall hold the
 * shared stepping and settling rules: input needs a few frames to become motion, and a placed
 * character must land before it is measured. Jump counts come from event handlers, which have to
 * be attached before the action they count.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Scripts.Gravity;
using Game.Scripts.Player;

namespace Game.Tests.Modes.Corral;

/// <summary>The corral character's body in the base: its jumps, landings, slopes, ledges, sideways ground, animation triggers and jump booster.</summary>
public class CorralCharacterTests
{
    /// <summary>
    /// Covers one full jump cycle: the ground jump and the air jump raise different events, so the
    /// pair (jumps, airJumps) shows which kind a press became. The pair goes (1, 0), then (1, 1),
    /// and stays (1, 1) on the third press.
    /// </summary>
    [Fact]
    public void A_jump_from_the_ground_then_one_in_the_air_and_a_third_press_that_does_nothing_then_one_landing()
    {
        int landings = 0;
        // The landing counter goes in through beforeScene because the checker must be subscribed
        // to while the scene loads. Subscribing after the constructor returns could miss a landing
        // reported during opening, and the zero expected below would prove nothing.
        using var world = new CorralBase(beforeScene: _ => CountLandings(() => landings++));
        var character = world.Character;
        var movement = character._characterMovement;
        int jumps = 0, airJumps = 0;
        movement.OnSucceededJump += () => jumps++;
        movement.OnSucceededSecondJump += () => airJumps++;
        world.Host.StepSeconds(0.3f);
        // Touching the ground since the base opened, never having left it: no landing yet.
        Assert.Equal(1, character._groundChecker.Contacts);
        Assert.Equal(0, landings);

        Press(world, KeyCode.Space);
        Assert.Equal((1, 0), (jumps, airJumps));
        Assert.True(character.Rigidbody.Velocity.Y > 10f);
        world.Host.StepSeconds(0.5f);
        Assert.False(character._groundChecker.IsGrounded);
        // Half a second after launch the upward speed has changed, so the air jump is judged
        // against the speed just before the press and not against a fixed number.
        float before = character.Rigidbody.Velocity.Y;

        Press(world, KeyCode.Space);
        Assert.Equal((1, 1), (jumps, airJumps));
        Assert.True(character.Rigidbody.Velocity.Y > before + 3f, "the air jump did not launch again");

        world.Host.StepSeconds(0.2f);
        Press(world, KeyCode.Space);
        Assert.Equal((1, 1), (jumps, airJumps));

        // Both conditions matter: ground contact alone does not say that the jump has ended. The
        // 600 is a limit that turns a character who never lands into a failure instead of an
        // endless loop.
        Assert.True(world.Host.RunUntil(() => character._groundChecker.IsGrounded && !movement.IsJumpProcess, 600), "never landed");
        Assert.Equal(1, landings);
        Assert.True(character._characterInputEffects._jumpParticles.IsPlaying);
    }

    /// <summary>
    /// Guards against creeping on a slope. The position is compared with the settled one over the
    /// whole wait, so even a tiny slide per step adds up and shows.
    /// </summary>
    [Fact]
    public void Standing_still_on_the_ramp_for_500_steps_stays_put()
    {
        using var world = new CorralBase();
        var character = world.Character;
        // The point is given in the ramp's local space, so TransformPoint applies the ramp's place
        // and tilt and the test does not depend on where the ramp stands.
        DropOnto(world, Ramp().TransformPoint(new Vector3(0f, 0.5f, 0f)));
        var settled = character.Transform.Position;
        Assert.True(character._groundChecker.IsGrounded);

        // StepSeconds takes seconds, so 500 physics steps are written as 500 times the length of
        // one.
        world.Host.StepSeconds(500 * Time.FixedDeltaTime);

        Assert.True(Vector3.Distance(settled, character.Transform.Position) < 0.01f, $"slid from {settled} to {character.Transform.Position}");
        // The comparison is exact: a body held in place has zero velocity, while one that is
        // merely slow would fail here.
        Assert.Equal(Vector3.Zero, character.Rigidbody.Velocity);
    }

    /// <summary>
    /// Leaving the ground without a jump must not use up the air jump, nor grant a ground jump. The
    /// first press off the edge therefore gives (0, 1), and the second changes nothing.
    /// </summary>
    [Fact]
    public void Walking_off_the_ramps_high_end_keeps_the_air_jump()
    {
        using var world = new CorralBase();
        var character = world.Character;
        var movement = character._characterMovement;
        int jumps = 0, airJumps = 0;
        movement.OnSucceededJump += () => jumps++;
        movement.OnSucceededSecondJump += () => airJumps++;
        // Local z 0.4 lies close to the end at 0.5, so a short walk forward is enough to leave the
        // ramp.
        DropOnto(world, Ramp().TransformPoint(new Vector3(0f, 0.5f, 0.4f)));

        world.Host.Input.Hold(KeyCode.W);
        Assert.True(world.Host.RunUntil(() => !character._groundChecker.IsGrounded, 120), "never walked off the ramp");
        world.Host.Input.Release(KeyCode.W);
        // Being off the ground is not enough, because the character could have slipped off
        // elsewhere. Its Z must be no more than half a unit short of the high end.
        Assert.True(character.Transform.Position.Z > Ramp().TransformPoint(new Vector3(0f, 0f, 0.5f)).Z - 0.5f);
        Press(world, KeyCode.Space);

        Assert.Equal((0, 1), (jumps, airJumps));
        Assert.True(character.Rigidbody.Velocity.Y > 10f);
        Press(world, KeyCode.Space);
        Assert.Equal((0, 1), (jumps, airJumps));
    }

    /// <summary>
    /// Movement input has to follow the surface the character stands on. With gravity to the left
    /// the floor is a wall of constant X, so forward must become a direction in the Y and Z plane.
    /// </summary>
    [Fact]
    public void With_gravity_to_the_left_forward_runs_along_the_wall_away_from_the_camera()
    {
        using var world = new CorralBase();
        var character = world.Character;
        // The character is in the air when the gravity button is clicked, so the switch starts off
        // the floor.
        Press(world, KeyCode.Space);
        world.Host.StepSeconds(0.3f);
        world.World.Game.Ui.Click(CorralCharacterContent.GravityButtonName);
        Assert.True(world.Host.RunUntil(() => OnTheWall(character), 300), $"never stood on the wall: at {character.Transform.Position}");
        // A short rest after touching down keeps the remains of the landing out of the measured
        // run.
        world.Host.StepSeconds(0.2f);
        var from = character.Transform.Position;

        world.Host.Input.Hold(KeyCode.W);
        world.Host.StepSeconds(0.4f);

        var moved = character.Transform.Position - from;
        var camera = Camera.Main.Transform.Forward;
        // Dropping X from the camera's forward projects it onto the wall; normalizing then makes
        // the dot product below a pure comparison of directions.
        var along = Vector3.Normalize(new Vector3(0f, camera.Y, camera.Z));
        Assert.InRange(character.Transform.Position.X, CorralCharacterContent.WallFaceX - 0.05f, CorralCharacterContent.WallFaceX + 0.05f);
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), along) > 0.98f, $"moved {moved}, the camera looks along {along} on the wall");
        // Covering 1.5 to 2.5 units in 0.4 seconds means an average of 3.75 to 6.25 units a
        // second.
        Assert.InRange(moved.Length(), 1.5f, 2.5f);
        Assert.True(Vector3.Dot(character.Transform.Forward, along) > 0.9f, $"faces {character.Transform.Forward}");
    }

    /// <summary>
    /// A trigger that was set again while airborne would restart the jump animation, so it must
    /// stay unset on each of the 20 frames checked after it has been consumed.
    /// </summary>
    [Fact]
    public void In_the_air_the_jump_animation_is_asked_for_every_frame_and_its_trigger_set_once()
    {
        using var world = new CorralBase();
        var character = world.Character;
        var animator = character.CharacterAnimator._animator;
        Assert.Equal(AnimationState.Idle, character.CharacterAnimator.CurrentAnimationState);

        Press(world, KeyCode.Space);
        world.Host.Step(3);
        Assert.Equal(AnimationState.Jump, character.CharacterAnimator.CurrentAnimationState);
        for (int i = 0; i < 20; i++)
        {
            world.Host.Step();
            Assert.False(animator.IsTriggerSet(CorralCharacterContent.Jump), $"the jump trigger was set again at frame {i}");
            // Checked inside the loop because a landing would make the missing trigger
            // meaningless.
            Assert.False(character._groundChecker.IsGrounded);
        }
        // The animator may still be blending into the jump, in which case the jump is the next
        // state and not the current one.
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName(CorralCharacterContent.Jump) || animator.GetNextAnimatorStateInfo().IsName(CorralCharacterContent.Jump));
    }

    [Fact]
    public void Once_a_boost_has_run_out_the_default_jump_force_is_put_back_every_frame()
    {
        using var world = new CorralBase();
        var booster = world.Character.CharacterJumpBooster;
        var movement = world.Character._characterMovement;
        float normal = movement.JumpForce;

        booster.Activate();
        // The booster's height field is written straight into JumpForce, so the two are equal
        // during a boost.
        Assert.Equal(booster._boostedJumpHeight, movement.JumpForce);
        // A minute of play brings an ad break, which holds the world for its length: wait for the boost itself.
        Assert.True(world.Host.RunUntil(() => booster.Timer.IsCompleted, (int)((booster._boosterDuration + 10f) / world.Host.FrameSeconds)), "the boost never ran out");
        world.Host.Step();
        Assert.Equal(normal, movement.JumpForce);
        Assert.True(booster.TimerRestart.IsRunning);

        // A foreign value is written after the boost is over. Seeing it gone one frame later shows
        // that the default is written repeatedly and not once at expiry.
        movement.JumpForce = 20f;
        world.Host.Step();

        Assert.Equal(normal, movement.JumpForce);
        // After several frames a timer started once would show more than one frame of elapsed
        // time; staying within one frame means it was started anew.
        Assert.True(booster.TimerRestart.GetElapsedTime() <= world.Host.FrameSeconds + 1e-4f, "the restart timer is not started again each frame");
    }

    /// <summary>
    /// Opening the panel has a side effect on play: the slider's 5 overwrites a speed that was
    /// above 5. The jump text is then worked out from that speed, the jump height and gravity.
    /// </summary>
    [Fact]
    public void The_open_params_panel_replaces_the_levels_move_speed_with_its_slider_and_tells_the_jump()
    {
        using var world = new CorralBase();
        var movement = world.Character._characterMovement;
        // The debug row is read by child order: child 0 holds the label and child 1 the slider, so
        // reordering them breaks this test.
        var slider = movement._moveSpeedDebug.Transform.GetChild(1).SceneObject.GetComponent<Engine.UI.Slider>();
        Assert.Equal(5f, slider.Value);
        Assert.True(movement.MoveSpeed > 5f, "the level's bonus is not on the move speed");

        world.World.Game.Ui.Click(CorralCharacterContent.ParamsButtonName);
        world.Host.StepSeconds(0.1f);

        Assert.Equal(5f, movement.MoveSpeed);
        Assert.Equal("Move Speed: 5.00", movement._moveSpeedDebug.Transform.GetChild(0).SceneObject.GetComponent<Engine.UI.Label>().Text);
        Assert.Equal(-9.81f, movement.Gravity, 3);
        // v = sqrt(2 * 7 * 9.81): 7 up, 2.39 s in the air, 11.95 along at 5 a second.
        Assert.Equal("Jump Height: 7.00, Jump Length: 11.95, Jump Duration: 2.39", movement._debugInfo.Text);
    }

    /// <summary>
    /// True only when the switch has finished and the character stands on the wall. Gravity to the
    /// left pulls along negative X, so up must be positive X; a dot product above 0.99 allows a
    /// tilt of about eight degrees.
    /// </summary>
    internal static bool OnTheWall(Character character)
        => !character.CharacterGravity.IsProcessSwitching
           && character.CharacterGravity.CurrentGravityType == GravityType.Left
           && character._groundChecker.IsGrounded
           && Vector3.Dot(character.Transform.Up, Vector3.UnitX) > 0.99f
           && MathF.Abs(character.Transform.Position.X - CorralCharacterContent.WallFaceX) < 0.1f;

    internal static void Press(CorralBase world, KeyCode key)
    {
        world.Host.Input.Tap(key);
        // The press is read in the frame; the jump leaves with the next physics step.
        world.Host.Step(3);
    }

    /// <summary>
    /// The ramp is looked up by name on each call, so a CorralBase must already be open.
    /// </summary>
    private static Transform Ramp() => SceneObject.Find(CorralCharacterContent.RampName).Transform;

    // From a little above, so the ground sphere empties and the touch down is a landing that pins the character.
    private static void DropOnto(CorralBase world, Vector3 point)
    {
        var character = world.Character;
        var above = point + new Vector3(0f, 1.5f, 0f);
        // Speed left from before would carry into the drop, so it is cleared first. Body and
        // transform are then given the same point so that physics and scene agree on where the
        // character is.
        character.Rigidbody.Velocity = Vector3.Zero;
        character.Rigidbody.Position = above;
        character.Transform.Position = above;
        Assert.True(world.Host.RunUntil(() => character._groundChecker.IsGrounded && !character._characterMovement.IsJumpProcess, 300), "never landed");
        world.Host.StepSeconds(0.3f);
    }

    // The character is made with its scene: its checker is listened to from the scene's load, before its first touch.
    private static void CountLandings(Action landed)
    {
        // The variable is declared before the lambda is assigned because the handler has to name
        // itself in order to unsubscribe.
        Action<Scene, LoadSceneMode> loaded = null;
        loaded = (scene, _) =>
        {
            // Loads of other scenes are passed over and leave the handler attached, so it still
            // waits for the corral scene.
            if (scene.Name != CorralGameScene.Name) return;
            // SceneLoaded is static; without this the handler would outlive its one use and run on
            // later loads of the scene.
            SceneManager.SceneLoaded -= loaded;
            EngineObject.FindObjectOfType<GroundChecker>().OnLandingToGround += landed;
        };
        SceneManager.SceneLoaded += loaded;
    }
}
