/*
 * Checks how gravity requests turn into a pull, events and a turned body. Each test takes
 * CharacterGravity from a fresh CorralBase and switches it in one of three ways: forced, plain
 * with a duration, or plain with a platform. It then reads the vector, multiplier and events,
 * stepping the host where the switch takes time. The ways differ in what they announce and how
 * strongly they pull, so results from one do not carry over to another.
 */
using System.Numerics;
using Game.Scripts.Gravity;

namespace Game.Tests.Modes.Corral;

/// <summary>The character's gravity in the base: its vectors, which requests it drops, its events, and the hop off the old floor.</summary>
public class CorralGravityTests
{
    /// <summary>
    /// Only the sign of the value counts here, not its size: Left with 9.8 gives (-1, 0, 0), and
    /// Left with -9.8 gives (1, 0, 0). None yields a zero vector.
    /// </summary>
    [Theory]
    [InlineData(GravityType.None, 9.8f, 0f, 0f, 0f)]
    [InlineData(GravityType.Up, 9.8f, 0f, 1f, 0f)]
    [InlineData(GravityType.Down, 9.8f, 0f, -1f, 0f)]
    [InlineData(GravityType.Left, 9.8f, -1f, 0f, 0f)]
    [InlineData(GravityType.Right, 9.8f, 1f, 0f, 0f)]
    [InlineData(GravityType.Forward, 9.8f, 0f, 0f, 1f)]
    [InlineData(GravityType.Backward, 9.8f, 0f, 0f, -1f)]
    [InlineData(GravityType.Left, -9.8f, 1f, 0f, 0f)]
    [InlineData(GravityType.Down, -9.8f, 0f, 1f, 0f)]
    public void A_forced_type_pulls_along_its_axis_and_a_negative_value_flips_it(GravityType type, float value, float x, float y, float z)
    {
        using var world = new CorralBase();
        var gravity = world.Character.CharacterGravity;
        gravity.gravityValue = value;

        gravity.ForceSetGravityType(type);

        Assert.Equal(new Vector3(x, y, z), gravity.GetGravityVector());
        Assert.Equal(new Vector3(x, y, z), CharacterGravity.GravityDirection(type) * MathF.Sign(value));
    }

    /// <summary>
    /// The pair (starts, ends) tracks the two events. A plain switch raises both, a forced one
    /// raises only the end, and a dropped request raises neither.
    /// </summary>
    [Fact]
    public void The_current_type_is_dropped_after_a_plain_switch_and_runs_again_after_a_forced_one()
    {
        using var world = new CorralBase();
        var gravity = world.Character.CharacterGravity;
        int starts = 0, ends = 0;
        gravity.OnStartGravityChange += (_, _) => starts++;
        gravity.OnGravityChanged += _ => ends++;

        // An instant switch: both events within the call, nothing left switching, the multiplier the type's number.
        gravity.SetGravityType(GravityType.Backward, 0f);
        Assert.Equal((1, 1), (starts, ends));
        Assert.False(gravity.IsProcessSwitching);
        Assert.Equal(6f, gravity.GravityMultiplier);
        Assert.Equal(new Vector3(0f, 0f, -6f), gravity.GetGravityVector());

        // The duration does not make a request new: Backward is already current, so the instant
        // and the one-second request are both dropped.
        gravity.SetGravityType(GravityType.Backward, 0f);
        gravity.SetGravityType(GravityType.Backward, 1f);
        Assert.Equal((1, 1), (starts, ends));

        // Forcing the current type is not dropped, but it raises only the end event, hence (1, 2).
        gravity.ForceSetGravityType(GravityType.Backward);
        Assert.Equal((1, 2), (starts, ends));
        // The same plain request that was dropped above now runs, because a forced switch came in
        // between.
        gravity.SetGravityType(GravityType.Backward, 0f);
        Assert.Equal((2, 3), (starts, ends));

        // Up's number is 1: after a forced switch to it, asking for Up again is the same request.
        gravity.ForceSetGravityType(GravityType.Up);
        gravity.SetGravityType(GravityType.Up, 0f);
        Assert.Equal((2, 4), (starts, ends));
    }

