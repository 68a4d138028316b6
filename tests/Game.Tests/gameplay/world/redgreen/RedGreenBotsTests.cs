/*
 * Runs a red light, green light round and reads what its spawned bots do from their movement
 * input. Each test builds a RedGreenRound, takes the bots from the RedGreenGameBotSpawner in the
 * ServiceLocator, and moves the round on to the phase or light it needs. A zero input means a bot
 * stands, and its own forward means it runs. Bots answer a light only after a delay, so tests step
 * past MaxBotDelay before reading the input.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.World;
using Light = Game.Gameplay.World.Light;

namespace Game.Tests.Gameplay.World.RedGreen;

/// <summary>The round's bots as the level spawns them: wandering in the pen, reacting late to each light, stopping at the finish.</summary>
public sealed class RedGreenBotsTests
{
    private static Vector2 Input(RedGreenLightBotBehaviour bot) => bot.move.InputData.GetVector2("Movement");

    [Fact]
    public void The_level_spawns_its_bots_in_turn_at_its_points_and_they_wander_in_the_pen_until_the_first_light()
    {
        using var round = new RedGreenRound();
        var spawner = ServiceLocator.Get<RedGreenGameBotSpawner>();

        Assert.Equal(LevelSpawnerConfig.CountSpawnBotsRedGreen, spawner.Bots.Count);
        Assert.All(spawner.Bots, b => Assert.True(b.IsWandering));
        Assert.All(spawner.Bots, b => Assert.True(b.Transform.Position.Z < RedGreenLightLevel.StartLineZ, "a bot outside the pen at " + b.Transform.Position));
        // Each bot its own input: they do not all head the same way.
        Assert.True(spawner.Bots.Select(Input).Distinct().Count() > 1, "the bots share one input");
        Assert.True(spawner.Bots[0].GetComponentInChildren<PlayerNumber>().numberText.SceneObject.ActiveInHierarchy, "a runner without its number");

        round.RunUntilMain();
        round.Host.Step(2);
        Assert.All(spawner.Bots, b => Assert.False(b.IsWandering));
    }

    [Fact]
    public void With_no_wander_points_the_bots_stand_until_the_first_light()
    {
        // The wander points are cleared through the constructor's callback because the bots are
        // already spawned when the constructor returns, too late for the change.
        using var round = new RedGreenRound(() => ServiceLocator.Get<ConfigService>().GetRedGreenLightConfig().BotMovePoints.Clear());
        var spawner = ServiceLocator.Get<RedGreenGameBotSpawner>();
        round.Host.StepSeconds(1f);

        Assert.All(spawner.Bots, b => Assert.Equal(Vector2.Zero, Input(b)));
        Assert.All(spawner.Bots, b => Assert.False(b.IsWandering));
    }

    [Fact]
    public void Two_lights_close_together_both_land_each_after_its_own_delay_so_the_earlier_may_land_last()
    {
        using var round = new RedGreenRound();
        round.RunUntilMain();
        var bots = ServiceLocator.Get<RedGreenGameBotSpawner>().Bots;
        var config = ServiceLocator.Get<ConfigService>().GetRedGreenLightConfig();
        // Lets the reactions to the round's own first light land, so that only the two lights sent
        // below decide the result.
        round.Host.StepSeconds(config.MaxBotDelay + 0.1f);

        // Both lights arrive with no step between them, so only the delays set the order. A bot
        // with, say, 0.8 s for red and 0.3 s for green runs first and then ends standing.
        foreach (var bot in bots)
        {
            bot.OnLightChanged(Light.Red);
            bot.OnLightChanged(Light.Green);
        }
        round.Host.StepSeconds(config.MaxBotDelay + 0.1f);

        // The green came last, yet some bots end standing: their red reaction landed after the green one.
        int standing = bots.Count(b => Input(b) == Vector2.Zero);
        int running = bots.Count(b => Input(b) == b.forward);
        // The sum shows that no bot is left with some third input, such as a wandering direction.
        Assert.Equal(bots.Count, standing + running);
        Assert.True(standing > 0 && running > 0, "standing " + standing + ", running " + running);
    }

    [Fact]
    public void A_bot_at_the_finish_stops_and_ignores_every_later_light()
    {
        using var round = new RedGreenRound();
        var bots = ServiceLocator.Get<RedGreenGameBotSpawner>().Bots;
        round.RunUntilMain();
        Assert.True(round.RunUntil(() => bots.Any(b => b.IsFinished), 240f), "no bot ever reached the finish");
        var bot = bots.First(b => b.IsFinished);
        var config = ServiceLocator.Get<ConfigService>().GetRedGreenLightConfig();
        // Waits out any reaction that was still pending when the bot crossed the line.
        round.Host.StepSeconds(config.MaxBotDelay + 0.1f);
        Assert.Equal(Vector2.Zero, Input(bot));

        // Takes the bot through green, red and green again. The last is the light that would set a
        // runner going, so a zero input after the longest delay shows it was ignored.
        Assert.True(round.RunUntilLight(red: false));
        round.Host.StepSeconds(config.MaxBotDelay + 0.1f);
        Assert.True(round.RunUntilLight(red: true));
        Assert.True(round.RunUntilLight(red: false));
        round.Host.StepSeconds(config.MaxBotDelay + 0.1f);

        Assert.Equal(Vector2.Zero, Input(bot));
        Assert.True(bot.Transform.Position.Z < RedGreenLightLevel.FinishLineZ + RedGreenLightLevel.FinishDepth + 2f, "the bot ran on past the finish");
    }
}
