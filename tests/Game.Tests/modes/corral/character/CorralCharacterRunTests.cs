/*
 * Plays the character through held keys and interface clicks in a booted corral, then checks
 * position, facing, animation states, coins and gravity. The world advances only as the tests step
 * its host, so a key acts for as many frames as are run between Hold and Release. Track records
 * the animation state frame by frame and Collapse reduces that record to its changes, which makes
 * whole sequences comparable. RunUntil covers the waits whose length is not fixed, such as
 * landing, arriving or coming back after a fall.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Scripts.Gravity;
using Game.Scripts.Objects;
using Game.Scripts.Player;

namespace Game.Tests.Modes.Corral;

/// <summary>The character as a player drives it, entered from the menu's CORRAL button: walking, sprinting, jumping, the gravity button and buying a creature.</summary>
public class CorralCharacterRunTests
{
    [Fact]
    public void Keys_walk_the_character_along_the_cameras_view_sprint_it_and_jump_it_twice_before_it_lands()
    {
        using var world = new CorralBase();
        var character = world.Character;
        var input = world.Host.Input;
        var camera = Camera.Main.Transform;
        // The camera's axes are flattened onto the ground and normalised again, because the
        // character walks level however the camera is tilted.
        var right = Vector3.Normalize(new Vector3(camera.Right.X, 0f, camera.Right.Z));
        var ahead = Vector3.Normalize(new Vector3(camera.Forward.X, 0f, camera.Forward.Z));
        var states = new List<AnimationState>();
        var from = character.Transform.Position;

        input.Hold(KeyCode.D);
        Track(world, states, 1f);
        input.Release(KeyCode.D);
        var walked = character.Transform.Position - from;
        Assert.True(Vector3.Dot(Vector3.Normalize(walked), right) > 0.99f, $"D walked {walked}");
        // 4 to 5.5 units in one second; the sprint below covers about as much in half a second, so
        // it is roughly twice as fast.
        Assert.InRange(walked.Length(), 4f, 5.5f);
        Assert.True(Vector3.Dot(character.Transform.Forward, right) > 0.95f, "the character does not face its way");

        from = character.Transform.Position;
        // No frame runs between letting go of D and holding W, so no Idle comes between walking
        // and sprinting in the recorded states.
        input.Hold(KeyCode.W);
        input.Hold(KeyCode.LeftShift);
        Track(world, states, 0.5f);
        // Has to be read while Shift is still held, since the trail goes off in the frame after
        // the release.
        Assert.True(character._characterInputEffects._sprintTrail.Enabled, "no trail behind the sprint");
        input.Release(KeyCode.LeftShift);
        input.Release(KeyCode.W);
        var sprinted = character.Transform.Position - from;
        Assert.True(Vector3.Dot(Vector3.Normalize(sprinted), ahead) > 0.99f, $"W walked {sprinted}");
        Assert.InRange(sprinted.Length(), 4.5f, 5.2f);
        // Stepped without noting the state, so a brief Idle between the sprint and the jump would
        // not enter the record.
        world.Host.Step();
        Assert.False(character._characterInputEffects._sprintTrail.Enabled);

        int jumps = 0, airJumps = 0;
        character._characterMovement.OnSucceededJump += () => jumps++;
        character._characterMovement.OnSucceededSecondJump += () => airJumps++;
        CorralCharacterTests.Press(world, KeyCode.Space);
        // 0.4 seconds later the character is still in the air, so the second press counts as an
        // air jump and not as another first one.
        Track(world, states, 0.4f);
        CorralCharacterTests.Press(world, KeyCode.Space);
        Assert.Equal((1, 1), (jumps, airJumps));
        Assert.True(world.Host.RunUntil(() =>
        {
            Note(states, character);
            // Touching the ground is not enough: the jump itself must be over as well before the
            // landing counts.
            return character._groundChecker.IsGrounded && !character._characterMovement.IsJumpProcess;
        }, 600), "never landed");
        // Gives the animation time to return to Idle, which the single Note after it then records.
        world.Host.StepSeconds(0.2f);
        Note(states, character);

        // Walking and sprinting share one Run, and both jumps one Jump, because equal neighbours
        // are merged.
        Assert.Equal(new[] { AnimationState.Idle, AnimationState.Run, AnimationState.Jump, AnimationState.Idle }, Collapse(states));
        Assert.Equal(0f, character.Transform.Position.Y, 1);
    }

    [Fact]
    public void The_gravity_button_turns_the_body_onto_the_wall_where_it_stands_and_pressed_again_brings_it_down()
    {
        using var world = new CorralBase();
        var character = world.Character;

        world.World.Game.Ui.Click(CorralCharacterContent.GravityButtonName);

        Assert.True(world.Host.RunUntil(() => CorralCharacterTests.OnTheWall(character), 300), $"never stood on the wall: at {character.Transform.Position}, up {character.Transform.Up}");
        var standing = character.Transform.Position;
        // A full second on the wall, in which a missing hold would show as drift.
        world.Host.StepSeconds(1f);
        Assert.True(Vector3.Distance(standing, character.Transform.Position) < 0.02f, "the character slides on the wall");
        Assert.Equal(AnimationState.Idle, character.CharacterAnimator.CurrentAnimationState);

        world.World.Game.Ui.Click(CorralCharacterContent.GravityButtonName);
        // All three are needed: the switch is over, there is ground underfoot and the body is
        // upright again.
        Assert.True(world.Host.RunUntil(() => !character.CharacterGravity.IsProcessSwitching && character._groundChecker.IsGrounded
                                               && Vector3.Dot(character.Transform.Up, Vector3.UnitY) > 0.99f, 300), "never came back down");
        Assert.Equal(0f, character.Transform.Position.Y, 1);
    }

    [Fact]
    public void Walking_up_to_a_floating_creature_shows_its_buy_button_and_a_click_buys_it()
    {
        using var world = new CorralBase();
        var character = world.Character;
        Zubbin creature = null;
        // Set off towards the river as a creature comes down it, to meet it in front of the character.
        Assert.True(world.Host.RunUntil(() =>
        {
            // Creatures move towards +X, so one seen between -7 and -5 is still on its way and
            // drifts closer while the character walks up to the river.
            foreach (var z in world.Floating())
                if (z.Transform.Position.X is > -7f and < -5f) creature = z;
            return creature != null;
        }, 1200), "no creature came down the river");
        // 100 coins over the price, so exactly 100 left proves that the price was charged once.
        world.SetCoins(creature.Price + 100);

        world.Host.Input.Hold(KeyCode.W);
        // Reaching past the river also ends the wait, so a missed creature fails in the next check
        // with both positions in its message.
        Assert.True(world.Host.RunUntil(() => creature.hiddenСanvas.SceneObject.ActiveInHierarchy || character.Transform.Position.Z > CorralGameScene.RiverZ, 300),
            "the character never came near the creature");
        world.Host.Input.Release(KeyCode.W);
        Assert.True(creature.hiddenСanvas.SceneObject.ActiveInHierarchy, $"walked past the creature: the character at {character.Transform.Position}, the creature at {creature.Transform.Position}");
        Assert.True(creature.button.SceneObject.ActiveInHierarchy);
        world.Host.Step(2);
        world.Click(creature.button);

        Assert.Equal(100, world.Coins);
        // The corral is assigned at the click, while the creature still has to travel there;
        // Resident is set only on its arrival.
        Assert.Equal("Corral1", creature.CorralPoint.Id);
        Assert.True(world.Host.RunUntil(() => world.CorralOf("Corral1").Resident != null, 1200), "the creature never arrived");
    }

    [Fact]
    public void Falling_past_the_walls_end_with_gravity_to_the_left_brings_the_character_back_to_its_spawn_standing()
    {
        using var world = new CorralBase();
        var character = world.Character;
        // Puts the character beyond the end of the wall, so that the pull to the left finds
        // nothing to land on.
        world.StandBehind(new Vector3(0f, 0f, 10.5f));
        world.Host.StepSeconds(0.2f);

        world.World.Game.Ui.Click(CorralCharacterContent.GravityButtonName);
        // Passing -20 proves the fall. Only then is the return awaited, since the starting place
        // would already satisfy the second condition.
        Assert.True(world.Host.RunUntil(() => character.Transform.Position.X < -20f, 600), "the character never fell past the wall");
        Assert.True(world.Host.RunUntil(() => character._groundChecker.IsGrounded && character.Transform.Position.X > -1f, 600), "never came back");

        // The return also undoes the switch made by the button, so the character stands on the
        // floor again.
        Assert.Equal(GravityType.Down, character.CharacterGravity.CurrentGravityType);
        Assert.True(Vector3.Distance(CorralCharacterContent.SpawnPoint, character.Transform.Position) < 0.2f, $"back at {character.Transform.Position}");
        Assert.True(Vector3.Dot(character.Transform.Up, Vector3.UnitY) > 0.99f);
    }

    /// <summary>
    /// Notes the state before each step, so the first entry is the state before the held key has
    /// acted and the state after the last step is left to the caller. The frame count is rounded up
    /// so that no less than the asked time passes.
    /// </summary>
    private static void Track(CorralBase world, List<AnimationState> states, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / world.Host.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            Note(states, world.Character);
            world.Host.Step();
        }
    }

    private static void Note(List<AnimationState> states, Character character) => states.Add(character.CharacterAnimator.CurrentAnimationState);

    /// <summary>
    /// Keeps an entry only where it differs from the one before: Idle, Idle, Run, Run, Idle becomes
    /// Idle, Run, Idle. A state that returns later is kept again, and an empty list stays empty.
    /// </summary>
    private static List<AnimationState> Collapse(List<AnimationState> states)
    {
        var runs = new List<AnimationState>();
        foreach (var s in states)
            if (runs.Count == 0 || runs[^1] != s) runs.Add(s);
        return runs;
    }
}
