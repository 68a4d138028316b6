using System.Numerics;

namespace Engine.Tests.Maths;

public sealed class TransformTests : EngineTest
{
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]    // yaw right
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]   // pitch down
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Euler_angles_turn_forward_the_expected_way(float x, float y, float z, float fx, float fy, float fz)
    {
        var obj = new SceneObject("o");
        obj.Transform.EulerAngles = new Vector3(x, y, z);
        var f = obj.Transform.Forward;
        Assert.Equal(fx, f.X, 4);
        Assert.Equal(fy, f.Y, 4);
        Assert.Equal(fz, f.Z, 4);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-45f, 170f, 5f)]
    [InlineData(80f, 300f, 200f)]
    public void Euler_round_trips_through_rotation(float x, float y, float z)
    {
        var q = QuaternionUtil.Euler(x, y, z);
        var back = QuaternionUtil.Euler(QuaternionUtil.ToEuler(q));
        Assert.True(QuaternionUtil.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void Children_follow_parents_and_keep_world_pose_when_reparented()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        AssertNear(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(new Vector3(12, 0, 0)));
        AssertNear(Vector3.UnitX, child.Transform.Forward);

        child.Transform.SetParent(null, worldPositionStays: true);
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        AssertNear(new Vector3(2, 2, 2), child.Transform.LocalScale);
        Assert.Same(child.Transform, child.Transform.Root);
    }

    [Fact]
    public void Find_by_name_and_path()
    {
        var root = new SceneObject("Body");
        var arm = new SceneObject("Arm", root.Transform);
        var hand = new SceneObject("Hand", arm.Transform);
        Assert.Same(hand.Transform, root.Transform.Find("Arm/Hand"));
        Assert.Null(root.Transform.Find("Hand"));
        Assert.Same(hand.Transform, root.Transform.FindDeep("Hand"));
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var obj = new SceneObject("o");
        obj.Transform.Position = new Vector3(1, 1, 1);
        obj.Transform.LookAt(new Vector3(1, 1, 5));
        AssertNear(Vector3.UnitZ, obj.Transform.Forward);
        obj.Transform.LookAt(new Vector3(4, 1, 1));
        AssertNear(Vector3.UnitX, obj.Transform.Forward);
        AssertNear(Vector3.UnitY, obj.Transform.Up);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
