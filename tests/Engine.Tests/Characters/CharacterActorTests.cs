/*
 * Drives a CharacterActor through simulated frames and compares its motion, state and events with
 * values worked out by hand. Apart from the platform test, which needs its own deck, each test
 * starts with BootOnFloor, which leaves the new character in _c. The test then sets input or actor
 * properties, advances with Host.Step, and reads the actor back. One step simulates 0.02 s, so 50
 * steps make one second, and the distance ranges rest on that.
 */
using System.Numerics;
using Engine.Characters;
using Engine.Tests.Physics;

namespace Engine.Tests.Characters;

public sealed class CharacterActorTests : CharacterTest
{
    /// <summary>
    /// Assigned inside the Boot callback, so it is null until BootOnFloor has run.
    /// </summary>
    private Character _c;

    /// <summary>
    /// Runs the optional level builder after the floor and before the character, so the obstacles
    /// exist when the character is made.
    /// </summary>
    private void BootOnFloor(Vector3 start, Action level = null)
    {
        Boot(() =>
        {
            Floor();
            level?.Invoke();
            _c = MakeCharacter(start);
        });
    }

    [Fact]
    public void Walks_at_the_planar_speed_limit_on_the_ground_facing_where_it_goes()
    {
        BootOnFloor(Vector3.Zero);
        Host.Step(5);
        Assert.True(_c.Actor.IsGrounded);
        _c.Input.Movement = new Vector2(1f, 0f);
        Host.Step(50);
        Assert.Equal(4f, _c.Actor.PlanarVelocity.Length(), 2);
        Assert.Equal(Vector3.Zero, _c.Actor.VerticalVelocity);
        // One second at 4 units/s covers at most about 4 units; the lower bound leaves half a unit
        // for getting up to speed.
        Assert.InRange(_c.Actor.Position.X, 3.5f, 4.1f);
        Assert.InRange(_c.Actor.Position.Y, -0.001f, 0.03f);
        Assert.True(_c.Actor.Forward.X > 0.99f);
        Assert.True(_c.Actor.IsGrounded);
    }

    [Fact]
    public void Jumps_from_the_ground_and_lands_once_with_the_events()
    {
        BootOnFloor(Vector3.Zero);
        int jumps = 0, exits = 0, landings = 0;
        Vector3 landedWith = default;
        _c.Movement.OnGroundedJumpPerformed += () => jumps++;
        _c.Actor.OnGroundedStateExit += () => exits++;
        _c.Actor.OnGroundedStateEnter += v => { landings++; landedWith = v; };
        Host.Step(5);
        // Clears any touchdown counted while the character settled, so that only the landing after
        // the jump is left.
        landings = 0;
        _c.Input.Jump = true;
        float peak = 0f;
        // Input is read by the frame after its physics steps, so the jump happens in the next frame's step.
        Host.Step(2);
        Assert.False(_c.Actor.IsGrounded);
        Assert.True(Host.RunUntil(() =>
        {
            peak = MathF.Max(peak, _c.Actor.Position.Y);
            return _c.Actor.IsGrounded;
        }, 200));
        // The test never clears Jump, so a repeated jump or a second landing in these extra steps
        // would raise the counts below.
        Host.Step(20);
        Assert.Equal(1, jumps);
        Assert.Equal(1, exits);
        Assert.Equal(1, landings);
        // The enter event passes the velocity at impact; a fall from the 2.5 peak under gravity 20
        // reaches about 10 down, well past this limit.
        Assert.True(landedWith.Y < -5f, $"landed falling, {landedWith}");
        // v^2 / 2g with the defaults (10 up, gravity 20).
        Assert.InRange(peak, 2.2f, 2.6f);
    }

