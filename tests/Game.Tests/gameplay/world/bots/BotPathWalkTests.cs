/*
 * Follows one bot along the level's whole node graph, from A over the gap to G, and then on to H
 * once that node is moved. The recorded target list grows through the test, so the later check
 * skips the entries already verified.
 */
using System.Numerics;
using Game.Content;
using Game.Gameplay.World.Bots;

namespace Game.Tests.Gameplay.World.Bots;

public sealed class BotPathWalkTests : BotLevelTest
{
    [Fact]
    public void A_bot_walks_the_graph_by_each_choose_mode_hops_the_gap_and_ends_where_the_graph_ends()
    {
        BootLevel();
        var bot = Spawn(new Vector3(-10f, 0f, -4.5f), "A");

        Assert.True(RunFor(40f, () => bot.Target == "G" && bot.Follower.distance <= 0.2f), Trace(bot));
        Seconds(2f);
        Assert.Equal("G", bot.Target);
        // The order is fixed except at index 4, where either E1 or E2 is valid. That makes seven
        // entries up to G.
        Assert.Equal(new[] { "A", "B", "C", "D" }, bot.Targets.Take(4));
        Assert.Contains(bot.Targets[4], new[] { "E1", "E2" });
        Assert.Equal(new[] { "F", "G" }, bot.Targets.Skip(5));
        Assert.True(bot.Hopped);
        Assert.Equal(0, bot.Teleports);
        Assert.Equal(0, OffMeshLinkManager.OccupiedCount);
        Assert.Same(Node("F"), bot.Follower.checkpoint);

        // G holds the bot until H comes within its choose distance, as on a moving platform.
        Node("H").Transform.Position = new Vector3(9f, 0f, 1.2f);
        Assert.True(RunFor(5f, () => !bot.Follower.hasTarget), Trace(bot));
        // After the seven earlier entries come H and then "-", recorded when the target is cleared
        // at the graph's end.
        Assert.Equal(new[] { "H", "-" }, bot.Targets.Skip(7));
        var standing = bot.Position;
        Seconds(2f);
        Assert.True(Vector3.Distance(standing, bot.Position) < 0.3f, "a bot without a target stands still");
        Assert.Equal(0, bot.Teleports);
    }

    private static string Trace(Bot bot) => $"at {bot.Position}, targets {string.Join(",", bot.Targets)}\n{bot.Follower.debugString}";
}
