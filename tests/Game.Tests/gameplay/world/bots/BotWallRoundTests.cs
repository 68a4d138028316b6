/*
 * Boots a first-episode round and makes one of its bots walk round a chosen wall. The bot is moved
 * to the inner side of the wall and given the node nearest to a point behind it as its target. The
 * host is then stepped frame by frame, and each frame checks that the bot neither jumped nor
 * entered the wall's footprint, until the node is reached or ten seconds pass.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Game.Content;
using Game.Core;
using Game.Gameplay.World.Bots;
using Game.Tests.Core.States;

namespace Game.Tests.Gameplay.World.Bots;

/// <summary>A first-episode bot put in front of one of the ring's walls with its next node behind it.</summary>
public sealed class BotWallRoundTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_bot_facing_a_wall_gets_round_it_to_the_node_behind_without_walking_into_it(int index)
    {
        using var game = MenuBoot.StartRound("Phase1Button", GameStateIdentifierMap.PhaseOneInProgressState, served: false);
        game.Host.StepSeconds(1f);
        var wall = EngineObject.FindObjectsOfType<BoxCollider>().Single(c => c.SceneObject.Name == "Wall " + index).SceneObject;
        Assert.Equal(PathFollowerBotTemplate.ObstacleLayer, wall.Layer);

        // The height is cleared before normalizing, so this is a flat unit direction from the
        // world origin through the wall.
        var outward = Vector3.Normalize(wall.Transform.Position with { Y = 0f });
        var behind = EngineObject.FindObjectsOfType<PathNode>().OrderBy(n => Vector3.Distance(n.Position, outward * 14.5f)).First();
        Assert.True(Vector3.Distance(behind.Position, outward * 14.5f) < 3.5f, "no node behind the wall");
        var bot = EngineObject.FindObjectsOfType<AIFollowPathBehaviour>().First(b => b.hasTarget);
        var actor = bot.SceneObject.GetComponent<CharacterActor>();
        // The cross product gives a flat sideways direction. The 0.3 shift starts the bot slightly
        // off the wall's middle line.
        var front = outward * 10.6f + Vector3.Cross(outward, Vector3.UnitY) * 0.3f;
        actor.Teleport(front);
        // The navigation agent is moved along with the body, so that the path is planned from
        // where the bot now stands.
        bot.Agent.Warp(front);
        bot.SetTargetPoint(behind);

        var last = actor.Position;
        bool reached = false;
        for (float t = 0f; t < 10f && !reached; t += game.Host.FrameSeconds)
        {
            game.Host.Step();
            var at = actor.Position;
            // Half a unit in a single frame is taken as a teleport, which means the stuck rescue
            // fired.
            Assert.True(Vector3.Distance(at, last) < 0.5f, $"the bot was put back from {last} to {at}: it got stuck");
            Assert.False(InsideFootprint(wall, at, 0.3f), $"the bot walked into the wall at {at}");
            last = at;
            reached = bot.lastReachedPoint == behind.Position;
        }
        Assert.True(reached, $"the bot never got round the wall, it stands at {actor.Position}");
        Assert.Empty(game.Log.Errors);
    }

    // The wall's box, widened by less than a bot's radius: a bot's centre in it means its body is in the wall.
    private static bool InsideFootprint(SceneObject wall, Vector3 at, float margin)
    {
        // Undoing the rotation lines the offset up with the wall's sides but keeps world units, so
        // it compares directly with half the scale. A wall 4 wide with a margin of 0.3 covers
        // local X between -2.3 and 2.3. Height is ignored.
        var local = Vector3.Transform(at - wall.Transform.Position, Quaternion.Inverse(wall.Transform.Rotation));
        var half = wall.Transform.LocalScale * 0.5f;
        return MathF.Abs(local.X) < half.X + margin && MathF.Abs(local.Z) < half.Z + margin;
    }
}