    [Fact]
    public void The_can_move_switch_stops_walking_and_jumping_but_not_falling()
    {
        BootOnFloor(new Vector3(0f, 3f, 0f));
        _c.Movement.CanMove = false;
        _c.Input.Movement = new Vector2(0f, 1f);
        _c.Input.Jump = true;
        // Two seconds are ample: falling 3 units under gravity 20 takes about 0.55 s.
        Host.Step(100);
        Assert.True(_c.Actor.IsGrounded);
        Assert.InRange(_c.Actor.Position.Z, -0.01f, 0.01f);
        Assert.InRange(_c.Actor.Position.Y, -0.001f, 0.03f);
    }

    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0.7f, false)]
    public void Climbs_steps_up_to_the_step_distance_and_keeps_to_the_ground_going_down(float height, bool climbs)
    {
        // Centring the box at half its height rests it on the floor; with a size of 4 along x it
        // spans x = 2 to 6.
        BootOnFloor(Vector3.Zero, () => Box(new Vector3(4f, height / 2f, 0f), new Vector3(4f, height, 6f), name: "step"));
        _c.Input.Movement = new Vector2(1f, 0f);
        int airborneSteps = 0;
        // 100 steps are 2 s, up to 8 units at the speed limit, which is enough to clear the far
        // edge at x = 6.
        for (int i = 0; i < 100; i++)
        {
            Host.Step();
            // The first four steps are left out, as the character may still be settling onto the
            // floor.
            if (i > 3 && !_c.Actor.IsGrounded) airborneSteps++;
        }
        if (climbs)
        {
            // Up the step, across it and down the far side without leaving the ground.
            Assert.True(_c.Actor.Position.X > 6.5f, $"at {_c.Actor.Position}");
            Assert.Equal(0, airborneSteps);
        }
        else
        {
            // Blocked by the face at x = 2, the centre stops one capsule radius short: 2 - 0.4 =
            // 1.6 at most.
            Assert.InRange(_c.Actor.Position.X, 1.4f, 1.6f);
        }
    }

    [Fact]
    public void Teleport_moves_at_once_keeps_the_velocity_and_raises_its_event()
    {
        BootOnFloor(Vector3.Zero);
        Host.Step(3);
        var seen = new List<Vector3>();
        _c.Actor.OnTeleport += (p, _) => seen.Add(p);
        _c.Actor.Velocity = new Vector3(1f, 0f, 0f);
        _c.Actor.Teleport(new Vector3(5f, 2f, 5f));
        // No step runs after Teleport, so the position, the event and the kept velocity must all
        // be in place when it returns.
        Assert.Equal(new Vector3(5f, 2f, 5f), _c.Actor.Position);
        Assert.Equal(new[] { new Vector3(5f, 2f, 5f) }, seen);
        Assert.Equal(1f, _c.Actor.Velocity.X);
        // The actor hangs 2 units above the floor here; the call has to bring it down and ground
        // it without a step.
        _c.Actor.ForceGrounded();
        Assert.True(_c.Actor.IsGrounded);
        Assert.InRange(_c.Actor.Position.Y, 0f, 0.03f);
    }

    [Fact]
    public void Velocity_splits_into_planar_and_vertical_parts_along_up()
    {
        BootOnFloor(new Vector3(0f, 5f, 0f));
        var actor = _c.Actor;
        actor.Velocity = new Vector3(1f, 2f, 3f);
        Assert.Equal(new Vector3(1f, 0f, 3f), actor.PlanarVelocity);
        Assert.Equal(new Vector3(0f, 2f, 0f), actor.VerticalVelocity);
        // Only the part along Up is taken: -1 replaces the old 2, the two 5s are dropped, and the
        // planar 1 and 3 stay.
        actor.VerticalVelocity = new Vector3(5f, -1f, 5f);
        Assert.Equal(new Vector3(1f, -1f, 3f), actor.Velocity);
        actor.PlanarVelocity = Vector3.Zero;
        Assert.Equal(new Vector3(0f, -1f, 0f), actor.Velocity);
        // The velocity (0, -1, 0) is now at right angles to Up, so the same vector counts as
        // wholly planar with no vertical part.
        actor.Up = Vector3.UnitX;
        Assert.Equal(1f, actor.Up.X, 4);
        Assert.Equal(new Vector3(0f, -1f, 0f), actor.PlanarVelocity, new Vector3Comparer(1e-5f));
        Assert.Equal(Vector3.Zero, actor.VerticalVelocity, new Vector3Comparer(1e-5f));
    }

    [Fact]
    public void Always_not_grounded_and_kinematic_switch_off_landing_and_moving()
    {
        BootOnFloor(new Vector3(0f, 0.5f, 0f));
        _c.Actor.AlwaysNotGrounded = true;
        Host.Step(60);
        Assert.False(_c.Actor.IsGrounded);
        // The floor still stops the fall at height 0; the flag denies only the grounded state, not
        // the collision.
        Assert.InRange(_c.Actor.Position.Y, -0.001f, 0.03f);
        _c.Actor.AlwaysNotGrounded = false;
        _c.Actor.IsKinematic = true;
        _c.Actor.Velocity = new Vector3(3f, 0f, 0f);
        var at = _c.Actor.Position;
        // Moving at 3 units/s for 0.2 s would shift the actor by 0.6, so an unchanged position
        // shows the velocity is not applied.
        Host.Step(10);
        Assert.Equal(at, _c.Actor.Position);
        Assert.False(_c.Actor.IsGrounded);
    }

    [Fact]
    public void Pre_simulation_handlers_run_each_step_and_a_failing_one_does_not_stop_the_rest()
    {
        BootOnFloor(Vector3.Zero);
        int calls = 0;
        float seenDt = 0f;
        Action<float> once = null;
        // Unsubscribes itself while the event is being raised; the later handlers must still run
        // in that same step, or calls would end below 50.
        once = _ => _c.Actor.OnPreSimulation -= once;
        _c.Actor.OnPreSimulation += once;
        _c.Actor.OnPreSimulation += _ => throw new InvalidOperationException("gust broke");
        _c.Actor.OnPreSimulation += dt =>
        {
            calls++;
            seenDt = dt;
            _c.Actor.PlanarVelocity += new Vector3(0f, 0f, 10f) * dt;
        };
        // Switched off so that the movement state does not brake the velocity the handler builds
        // up.
        _c.Movement.Enabled = false;
        Host.Step(50);
        Assert.Equal(50, calls);
        Assert.Equal(0.02f, seenDt);
        // Accelerating at 10 units/s² for 1 s covers half of 10, about 5 units.
        Assert.InRange(_c.Actor.Position.Z, 4f, 6f);
        Assert.True(Logs.Contains("gust broke"));
    }

    [Fact]
    public void Riders_move_and_turn_with_a_kinematic_platform()
    {
        KinematicPlatform platform = null;
        Boot(() =>
        {
            Floor();
            var deck = Box(new Vector3(0f, 1f, 0f), new Vector3(6f, 0.5f, 6f), name: "deck");
            platform = deck.AddComponent<KinematicPlatform>();
            // The deck's top is at 1 + 0.25 = 1.25, so the rider starts just above it.
            _c = MakeCharacter(new Vector3(2f, 1.3f, 0f));
            // Leaves the deck as the only thing that can turn the rider, which the forward check
            // below depends on.
            _c.Movement.TurnTowardsMovement = false;
        });
        Host.Step(10);
        Assert.True(_c.Actor.IsGrounded);
        Assert.Same(platform.SceneObject, _c.Actor.GroundObject);
        var rider = _c.Actor.Position;
        for (int i = 0; i < 50; i++)
        {
            platform.Move(platform.Position + new Vector3(0f, 0f, 0.04f));
            // Gives the absolute angle for this step, 1.8 degrees more each time, ending at
            // exactly 90 when i is 49.
            platform.Rotate(QuaternionUtil.Euler(0f, 90f * (i + 1) / 50f, 0f));
            Host.Step();
        }
        // The deck moved 2 along z and turned 90 degrees: the rider at +2 x now sits at -2 z from its centre.
        var expected = new Vector3(0f, rider.Y, 2f - 2f);
        Assert.Equal(expected, _c.Actor.Position, new Vector3Comparer(0.1f));
        // A quarter turn about y carries forward from +z to +x.
        Assert.True(_c.Actor.Forward.X > 0.95f, $"turned with the deck, forward {_c.Actor.Forward}");
        Assert.True(_c.Actor.IsGrounded);
    }

    [Fact]
    public void The_actor_pushes_dynamic_bodies_and_hears_the_collision()
    {
        Rigidbody ball = null;
        ContactRecorder log = null;
        BootOnFloor(Vector3.Zero, () =>
        {
            // A centre height equal to the radius sets the ball on the floor, in the walker's
            // path.
            var b = Ball(new Vector3(2f, 0.3f, 0f), 0.3f, "ball");
            ball = b.AddComponent<Rigidbody>();
        });
        log = _c.Root.AddComponent<ContactRecorder>();
        _c.Input.Movement = new Vector2(1f, 0f);
        Host.Step(60);
        Assert.True(ball.Position.X > 3f, $"ball at {ball.Position}");
        Assert.Contains("CollisionEnter:ball", log.Lines);
    }

    [Fact]
    public void Disabling_the_actor_hands_the_body_to_physics_with_its_speed_and_enabling_takes_it_back()
    {
        BootOnFloor(new Vector3(0f, 10f, 0f));
        Host.Step(10);
        var body = _c.Actor.Rigidbody;
        float falling = _c.Actor.Velocity.Y;
        // Ten steps are 0.2 s, so gravity 20 gives about -4.
        Assert.True(falling < -2f);
        _c.Actor.Enabled = false;
        Assert.Equal(falling, body.Velocity.Y, 3);
        Host.Step(5);
        // Five steps are 0.1 s, so gaining 0.5 takes a pull of at least 5 units/s² on the body
        // itself.
        Assert.True(body.Velocity.Y < falling - 0.5f, "falls under rigid-body gravity");
        float handed = body.Velocity.Y;
        _c.Actor.Enabled = true;
        // The hand-over works both ways: the actor resumes with the speed the body gained in
        // between, not with its own from before.
        Assert.Equal(handed, _c.Actor.Velocity.Y, 3);
        Assert.True(Host.RunUntil(() => _c.Actor.IsGrounded, 200));
        Assert.InRange(_c.Actor.Position.Y, -0.001f, 0.03f);
    }
}
