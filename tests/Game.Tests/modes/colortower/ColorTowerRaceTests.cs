/*
 * Drives the tower race through a headless game booted to the menu, with each test building its
 * own ColorRaceWorld and disposing it at the end. One test enters while the cover may still hide
 * the scene, so it can watch the first spawns, then follows the bots through the countdown and the
 * block drops. The other enters uncovered, lets a ColorRacePlayer climb to the finish, and then
 * goes through the reward, a new race and the menu. Waits are bounded by frame limits, so a
 * stalled phase fails an assertion instead of hanging.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Cosmetics.Obby;
using Game.Modes.ColorTower;
using Vantor;

namespace Game.Tests.Modes.ColorTower;

/// <summary>The tower race entered from the menu: spawning, countdown, the colour cycle, a climb to the finish and the way out.</summary>
public class ColorTowerRaceTests
{
    [Fact]
    public void Bots_gather_a_tenth_apart_the_count_runs_and_a_drop_lets_the_bots_on_wrong_colours_fall()
    {
        // Waiting for the cover to lift could use up the frames in which the first bots appear, so
        // the world is handed over as soon as the manager exists.
        using var world = new ColorRaceWorld(ColorRaceWorld.TowerButton, uncovered: false);
        var manager = world.Tower;
        var host = world.Game.Host;
        Assert.Equal(GameState.WAITING_FOR_BOTS_SPAWN, manager.state);

        // One bot each tenth of a second, on the points after the player's.
        Assert.True(host.RunUntil(() => world.Bots.Count == 2, 120));
        Assert.True(world.ScreenOpen(ColorRaceUi.BotsPopup), "no bots popup while they gather");
        // Index 0 belongs to the player, which is why the first bot is expected on point 1 and the
        // second on point 2.
        Assert.Equal(0, world.Asset<IntVariable>(ColorRaceAssets.TowerPlayerSpawnIndex).Value);
        Assert.Equal(manager.spawnPoints[1].Position, manager.spawnedBotList[0].Transform.Position);
        Assert.Equal(ColorRaceTemplates.TowerBot("Easy"), manager.spawnedBotList[0].SceneObject.Name.Replace("(Clone)", ""));
        Assert.Equal(manager.spawnPoints[2].Position, manager.spawnedBotList[1].Transform.Position);
        // Counts how often the condition is checked between the second and third bot; the accepted
        // range leaves one frame of slack on either side of six.
        int frames = 0;
        Assert.True(host.RunUntil(() => { frames++; return world.Bots.Count == 3; }, 60));
        Assert.InRange(frames, 5, 7);
        Assert.True(host.RunUntil(() => manager.CountingDown, 300), "the countdown never began");
        Assert.False(world.ScreenOpen(ColorRaceUi.BotsPopup), "the bots popup stayed up");
        Assert.Equal(19, world.Bots.Count);
        Assert.Equal(20, world.Asset<IntVariable>(ColorRaceAssets.TotalPlayers).Value);
        // SpawnedBots reads 20 while 19 bot objects exist, so it matches the total of racers and
        // not the number of bots.
        Assert.Equal(20, world.Asset<IntVariable>(ColorRaceAssets.SpawnedBots).Value);
        Assert.Equal("3", manager.gameStartTimer.Text);
        // Stepping 1.2 s passes one change of the whole-second display but not the next, so the
        // text goes from 3 to 2.
        host.StepSeconds(1.2f);
        Assert.Equal("2", manager.gameStartTimer.Text);
        world.RunToCycle();
        Assert.False(manager.gameStartTimer.SceneObject.ActiveSelf);
        Assert.True(manager.nextColorTimer.ActiveSelf, "the announced colour is not shown");

        // Up to a drop: the blocks of other colours go, and a bot standing on one falls.
        bool someFell = false;
        // A drop may find no bot on a wrong colour, so up to six are tried and the loop stops
        // after the first one that makes a bot fall.
        for (int drop = 0; drop < 6 && !someFell; drop++)
        {
            // Sampling in the last 0.2 s of the wait leaves the bots little time to change blocks
            // before the drop.
            Assert.True(host.RunUntil(() => manager.state == GameState.WAITING_FOR_BLOCK_REMOVES && manager.waitingTimer < 0.2f, 900));
            var doomed = new List<(ColorBlockBot Bot, int Row, float Y)>();
            foreach (var bot in world.Bots)
            {
                var block = world.Map.Block(bot.currentX, bot.currentY);
                if (block != null && block.SceneObject.GetComponent<ColorElement>().colorIndex != manager.nextColorIndex.Value)
                    doomed.Add((bot, bot.currentY, bot.Transform.Position.Y));
            }
            Assert.True(host.RunUntil(() => manager.state == GameState.GAMEPLAY_PAUSE, 30));
            int color = manager.nextColorIndex.Value;
            foreach (var block in manager.colorElements)
                Assert.Equal(block.colorIndex == color, block.SceneObject.ActiveSelf);
            host.StepSeconds(1f);
            // A fall needs both a lower grid row and a height more than 0.1 below the recorded
            // one, so a small dip on the same row does not count.
            foreach (var (bot, row, y) in doomed)
                someFell |= bot.currentY < row && bot.Transform.Position.Y < y - 0.1f;
        }
        Assert.True(someFell, "no bot on a dropped block fell");
        Assert.Empty(world.Game.Log.Errors);
    }

    [Fact]
    public void A_player_kept_on_the_announced_colour_reaches_the_top_is_paid_for_the_place_and_races_again_then_escape_reaches_the_menu()
    {
        using var world = new ColorRaceWorld(ColorRaceWorld.TowerButton);
        world.RunToCycle();
        var gems = ObbyAssets.Gems.playerAmount;
        int before = gems.Value;
        var racer = new ColorRacePlayer(world);
        var result = EngineObject.FindObjectOfType<ColorRaceResult>();
        Assert.True(racer.RaceToFinish(() => result.Finished), "the player never reached the finish");

        var popup = EngineObject.FindObjectOfType<UI_LevelEndScreen>();
        Assert.True(popup.IsOpen, "no level-end screen");
        int place = world.Asset<IntVariable>(ColorRaceAssets.PlayerPosition).Value;
        Assert.InRange(place, 1, 20);
        // The expected sum comes from the game's own formula and the place reached, so this checks
        // that the popup and the gem balance agree with it, not the formula's figures.
        int reward = UI_LevelEndScreen.RewardForPlace(ObbyTemplates.BaseGemsReward, ObbyTemplates.PlaceGemsBase, ObbyTemplates.PlaceGemsPenalty, place);
        Assert.Equal(reward, popup.GemsReward);
        Assert.True(world.ContinueReachable(), "continue never came up");
        Assert.Equal(before + reward, gems.Value);

        // The new race has the same scene name as the old one, so the switch is recognised by the
        // old manager comparing equal to null once the engine has destroyed it.
        var oldManager = world.Tower;
        world.Game.Ui.Click(ObbyTemplates.ContinueButton);
        Assert.True(world.Game.Host.RunUntil(() => oldManager == null && world.Tower != null && !SceneLoaderBase.IsLoadingLevel(), 900), "no new race");
        Assert.Equal(ColorTowerScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal(GameState.WAITING_FOR_BOTS_SPAWN, world.Tower.state);
        Assert.Single(EngineObject.FindObjectsOfType<ColorPlayer>());

        world.Game.Host.Input.Tap(KeyCode.Escape);
        Assert.True(world.Game.RunUntilMenu(), "the menu never came back");
        Assert.Empty(world.Game.Log.Errors);
        world.Game.Ui.Click(ColorRaceWorld.TowerButton);
        Assert.True(world.Game.Host.RunUntil(() => world.Tower != null && SceneManager.ActiveScene.Name == ColorTowerScene.Name, 900), "the menu came back without its way into the tower");
    }
}
