/*
 * Checks three ways a bot gets back on its path: after falling off the mesh, after its agent alone
 * has left the mesh, and after being stuck at a wall. Each test starts a bot toward A and causes
 * the trouble, then uses the teleport count and the landing position to tell a recovery from
 * ordinary walking. Time limits are part of the checks, so changing the follower's recovery delays
 * can fail them.
 */
using System.Numerics;
using Engine;
using Game.Content;

namespace Game.Tests.Gameplay.World.Bots;

public sealed class BotRecoveryTests : BotLevelTest
{
    [Fact]
    public void A_bot_that_falls_off_the_mesh_is_put_back_on_its_target_and_goes_on_to_a_branch()
    {
        BootLevel();
        var bot = Spawn(new Vector3(-10f, 0f, -4.5f), "A");
        Assert.True(RunFor(5f, () => bot.Target == "B" && bot.Position.Z > -2f));
        // This teleport is counted as well, which is why the recovery shows as more than one.
        bot.Actor.Teleport(new Vector3(-14f, BotPathTestLevel.LowerGroundHeight + 0.5f, 0f));

        Assert.True(RunFor(3f, () => bot.Teleports > 1), bot.Follower.debugString);
        Assert.Equal(Node("B").Position, bot.Position, new Vector3Comparer(0.1f));
        Assert.True(RunFor(1f, () => bot.Target != "B"));
        Assert.Contains(bot.Target, new[] { "C", "C far" });
        var from = bot.Position;
        Seconds(1f);
        Assert.True(Vector3.Distance(from, bot.Position) > 1f, "walks on after the recovery");
    }

    [Fact]
    public void A_grounded_bot_whose_agent_left_the_mesh_stops_and_is_put_back_shortly_after()
    {
        BootLevel();
        var bot = Spawn(new Vector3(-10f, 0f, -4.5f), "A");
        Assert.True(RunFor(5f, () => bot.Target == "B" && bot.Position.Z > -2f));
        // Only the agent is moved and the body stays on the ground, so the teleport count remains
        // zero until the recovery.
        bot.Follower.Agent.Warp(new Vector3(100f, 0f, 100f));
        Seconds(0.04f);
        Assert.True(bot.Follower.IsRecoveringFromFall);
        var held = bot.Position;
        Seconds(0.2f);
        Assert.True(bot.Follower.IsRecoveringFromFall);
        Assert.True(Vector3.Distance(held, bot.Position) < 0.05f, "holds still while recovering");
        // Recovery was still on after about 0.24 s and must be over within another 0.2 s.
        Assert.True(RunFor(0.2f, () => !bot.Follower.IsRecoveringFromFall));
        Assert.Equal(1, bot.Teleports);
        Assert.Equal(Node("B").Position, bot.Position, new Vector3Comparer(0.1f));
        Assert.True(bot.Follower.Agent.IsOnNavMesh);
        Assert.True(bot.Follower.IsCanMove);
    }

    [Fact]
    public void A_bot_pressed_against_a_wall_is_teleported_to_its_checkpoint_and_takes_a_branch()
    {
        BootLevel();
        var bot = Spawn(new Vector3(-10f, 0f, -4.5f), "A");
        var wall = new SceneObject("wall");
        // The wall covers z from -1.25 to -0.75 across the bot's way, so the bot comes to a stop
        // beyond z = -2.
        wall.Transform.Position = new Vector3(-10f, 1f, -1f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(3f, 2f, 0.5f);

        Assert.True(RunFor(3f, () => bot.Actor.Velocity.Length() < 0.05f && bot.Position.Z > -2f), $"{bot.Position}");
        // Brackets the delay: no teleport during the first second after the standstill, then one
        // within the next half second.
        Seconds(1f);
        Assert.Equal(0, bot.Teleports);
        Assert.True(RunFor(0.5f, () => bot.Teleports == 1), bot.Follower.debugString);
        Assert.Equal(Node("A").Position, bot.Position, new Vector3Comparer(0.1f));
        // The wall has done its work and is removed before the bot sets off again.
        EngineObject.Destroy(wall);
        Assert.True(RunFor(1f, () => bot.Target is "C" or "C far"), bot.Follower.debugString);
    }
}