    /// <summary>
    /// During a smooth switch the pull and the reported type disagree: the vector already points
    /// left while CurrentGravityType still says Down. Code that needs the final type has to wait
    /// for OnGravityChanged.
    /// </summary>
    [Fact]
    public void A_smooth_switch_points_at_the_target_at_once_turns_the_body_by_half_time_and_settles_at_the_end()
    {
        using var world = new CorralBase();
        var character = world.Character;
        var gravity = character.CharacterGravity;
        var done = new List<GravityType>();
        gravity.OnGravityChanged += done.Add;

        gravity.SetGravityType(GravityType.Left, 1f);

        Assert.True(gravity.IsProcessSwitching);
        // The vector is normalized because its length is not always 1; only the direction is of
        // interest here.
        Assert.True(Vector3.Dot(Vector3.Normalize(gravity.GetGravityVector()), -Vector3.UnitX) > 0.999f);
        Assert.Equal(GravityType.Down, gravity.CurrentGravityType);
        // At 0.55 of one second the body has turned but the switch is still open; the further 0.5
        // takes the total to 1.05 and past the end.
        world.Host.StepSeconds(0.55f);
        Assert.True(Vector3.Dot(character.Transform.Up, Vector3.UnitX) > 0.99f, $"up {character.Transform.Up}");
        Assert.Empty(done);
        world.Host.StepSeconds(0.5f);
        Assert.Equal(new[] { GravityType.Left }, done);
        Assert.False(gravity.IsProcessSwitching);
        Assert.Equal(3f, gravity.GravityMultiplier);
    }

    /// <summary>
    /// Left and Forward are at right angles to the starting Down and get a hop; Up is its exact
    /// opposite and gets none.
    /// </summary>
    [Theory]
    [InlineData(GravityType.Left, true)]
    [InlineData(GravityType.Forward, true)]
    [InlineData(GravityType.Up, false)]
    public void A_platform_switch_hops_off_the_old_floor_at_ninety_degrees_and_not_when_reversing(GravityType to, bool hops)
    {
        using var world = new CorralBase();
        var character = world.Character;
        var gravity = character.CharacterGravity;
        // The character must be at rest on the floor first, or the height stored below would not
        // be the floor's.
        world.Host.StepSeconds(0.5f);
        // A bare scene object will do, since the switch is only handed its transform.
        var platform = new Engine.SceneObject("Platform").Transform;

        float floor = character.Transform.Position.Y;

        gravity.SetGravityType(to, 0.5f, platform);

        // The hop is one physics step at 20 units a second before the new pull takes over.
        float rise = 0f;
        // The highest point over three frames is kept, because the hop may peak in any of them.
        for (int i = 0; i < 3; i++)
        {
            world.Host.Step();
            rise = MathF.Max(rise, character.Transform.Position.Y - floor);
        }
        // With a physics step of 0.02 seconds, 20 units a second gives a rise of 0.4, the middle
        // of the range.
        if (hops) Assert.InRange(rise, 0.3f, 0.5f);
        else Assert.InRange(rise, 0f, 0.1f);
        world.Host.StepSeconds(0.6f);
        Assert.False(gravity.IsProcessSwitching);
        // A platform switch ends with a multiplier of 1, unlike the plain switch to Left, which
        // ends with 3.
        Assert.Equal(1f, gravity.GravityMultiplier);
        Assert.True(Vector3.Dot(character.Transform.Up, -CharacterGravity.GravityDirection(to)) > 0.99f, $"up {character.Transform.Up}");
    }

    /// <summary>
    /// Zero gravity must leave the body with no pull at all, so a second in the air may not change
    /// its height.
    /// </summary>
    [Fact]
    public void With_no_gravity_a_character_in_the_air_hangs_where_it_is()
    {
        using var world = new CorralBase();
        var character = world.Character;
        character.CharacterGravity.ForceSetGravityType(GravityType.None);
        var up = new Vector3(0f, 4f, -1f);
        character.Rigidbody.Position = up;
        character.Transform.Position = up;

        world.Host.StepSeconds(1f);

        Assert.Equal(Vector3.Zero, character.CharacterGravity.GetGravityVector());
        Assert.Equal(up.Y, character.Transform.Position.Y, 3);
        Assert.False(character._groundChecker.IsGrounded);
    }
}
