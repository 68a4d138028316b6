/*
 * Checks the motion rules of Rotation and the path arithmetic of Waypoints on the ferry of a real
 * round. The constructor finds the ferry and keeps its path; each test then writes the motion's
 * fields directly and steps the host. Motion happens in physics steps, which need not coincide
 * with frames, so tests that measure a single increment first align themselves with
 * UntilNextPhysicsStep. The control points are edited in place, so the ferry rides whatever a test
 * leaves in the list.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Modes.Parkour;
using Game.Tests.Gameplay.Player.Death;

namespace Game.Tests.Modes.Parkour;

/// <summary>
/// The platform motions on the first episode's ferry and its loop, each motion set up on it as a level
/// designer would, stepped on the round's manual clock.
/// </summary>
public sealed class ParkourPlatformTests : IDisposable
{
    private readonly RoundPlay round = new(served: false);
    private readonly Rotation ferry;
    private readonly Waypoints path;

    public ParkourPlatformTests()
    {
        ferry = EngineObject.FindObjectOfType<Rotation>();
        // Fetched before the tests run, because some of them set the ferry's bezierCurve to null
        // and still need the control points.
        path = ferry.bezierCurve;
    }

    public void Dispose() => round.Dispose();

    /// <summary>
    /// Steps until the probed value changes, and fails if five steps bring no change. The
    /// comparison is exact, so the probe must be a value that each physics step alters.
    /// </summary>
    private void UntilNextPhysicsStep(Func<float> probe)
    {
        float before = probe();
        Assert.True(round.Host.RunUntil(() => probe() != before, 5), "no physics step changed the platform");
    }

    [Fact]
    public void A_spinning_platform_turns_its_yaw_by_the_speed_times_each_physics_step()
    {
        // Without a path the ferry stays where it is and just spins.
        ferry.bezierCurve = null;
        ferry.rotationAxis = 90f;
        // The first call aligns the test with a physics step, so that the second spans exactly
        // one. With a fixed step of 0.02 s the angle would grow by 1.8 degrees.
        UntilNextPhysicsStep(() => ferry.CurrentAngle);
        float angle = ferry.CurrentAngle;
        UntilNextPhysicsStep(() => ferry.CurrentAngle);
        Assert.Equal(90f * Engine.Time.FixedDeltaTime, ferry.CurrentAngle - angle, 4);
        round.Host.Step(2);
        float yaw = ferry.Transform.EulerAngles.Y;
        // DeltaAngle compares across the full turn: 359.5 and 0.5 degrees are 1 apart, not 359.
        Assert.True(MathF.Abs(Mathf.DeltaAngle(yaw, ferry.CurrentAngle)) < 2f, "turned to " + yaw + " for " + ferry.CurrentAngle);
    }

    /// <summary>
    /// Apart from the flattened ends, the values follow 0.6 × (1 − cos(π × halfCycles)): 0.5 gives
    /// 0.6 and 0.9 gives 0.6 × 1.95106 = 1.1706. With π as the speed, the first argument counts
    /// half cycles.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.03f, 0f)]      // flattened: resting at the start
    [InlineData(0.5f, 0.6f)]
    [InlineData(0.9f, 1.1706f)]  // past 1/1.2 of the way: the platform already rests at the target
    [InlineData(0.95f, 1.1926f)]
    [InlineData(0.97f, 1.2f)]    // flattened at the far end
    [InlineData(1f, 1.2f)]
    [InlineData(2f, 0f)]
    public void The_swing_factor_rises_to_1_2_so_the_platform_rests_at_both_ends(float halfCycles, float expected)
        => Assert.Equal(expected, Rotation.SwingFactor(halfCycles, MathF.PI), 3);

    [Fact]
    public void A_one_way_platform_goes_out_and_back_once_stops_at_its_start_and_goes_once_more_when_enabled()
    {
        var target = path.controlPoints[1];
        ferry.bezierCurve = null;
        ferry.movePosition = target;
        // At this speed a half cycle takes one second, so going out and back ends at a moveTime of
        // about 2.
        ferry.moveSpeed = MathF.PI;
        ferry.inOneWay = true;
        var start = ferry.startPosition;
        bool reached = false;
        Assert.True(round.Host.RunUntil(() =>
        {
            // Sampled on each step and remembered, since the platform is at its target in the
            // middle of the trip and back at the start when it stops.
            reached |= Vector3.Distance(ferry.Transform.Position, target.Position) < 0.01f;
            return !ferry.Enabled;
        }, 200), "the one-way platform never stopped");
        Assert.True(reached, "it never reached its target");
        Assert.InRange(ferry.moveTime, 1.9f, 2.05f);
        round.Host.Step(60);
        Assert.True(Vector3.Distance(ferry.Transform.Position, start) < 0.01f, "it stopped away from its start: " + ferry.Transform.Position);

        ferry.EnableIfDisabled();
        reached = false;
        Assert.True(round.Host.RunUntil(() =>
        {
            reached |= Vector3.Distance(ferry.Transform.Position, target.Position) < 0.01f;
            return !ferry.Enabled;
        }, 200), "enabled again, it never stopped");
        Assert.True(reached, "enabled again, it did not go out");
        // moveTime carries on from the first trip instead of starting again, so the second ends
        // near 4.
        Assert.InRange(ferry.moveTime, 3.9f, 4.05f);
    }

    [Fact]
    public void Flying_to_the_start_stops_at_the_first_t_of_1_or_more_and_rests_at_that_point()
    {
        ferry.flyToStart = true;
        ferry.speed = 0.3f;
        ferry.t = 0f;
        round.Host.Step(30);
        float t = ferry.T;
        // t is not cut back to 1 on arrival, so a small overshoot is allowed. With a fixed step of
        // 0.02 s the bound is 1 + 0.3 × 20 × 0.02 = 1.12.
        Assert.InRange(t, 1f, 1f + 0.3f * 20f * Engine.Time.FixedDeltaTime);
        round.Host.Step(30);
        // Compared exactly: after arriving, t must not change at all.
        Assert.Equal(t, ferry.T);
        Assert.True(Vector3.Distance(path.GetPointOnPath(t), ferry.Transform.Position) < 0.01f);
        Assert.True(Vector3.Distance(path.controlPoints[^1].Position, ferry.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Riding_the_loop_wraps_t_back_below_1()
    {
        ferry.speed = 0.3f;
        ferry.t = 0.999f;
        UntilNextPhysicsStep(() => ferry.T);
        // With a fixed step of 0.02 s, t goes from 0.999 to 1.005 and wraps to 0.005. The excess
        // is kept, so the ferry does not jump at the seam.
        Assert.Equal(0.999f + 0.3f * Engine.Time.FixedDeltaTime - 1f, ferry.T, 4);
    }

    // The ferry's loop: 4 m east, 6 m south, 4 m west and 6 m back north, 20 m round.
    [Theory]
    [InlineData(0f, 0, 0f)]
    [InlineData(0.1f, 0, 0.5f)]
    [InlineData(0.2f, 1, 0f)]
    [InlineData(0.5f, 2, 0f)]
    [InlineData(0.85f, 3, 0.5f)]
    [InlineData(1f, 0, 0f)]
    [InlineData(1.5f, 3, 0f)]  // above 1: the last control point, not a wrapped point
    public void A_point_on_the_path_goes_by_length_round_the_closed_loop(float t, int segment, float along)
    {
        // The cases rest on this length: t 0.1 is 2 m, half of the first 4 m side, and t 0.85 is
        // 17 m, which is 3 m into the last 6 m side.
        Assert.Equal(20f, path.CalculateTotalLength(), 3);
        var points = path.controlPoints;
        // The remainder closes the loop, making segment 3 run from the last point back to point 0.
        var expected = Vector3.Lerp(points[segment].Position, points[(segment + 1) % points.Count].Position, along);
        Assert.True(Vector3.Distance(expected, path.GetPointOnPath(t)) < 0.001f, "t " + t + ": " + path.GetPointOnPath(t) + ", expected " + expected);
    }

    [Fact]
    public void A_repeated_point_a_single_point_or_no_point_gives_no_NaN_and_an_empty_path_leaves_the_platform_be()
    {
        var points = path.controlPoints;
        // The repeated point makes a side of length zero, where dividing by the length would give
        // NaN.
        points.Insert(1, points[0]);
        for (float t = 0f; t <= 1.2f; t += 0.05f)
            Assert.False(float.IsNaN(path.GetPointOnPath(t).X), "NaN at t " + t);
        Assert.Equal(points[0].Position, path.GetPointOnPath(0f));

        var only = points[0];
        points.RemoveRange(1, points.Count - 1);
        Assert.Equal(only.Position, path.GetPointOnPath(0.3f));
        Assert.Equal(only.Position, path.GetPointOnPath(2f));

        // With no points there is no position to ride to, so the ferry must keep the one it has
        // while it is stepped.
        points.Clear();
        var at = ferry.Transform.Position;
        round.Host.Step(30);
        Assert.Equal(at, ferry.Transform.Position);
        Assert.False(float.IsNaN(path.GetPointOnPath(0.5f).X));
    }
}
