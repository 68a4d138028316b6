/*
 * Checks when a bot's follower counts as stuck and is teleported, and when it is left alone. Each
 * test boots the small path level, spawns one bot near node A and lets it walk towards B, then
 * stops it, slows it, pauses it or drops it off the mesh. The teleport count tells a rescue from
 * normal walking, and a change of target shows that the bot reached its node.
 */
using System.Numerics;

namespace Game.Tests.Gameplay.World.Bots;

/// <summary>The stuck watchdog teleports only bots that should be walking and aren't.</summary>
public sealed class BotStopAndWatchdogTests : BotLevelTest
{
    [Fact]
    public void A_stopped_bot_stands_where_it_is_until_it_may_move_again()
    {
        BootLevel();
        var bot = Spawn(new Vector3(-10f, 0f, -4.5f), "A");
        // Waits until the bot is under way between the nodes, so the stop catches it in motion and
        // not at its spawn.
        Assert.True(RunFor(5f, () => bot.Target == "B" && bot.Position.Z > -2f));
        bot.Follower.StopMove();
        var stopped = bot.Position;
        Seconds(4f);
        Assert.True(Vector3.Distance(stopped, bot.Position) < 0.05f, $"moved to {bot.Position}");
        Assert.Equal(0, bot.Teleports);
        Assert.False(bot.Follower.IsCanMove);
        // Stopping keeps the target, which lets ResetMove carry on to B without choosing a node
        // again.
        Assert.Equal("B", bot.Target);

        bot.Follower.ResetMove();
        Assert.True(RunFor(5f, () => bot.Target != "B"), bot.Follower.debugString);
        Assert.Equal(0, bot.Teleports);
    }

    [Fact]
    public void A_stopped_bot_that_falls_off_the_mesh_is_put_back_but_stays_stopped()
    {
        BootLevel();
        var bot = Spawn(new Vector3(-10f, 0f, -4.5f), "A");
        Assert.True(RunFor(5f, () => bot.Target == "B" && bot.Position.Z > -2f));
        bot.Follower.StopMove();
        bot.Actor.Teleport(new Vector3(-14f, -3.5f, 0f));
        Assert.True(RunFor(3f, () => bot.Teleports > 1), bot.Follower.debugString);
        // The resting place is taken after the rescue. Staying within 0.05 of it for three seconds
        // shows that being put back does not restart the walk.
        var back = bot.Position;
        Seconds(3f);
        Assert.False(bot.Follower.IsCanMove);
        Assert.True(Vector3.Distance(back, bot.Position) < 0.05f);
    }

    /// <summary>Slow walks and short physics steps both move the bot less than the stuck distance per update.</summary>
    [Theory]
    [InlineData(0.02f, 0.3f)]
    [InlineData(0.01f, 1f)]
    [InlineData(0.005f, 0.6f)]
    public void A_bot_walking_slowly_or_with_short_steps_is_never_taken_for_stuck(float fixedStep, float inputScale)
    {
        BootLevel(nodes =>
        {
            var b = nodes["B"];
            b.modifyInput = true;
            b.inputModifier = inputScale;
            // The slowdown lasts longer than the 40 seconds allowed below, so it cannot run out
            // during the walk.
            b.modifyCooldown = 60f;
        });
        // Travel per physics step goes with step times input: 0.02 × 0.3 is 0.006 of a second at
        // full speed, 0.01 × 1 is 0.01, and 0.005 × 0.6 is only 0.003.
        Engine.Time.FixedDeltaTime = fixedStep;
        var bot = Spawn(new Vector3(-10f, 0f, -4.5f), "A");
        Assert.True(RunFor(40f, () => bot.Target != "B" && bot.Target != "A"), bot.Follower.debugString);
        Assert.Equal(0, bot.Teleports);
    }

    [Fact]
    public void A_node_pause_holds_the_bot_for_its_cooldown_without_a_teleport()
    {
        BootLevel(nodes =>
        {
            var b = nodes["B"];
            b.pauseInput = true;
            b.pauseInputCooldown = 2f;
        });
        var bot = Spawn(new Vector3(-10f, 0f, -4.2f), "A");
        Seconds(0.5f);
        var held = bot.Position;
        Assert.True(bot.Follower.inputLock);
        // This check comes at 1.8 seconds, still inside the two-second pause. The next one allows
        // until 2.3 seconds for the lock to clear.
        Seconds(1.3f);
        Assert.True(Vector3.Distance(held, bot.Position) < 0.05f, "held by the pause");
        Assert.True(RunFor(0.5f, () => !bot.Follower.inputLock));
        Assert.True(RunFor(5f, () => bot.Target != "B"), bot.Follower.debugString);
        Assert.Equal(0, bot.Teleports);
    }
}
