/*
 * Checks which colliders the physics queries report: by shape and distance, by layer mask, by
 * trigger choice, and by whether the collider is enabled or destroyed. Each test boots a small
 * level and then queries it directly. Expected edges come from adding the reach of query and
 * target along x, with one row just inside and one just outside. Several tests put the same
 * question to different kinds of query, so that casts and overlaps follow the same filter.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class OverlapTests : PhysicsTest
{
    /// <summary>
    /// The limit is the target's reach along x plus 0.5: 1 + 0.5 = 1.5 for the sphere, 0.5 + 0.5 =
    /// 1 for the capsule and 1.414 + 0.5 = 1.914 for the turned box, whose edge points along x. The
    /// last row puts the query wholly inside the target, where no surfaces cross.
    /// </summary>
    public static TheoryData<string, string, float, bool> Cases => new()
    {
        // query shape, target shape, query centre x, overlaps? Targets sit at the origin (sphere r 1,
        // capsule r 0.5 h 3 upright, box 2x2x2 turned 45 degrees about Y); each query reaches 0.5 around its centre.
        { "sphere", "sphere", 1.49f, true },
        { "sphere", "sphere", 1.51f, false },
        { "sphere", "capsule", 0.99f, true },
        { "sphere", "capsule", 1.01f, false },
        { "sphere", "box", 1.91f, true },
        { "sphere", "box", 1.93f, false },
        { "box", "sphere", 1.49f, true },
        { "box", "sphere", 1.51f, false },
        { "box", "capsule", 0.99f, true },
        { "box", "capsule", 1.01f, false },
        { "box", "box", 1.91f, true },
        { "box", "box", 1.92f, false },
        { "capsule", "sphere", 1.49f, true },
        { "capsule", "sphere", 1.51f, false },
        { "capsule", "capsule", 0.99f, true },
        { "capsule", "capsule", 1.01f, false },
        { "capsule", "box", 1.91f, true },
        { "capsule", "box", 1.93f, false },
        { "sphere", "box", 0f, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Overlap_queries_against_each_shape(string query, string target, float x, bool expected)
    {
        Boot(() =>
        {
            if (target == "sphere") Ball(Vector3.Zero, 1f);
            else if (target == "capsule") Pill(Vector3.Zero, 0.5f, 3f);
            else Box(Vector3.Zero, new Vector3(2f), Yaw(45f));
        });
        var c = new Vector3(x, 0f, 0f);
        // More slots than the one target needs, so a collider reported twice would show in the
        // count.
        var results = new Collider[4];
        // The box takes half extents, so 0.5 means a cube 1 wide. The capsule lies along z between
        // its two points, which leaves its reach along x equal to its radius.
        int n = query switch
        {
            "sphere" => Engine.Physics.OverlapSphereNonAlloc(c, 0.5f, results),
            "box" => Engine.Physics.OverlapBoxNonAlloc(c, new Vector3(0.5f), results, Quaternion.Identity),
            _ => Engine.Physics.OverlapCapsuleNonAlloc(c + Vector3.UnitZ * 0.2f, c - Vector3.UnitZ * 0.2f, 0.5f, results),
        };
        Assert.Equal(expected ? 1 : 0, n);
    }

    /// <summary>
    /// Layers are given as bits, so 1 &lt;&lt; 0 is the layer that Ball uses when none is named,
    /// and mask 0 matches nothing.
    /// </summary>
    public static TheoryData<int, string[]> Masks => new()
    {
        { Engine.Physics.AllLayers, new[] { "on8", "on9", "default" } },
        { 1 << 8, new[] { "on8" } },
        { (1 << 8) | (1 << 9), new[] { "on8", "on9" } },
        { 1 << 0, new[] { "default" } },
        { 0, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Masks))]
    public void Layer_masks_filter_every_query(int mask, string[] expected)
    {
        Boot(() =>
        {
            Ball(new Vector3(2f, 0f, 0f), 0.5f, "on8", 8);
            Ball(new Vector3(4f, 0f, 0f), 0.5f, "on9", 9);
            Ball(new Vector3(6f, 0f, 0f), 0.5f, "default");
        });
        // Both sides are sorted by name, because this test is about which colliders pass the mask
        // and not about their order.
        var sorted = expected.OrderBy(s => s).ToArray();
        Assert.Equal(sorted, Engine.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 100f, mask).Select(h => h.Collider.Name).OrderBy(s => s));
        Assert.Equal(sorted, Engine.Physics.SphereCastAll(new Vector3(0f, 0.3f, 0f), 0.3f, Vector3.UnitX, 100f, mask).Select(h => h.Collider.Name).OrderBy(s => s));
        // Half extents of 3 about x = 4 cover 1 to 7, and the balls together span 1.5 to 6.5.
        Assert.Equal(sorted, Engine.Physics.OverlapBox(new Vector3(4f, 0f, 0f), new Vector3(3f, 1f, 1f), default, mask).Select(c => c.Name).OrderBy(s => s));
        // This sphere reaches from x = 1.4 to 6.6 and so touches all three balls; the answer then
        // depends on the mask alone.
        Assert.Equal(expected.Length > 0, Engine.Physics.CheckSphere(new Vector3(4f, 0f, 0f), 2.6f, mask));
    }

    [Fact]
    public void Layer_names_build_masks()
    {
        Boot();
        LayerMask.SetLayerName(8, "Player");
        LayerMask.SetLayerName(9, "Enemy");
        // An unknown name must add no bit. Its layer number is -1, and in C# 1 << -1 gives bit 31,
        // so it has to be skipped and not shifted.
        Assert.Equal((1 << 8) | (1 << 9), LayerMask.GetMask("Player", "Enemy", "Nothing"));
        Assert.Equal(8, LayerMask.NameToLayer("Player"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nothing"));
        Assert.Equal("Default", LayerMask.LayerToName(0));
        Assert.Equal("Enemy", LayerMask.LayerToName(9));
        LayerMask mask = LayerMask.GetMask("Enemy");
        // Contains takes a layer number, not a mask.
        Assert.True(mask.Contains(9));
        Assert.False(mask.Contains(8));
    }

    /// <summary>
    /// Ignore and Collide are each paired with the opposite global setting, to show that an
    /// explicit choice overrides it; UseGlobal follows the setting both ways.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.Ignore, true, false)]
    [InlineData(QueryTriggerInteraction.Collide, false, true)]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, true)]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, false)]
    public void Triggers_are_reported_by_choice(QueryTriggerInteraction choice, bool globalHitsTriggers, bool expected)
    {
        Boot(() =>
        {
            var zone = Box(new Vector3(3f, 0f, 0f), Vector3.One, name: "zone");
            zone.GetComponent<BoxCollider>().IsTrigger = true;
        });
        Engine.Physics.QueriesHitTriggers = globalHitsTriggers;
        Assert.Equal(expected, Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 10f, Engine.Physics.DefaultRaycastLayers, choice));
        Assert.Equal(expected, Engine.Physics.OverlapSphere(new Vector3(3f, 0f, 0f), 0.2f, Engine.Physics.AllLayers, choice).Length == 1);
        Assert.Equal(expected, Engine.Physics.SphereCast(Vector3.Zero, 0.2f, Vector3.UnitX, out _, 10f, Engine.Physics.DefaultRaycastLayers, choice));
    }

    [Fact]
    public void Default_raycast_layers_skip_ignore_raycast()
    {
        // Layer 2 is left out of the mask used when a ray is given none, so the ball is found only
        // once AllLayers is passed.
        Boot(() => Ball(new Vector3(2f, 0f, 0f), 0.5f, "hidden", 2));
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 10f));
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 10f, Engine.Physics.AllLayers));
    }

    [Fact]
    public void Disabled_and_destroyed_colliders_leave_the_queries()
    {
        SceneObject a = null, b = null;
        Boot(() =>
        {
            a = Ball(new Vector3(2f, 0f, 0f), 0.5f, "a");
            b = Ball(new Vector3(4f, 0f, 0f), 0.5f, "b");
        });
        // Takes effect in the very next query, with no step in between.
        a.GetComponent<SphereCollider>().Enabled = false;
        Assert.Equal("b", Engine.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 10f).Single().Collider.Name);
        EngineObject.Destroy(b);
        // Destroy is followed by a step before the collider is expected to be gone. The first ball
        // is still disabled here, so the result must be empty.
        Host.Step();
        Assert.Empty(Engine.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 10f));
        // Enabling must file the collider again, at its old place.
        a.GetComponent<SphereCollider>().Enabled = true;
        Assert.Equal("a", Engine.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 10f).Single().Collider.Name);
    }
}
