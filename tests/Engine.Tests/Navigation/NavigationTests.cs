/*
 * Checks navigation mesh building, path queries and agents on small levels. Boot runs a callback
 * that places the boxes and adds a NavMeshSurface last; queries and agents follow once it has
 * returned. Path tests call NavMesh directly and inspect status and corners, while agent tests set
 * a destination and step the host until a condition holds. Surface fixes the build settings, and
 * many expected distances, steps and slopes below are chosen around them.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Tests.Physics;

namespace Engine.Tests.Navigation;

public sealed class NavigationTests : PhysicsTest
{
    /// <summary>
    /// The settings decide the cases below: a climb of 0.4 lies between the 0.3 and 0.6 steps, a
    /// slope of 45 between the 30 and 60 degree ramps, and the radius keeps the walkable area 0.35
    /// away from edges and walls. Change one and the expected results move with it.
    /// </summary>
    private static NavMeshSurface Surface(float radius = 0.35f)
    {
        var s = new SceneObject("navmesh").AddComponent<NavMeshSurface>();
        s.Settings.AgentRadius = radius;
        s.Settings.AgentHeight = 2f;
        s.Settings.AgentClimb = 0.4f;
        s.Settings.AgentSlope = 45f;
        s.Settings.CellSize = 0.25f;
        return s;
    }

    /// <summary>A 20 x 20 floor with a wall across the middle from z = -4 to 4.</summary>
    private void BootWallLevel()
    {
        Boot(() =>
        {
            Floor(20f);
            Box(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 8f), name: "wall");
            Surface();
        });
    }

    /// <summary>
    /// Tells whether any leg of the path hits the named collider. Corners lie on the floor, so both
    /// ends are raised by 0.5 to run the line through the body of the wall, which stands from y = 0
    /// to 2. A path of fewer than two corners has no legs and gives false.
    /// </summary>
    private static bool Crosses(Vector3[] corners, string name)
    {
        for (int i = 1; i < corners.Length; i++)
        {
            var a = corners[i - 1] + Vector3.UnitY * 0.5f;
            var b = corners[i] + Vector3.UnitY * 0.5f;
            if (Engine.Physics.Linecast(a, b, out var hit) && hit.Collider.Name == name) return true;
        }
        return false;
    }

    /// <summary>
    /// Start and goal face each other across the wall, so the straight line of 10 is blocked. Going
    /// round the end at z = 4 takes at least 2 * sqrt(25 + 16.4) = 12.87, and the length may reach
    /// 14.71.
    /// </summary>
    [Fact]
    public void A_path_around_an_obstacle_is_found_and_pulled_tight()
    {
        BootWallLevel();
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        var corners = path.Corners;
        // Start, goal and at least one turning point between them.
        Assert.True(corners.Length >= 3, "the path turns round the wall");
        Assert.False(Crosses(corners, "wall"));
        Assert.Equal(new Vector3(5f, 0f, 0f), corners[^1], new Vector3Comparer(0.01f));
        // Round the end of the wall (z = 4) with the agent's clearance, and not much further.
        Assert.InRange(path.Length, 2f * MathF.Sqrt(25f + 16.4f), 2f * MathF.Sqrt(25f + 22f) + 1f);
        foreach (var c in corners) Assert.InRange(c.Y, -0.01f, 0.01f);
    }

    [Fact]
    public void An_agent_following_the_path_stops_at_its_stopping_distance()
    {
        NavMeshAgent agent = null;
        BootWallLevel();
        var o = new SceneObject("agent");
        o.Transform.Position = new Vector3(-5f, 0f, 0f);
        // The object is positioned before the agent is added, so the agent starts out at that
        // spot.
        agent = o.AddComponent<NavMeshAgent>();
        agent.Speed = 3f;
        agent.Acceleration = 10f;
        agent.StoppingDistance = 0.5f;
        agent.Radius = 0.35f;
        Assert.True(agent.SetDestination(new Vector3(5f, 0f, 0f)));
        // The path must be ready as soon as SetDestination returns, with no step in between.
        Assert.True(agent.HasPath);
        Assert.False(agent.PathPending);
        float closestToWall = float.MaxValue;
        bool arrived = Host.RunUntil(() =>
        {
            var p = o.Transform.Position;
            // Clearance is measured only while the agent is level with the wall, |z| < 4. The wall
            // is 1 thick, so its face lies 0.5 from x = 0: an agent at x = -1 has 0.5 of
            // clearance.
            if (MathF.Abs(p.Z) < 4f) closestToWall = MathF.Min(closestToWall, MathF.Abs(p.X) - 0.5f);
            // Distance alone would already hold while the agent is still braking, so it must also
            // have come to rest.
            return agent.RemainingDistance <= agent.StoppingDistance && agent.Velocity.Length() < 0.01f;
        }, 600);
        Assert.True(arrived, $"agent at {o.Transform.Position}, remaining {agent.RemainingDistance}");
        Assert.InRange(Vector3.Distance(o.Transform.Position, new Vector3(5f, 0f, 0f)), 0.3f, 0.55f);
        // The limit is slightly below the radius of 0.35, leaving 0.05 of tolerance.
        Assert.True(closestToWall >= 0.3f, $"kept clear of the wall ({closestToWall})");
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        Assert.True(o.Transform.Forward.X > 0.5f, "turned towards where it went");
    }

    [Fact]
    public void An_unreachable_destination_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        Boot(() =>
        {
            // The islands cover x from -10 to -2 and from 2 to 10, with their tops at y = 0, which
            // leaves a gap 4 wide.
            Box(new Vector3(-6f, -0.5f, 0f), new Vector3(8f, 1f, 8f), name: "near island");
            Box(new Vector3(6f, -0.5f, 0f), new Vector3(8f, 1f, 8f), name: "far island");
            Surface();
        });
        var path = new NavMeshPath();
        // A partial path still counts as success; the status tells it apart from a complete one.
        Assert.True(NavMesh.CalculatePath(new Vector3(-6f, 0f, 0f), new Vector3(6f, 0f, 0f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        var end = path.Corners[^1];
        // The near island ends at x = -2; less the radius of 0.35 that is -2.35, and the range
        // allows for the 0.25 cells.
        Assert.InRange(end.X, -2.8f, -2.2f);
        Assert.InRange(MathF.Abs(end.Z), 0f, 0.01f);

        // z = 30 is far from both islands, so there is no place to start. The call returns false
        // and the reused path object must turn invalid, not keep its earlier result.
        Assert.False(NavMesh.CalculatePath(new Vector3(0f, 0f, 30f), new Vector3(6f, 0f, 0f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_agent_reaching_an_off_mesh_link_reports_it_and_goes_on_once_it_is_completed(bool autoTraverse)
    {
        // Assigned inside the Boot callback and read after it, so that the test can check the
        // link's identity and occupancy.
        OffMeshLink link = null;
        Boot(() =>
        {
            Box(new Vector3(-6f, -0.5f, 0f), new Vector3(8f, 1f, 8f), name: "near island");
            Box(new Vector3(6f, -0.5f, 0f), new Vector3(8f, 1f, 8f), name: "far island");
            Surface();
            var start = new SceneObject("jump start");
            // Both link ends lie 0.7 inside their island's edge, well within the area left after
            // the 0.35 margin.
            start.Transform.Position = new Vector3(-2.7f, 0f, 0f);
            var end = new SceneObject("jump end");
            end.Transform.Position = new Vector3(2.7f, 0f, 0f);
            link = new SceneObject("gap").AddComponent<OffMeshLink>();
            link.StartTransform = start.Transform;
            link.EndTransform = end.Transform;
        });
        var o = new SceneObject("agent");
        o.Transform.Position = new Vector3(-6f, 0f, 0f);
        var agent = o.AddComponent<NavMeshAgent>();
        agent.Radius = 0.35f;
        agent.Speed = 4f;
        agent.AutoTraverseOffMeshLink = autoTraverse;
        Assert.True(agent.SetDestination(new Vector3(6f, 0f, 0f)));
        // The same gap gives a partial path without a link, so a complete one shows that the link
        // is being used.
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        // The coming link is already known at the start, before the agent reaches it.
        Assert.True(agent.NextOffMeshLinkData.Valid);

        Assert.True(Host.RunUntil(() => agent.IsOnOffMeshLink, 300));
        var data = agent.CurrentOffMeshLinkData;
        Assert.True(data.Valid);
        Assert.Same(link, data.OffMeshLink);
        Assert.Equal(new Vector3(-2.7f, 0f, 0f), data.StartPos, new Vector3Comparer(0.05f));
        Assert.Equal(new Vector3(2.7f, 0f, 0f), data.EndPos, new Vector3Comparer(0.05f));
        // The link is occupied while the agent is on it and must be free again once the agent has
        // arrived.
        Assert.True(link.Occupied);

        // Without automatic traversal the agent stands still at the link, wanting no velocity,
        // until it is told to go on. CompleteOffMeshLink then puts it at the far end, x = 2.7, at
        // once and without a step. With automatic traversal this block is skipped and both cases
        // share the arrival checks below.
        if (!autoTraverse)
        {
            var waiting = o.Transform.Position;
            Host.Step(30);
            Assert.True(agent.IsOnOffMeshLink);
            Assert.Equal(waiting, o.Transform.Position);
            Assert.Equal(Vector3.Zero, agent.DesiredVelocity);
            agent.CompleteOffMeshLink();
            Assert.False(agent.IsOnOffMeshLink);
            Assert.Equal(2.7f, o.Transform.Position.X, 1);
        }
        Assert.True(Host.RunUntil(() => agent.RemainingDistance < 0.05f && agent.Velocity.Length() < 0.01f, 400));
        Assert.Equal(new Vector3(6f, 0f, 0f), o.Transform.Position, new Vector3Comparer(0.1f));
        Assert.False(link.Occupied);
    }

    [Fact]
    public void An_externally_driven_agent_follows_the_position_it_is_given_and_leaves_the_mesh_when_it_falls_away()
    {
        BootWallLevel();
        var o = new SceneObject("bot");
        o.Transform.Position = new Vector3(-5f, 0f, 0f);
        var agent = o.AddComponent<NavMeshAgent>();
        // With both updates off the agent still plans and reports a desired velocity, but the
        // transform stays where its owner puts it.
        agent.UpdatePosition = false;
        agent.UpdateRotation = false;
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        Host.Step(10);
        Assert.Equal(new Vector3(-5f, 0f, 0f), o.Transform.Position);
        Assert.True(agent.DesiredVelocity.Length() > 1f, "still tells where to go");

        // A given position is dropped onto the mesh: y = 0.2 becomes 0. At y = -10 the mesh is too
        // far away, and the agent counts as off it until Warp puts it back.
        agent.NextPosition = new Vector3(-3f, 0.2f, 2f);
        Assert.Equal(new Vector3(-3f, 0f, 2f), agent.NextPosition, new Vector3Comparer(0.001f));
        Assert.True(agent.IsOnNavMesh);
        agent.NextPosition = new Vector3(-3f, -10f, 2f);
        Assert.False(agent.IsOnNavMesh);
        Assert.True(agent.Warp(new Vector3(-4f, 0f, -3f)));
        Assert.True(agent.IsOnNavMesh);
        Assert.True(agent.HasPath, "keeps its destination after a warp");
        // Without a path the remaining distance reads 0, so code that waits for arrival by
        // distance must check HasPath too.
        agent.ResetPath();
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void Disabling_an_agent_takes_it_off_the_mesh_and_enabling_places_it_again()
    {
        BootWallLevel();
        var o = new SceneObject("agent");
        o.Transform.Position = new Vector3(-5f, 0f, 0f);
        var agent = o.AddComponent<NavMeshAgent>();
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        agent.Enabled = false;
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.HasPath);
        // The object moves while the agent is disabled; enabling it must start from this new
        // position, not from the one it had before.
        o.Transform.Position = new Vector3(5f, 0f, 5f);
        agent.Enabled = true;
        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(new Vector3(5f, 0f, 5f), agent.NextPosition, new Vector3Comparer(0.001f));
    }

    /// <summary>
    /// Height counts towards the distance: 3 above the floor is out of reach at 1. From x = 12 the
    /// mesh edge is about 2.4 away, so a limit of 1 misses it and 3 finds it.
    /// </summary>
    public static TheoryData<float, float, float, bool> Samples => new()
    {
        // query x, y, max distance, found? on a 20 x 20 floor eroded by 0.35 (walkable to |x| <= ~9.6)
        { 0f, 0.5f, 1f, true },
        { 0f, 3f, 1f, false },
        { 9.8f, 0f, 0.5f, true },
        { 12f, 0f, 1f, false },
        { 12f, 0f, 3f, true },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Sample_position_finds_the_nearest_mesh_point_within_the_distance(float x, float y, float max, bool found)
    {
        Boot(() =>
        {
            Floor(20f);
            Surface();
        });
        Assert.Equal(found, NavMesh.SamplePosition(new Vector3(x, y, 0f), out var hit, max));
        // A miss leaves no hit worth checking.
        if (!found) return;
        Assert.True(hit.Distance <= max);
        Assert.Equal(0f, hit.Position.Y, 3);
        // The floor ends at 10, and 10 - 0.35 = 9.65.
        Assert.InRange(MathF.Abs(hit.Position.X), 0f, 9.65f);
    }

    /// <summary>
    /// The first five characters name the kind and the rest is the height or the angle, which the
    /// test cuts out with feature[5..]. A new case must keep that shape.
    /// </summary>
    public static TheoryData<string, bool> Builds => new()
    {
        { "step 0.3", true },
        { "step 0.6", false },
        { "ramp 30", true },
        { "ramp 60", false },
    };

    [Theory]
    [MemberData(nameof(Builds))]
    public void Surfaces_join_across_low_steps_and_gentle_ramps_only(string feature, bool joined)
    {
        Boot(() =>
        {
            Floor(20f);
            if (feature.StartsWith("step"))
            {
                // The invariant culture reads "0.3" the same on machines that use a decimal comma.
                float h = float.Parse(feature[5..], System.Globalization.CultureInfo.InvariantCulture);
                // Centred at half its height, the box stands on the floor with its top at h,
                // covering x from 0 to 10.
                Box(new Vector3(5f, h / 2f, 0f), new Vector3(10f, h, 20f), name: "step");
            }
            else
            {
                float slope = float.Parse(feature[5..], System.Globalization.CultureInfo.InvariantCulture) * Mathf.Deg2Rad;
                // A plank whose top runs from the floor at x = 0 up to the edge of a platform 2 units high.
                float run = 2f / MathF.Tan(slope);
                // The plank's top is the hypotenuse over run and the height of 2, hence the 4
                // under the root. At 30 degrees run is 3.46 and the length is 4.
                float len = MathF.Sqrt(run * run + 4f);
                // The middle of the top face is (run / 2, 1). The centre lies half the thickness,
                // 0.25, below it at right angles to the slope: at 30 degrees that is (1.86, 0.78).
                var centre = new Vector3(run / 2f + 0.25f * MathF.Sin(slope), 1f - 0.25f * MathF.Cos(slope), 0f);
                Box(centre, new Vector3(len, 0.5f, 6f), QuaternionUtil.Euler(0f, 0f, slope * Mathf.Rad2Deg), "ramp");
                // The platform is 6 wide, so it begins at run - 0.2 and overlaps the plank's upper
                // end, leaving no gap between them.
                Box(new Vector3(run + 2.8f, 1f, 0f), new Vector3(6f, 2f, 6f), name: "platform");
            }
            Surface();
        });
        float top = feature.StartsWith("step") ? float.Parse(feature[5..], System.Globalization.CultureInfo.InvariantCulture) : 2f;
        // The probe point must lie on the raised part: x = 7 on the step, or 3 past the ramp's
        // upper end, near the middle of the platform.
        float x = feature.StartsWith("step") ? 7f : (feature == "ramp 30" ? 2f / MathF.Tan(30f * Mathf.Deg2Rad) : 2f / MathF.Tan(60f * Mathf.Deg2Rad)) + 3f;
        // Checked on its own, so that a partial path further down means the top is cut off, not
        // that it has no mesh.
        Assert.True(NavMesh.SamplePosition(new Vector3(x, top, 0f), out var onTop, 0.2f), "the top is walkable");
        var path = new NavMeshPath();
        NavMesh.CalculatePath(new Vector3(-7f, 0f, 0f), onTop.Position, NavMesh.AllAreas, path);
        Assert.Equal(joined ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial, path.Status);
    }

    [Fact]
    public void Authored_polygons_join_along_shared_edges_even_in_part()
    {
        Boot(() =>
        {
            var s = new SceneObject("navmesh").AddComponent<NavMeshSurface>();
            // The polygons are the mesh itself here; no floor or box is placed. The strip's edge
            // at z = 2 runs from x = 0 to 10, but the square touches it only from 8 to 10.
            s.SetPolygons(new[]
            {
                // An L: a long strip along x and, on its right half, a square going up in z (touching part of its edge).
                new[] { new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 2f), new Vector3(0f, 0f, 2f) },
                new[] { new Vector3(8f, 0f, 2f), new Vector3(8f, 0f, 10f), new Vector3(10f, 0f, 10f), new Vector3(10f, 0f, 2f) },
                // An island apart from the rest.
                new[] { new Vector3(20f, 0f, 0f), new Vector3(22f, 0f, 0f), new Vector3(22f, 0f, 2f), new Vector3(20f, 0f, 2f) },
            });
        });
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(1f, 0f, 1f), new Vector3(9f, 0f, 9f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // Pulled tight round the inner corner of the L.
        Assert.Equal(3, path.CornerCount);
        // The straight line from (1, 1) to (9, 9) meets z = 2 at x = 2, outside the shared stretch
        // from 8 to 10. The path therefore bends at the near end of that stretch, exactly on the
        // corner, with no agent clearance added.
        Assert.Equal(new Vector3(8f, 0f, 2f), path.Corners[1], new Vector3Comparer(0.001f));

        // The island begins at x = 20 and shares no edge with the L, so the path can only lead
        // part of the way.
        Assert.True(NavMesh.CalculatePath(new Vector3(1f, 0f, 1f), new Vector3(21f, 0f, 1f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
    }
}
