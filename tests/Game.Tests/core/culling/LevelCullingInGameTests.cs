/*
 * Runs distance culling inside a real episode, where bots lose their posing component and
 * decorations their renderer. The camera is moved away for one tick and then left to its rig, and
 * both states are checked after each move.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.World.Bots;
using Game.Tests.Core.States;

namespace Game.Tests.Core.Culling;

public sealed class LevelCullingInGameTests
{
    [Fact]
    public void Far_bots_stop_posing_and_far_decorations_stop_drawing_until_the_camera_comes_back()
    {
        using var game = MenuBoot.StartEpisodeOne();
        var service = ServiceLocator.Get<ObjectsCullingService>();
        var bots = EngineObject.FindObjectsOfType<BotController>();
        Assert.NotEmpty(bots);
        var botCulling = bots[0].GetComponent<ObjectCulling>();
        var poser = bots[0].GetComponent<CharacterPoser>();
        var patch = EngineObject.FindObjectsOfType<ObjectCulling>().First(c => c.Name == "Patch");
        var patchRenderer = patch.GetComponent<MeshRenderer>();
        // Decorations register with the service too, so the count must exceed the number of bots.
        Assert.True(service.Count > bots.Count);
        Assert.False(botCulling.IsCulled);
        Assert.True(poser.Enabled);

        // The follow rig puts the camera back after the frame's ticks; for one tick it looks from far away.
        service.MainCamera.Transform.Position = new Vector3(0f, 400f, 0f);
        game.Host.Step();

        Assert.True(botCulling.IsCulled);
        Assert.False(poser.Enabled);
        Assert.False(patchRenderer.Enabled);

        game.Host.Step(2);
        var camera = service.MainCamera.Transform.Position;
        // Where the rig settles is not fixed here, so the expected state is worked out from the
        // distance. The limit itself counts as culled, hence >= for the bot and < for the visible
        // decoration.
        Assert.Equal(Vector3.Distance(camera, botCulling.Transform.Position) >= LevelCulling.BotDistance, botCulling.IsCulled);
        Assert.Equal(!botCulling.IsCulled, poser.Enabled);
        Assert.Equal(Vector3.Distance(camera, patch.Transform.Position) < LevelCulling.DecorDistance, patchRenderer.Enabled);
    }
}
