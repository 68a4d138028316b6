/*
 * Drives a CharacterController over small levels and checks where it ends up and what it reports.
 * BootWalker lays a floor, lets the test add its obstacle, then builds the controller and a Walker
 * component that moves it in each fixed update. Tests step the host and read the walker's
 * position, the flags of its last move and the controller's state. With steps of 0.02 seconds and
 * a speed of 3, the walker covers 0.06 units a step when nothing blocks it.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class CharacterControllerTests : PhysicsTest
{
    /// <summary>Walks its controller in a direction each physics step, with gravity.</summary>
    private sealed class Walker : SceneComponent
    {
        public Vector3 Direction;
        public float Speed = 3f;
        public float VerticalSpeed;
        public CharacterController Controller;
        /// <summary>
        /// Result of the latest move made in FixedUpdate; a test that calls Move itself must use
        /// the returned value instead.
        /// </summary>
        public CollisionFlags Flags;

        protected override void FixedUpdate()
        {
            float dt = Time.DeltaTime;
            // IsGrounded still tells of the previous move here. On the ground a steady -1 presses
            // the controller down, so the next move meets the floor again; in the air the speed
            // builds up under gravity.
            VerticalSpeed = Controller.IsGrounded ? -1f : VerticalSpeed - 9.81f * dt;
            Flags = Controller.Move((Direction * Speed + Vector3.UnitY * VerticalSpeed) * dt);
        }
    }

    private Walker _walker;

    private CharacterController Controller => _walker.Controller;

    private void BootWalker(Vector3 start, Vector3 direction, Action level)
    {
        Boot(() =>
        {
            Floor();
            level?.Invoke();
            var o = new SceneObject("walker");
            o.Transform.Position = start;
            var cc = o.AddComponent<CharacterController>();
            cc.Radius = 0.4f;
            cc.Height = 2f;
            // Half the height, which puts the feet at the object's position, so Y in the tests is
            // the height of the feet.
            cc.Center = new Vector3(0f, 1f, 0f);
            cc.StepOffset = 0.35f;
            cc.SkinWidth = 0.02f;
            cc.SlopeLimit = 45f;
            _walker = o.AddComponent<Walker>();
            // Must be set before the first step, since FixedUpdate uses it without a null check.
            _walker.Controller = cc;
            _walker.Direction = direction;
        });
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.34f, true)]
    [InlineData(0.37f, false)]
    [InlineData(0.45f, false)]
    [InlineData(1f, false)]
    public void Climbs_a_step_below_the_step_offset_and_stops_at_a_higher_one(float stepHeight, bool climbs)
    {
        // The step's front face is at x = 7 - 5 = 2 and its top at stepHeight. With a step offset
        // of 0.35, the rows 0.34 and 0.37 close in on the limit from both sides.
        BootWalker(Vector3.Zero, Vector3.UnitX, () => Box(new Vector3(7f, stepHeight / 2f, 0f), new Vector3(10f, stepHeight, 4f), name: "step"));
        Host.Step(100);
        var p = _walker.Transform.Position;
        if (climbs)
        {
            Assert.True(p.X > 3f, $"walked on to the step, at {p}");
            Assert.InRange(p.Y, stepHeight, stepHeight + 0.05f);
        }
        else
        {
            // A blocked walker stops one radius before the face, at about 2 - 0.4 = 1.6.
            Assert.InRange(p.X, 1.5f, 2f - 0.4f + 0.001f);
            Assert.InRange(p.Y, 0f, 0.05f);
            Assert.True((_walker.Flags & CollisionFlags.Sides) != 0);
        }
        Assert.True(Controller.IsGrounded);
    }

    [Fact]
    public void Slides_along_a_wall_it_walks_into_at_an_angle()
    {
        var direction = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        // The wall's near face is at z = 1.5 - 0.5 = 1, so the walker's centre may come no closer
        // than 0.6. Unhindered, it would go 4.24 along x in 100 steps.
        BootWalker(Vector3.Zero, direction, () => Box(new Vector3(0f, 1f, 1.5f), new Vector3(40f, 2f, 1f), name: "wall"));
        Host.Step(100);
        var p = _walker.Transform.Position;
        Assert.InRange(p.Z, 1f - 0.4f - 0.03f, 1f - 0.4f);
        // Two seconds at 3 units per second: most of the along-wall component survives.
        Assert.True(p.X > 3f, $"slid along, at {p}");
        Assert.True((_walker.Flags & CollisionFlags.Sides) != 0);
        // Velocity must tell of the movement achieved, not the 2.12 asked for into the wall.
        Assert.InRange(Controller.Velocity.Z, -0.01f, 0.01f);
    }

    [Theory]
    [InlineData(60f, false)]
    [InlineData(30f, true)]
    public void Walks_up_a_walkable_slope_but_not_a_too_steep_one(float slope, bool climbs)
    {
        // A long plank tilted about Z rising towards +x, its lower end buried under the floor at x = 2.
        float a = slope * Mathf.Deg2Rad;
        // Goes half the plank's length up the slope from its lower end at (2, -0.25). At 30
        // degrees the centre is at about (6.33, 2.25).
        var centre = new Vector3(2f + 5f * MathF.Cos(a), 5f * MathF.Sin(a) - 0.25f, 0f);
        BootWalker(Vector3.Zero, Vector3.UnitX, () => Box(centre, new Vector3(10f, 0.5f, 6f), QuaternionUtil.Euler(0f, 0f, slope), "ramp"));
        Host.Step(200);
        var p = _walker.Transform.Position;
        if (climbs) Assert.True(p.Y > 2f, $"climbed, at {p}");
        else Assert.InRange(p.Y, -0.01f, 0.6f);
    }

    [Fact]
    public void Reports_grounded_on_the_floor_not_in_the_air_and_above_under_a_ceiling()
    {
        // The ceiling's underside is at y = 2 and spans x from 4 to 6, clear of the fall at x = 0.
        BootWalker(new Vector3(0f, 3f, 0f), Vector3.Zero, () => Box(new Vector3(5f, 2.5f, 0f), new Vector3(2f, 1f, 2f), name: "ceiling"));
        Host.Step();
        Assert.False(Controller.IsGrounded);
        Assert.True(Host.RunUntil(() => Controller.IsGrounded, 100));
        Assert.InRange(_walker.Transform.Position.Y, 0f, 0.03f);
        Assert.True((_walker.Flags & CollisionFlags.Below) != 0);
        Host.Step(10);
        Assert.True(Controller.IsGrounded);

        // Puts the walker under the ceiling with its head, 2 above its feet, level with the
        // underside.
        _walker.Transform.Position = new Vector3(5f, 0f, 0f);
        _walker.Direction = Vector3.Zero;
        Host.Step();
        _walker.VerticalSpeed = 10f;
        // Asks for 0.5 up where there is no room, so the head must stay at or below 2.
        var flags = Controller.Move(new Vector3(0f, 0.5f, 0f));
        Assert.True((flags & CollisionFlags.Above) != 0);
        Assert.InRange(_walker.Transform.Position.Y + 2f, 1.9f, 2.0f);
    }

    [Fact]
    public void Triggers_see_a_controller_walking_through_them()
    {
        ContactRecorder log = null;
        BootWalker(Vector3.Zero, Vector3.UnitX, () =>
        {
            var zone = Box(new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 4f), name: "zone");
            zone.GetComponent<BoxCollider>().IsTrigger = true;
            log = zone.AddComponent<ContactRecorder>();
        });
        // The zone spans x from 2.5 to 3.5, so with a radius of 0.4 the walker touches it from
        // about 2.1 to 3.9, some 30 steps. One enter and one exit show that contact does not
        // flicker.
        Host.Step(150);
        Assert.Equal(1, log.Count("TriggerEnter:walker"));
        Assert.Equal(1, log.Count("TriggerExit:walker"));
        Assert.True(log.Count("TriggerStay:walker") > 5);
    }
}
