/*
 * Checks the engine's rays, lines and sphere casts against hand-worked distances, points and
 * normals. The table-driven tests call Target, which boots a level holding one shape at the
 * origin, and then cast along +x from x = -5, so an expected distance is 5 minus the depth of the
 * shape at that height and offset. The remaining tests build their own level and change a
 * collider, its layer, its trigger flag or a parent between queries, to see that the physics'
 * record of it follows. Colliders exist once Boot returns, so a query may come straight after it.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class CastTests : PhysicsTest
{
    /// <summary>
    /// Size of the x and z parts of a face normal on the box turned 45 degrees, about 0.7071.
    /// </summary>
    private static readonly float S = MathF.Sqrt(0.5f);

    // Each target stands alone at the origin: a sphere of radius 1, an upright capsule of radius 0.5 and
    // height 3, and a 2 x 2 x 2 box turned 45 degrees about Y (its vertical edges point along the axes).
    private void Target(string shape)
    {
        // A shape name other than the first two builds the box, so a misspelt row would test the
        // box without complaint.
        Boot(() =>
        {
            if (shape == "sphere") Ball(Vector3.Zero, 1f);
            else if (shape == "capsule") Pill(Vector3.Zero, 0.5f, 3f);
            else Box(Vector3.Zero, new Vector3(2f), Yaw(45f));
        });
    }

    /// <summary>
    /// NaN marks a normal part that is not compared. Curved targets use the half chord: the
    /// capsule's 3 units include its caps, whose centres sit at y = 1 and -1, so a ray at y = 1.3
    /// passes 0.3 above one and meets it at 5 - sqrt(0.25 - 0.09) = 4.6. The box's vertical edges
    /// lie sqrt(2) = 1.414 from the axis, so at z = -0.5 its face is at x = -0.914, giving 4.086. A
    /// ray starting inside a shape counts as a miss.
    /// </summary>
    public static TheoryData<string, string, float, float, float, float, float, float, float> Rays => new()
    {
        // shape, case, origin x/y/z, max distance, expected distance (-1 = miss), expected normal x/z
        { "sphere", "hit", -5f, 0f, 0f, 100f, 4f, -1f, 0f },
        { "sphere", "miss beside", -5f, 1.01f, 0f, 100f, -1f, 0f, 0f },
        { "sphere", "grazing", -5f, 0.999f, 0f, 100f, 5f - MathF.Sqrt(1f - 0.999f * 0.999f), float.NaN, float.NaN },
        { "sphere", "too short", -5f, 0f, 0f, 3.9f, -1f, 0f, 0f },
        { "sphere", "from inside", 0.2f, 0f, 0f, 100f, -1f, 0f, 0f },
        { "capsule", "hit side", -5f, 0.5f, 0f, 100f, 4.5f, -1f, 0f },
        { "capsule", "hit end cap", -5f, 1.3f, 0f, 100f, 5f - MathF.Sqrt(0.25f - 0.09f), float.NaN, float.NaN },
        { "capsule", "miss above", -5f, 1.51f, 0f, 100f, -1f, 0f, 0f },
        { "capsule", "miss beside", -5f, 0f, 0.51f, 100f, -1f, 0f, 0f },
        { "capsule", "grazing", -5f, 0f, 0.499f, 100f, 5f - MathF.Sqrt(0.25f - 0.499f * 0.499f), float.NaN, float.NaN },
        { "capsule", "from inside", 0f, 1.2f, 0f, 100f, -1f, 0f, 0f },
        { "box", "hit face", -5f, 0f, -0.5f, 100f, 5.5f - MathF.Sqrt(2f), -S, -S },
        { "box", "grazing edge", -5f, 0f, 1.41f, 100f, 5f - 0.004f, float.NaN, float.NaN },
        { "box", "miss past edge", -5f, 0f, 1.42f, 100f, -1f, 0f, 0f },
        { "box", "miss above", -5f, 1.01f, 0f, 100f, -1f, 0f, 0f },
        { "box", "from inside", 0.5f, 0.5f, 0.5f, 100f, -1f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Ray_along_x_against_each_shape(string shape, string @case, float ox, float oy, float oz, float max, float distance, float nx, float nz)
    {
        Target(shape);
        bool hit = Engine.Physics.Raycast(new Vector3(ox, oy, oz), Vector3.UnitX, out var info, max);
        // The comparison binds tighter than ==, so this reads hit == (distance >= 0). That works
        // because the distance column here holds no NaN.
        Assert.True(hit == distance >= 0f, @case);
        if (!hit) return;
        Assert.Equal(distance, info.Distance, 2);
        // Compared without tolerance: the point has to equal origin plus direction times the
        // reported distance, not a separately computed surface point.
        Assert.Equal(new Vector3(ox, oy, oz) + Vector3.UnitX * info.Distance, info.Point);
        Assert.Equal(1f, info.Normal.Length(), 3);
        // Checked even in rows whose normal is NaN, so grazing hits must face the ray too.
        Assert.True(info.Normal.X < 0f, "the normal faces the ray");
        if (!float.IsNaN(nx)) Assert.Equal(nx, info.Normal.X, 3);
        if (!float.IsNaN(nz)) Assert.Equal(nz, info.Normal.Z, 3);
        Assert.NotNull(info.Collider);
    }

    /// <summary>
    /// Sweeping a sphere of radius 0.5 is like casting a ray at the target grown by 0.5: the sphere
    /// becomes 1.5 and the capsule 1. The box's face moves out 0.5 along its normal, which is 0.5 /
    /// S = 0.707 along x, so the hit comes at 5.5 - 1.414 - 0.707 = 3.379. Its edge becomes rounded
    /// and reaches 1.914, between the 1.9 and 1.93 rows. NaN means a hit whose distance is not
    /// compared.
    /// </summary>
    public static TheoryData<string, string, float, float, float> Sweeps => new()
    {
        // shape, case, origin y/z, expected distance (-1 = miss); a sphere of radius 0.5 moves along x from x = -5
        { "sphere", "hit", 0f, 0f, 3.5f },
        { "sphere", "grazing", 1.49f, 0f, float.NaN },
        { "sphere", "miss", 1.51f, 0f, -1f },
        { "capsule", "hit", 0.5f, 0f, 4f },
        { "capsule", "grazing", 0f, 0.99f, float.NaN },
        { "capsule", "miss", 0f, 1.01f, -1f },
        { "box", "hit face", 0f, -0.5f, 5.5f - MathF.Sqrt(2f) - 0.5f / S },
        { "box", "grazing rounded edge", 0f, 1.9f, float.NaN },
        { "box", "miss rounded edge", 0f, 1.93f, -1f },
    };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void Sphere_cast_along_x_against_each_shape(string shape, string @case, float oy, float oz, float distance)
    {
        Target(shape);
        var origin = new Vector3(-5f, oy, oz);
        bool hit = Engine.Physics.SphereCast(origin, 0.5f, Vector3.UnitX, out var info, 100f);
        // Written as a negated less-than because NaN < 0 is false, which makes NaN rows expect a
        // hit; distance >= 0 would turn them into misses.
        Assert.True(hit == !(distance < 0f), @case);
        if (!hit) return;
        if (!float.IsNaN(distance)) Assert.Equal(distance, info.Distance, 2);
        // The reported point is on the target's surface, half a radius from the sphere's centre at the hit.
        var centre = origin + Vector3.UnitX * info.Distance;
        Assert.Equal(0.5f, Vector3.Distance(centre, info.Point), 2);
        // Stepping 0.01 out along the normal and asking the collider for its closest point must
        // lead back to within 0.02 of the reported point, which ties point and normal to the
        // collider's real surface.
        Assert.Equal(info.Point, info.Collider.ClosestPoint(info.Point + info.Normal * 0.01f), new Vector3Comparer(0.02f));
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("box")]
    public void Sphere_cast_starting_overlapping_a_shape_does_not_report_it(string shape)
    {
        Target(shape);
        // At x = -0.9 the moving sphere overlaps each target: the thinnest, the capsule, is
        // touched from 1.0 away. Its centre is still outside the capsule here, while the next cast
        // starts with the centre inside and goes the other way.
        Assert.False(Engine.Physics.SphereCast(new Vector3(-0.9f, 0f, 0f), 0.5f, Vector3.UnitX, out _, 100f));
        Assert.False(Engine.Physics.SphereCast(new Vector3(0f, 0f, 0f), 0.5f, -Vector3.UnitX, out _, 100f));
    }

    [Fact]
    public void Sphere_cast_starting_beside_an_edge_within_the_grown_corner_still_hits_the_edge()
    {
        // Unturned box with its edge at x = 1, y = 1. The start is 0.45 and 0.3 away from that
        // edge, and sqrt(0.45² + 0.3²) = 0.54 exceeds the radius, so this is not a starting
        // overlap.
        Boot(() => Box(Vector3.Zero, new Vector3(2f)));
        // 0.54 from the box's top edge along z: outside the box swept by the sphere, inside its bounding box.
        Assert.True(Engine.Physics.SphereCast(new Vector3(1.45f, 1.3f, 0f), 0.5f, -Vector3.UnitY, out var hit, 1f));
        // On contact the centre is still 0.45 beside the edge, so it stands sqrt(0.25 - 0.2025) =
        // 0.218 above it, at y = 1.218. The sphere has then travelled about 0.082.
        Assert.Equal(1.3f - (1f + MathF.Sqrt(0.25f - 0.45f * 0.45f)), hit.Distance, 3);
        Assert.Equal(new Vector3(1f, 1f, 0f), hit.Point, new Vector3Comparer(0.001f));
    }

    [Fact]
    public void Raycast_all_reports_every_collider_nearest_first_and_non_alloc_keeps_the_nearest()
    {
        // Created out of order along the ray, so a result listed in creation order would fail. The
        // near surfaces are at 1.5, 3.5 and 5.5.
        Boot(() =>
        {
            Box(new Vector3(6f, 0f, 0f), Vector3.One, name: "far");
            Ball(new Vector3(2f, 0f, 0f), 0.5f, "near");
            Pill(new Vector3(4f, 0f, 0f), 0.5f, 2f, "middle");
        });
        var all = Engine.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 100f);
        Assert.Equal(new[] { "near", "middle", "far" }, all.Select(h => h.Collider.Name));
        // One slot fewer than the hits there are: the call must return the number written, 2, and
        // drop the farthest hit.
        var buffer = new RaycastHit[2];
        Assert.Equal(2, Engine.Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitX, buffer, 100f));
        Assert.Equal(new[] { "near", "middle" }, buffer.Select(h => h.Collider.Name));
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var first));
        Assert.Equal("near", first.Collider.Name);
    }

    [Fact]
    public void Queries_see_a_collider_moved_since_the_last_step()
    {
        SceneObject ball = null;
        // Starts at z = 10, well off the ray, so a hit can come only from the new position.
        Boot(() => ball = Ball(new Vector3(0f, 0f, 10f), 0.5f));
        Host.Step();
        // No step follows this write, so the query itself has to take up the move. The surface is
        // then at 3 - 0.5 = 2.5.
        ball.Transform.Position = new Vector3(3f, 0f, 0f);
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 10f));
        Assert.Equal(2.5f, hit.Distance, 3);
    }

    [Fact]
    public void Linecast_stops_at_its_end_point()
    {
        Boot(() => Box(new Vector3(5f, 0f, 0f), Vector3.One));
        // The box's near face is at x = 4.5: this line ends 0.5 short of it, and the next one ends
        // 0.1 inside.
        Assert.False(Engine.Physics.Linecast(Vector3.Zero, new Vector3(4f, 0f, 0f)));
        Assert.True(Engine.Physics.Linecast(Vector3.Zero, new Vector3(4.6f, 0f, 0f), out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_collider_made_a_trigger_after_it_was_filed_is_left_out_of_solid_casts_and_back_in_when_made_solid()
    {
        SceneObject wall = null;
        Boot(() => wall = Box(Vector3.Zero, new Vector3(2f)));
        var collider = wall.GetComponent<BoxCollider>();
        var from = new Vector3(-5f, 0f, 0f);

        // Shows the collider is found as a solid before the flag is flipped; without this the miss
        // below could have another cause.
        Assert.True(Engine.Physics.Raycast(from, Vector3.UnitX, out _, 100f, Engine.Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        collider.IsTrigger = true;
        // No step runs between the flag change and the query, so the change must take effect at
        // once.
        Assert.False(Engine.Physics.Raycast(from, Vector3.UnitX, out _, 100f, Engine.Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.True(Engine.Physics.Raycast(from, Vector3.UnitX, out var hit, 100f, Engine.Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide));
        Assert.Same(collider, hit.Collider);
        collider.IsTrigger = false;
        Assert.True(Engine.Physics.Raycast(from, Vector3.UnitX, out _, 100f, Engine.Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
    }

    [Fact]
    public void A_collider_moved_to_another_layer_after_it_was_filed_is_cast_against_on_its_new_layer_only()
    {
        SceneObject wall = null;
        Boot(() => wall = Box(Vector3.Zero, new Vector3(2f)));
        var from = new Vector3(-5f, 0f, 0f);
        // Mask with the bit for layer 3; masks hold one bit per layer, while Layer holds the plain
        // number.
        const int Other = 1 << 3;

        // The box was built on layer 0, so a mask for layer 3 must miss it first.
        Assert.False(Engine.Physics.Raycast(from, Vector3.UnitX, out _, 100f, Other, QueryTriggerInteraction.Ignore));
        wall.Layer = 3;
        Assert.True(Engine.Physics.Raycast(from, Vector3.UnitX, out var hit, 100f, Other, QueryTriggerInteraction.Ignore));
        Assert.Same(wall, hit.Collider.SceneObject);
        // Mask 1 is the bit of layer 0, the box's old layer.
        Assert.False(Engine.Physics.Raycast(from, Vector3.UnitX, out _, 100f, 1, QueryTriggerInteraction.Ignore));
    }

    // Nothing reads the middle transform or the box's own between steps: only the physics' watch on the box's
    // transform tells its collider that the grandparent moved.
    [Fact]
    public void A_collider_two_levels_under_a_moving_object_is_found_where_the_object_took_it()
    {
        SceneObject mover = null;
        Boot(() =>
        {
            mover = new SceneObject("mover");
            var middle = new SceneObject("middle", mover.Transform);
            middle.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
            var box = Box(Vector3.Zero, new Vector3(1f), name: "child box");
            // Keeping the local pose puts the box at its parent's origin, so it ends up at the
            // mover's position plus (0, 0, 1), which is where the rays below are aimed.
            box.Transform.SetParent(middle.Transform, worldPositionStays: false);
        });
        for (int step = 1; step <= 5; step++)
        {
            mover.Transform.Position = new Vector3(3f * step, 0f, 0f);
            Host.Step();
            Assert.True(Engine.Physics.Raycast(new Vector3(3f * step, 5f, 1f), -Vector3.UnitY, out var hit, 10f));
            Assert.Equal("child box", hit.Collider.SceneObject.Name);
            // The place left behind is 3 units back and the box is 1 wide, so an entry that was
            // not moved would be hit here. In step 1 this is the starting place, x = 0.
            Assert.False(Engine.Physics.Raycast(new Vector3(3f * (step - 1), 5f, 1f), -Vector3.UnitY, out _, 10f));
        }
    }

    // The solver writes a body's pose after each step and knows it by the transform's version. A body with no
    // collider of its own is read by nothing else, so a parent moved by a script must still bump its version.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_under_an_object_a_script_moves_goes_with_it(bool withCollider)
    {
        SceneObject holder = null, ball = null;
        Boot(() =>
        {
            holder = new SceneObject("holder");
            ball = withCollider ? Ball(Vector3.Zero, 0.5f) : new SceneObject("ball");
            ball.Transform.SetParent(holder.Transform, worldPositionStays: false);
            ball.AddComponent<Rigidbody>().UseGravity = false;
        });
        // Lets the solver write the ball's pose once at the origin before the parent moves.
        Host.Step();
        // Writes the parent alone; the ball's local pose stays the same and only its world pose
        // changes.
        holder.Transform.Position = new Vector3(10f, 0f, 0f);
        Host.Step();
        // A second step, so that an old pose written back by the solver would show as well.
        Host.Step();
        Assert.Equal(10f, ball.Transform.Position.X, 2);
        if (!withCollider) return;
        Assert.True(Engine.Physics.Raycast(new Vector3(10f, 5f, 0f), -Vector3.UnitY, out var hit, 10f));
        Assert.Same(ball, hit.Collider.SceneObject);
    }
}
