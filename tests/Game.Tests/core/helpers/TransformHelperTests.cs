/*
 * Exercises the transform, vector, component and gizmo helpers on scene objects built by hand.
 * xUnit creates a new instance of the class for each test, so the host field is ready before a
 * test body creates its first SceneObject, and Dispose shuts it down afterwards. The transform
 * tests write values through one path and read them back through another, which shows where world
 * and local values part. Expected numbers are worked out from the inputs written in the test
 * itself.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Core;

namespace Game.Tests.Core.Helpers;

public sealed class TransformHelperTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void World_data_applied_under_a_scaled_parent_changes_the_size()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new SceneObject("Child", parent.Transform);
        child.Transform.Position = new Vector3(1f, 2f, 3f);
        child.Transform.Rotation = QuaternionUtil.Euler(0f, 90f, 0f);

        // The child's own scale is 1, so its world scale under the parent is 2, and that is what
        // gets extracted. Applying writes this 2 as the local scale, and the parent doubles it
        // again to 4. Position and rotation are not affected in this way; the rotation is held as
        // Euler angles in degrees.
        var data = child.Transform.ExtractWorldData();
        child.Transform.ApplyDataAsWorld(data);

        Assert.Equal(new Vector3(2f, 2f, 2f), data.Scale);
        Assert.Equal(new Vector3(4f, 4f, 4f), child.Transform.LossyScale);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), child.Transform.Position) < 1e-4f);
        Assert.InRange(data.Rotation.Y, 89.99f, 90.01f);
    }

    [Fact]
    public void Local_data_round_trips()
    {
        var obj = new SceneObject("Obj");
        obj.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        obj.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        var data = obj.Transform.ExtractLocalData();
        var other = new SceneObject("Other");

        other.Transform.ApplyDataAsLocal(data);

        Assert.Equal(obj.Transform.LocalPosition, other.Transform.LocalPosition);
        Assert.Equal(obj.Transform.LocalScale, other.Transform.LocalScale);
    }

    [Fact]
    public void Setters_keep_the_untouched_components_and_chain()
    {
        var obj = new SceneObject("Obj");
        obj.Transform.Position = new Vector3(1f, 2f, 3f);

        // Without a parent, local and world positions are the same: (1,2,3) becomes (5,2,3), then
        // (5,3,3), then (7,3,3).
        obj.Transform.SetWorldX(5f).AddWorldY(1f).SetLocalX(7f);
        obj.Transform.SetScaleY(4f);

        Assert.Equal(new Vector3(7f, 3f, 3f), obj.Transform.Position);
        Assert.Equal(new Vector3(1f, 4f, 1f), obj.Transform.LocalScale);
        Assert.Equal(new Vector3(1f, 9f, 3f), new Vector3(1f, 2f, 3f).SetY(9f));
        Assert.Equal(new Vector2(3f, 5f), new Vector3(3f, 4f, 5f).AsV2());
        Assert.Equal(new Vector3(3f, 9f, 5f), new Vector2(3f, 5f).AsV3(9f));
    }

    /// <summary>
    /// True locks an axis: X and Z keep the old 1 and 3, while the free Y takes the new 20.
    /// </summary>
    [Fact]
    public void Locked_axes_keep_the_old_component()
        => Assert.Equal(new Vector3(1f, 20f, 3f), new VectorConstraints(true, false, true).Apply(new Vector3(1f, 2f, 3f), new Vector3(10f, 20f, 30f)));

    [Fact]
    public void Random_positions_in_bounds_lie_in_the_box_at_depth_zero()
    {
        for (int i = 0; i < 50; i++)
        {
            // The first vector is the centre and the second is checked as half sizes, giving 10±1
            // and 5±2. Z comes back as 0 even though the box spans 4 to 10 there.
            var p = EngineExtensions.GetRandomPositionInBounds(new Vector3(10f, 5f, 7f), new Vector3(1f, 2f, 3f));
            Assert.InRange(p.X, 9f, 11f);
            Assert.InRange(p.Y, 3f, 7f);
            Assert.Equal(0f, p.Z);
        }
    }

    [Fact]
    public void Get_or_add_finds_an_existing_component_before_adding_one()
    {
        var obj = new SceneObject("Obj");
        var first = obj.GetOrAddComponent<Marker>();
        Assert.Same(first, obj.GetOrAddComponent<Marker>());
        // The call on null reaches the helper's own argument check because it is an extension
        // method; an instance call would throw NullReferenceException.
        Assert.Throws<ArgumentNullException>(() => ((SceneObject)null).GetOrAddSceneComponent<Marker>());
    }

    [Fact]
    public void An_arrow_has_a_shaft_and_four_head_lines_also_when_pointing_straight_up()
    {
        Span<(Vector3 From, Vector3 To)> lines = stackalloc (Vector3, Vector3)[5];
        GizmoUtils.GetArrowLines(Vector3.Zero, Vector3.UnitY, 2f, 0.5f, lines);

        Assert.Equal((Vector3.Zero, new Vector3(0f, 2f, 0f)), lines[0]);
        for (int i = 1; i < 5; i++)
        {
            // Each head line starts at the tip, y = 2, and runs back by the head length of 0.5 to
            // y = 1.5, ending 0.25 away from the shaft.
            Assert.Equal(new Vector3(0f, 2f, 0f), lines[i].From);
            Assert.Equal(1.5f, lines[i].To.Y, precision: 5);
            Assert.Equal(0.25f, Vector2.Distance(new Vector2(lines[i].To.X, lines[i].To.Z), Vector2.Zero), precision: 5);
        }
    }

    private sealed class Marker : SceneComponent
    {
    }
}
