/*
 * Checks transforms: Euler conventions, parent and child poses, lookup by name, aiming, and world
 * values under heavy change. Most tests work on a small hierarchy and compare world results with
 * hand-computed ones. The random test instead rebuilds the expected position from local values
 * through Expected, so it does not depend on the world values it is judging. AssertNear absorbs
 * rounding in the vector comparisons.
 */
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
        // Rotations are compared instead of angle triples, because different triples can describe
        // the same rotation.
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
        // Scaled by 2, (0, 0, 1) becomes (0, 0, 2); the 90 degree yaw turns it to (2, 0, 0), and
        // the parent's position makes it (12, 0, 0).
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        AssertNear(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(new Vector3(12, 0, 0)));
        AssertNear(Vector3.UnitX, child.Transform.Forward);

        // Keeping the world pose moves the parent's scale of 2 into the child's own local scale.
        // With no parent left, the child is its own root.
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
        // Find matches a direct child or a path from here, so the grandchild "Hand" needs
        // "Arm/Hand" or FindDeep.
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

    // Marking skips children already stale, so the bookkeeping of which children are fresh must survive every
    // way the children change: reads at any depth, sibling moves, reparenting, destruction, and a parent with
    // more children than it keeps marks for. Each step is checked against world values built from the locals.
    [Theory]
    [InlineData(3)]
    [InlineData(70)]
    public void World_values_stay_right_as_parents_move_and_children_are_read_reordered_and_moved(int childrenPerParent)
    {
        // The fixed seed makes the sequence of operations repeatable.
        var rng = new Random(5);
        var roots = new List<Transform>();
        var all = new List<Transform>();
        for (int r = 0; r < 2; r++)
        {
            var root = new SceneObject("root" + r).Transform;
            roots.Add(root);
            all.Add(root);
            for (int i = 0; i < childrenPerParent; i++)
            {
                var child = new SceneObject($"c{r}.{i}", root).Transform;
                all.Add(child);
                // Even-numbered children get a child of their own, so the tree is three deep. With
                // 3 children per root that makes 2 + 6 + 4 = 12 transforms.
                if (i % 2 == 0) all.Add(new SceneObject($"g{r}.{i}", child).Transform);
            }
        }
        foreach (var t in all) t.LocalPosition = new Vector3(rng.NextSingle(), rng.NextSingle(), rng.NextSingle());
        for (int step = 0; step < 400; step++)
        {
            var t = all[rng.Next(all.Count)];
            switch (rng.Next(6))
            {
                case 0: roots[rng.Next(2)].Position += new Vector3(1f, 0f, 0.5f); break;
                case 1: roots[rng.Next(2)].Rotation *= QuaternionUtil.Euler(0f, 17f, 0f); break;
                case 2: t.LocalPosition += Vector3.UnitY; break;
                // The read itself is the operation: it asks for one world value while others may
                // still be stale.
                case 3: _ = t.Position; break;
                // ReferenceEquals tests the bare reference, whatever == may mean for engine
                // objects. Roots are skipped, having no siblings to be ordered among.
                case 4: if (!ReferenceEquals(t.Parent, null)) t.SetSiblingIndex(rng.Next(t.Parent.ChildCount)); break;
                case 5:
                    // Only direct children of a root change parent, and only to a root, so no
                    // cycle can form and the depth stays at three.
                    if (!ReferenceEquals(t.Parent, null) && ReferenceEquals(t.Parent.Parent, null))
                        t.SetParent(roots[rng.Next(2)], worldPositionStays: rng.Next(2) == 0);
                    break;
            }
            if (step == 200)
            {
                var doomed = roots[0].GetChild(0);
                // The subtree leaves the list while the hierarchy is still intact, so later steps
                // cannot pick a destroyed transform.
                all.RemoveAll(x => x.IsChildOf(doomed));
                EngineObject.Destroy(doomed.SceneObject);
                Host.Step();
            }
            // Checking reads all positions and so could refresh them; doing it on every seventh
            // step leaves room for stale state to build up between checks.
            if (step % 7 == 0)
                foreach (var x in all) AssertNear(Expected(x), x.Position);
        }
        foreach (var x in all) AssertNear(Expected(x), x.Position);
        // After all the moves and the destruction, sibling indices must still run from 0 without
        // gaps.
        foreach (var root in roots)
            for (int i = 0; i < root.ChildCount; i++) Assert.Equal(i, root.GetChild(i).GetSiblingIndex());
    }

    /// <summary>
    /// Builds the world position from local values alone, walking from the transform up to its
    /// root. System.Numerics multiplies row vectors, so scale, rotation and translation apply left
    /// to right and a parent's matrix goes on the right.
    /// </summary>
    private static Vector3 Expected(Transform t)
    {
        var m = Matrix4x4.Identity;
        for (var x = t; !ReferenceEquals(x, null); x = x.Parent)
            m *= Matrix4x4.CreateScale(x.LocalScale) * Matrix4x4.CreateFromQuaternion(x.LocalRotation) * Matrix4x4.CreateTranslation(x.LocalPosition);
        return m.Translation;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
