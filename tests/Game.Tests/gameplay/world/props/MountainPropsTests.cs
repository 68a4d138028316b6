/*
 * Watches the mountain's rolling ball, snowcat, gust, trampoline, snowmen, soccer ball and
 * staircase, mostly in a booted game. Those tests call MountainRound.Start, find the prop, and
 * step the host or run it until a condition holds, then compare positions, speeds and flags with
 * MountainHazards or fixed numbers. Start, Teleport, Named, Actor and PlayerAt come from
 * MountainRound through the static using. The two theories call RollingBall.Segment and
 * SpiralStaircaseGenerator.StepColor directly and need no game. Values are sampled between frames,
 * so many checks use ranges instead of exact numbers.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Gameplay.World;
using Game.Scripts.MountainBalls;
using static Game.Tests.Gameplay.World.Props.MountainRound;

namespace Game.Tests.Gameplay.World.Props;

/// <summary>The mountain's moving props and forces, watched in the booted game.</summary>
public sealed class MountainPropsTests
{
    [Fact]
    public void The_first_lanes_ball_is_half_way_after_a_second_at_the_foot_after_two_and_back_on_top_to_start_again()
    {
        using var game = Start();
        // The lane is recognised by its first waypoint, and Single throws unless exactly one ball
        // starts there.
        var ball = EngineObject.FindObjectsOfType<RollingBall>().Single(b => b.waypoints[0].Position == MountainHazards.BallLanes[0][0]);
        var top = MountainHazards.BallLanes[0][0];
        var foot = MountainHazards.BallLanes[0][1];
        Assert.Equal(2f, ball.TotalTime, 3);
        float dt = game.Host.FrameSeconds;
        // From the start of the next lap: (lap time, how far down the lane); at 2 s the lap begins again on top.
        float lap = (MathF.Floor(ball.LocalTime / 2f) + 1f) * 2f;
        var spin = ball.Transform.Rotation;
        // The expected share of the lane is the time within the lap over 2 s: 1.5 s gives 0.75,
        // and 3 s is 1 s into the next lap, so 0.5. At 2 s it is 0 because the ball jumps back to
        // the top instead of rolling up. The times must rise, as the loop only runs the game
        // forward.
        foreach (var (t, along) in new[] { (0f, 0f), (1f, 0.5f), (1.5f, 0.75f), (2f, 0f), (3f, 0.5f) })
        {
            // Each frame places the ball for its lap time before adding the frame's step.
            Assert.True(game.Host.RunUntil(() => ball.LocalTime - dt >= lap + t + 1e-3f, 600));
            // The sample may come up to about a frame late, so the allowance is what 5 units a
            // second covers in one frame, plus 5 %.
            var at = Vector3.Lerp(top, foot, along);
            Assert.True(Vector3.Distance(at, ball.Transform.Position) <= 5f * dt * 1.05f, $"at {t} s: {ball.Transform.Position}, expected {at}");
        }
        Assert.NotEqual(spin, ball.Transform.Rotation);
    }

    /// <summary>
    /// The fraction f is of the summed times. For { 2, 2 } at 0.75, 3 s of 4 have passed: segment 0
    /// takes 2, leaving 1 of 2 in segment 1, so 0.5 along. For { 2, 0, 2 } at 0.6, 2.4 s leave 0.4
    /// for segment 2, so 0.2; at exactly 0.5 the answer stays at the end of segment 0. When all
    /// times are zero the segment is -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f, 2f }, 0f, 0, 0f)]
    [InlineData(new[] { 2f, 2f }, 0.25f, 0, 0.5f)]
    [InlineData(new[] { 2f, 2f }, 0.75f, 1, 0.5f)]
    [InlineData(new[] { 0f, 2f }, 0f, 1, 0f)]
    [InlineData(new[] { 2f, 0f, 2f }, 0.5f, 0, 1f)]
    [InlineData(new[] { 2f, 0f, 2f }, 0.6f, 2, 0.2f)]
    [InlineData(new[] { 0f, 0f }, 0.5f, -1, 0f)]
    public void A_segment_between_coincident_points_is_passed_over_and_no_lap_is_no_move(float[] times, float f, int segment, float along)
    {
        Assert.Equal(segment, RollingBall.Segment(times, f, out float a));
        // Dividing zero by a zero time would give NaN, which would spread into any position worked
        // out from it.
        Assert.False(float.IsNaN(a));
        Assert.Equal(along, a, 3);
    }

    [Fact]
    public void The_snowcat_slows_into_its_stop_stands_three_seconds_with_drag_then_drives_on()
    {
        using var game = Start();
        var cat = Named<PhysicsMovementController>("Snowcat");
        var stop = cat.Waypoints[cat.StopPointIndex].Position;
        // Measured on the ground plane only, so a height difference between the waypoint and the
        // body does not count.
        float Distance() => Vector2.Distance(new Vector2(stop.X, stop.Z), new Vector2(cat.Body.Position.X, cat.Body.Position.Z));
        float Speed() => cat.Body.Velocity.Length();
        // Waiting for the cat to be more than 3 away first makes sure the next wait catches it
        // coming in from outside, not already beside the stop.
        Assert.True(game.Host.RunUntil(() => cat.CurrentWaypointIndex == cat.StopPointIndex && Distance() > 3f, 1200), "never on its way to the stop");
        Assert.True(game.Host.RunUntil(() => Distance() < 2.5f, 1200));
        Assert.InRange(Speed(), 2.9f, 3.1f);
        // Inside 2 units the speed falls in proportion to the distance, 3 * d / 2: 2.25 at 1.5 and
        // 1.5 at 1. The range reaches further down than up because the cat has already passed d
        // when it is sampled. The distances must shrink, as the cat is closing in.
        foreach (float d in new[] { 1.5f, 1f })
        {
            Assert.True(game.Host.RunUntil(() => Distance() < d, 600));
            Assert.True(cat.IsStopping);
            Assert.InRange(Speed(), 3f * (d - 0.25f) / 2f, 3f * (d + 0.1f) / 2f);
        }
        Assert.True(game.Host.RunUntil(() => cat.IsStopped, 600), "never stopped");
        Assert.True(Distance() < 0.5f);
        Assert.Equal(2f, cat.Body.Drag);
        Assert.False(cat.IsStopping);
        // The two steps straddle the three seconds: at 2.8 s it must still stand, at 3.1 s it must
        // have left.
        game.Host.StepSeconds(2.8f);
        Assert.True(cat.IsStopped);
        Assert.Equal(cat.StopPointIndex, cat.CurrentWaypointIndex);
        game.Host.StepSeconds(0.3f);
        Assert.False(cat.IsStopped);
        Assert.Equal(0f, cat.Body.Drag);
        // The remainder wraps to the first waypoint should the stop be the last one.
        Assert.Equal((cat.StopPointIndex + 1) % cat.Waypoints.Count, cat.CurrentWaypointIndex);
        game.Host.StepSeconds(0.5f);
        Assert.True(Speed() > 2.5f, "did not drive on: " + Speed());
    }

    [Fact]
    public void The_gust_builds_to_its_wind_in_about_a_fifth_of_a_second_and_dies_the_same_way_before_letting_go()
    {
        using var game = Start();
        var gust = Named<WindZoneForce>("Gust");
        Teleport(MountainHazards.GustCenter with { Y = 0.1f });
        Assert.True(game.Host.RunUntil(() => gust.IsSubscribed, 30), "the gust never took the player");
        Assert.Same(Actor, gust.TrackedActor);
        // Read just after the gust takes hold, when the smoothed wind has hardly begun to grow.
        Assert.True(gust.SmoothVelocity.Length() < 1.5f);
        game.Host.StepSeconds(0.2f);
        // One time constant: about 1 − 1/e of the full 10.
        Assert.InRange(gust.SmoothVelocity.Length(), 5.5f, 7.3f);
        Assert.True(Vector3.Dot(Vector3.Normalize(gust.SmoothVelocity), -Vector3.UnitX) > 0.99f);
        // One second in all is five time constants, which leaves under 1 % missing: 10 * (1 −
        // e^-5) is about 9.93.
        game.Host.StepSeconds(0.8f);
        Assert.InRange(gust.SmoothVelocity.Length(), 9.8f, 10f);

        Teleport(MountainHazards.GustCenter with { Z = MountainHazards.GustCenter.Z - 8f, Y = 0.1f });
        Assert.True(game.Host.RunUntil(() => !gust.IsInside, 30));
        game.Host.StepSeconds(0.2f);
        // One time constant after leaving, about 1/e of the wind is left, near 3.7. The gust has
        // to stay subscribed meanwhile, or the push would end abruptly.
        Assert.InRange(gust.SmoothVelocity.Length(), 2.7f, 4.5f);
        Assert.True(gust.IsSubscribed, "let go before the wind died");
        Assert.True(game.Host.RunUntil(() => !gust.IsSubscribed, 120), "never let go");
        Assert.Equal(Vector3.Zero, gust.SmoothVelocity);
        Assert.True(gust.TrackedActor == null);
    }

    [Fact]
    public void A_trampoline_throws_the_player_up_at_fifteen_whatever_the_fall()
    {
        using var game = Start();
        var pad = MountainHazards.Trampolines[0];
        // The two drops land at very different speeds, so a bounce that depended on the fall would
        // miss the shared range below.
        foreach (float drop in new[] { 0.8f, 6f })
        {
            Teleport(pad + new Vector3(0f, 0.3f + drop, 0f));
            float fastestDown = 0f, fastestUp = 0f;
            for (int i = 0; i < 120; i++)
            {
                game.Host.Step();
                float vy = Actor.Velocity.Y;
                if (fastestUp == 0f) fastestDown = MathF.Min(fastestDown, vy);
                fastestUp = MathF.Max(fastestUp, vy);
            }
            // Velocity is read after a whole step, so the peak seen may lie a little under 15; the
            // extra 0.001 is for rounding.
            Assert.InRange(fastestUp, 14f, 15.001f);
            Assert.True(PlayerAt.Y > pad.Y + 2f || fastestUp > 14f);
            game.Host.StepSeconds(3f);
        }
    }

    [Fact]
    public void Five_of_the_eight_snowmen_stand_each_time_their_row_is_enabled()
    {
        using var game = Start();
        var row = EngineObject.FindObjectOfType<RandomObjectSelector>();
        var seen = new HashSet<string>();
        for (int round = 0; round < 6; round++)
        {
            Assert.Equal(8, row.Objects.Count);
            Assert.Equal(5, row.Objects.Count(o => o.ActiveSelf));
            // The chosen snowmen are the first five of the list, so an index does not identify a
            // snowman from round to round. Names are collected for that reason.
            for (int i = 0; i < 8; i++)
                Assert.Equal(i < 5, row.Objects[i].ActiveSelf);
            foreach (var o in row.Objects.Where(o => o.ActiveSelf))
                seen.Add(o.Name);
            // Switching the row off and on triggers a new pick, which the next round checks; the
            // first round sees the pick made at boot.
            row.SceneObject.SetActive(false);
            row.SceneObject.SetActive(true);
        }
        // With 56 ways to choose five of eight, six identical picks would be very unlikely if each
        // choice were equally likely.
        Assert.True(seen.Count > 5, "the same five every time");
    }

    [Fact]
    public void A_soccer_ball_lost_below_the_level_comes_back_still_and_one_in_the_goal_sets_off_its_effect()
    {
        using var game = Start();
        var ball = EngineObject.FindObjectOfType<SoccerBall>();
        var body = ball.GetComponent<Rigidbody>();
        // Puts the ball under the level while it is still moving, so both its place and its speed
        // have to be restored within two steps.
        body.Position = new Vector3(0f, -5f, 0f);
        body.Velocity = new Vector3(3f, -4f, 0f);
        game.Host.Step(2);
        Assert.True(Vector3.Distance(MountainHazards.SoccerBallAt, ball.Transform.Position) < 0.3f, "not back: " + ball.Transform.Position);
        Assert.True(body.Velocity.Length() < 0.5f);

        var effect = EngineObject.FindObjectOfType<GoalDetect>().goalEffects[0];
        Assert.False(effect.IsPlaying);
        // Starts 2 units short of the goal along X at 8 units a second, so the ball gets there in
        // about a quarter of a second. The effect was checked to be off just before, so its
        // playing must come from this shot.
        body.Position = MountainHazards.GoalAt + new Vector3(-2f, 0.6f, 0f);
        body.Velocity = new Vector3(8f, 0f, 0f);
        Assert.True(game.Host.RunUntil(() => effect.IsPlaying, 60), "the goal never went off");
    }

    /// <summary>
    /// The last step of 130 and the last of 2 share one violet, so the colours spread over count -
    /// 1 gaps: step 65 lies at 65 / 129, about 0.504. A lone step has no gap to divide by and must
    /// still come out red.
    /// </summary>
    [Theory]
    [InlineData(0, 130, 1f, 0f, 0f)]
    [InlineData(65, 130, 0.4806f, 0.9623f, 0.0076f)]
    [InlineData(129, 130, 0.29f, 0f, 0.51f)]
    [InlineData(0, 1, 1f, 0f, 0f)]
    [InlineData(1, 2, 0.29f, 0f, 0.51f)]
    public void A_stairs_colour_runs_red_to_violet_step_65_half_way_yellow_to_green_and_a_lone_step_red(int step, int count, float r, float g, float b)
    {
        var c = SpiralStaircaseGenerator.StepColor(step, count);
        Assert.Equal(r, c.R, 2);
        Assert.Equal(g, c.G, 2);
        Assert.Equal(b, c.B, 2);
    }

    [Fact]
    public void The_mountains_staircase_has_its_hundred_and_thirty_coloured_steps_rising_in_a_spiral()
    {
        using var game = Start();
        var stairs = SceneObject.Find(SpiralStaircaseGenerator.RootName).Transform;
        Assert.Equal(130, stairs.ChildCount);
        var first = stairs.GetChild(0).Position;
        var step65 = stairs.GetChild(65);
        // Children are in step order, each 0.25 above the one before, so child 65 is 16.25 above
        // child 0.
        Assert.Equal(first.Y + 65 * 0.25f, step65.Position.Y, 3);
        Assert.Equal(SpiralStaircaseGenerator.StepColor(65, 130), step65.SceneObject.GetComponent<MeshRenderer>().SharedMaterial.Color);
    }
}
