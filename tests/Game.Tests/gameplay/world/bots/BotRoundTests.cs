/*
 * Boots the first episode through the menu helper and checks the bots it spawns. Two tests look at
 * the name labels: one at their text, place and facing right after the boot, the other at their
 * pixel height once the round has run for three seconds. The third passes in a remote shoot config
 * and checks that the tutorial bot spawns at the point held by the player controller. Each test
 * owns its game and disposes it at the end.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.World;
using Game.Gameplay.World.Bots;
using Game.Tests.Core.States;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Gameplay.World.Bots;

/// <summary>The bots of a first-episode round booted from the menu: their names and the shoot tutorial's bot.</summary>
public sealed class BotRoundTests
{
    [Fact]
    public void Every_bot_shows_a_name_from_the_list_over_its_head_turned_the_way_the_camera_looks()
    {
        using var game = MenuBoot.StartEpisodeOne();
        var bots = EngineObject.FindObjectsOfType<NickNameManger>();
        // Pinning the count first keeps the loop below from passing on an empty list.
        Assert.Equal(LevelSpawnerConfig.CountSpawnBotsPhaseOne, bots.Count);
        var names = new HashSet<string>();
        var camera = Camera.Main.Transform;
        foreach (var bot in bots)
        {
            var label = bot.nicknameText;
            Assert.True(label != null && label.IsActiveAndEnabled, "a bot without a name label");
            Assert.Contains(label.Text, bot.namesList);
            Assert.NotEqual(string.Empty, label.Text);
            names.Add(label.Text);
            var canvas = label.SceneObject.GetComponentInParent<Canvas>();
            Assert.False(canvas.IsScreenSpace);
            Assert.True(canvas.Transform.Position.Y > bot.Transform.Position.Y + 2f, "the name is not over the head");
            // A dot product above 0.99 allows about 8 degrees between the two forward directions.
            // The label points the same way as the camera, not back towards it.
            Assert.True(Vector3.Dot(canvas.Transform.Forward, camera.Forward) > 0.99f, "the name does not face the camera");
        }
        Assert.True(names.Count > 1, "every bot has the same name");
    }

    [Fact]
    public void A_name_reads_at_about_the_same_height_on_screen_near_the_camera_and_across_the_level()
    {
        using var game = MenuBoot.StartEpisodeOne();
        game.Host.StepSeconds(3f);
        var camera = Camera.Main;
        var corners = new Vector3[4];
        int measured = 0;
        foreach (var bot in EngineObject.FindObjectsOfType<NickNameManger>())
        {
            var plate = bot.nicknameText.SceneObject.GetComponentInParent<Canvas>().RectTransform;
            float distance = Vector3.Distance(camera.Transform.Position, plate.Transform.Position);
            // Names outside 3 to 20 units are left out of the measurement, so the pixel range
            // below is a rule for that span only.
            if (distance < 3f || distance > 20f)
                continue;
            plate.GetWorldCorners(corners);
            // Corner 0 is used as the bottom and corner 1 as the top of the same edge, so their
            // screen difference is the plate's height in pixels.
            var bottom = camera.WorldToScreenPoint(corners[0]);
            var top = camera.WorldToScreenPoint(corners[1]);
            if (bottom.Z <= 0f || bottom.X < 0f || bottom.X > Screen.Width || bottom.Y < 0f || top.Y > Screen.Height)
                continue;
            float pixels = MathF.Abs(top.Y - bottom.Y);
            Assert.InRange(pixels, 14f, 30f);
            measured++;
        }
        // Without this minimum the test would pass when the filters above skipped all the names.
        Assert.True(measured >= 3, $"only {measured} names in view");
    }

    [Fact]
    public void The_shoot_tutorials_bot_appears_at_the_players_own_point()
    {
        // The remote value is itself a JSON text. It goes in as a string property, so JObject
        // escapes its quotes when the outer object is written.
        const string shoot = """{"version":"","IsCanUseAbility":true,"CDShootTime":3,"IsUseShootTutorial":true}""";
        using var game = MenuBoot.StartEpisodeOne(remoteConfigJson: new JObject { ["PlayerShootConfig"] = shoot }.ToString());
        var factory = ServiceLocator.Get<GameFactory>();
        var spawner = ServiceLocator.Get<BotsSpawnersController>();
        var point = factory.PlayerController.BotTutorialPos;
        Assert.True(point != null && spawner.TutorialBotPoint == point, "the spawner does not have the player's point");

        var manager = EngineObject.FindObjectOfType<ChillBotsManager>();
        // Taken before the spawn so that the growth by one proves the last list entry is the new
        // bot.
        int before = manager.checkpointBots.Count;
        spawner.SpawnTutorialBot();
        Assert.Equal(before + 1, manager.checkpointBots.Count);
        var tutorialBot = manager.checkpointBots[^1];
        Assert.True(Vector3.Distance(tutorialBot.Transform.Position, point.Position) < 0.5f,
            $"the tutorial bot is at {tutorialBot.Transform.Position}, the player's point at {point.Position}");
    }
}
