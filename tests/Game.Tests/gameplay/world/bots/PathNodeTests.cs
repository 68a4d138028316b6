/*
 * Checks how a path node picks the node that follows it, and when it counts as well formed. Nodes
 * are built in code along the x axis, with the bot standing at the origin, so a branch's x is its
 * distance. The theories cover the choose modes with rows of distances and expected results, and a
 * separate test draws repeatedly from a random node.
 */
using System.Numerics;
using Engine;
using Game.Gameplay.World.Bots;

namespace Game.Tests.Gameplay.World.Bots;

public sealed class PathNodeTests : BotLevelTest
{
    /// <summary>
    /// The expected value is a branch index when it is zero or more, so the special results are
    /// negative. Wait and None both mean a null successor, but only with Wait does TryChooseNext
    /// return false.
    /// </summary>
    private const int Next = -1;
    private const int Wait = -2;
    private const int None = -3;

    /// <summary>
    /// The minimum choose distance belongs to the branch, not to the node that chooses: the bot has
    /// to be nearer to the branch than this for it to qualify.
    /// </summary>
    private static PathNode At(string name, float x, float minChooseDistance = 0f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(x, 0f, 0f);
        var node = o.AddComponent<PathNode>();
        node.minChooseDistance = minChooseDistance;
        return node;
    }

    /// <summary>The bot stands at the origin; branches lie along x at the given distances.</summary>
    [Theory]
    [InlineData(PointChooseMode.SINGLE_POINT, new[] { 5f, 2f }, new[] { 0f, 0f }, Next)]
    [InlineData(PointChooseMode.CLOSEST_POINT, new[] { 5f, 2f, 8f }, new[] { 0f, 0f, 0f }, 1)]
    [InlineData(PointChooseMode.CLOSEST_POINT, new[] { 3f, 3f }, new[] { 0f, 0f }, 0)]
    [InlineData(PointChooseMode.CLOSEST_POINT, new float[0], new float[0], None)]
    [InlineData(PointChooseMode.MIN_CHOOSE_DISTANCE_ELSE_WAIT, new[] { 5f, 2f, 1f }, new[] { 4f, 3f, 9f }, 1)]
    [InlineData(PointChooseMode.MIN_CHOOSE_DISTANCE_ELSE_WAIT, new[] { 5f, 2f }, new[] { 5f, 1f }, Wait)]
    [InlineData(PointChooseMode.MIN_CHOOSE_DISTANCE_ELSE_SINGLE, new[] { 5f, 2f }, new[] { 5f, 1f }, Next)]
    [InlineData(PointChooseMode.MIN_CHOOSE_DISTANCE_ELSE_SINGLE, new[] { 5f, 2f }, new[] { 6f, 3f }, 0)]
    [InlineData(PointChooseMode.RANDOM_POINT, new float[0], new float[0], Next)]
    [InlineData(PointChooseMode.RANDOM_POINT, new[] { 4f }, new[] { 0f }, 0)]
    public void The_successor_follows_the_choose_mode(PointChooseMode mode, float[] distances, float[] chooseDistances, int expected)
    {
        BootLevel();
        var node = At("reached", 0f);
        node.ChooseMode = mode;
        var next = At("next", -7f);
        node.SetNextPoint(next);
        // Clears the branches after the next point is set. The rows that expect Next rely on that
        // point surviving.
        node.DeletePoints();
        for (int i = 0; i < distances.Length; i++) node.AddPoint(At($"branch {i}", distances[i], chooseDistances[i]));

        // The first qualifying branch wins, not the closest: distances 5 and 2 with limits 6 and 3
        // give branch 0. The limit is strict, so 5 against 5 fails, and 2 against 1 fails too,
        // which leaves waiting or the next point. Equal distances in closest mode also give the
        // first branch.
        bool chosen = node.TryChooseNext(Vector3.Zero, out var successor);
        Assert.Equal(expected != Wait, chosen);
        var want = expected switch
        {
            Next => next,
            Wait or None => null,
            _ => node.Points[expected],
        };
        // Compares references, so another node at the same position would not pass.
        Assert.Same(want, successor);
    }

    [Fact]
    public void A_random_node_draws_every_branch()
    {
        BootLevel();
        var node = At("reached", 0f);
        node.ChooseMode = PointChooseMode.RANDOM_POINT;
        for (int i = 0; i < 3; i++) node.AddPoint(At($"branch {i}", i + 1f));
        var seen = new HashSet<PathNode>();
        // With three equally likely branches, the chance that 100 draws miss a given one is
        // (2/3)^100, far too small to make the test flaky.
        for (int i = 0; i < 100; i++)
        {
            node.TryChooseNext(Vector3.Zero, out var successor);
            seen.Add(successor);
        }
        Assert.Equal(3, seen.Count);
    }

    [Theory]
    [InlineData(PointChooseMode.SINGLE_POINT, true, false, true)]
    [InlineData(PointChooseMode.SINGLE_POINT, false, true, false)]
    [InlineData(PointChooseMode.MIN_CHOOSE_DISTANCE_ELSE_SINGLE, true, false, true)]
    [InlineData(PointChooseMode.MIN_CHOOSE_DISTANCE_ELSE_SINGLE, false, true, true)]
    [InlineData(PointChooseMode.CLOSEST_POINT, true, false, false)]
    [InlineData(PointChooseMode.RANDOM_POINT, false, true, true)]
    [InlineData(PointChooseMode.MIN_CHOOSE_DISTANCE_ELSE_WAIT, true, false, false)]
    public void A_node_is_well_formed_when_its_mode_can_name_a_successor(PointChooseMode mode, bool hasNext, bool hasPoints, bool wellFormed)
    {
        BootLevel();
        var node = At("node", 0f);
        node.ChooseMode = mode;
        if (hasNext) node.SetNextPoint(At("next", 1f));
        if (hasPoints) node.AddPoint(At("branch", 2f));
        // A single-point node needs a next point, and closest or wait modes are not satisfied by
        // one alone. The else-single mode passes with either a next point or a branch.
        Assert.Equal(wellFormed, node.IsWellFormed);
    }
}
