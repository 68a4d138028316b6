/*
 * Checks how a bot's follower picks its next node when danger comes, and how it moves when a wall
 * blocks it. The escape tests boot the level, build a small graph of their own with Make, spawn a
 * bot at (-7, 0) and then replace its target with the node "target" before giving the command. The
 * choice is made inside the command, so bot.Target is read straight after it; only the agent's
 * destination and the wall test need frames to pass.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Gameplay.World.Bots;

namespace Game.Tests.Gameplay.World.Bots;

/// <summary>The commands the bot controller gives on cataclysm alerts and ends, and wall side-steps.</summary>
public sealed class BotEscapeTests : BotLevelTest
{
    /// <summary>
    /// The nodes are created beside the level's own and linked by the caller, so a test decides
    /// exactly which branches the bot may choose from.
    /// </summary>
    private static PathNode Make(string name, float x, float z)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(x, 0f, z);
        return o.AddComponent<PathNode>();
    }

    /// <summary>The bot stands at (-7, 0); its target has branches east (toward -1, 0), west and north.</summary>
    [Theory]
    [InlineData(-1f, 0f, "west")]
    [InlineData(-13f, 0f, "east")]
    [InlineData(-7f, -6f, "north")]
    public void Away_from_a_tornado_the_bot_takes_the_branch_that_leads_farthest_from_it(float tornadoX, float tornadoZ, string expected)
    {
        BootLevel();
        var target = Make("target", -7f, -5f);
        target.AddPoint(Make("east", -4f, 0f));
        target.AddPoint(Make("west", -10f, 0f));
        target.AddPoint(Make("north", -7f, 3f));
        var bot = Spawn(new Vector3(-7f, 0f, 0f), "A");
        bot.Follower.SetTargetPoint(target);
        var tornado = new SceneObject("tornado");
        tornado.Transform.Position = new Vector3(tornadoX, 0f, tornadoZ);

        // With the tornado at (-1, 0), east is 3 away, north about 6.7 and west 9, so west wins.
        // At (-13, 0) east and west swap distances, and at (-7, -6) north is 9 away against about
        // 6.7 for the other two.
        bot.Follower.SetPointOutTornado(tornado.Transform);
        Assert.Equal(expected, bot.Target);
    }

    [Fact]
    public void With_every_branch_toward_the_tornado_the_bot_goes_on_as_if_it_had_reached_its_target()
    {
        BootLevel();
        var target = Make("target", -7f, -5f);
        target.AddPoint(Make("ahead", -5f, 0f));
        target.SetNextPoint(Make("onward", -9f, -5f));
        var bot = Spawn(new Vector3(-7f, 0f, 0f), "A");
        bot.Follower.SetTargetPoint(target);
        var tornado = new SceneObject("tornado");
        // The only branch lies between bot and tornado: going there would cut the distance from 4
        // to 2. The bot therefore takes the target's next point, and the target counts as reached
        // although the bot never walked to it.
        tornado.Transform.Position = new Vector3(-3f, 0f, 0f);
        bot.Follower.SetPointOutTornado(tornado.Transform);
        Assert.Equal("onward", bot.Target);
        Assert.Equal(target.Position, bot.Follower.lastReachedPoint);
    }

    [Theory]
    [InlineData(true, "escape")]
    [InlineData(false, "branch")]
    public void An_alert_sends_the_bot_to_an_escape_branch_or_else_an_ordinary_one(bool hasEscape, string expected)
    {
        BootLevel();
        var target = Make("target", -7f, -5f);
        target.AddPoint(Make("branch", -9f, 0f));
        // The ordinary branch is present in both cases, so the "escape" case also proves that
        // StartUpPoints take precedence over it.
        if (hasEscape) target.StartUpPoints = new List<PathNode> { Make("escape", -5f, 3f) };
        var bot = Spawn(new Vector3(-7f, 0f, 0f), "A");
        bot.Follower.SetTargetPoint(target);
        bot.Follower.SetNextStartUpPoint();
        Assert.Equal(expected, bot.Target);
        // The target changes at once, but the agent's destination is compared only after a few
        // frames.
        Seconds(0.1f);
        Assert.Equal(bot.Follower.targetPoint.Position, bot.Follower.Agent.Destination, new Vector3Comparer(0.01f));
    }

    [Fact]
    public void A_bot_meeting_a_wall_side_steps_along_it()
    {
        BootLevel();
        // The wall carries the bot template's obstacle layer and spans x from -11 to -9, with its
        // long side across the bot's way.
        var wall = new SceneObject("wall") { Layer = PathFollowerBotTemplate.ObstacleLayer };
        wall.Transform.Position = new Vector3(-10f, 1f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.5f);
        var bot = Spawn(new Vector3(-10f, 0f, -4.5f), "A");
        Assert.True(RunFor(3f, () => bot.Follower.IsAvoiding), bot.Follower.debugString);
        Seconds(0.3f);
        var v = bot.Actor.Velocity;
        // The wall runs along X, so a side-step shows as speed in X with almost none left in Z.
        Assert.True(MathF.Abs(v.X) > 2f && MathF.Abs(v.Z) < 0.5f, $"velocity {v}");
    }
}
