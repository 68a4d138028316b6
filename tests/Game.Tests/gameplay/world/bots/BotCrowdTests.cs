/*
 * Checks, in a full round built by RoundPlay, how bots share one spot. xUnit creates a new
 * instance for each test, so each test plays its own round and Dispose ends it. One test drops a
 * bot onto another's head and requires it to come down on its own; the other puts four bots on one
 * node through CrowdSpot.Near and measures the gaps between them.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Game.Gameplay.World.Bots;
using Game.Tests.Gameplay.Player.Death;

namespace Game.Tests.Gameplay.World.Bots;

/// <summary>Bots of a real first-episode round sharing the path nodes: beside each other, never stacked.</summary>
public sealed class BotCrowdTests : IDisposable
{
    private readonly RoundPlay round = new(served: false);

    public void Dispose() => round.Dispose();

    private static CharacterActor ActorOf(ParkourFollowBot bot) => bot.SceneObject.GetComponent<CharacterActor>();

    [Fact]
    public void A_bot_on_another_bots_head_walks_off_it_instead_of_being_sent_back_to_its_node()
    {
        var bots = EngineObject.FindObjectOfType<ChillBotsManager>().checkpointBots;
        var (below, above) = (bots[0], bots[1]);
        // The lower bot must stay put: its position, read after two steps, is the origin for the
        // height and distance checks below.
        below.SceneObject.GetComponent<BotController>().StopMove();
        round.Host.Step(2);
        var under = below.Transform.Position;
        var actor = ActorOf(above);
        int teleports = 0;
        // Subscribed before the test's own Teleport, so that call counts as the one expected; a
        // second would mean the bot was sent back.
        actor.OnTeleport += (_, _) => teleports++;
        actor.Teleport(under + new Vector3(0.05f, 1.9f, 0f));

        Assert.True(round.Host.RunUntil(() => actor.IsGrounded && actor.Position.Y < under.Y + 0.5f, 150),
            $"still up at {actor.Position}: {above.GetComponent<AIFollowPathBehaviour>().debugString}");
        Assert.Equal(1, teleports);
        var planar = actor.Position - under;
        planar.Y = 0f;
        Assert.True(planar.Length() < 3f, $"came down at {actor.Position}, far from the bot it stood on at {under}");
    }

    [Fact]
    public void Bots_put_back_on_one_node_land_apart()
    {
        var manager = EngineObject.FindObjectOfType<ChillBotsManager>();
        var node = manager.allNodes[0];
        var actors = new List<CharacterActor>();
        for (int i = 0; i < 4; i++)
        {
            var actor = ActorOf(manager.checkpointBots[i]);
            actor.Teleport(CrowdSpot.Near(node.Position, actor));
            actors.Add(actor);
            // Stepping between placements means each later spot is picked with the earlier bots
            // already standing there.
            round.Host.Step(1);
        }
        // Starting j at i + 1 measures each pair once, so four bots give six distances.
        for (int i = 0; i < actors.Count; i++)
        for (int j = i + 1; j < actors.Count; j++)
        {
            var d = actors[i].Position - actors[j].Position;
            d.Y = 0f;
            Assert.True(d.Length() >= 0.7f, $"bots {i} and {j} landed {d.Length():F2} apart");
        }
    }
}
