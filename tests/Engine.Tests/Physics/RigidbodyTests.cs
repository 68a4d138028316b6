/*
 * Checks how rigid bodies move, rest, collide and are released. Each test builds its objects in
 * the Boot callback, usually through Dynamic, keeps the bodies in locals, then steps the host and
 * reads position, velocity or logged contacts. Expected values follow from steps of 0.02 seconds,
 * so 50 steps are one second. Ranges stand where the result depends on the solver or on how motion
 * is integrated.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class RigidbodyTests : PhysicsTest
{
    /// <summary>
    /// Adds a body to an object that already has its collider, or whose children do. The mass of 1
    /// makes an impulse equal to the change in speed.
    /// </summary>
    private static Rigidbody Dynamic(SceneObject o, float mass = 1f)
    {
        var rb = o.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("lying capsule", 0.4f)]
    [InlineData("dropped box", 0.5f)]
    public void A_body_at_rest_on_a_box_neither_sinks_nor_jitters_over_1000_steps(string shape, float restHeight)
    {
        Rigidbody body = null;
        Boot(() =>
        {
            Floor();
            SceneObject o = shape switch
            {
                "box" => Box(new Vector3(0f, 0.5f, 0f), Vector3.One),
                "sphere" => Ball(new Vector3(0f, 0.5f, 0f), 0.5f),
                "dropped box" => Box(new Vector3(0f, 3f, 0f), Vector3.One),
                _ => Pill(new Vector3(0f, 0.4f, 0f), 0.4f, 2f),
            };
            // Laid along x, the capsule rests on its side, so its centre settles one radius, 0.4,
            // above the floor and not half its height.
            if (shape == "lying capsule") o.GetComponent<CapsuleCollider>().Direction = CapsuleDirection.X;
            body = Dynamic(o, 3f);
        });
        // Ten seconds to settle, which also gives the dropped box time to land; movement is
        // measured only after this.
        Host.Step(500);
        var settled = body.Position;
        var settledRotation = body.Rotation;
        float maxMove = 0f, maxSpeed = 0f;
        var previous = settled;
        for (int i = 0; i < 500; i++)
        {
            Host.Step();
            // The largest move in a single step, which catches jitter that a comparison of first
            // and last position would miss.
            maxMove = MathF.Max(maxMove, Vector3.Distance(previous, body.Position));
            maxSpeed = MathF.Max(maxSpeed, body.Velocity.Length());
            previous = body.Position;
        }
        Assert.InRange(body.Position.Y, restHeight - 0.01f, restHeight + 0.005f);
        // Bounds the total drift as well: 500 steps just under the limit of 1e-4 each could add up
        // to 0.05.
        Assert.InRange(MathF.Abs(body.Position.X) + MathF.Abs(body.Position.Z), 0f, 0.01f);
        Assert.InRange(maxMove, 0f, 1e-4f);
        Assert.InRange(maxSpeed, 0f, 0.01f);
        Assert.InRange(QuaternionUtil.Angle(settledRotation, body.Rotation), 0f, 0.1f);
    }

    [Fact]
    public void A_box_stacked_on_a_dynamic_box_rests_without_overlapping_it()
    {
        Rigidbody lower = null, upper = null;
        Boot(() =>
        {
            Floor();
            lower = Dynamic(Box(new Vector3(0f, 0.5f, 0f), Vector3.One, name: "lower"));
            // Dropped from above and 0.1 off centre, so the stack has to settle under an uneven
            // load.
            upper = Dynamic(Box(new Vector3(0.1f, 2f, 0f), Vector3.One, name: "upper"));
        });
        Host.Step(400);
        Assert.InRange(lower.Position.Y, 0.49f, 0.505f);
        // Touching unit boxes have centres 1 apart, which leaves room for 0.015 of overlap or
        // 0.005 of gap.
        Assert.InRange(upper.Position.Y - lower.Position.Y, 0.985f, 1.005f);
        Assert.InRange(upper.Velocity.Length(), 0f, 0.02f);
    }

    [Fact]
    public void Gravity_pulls_only_bodies_that_use_it_and_a_custom_vector_wins()
    {
        Rigidbody falling = null, floating = null, sideways = null;
        Boot(() =>
        {
            falling = Dynamic(Ball(new Vector3(0f, 100f, 0f), 0.5f));
            floating = Dynamic(Ball(new Vector3(5f, 100f, 0f), 0.5f));
            floating.UseGravity = false;
            sideways = Dynamic(Ball(new Vector3(10f, 100f, 0f), 0.5f));
            // Replaces the world's gravity for this body and does not add to it: Y must stay at
            // 100 while X gains 2 per second.
            sideways.CustomGravity = new Vector3(2f, 0f, 0f);
        });
        Host.Step(50);
        Assert.Equal(-9.81f, falling.Velocity.Y, 2);
        // One second of fall is 4.905 by the exact formula and about 5.0 when speed is updated
        // before position in each step; the range admits both.
        Assert.InRange(falling.Position.Y, 100f - 5.1f, 100f - 4.8f);
        Assert.Equal(new Vector3(5f, 100f, 0f), floating.Position);
        Assert.Equal(2f, sideways.Velocity.X, 2);
        Assert.Equal(100f, sideways.Position.Y, 3);

        // With gravity gone and no drag, the speed reached so far must be kept exactly.
        Engine.Physics.Gravity = Vector3.Zero;
        var v = falling.Velocity;
        Host.Step(10);
        Assert.Equal(v, falling.Velocity);
    }

    /// <summary>
    /// The mass is 2, so Impulse gives 4 / 2 = 2 at once and Force gives 4 / 2 over one second,
    /// also 2. VelocityChange and Acceleration leave mass out and give 4.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 4f, 1, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f, 1, 4f)]
    [InlineData(ForceMode.Force, 4f, 50, 2f)]
    [InlineData(ForceMode.Acceleration, 4f, 50, 4f)]
    public void Forces_and_impulses_change_velocity_by_mode(ForceMode mode, float amount, int steps, float expectedSpeed)
    {
        Rigidbody body = null;
        Boot(() =>
        {
            body = Dynamic(Ball(Vector3.Zero, 0.5f), mass: 2f);
            body.UseGravity = false;
        });
        bool continuous = mode is ForceMode.Force or ForceMode.Acceleration;
        for (int i = 0; i < steps; i++)
        {
            // Added again before each step, because Force and Acceleration act for one step at a
            // time.
            body.AddForce(new Vector3(amount, 0f, 0f), mode);
            // Adding a force must not change the velocity until the step runs. For Force at i =
            // 25, the speed so far is 2 * 25 / 50 = 1.
            Assert.Equal(continuous ? expectedSpeed * i / steps : 0f, body.Velocity.X, 3);
            Host.Step();
        }
        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
    }

    [Fact]
    public void Drag_slows_a_body_and_frozen_axes_stay_put()
    {
        Rigidbody dragged = null, frozen = null;
        Boot(() =>
        {
            dragged = Dynamic(Ball(Vector3.Zero, 0.5f));
            dragged.UseGravity = false;
            dragged.Drag = 2f;
            frozen = Dynamic(Box(new Vector3(0f, 10f, 10f), Vector3.One));
            frozen.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        });
        dragged.Velocity = new Vector3(10f, 0f, 0f);
        // The point of attack is off centre in y and z, so without frozen rotation this impulse
        // would spin the box. Gravity also pulls on it, which tests the frozen Y axis.
        frozen.AddForceAtPosition(new Vector3(5f, 0f, 0f), frozen.Position + new Vector3(0f, 0.5f, 0.5f), ForceMode.Impulse);
        Host.Step(50);
        // Drag 2 over one second leaves about 10 * e^-2 = 1.35; the range allows for the solver's
        // own way of applying it.
        Assert.InRange(dragged.Velocity.X, 1f, 2f);
        Assert.Equal(10f, frozen.Position.Y, 4);
        Assert.Equal(5f, frozen.Velocity.X, 3);
        Assert.Equal(Quaternion.Identity, frozen.Rotation);
    }

    [Fact]
    public void An_off_centre_impulse_spins_a_free_body()
    {
        Rigidbody body = null;
        Boot(() =>
        {
            body = Dynamic(Box(Vector3.Zero, Vector3.One));
            body.UseGravity = false;
        });
        // The turning impulse is (0.5, 0, 0) x (0, 0, 1) = (0, -0.5, 0). A unit cube of mass 1 has
        // inertia 1/6, so the spin should be near -3 about Y, well past the limit of -1.
        body.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        Host.Step();
        Assert.Equal(1f, body.Velocity.Z, 3);
        Assert.True(body.AngularVelocity.Y < -1f, $"spins about -Y, got {body.AngularVelocity}");
    }

    [Fact]
    public void A_kinematic_body_moved_by_move_position_pushes_dynamic_bodies_and_reports_its_speed()
    {
        Rigidbody pusher = null, ball = null;
        Boot(() =>
        {
            Floor();
            pusher = Box(new Vector3(-3f, 0.5f, 0f), Vector3.One, name: "pusher").AddComponent<Rigidbody>();
            pusher.IsKinematic = true;
            ball = Dynamic(Ball(new Vector3(0f, 0.5f, 0f), 0.5f, "ball"));
        });
        for (int i = 0; i < 100; i++)
        {
            // Each call sets the target for the coming step, so it is repeated. Moving 0.05 in
            // 0.02 seconds is 2.5 units per second, which the body must report as its velocity.
            pusher.MovePosition(pusher.Position + new Vector3(0.05f, 0f, 0f));
            Host.Step();
        }
        Assert.Equal(2f, pusher.Position.X, 3);
        Assert.Equal(2.5f, pusher.Velocity.X, 2);
        // Pusher and ball touch when their centres are 0.5 + 0.5 = 1 apart; 0.95 allows a little
        // overlap.
        Assert.True(ball.Position.X > pusher.Position.X + 0.95f, $"ball at {ball.Position}");
        Assert.InRange(ball.Position.Y, 0.45f, 0.6f);
    }

    [Fact]
    public void A_fast_small_ball_does_not_pass_through_a_thin_plate()
    {
        Rigidbody ball = null;
        Boot(() =>
        {
            Box(new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 0.1f), name: "plate");
            ball = Dynamic(Ball(Vector3.Zero, 0.1f));
            ball.UseGravity = false;
            // At 150 units per second the ball moves 3 per step, so its stepped positions 3 and 6
            // would jump right over a plate that fills z from 4.95 to 5.05.
            ball.Velocity = new Vector3(0f, 0f, 150f);
        });
        Host.Step(10);
        Assert.True(ball.Position.Z < 5f, $"ball at {ball.Position}");
    }

    [Fact]
    public void Collision_enter_stay_and_exit_reach_both_objects_with_normals_facing_away_from_the_other()
    {
        ContactRecorder floorLog = null, ballLog = null;
        Rigidbody ball = null;
        Boot(() =>
        {
            floorLog = Floor().AddComponent<ContactRecorder>();
            var o = Ball(new Vector3(0f, 2f, 0f), 0.5f, "ball");
            ball = Dynamic(o);
            ballLog = o.AddComponent<ContactRecorder>();
        });
        // Stops at the first callback, so the checks below see the moment of impact.
        Assert.True(Host.RunUntil(() => ballLog.Lines.Count > 0, 200));
        Assert.Equal("CollisionEnter:floor", ballLog.Lines[0]);
        var contact = ballLog.LastCollision.GetContact(0);
        Assert.Equal(1f, contact.Normal.Y, 3);
        // A fall of 1.5 units ends at about 5.4 per second. The value must come from before the
        // solver stops the ball, or it would be near zero.
        Assert.True(ballLog.LastCollision.RelativeVelocity.Y < -4f);
        Assert.Equal("CollisionEnter:ball", floorLog.Lines[0]);
        Host.Step(20);
        Assert.Equal(1, ballLog.Count("CollisionEnter:floor"));
        // Every line after the first must be a stay, so no exit or second enter may slip in while
        // the ball settles.
        Assert.Equal(ballLog.Lines.Count - 1, ballLog.Count("CollisionStay:floor"));

        // Lifts the ball clear of the floor; the next step has to notice the lost contact and tell
        // both objects.
        ball.Position = new Vector3(0f, 5f, 0f);
        Host.Step();
        Assert.Equal("CollisionExit:floor", ballLog.Lines[^1]);
        Assert.Equal("CollisionExit:ball", floorLog.Lines[^1]);
    }

    [Fact]
    public void A_destroyed_body_is_not_kept_reachable_by_the_contacts_it_left()
    {
        SceneObject crate = null;
        Boot(() =>
        {
            Floor();
            crate = Box(new Vector3(0f, 1f, 0f), Vector3.One, name: "crate");
            Dynamic(crate);
        });
        // Long enough for the crate to land and rest, so that contacts with it exist when it is
        // destroyed.
        Host.Step(60);
        // Passed by ref so that the test's own variable is cleared too; otherwise it would keep
        // the crate alive.
        var gone = Forget(ref crate);
        // Gives the engine steps in which to finish the destruction and let go of the old
        // contacts.
        Host.Step(3);

        // The second collection takes objects that the first one had to keep until their
        // finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive, "the destroyed crate is still referenced");
    }

    /// <summary>
    /// Kept out of line so that temporary references to the object end with this method's frame and
    /// cannot linger in the calling test, where they would hold the object through the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference Forget(ref SceneObject obj)
    {
        var weak = new WeakReference(obj);
        EngineObject.Destroy(obj);
        obj = null;
        return weak;
    }

    [Fact]
    public void Ignored_layers_let_bodies_fall_through()
    {
        Rigidbody ball = null;
        Boot(() =>
        {
            Floor().Layer = 8;
            ball = Dynamic(Ball(new Vector3(0f, 1f, 0f), 0.5f, layer: 9));
        });
        // Set before the first step, so the pair never gets to touch. One second of free fall
        // takes the ball from 1 to about -4, while a working floor would hold it at 0.5.
        Engine.Physics.IgnoreLayerCollision(8, 9);
        Host.Step(50);
        Assert.True(ball.Position.Y < -2f);
    }

    [Fact]
    public void Colliders_on_children_move_with_the_body()
    {
        Rigidbody body = null;
        Boot(() =>
        {
            Floor();
            var root = new SceneObject("root");
            root.Transform.Position = new Vector3(0f, 3f, 0f);
            var child = new SceneObject("child", root.Transform);
            child.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
            // Keeps the default size, which the resting height below takes to be 1 on each side.
            child.AddComponent<BoxCollider>();
            body = Dynamic(root);
        });
        Host.Step(200);
        // The box's underside is 0.5 + 0.5 = 1 below the root, so the body rests at y = 1 although
        // the root has no collider itself.
        Assert.InRange(body.Position.Y, 0.99f, 1.01f);
        // The child's collider was added before the body, and must still find it on the parent.
        Assert.Same(body, body.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<BoxCollider>().AttachedRigidbody);
    }
}
