using System.Numerics;
using Engine;
using Game.Content;
using Game.Gameplay.World.Bots;
using Game.Tests.Gameplay.Player.Death;

namespace Game.Tests.Gameplay.World.Bots;

/// <summary>A bot of a real first-episode round that drops off the island into the sea.</summary>
public sealed class BotFallTests : IDisposable
{
    private readonly RoundPlay round = new();

    public void Dispose() => round.Dispose();

    [Fact]
    public void A_bot_that_falls_off_the_level_is_replaced_by_a_fresh_one_on_the_path()
    {
        var manager = EngineObject.FindObjectOfType<ChillBotsManager>();
        int population = manager.checkpointBots.Count;
        Assert.True(population > 0);
        var fallen = manager.checkpointBots[0];
        // Over the sea and already under the island's edge: too far below the mesh for the bot's own
        // recovery to put it back, as after a blow off a corner's outer side.
        fallen.SceneObject.GetComponent<Engine.Characters.CharacterActor>().Teleport(new Vector3(LevelNames.EpisodeHalfSize + 6f, -2f, 0f));

        Assert.True(round.Host.RunUntil(() => fallen == null, 300), "the fallen bot is still there at " + (fallen != null ? fallen.Transform.Position : default));
        round.Host.Step(2);

        Assert.Equal(population, manager.checkpointBots.Count);
        Assert.Contains("[ChillBotsManager] A bot fell out of the level: respawning it", round.Game.Log.Messages);
        foreach (var bot in manager.checkpointBots)
            Assert.True(bot != null && bot.Transform.Position.Y > -1f, "a bot is below the level");
    }
}
