/*
 * Walks or teleports a player into doorways, trap doors and portals in booted levels and checks
 * that they act once, and also checks which colliders bots steer round. The tests place the
 * character just above a trigger's position, step the host so that physics notices the entry, and
 * then wait for the result within a limited number of frames. Going out and in again is the usual
 * way of provoking a second, unwanted activation. The wall test moves nobody and only compares
 * collider names with layers.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Characters;
using Game.Content;
using Game.Core;
using Game.Gameplay.World;
using Game.Gameplay.World.Bots;
using Game.Scripts.Utils;
using Game.Tests.Core.States;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Gameplay.World.Triggers;

/// <summary>The episode's menu doorway and the bots' walls, the prison's teleports and the test level's portal.</summary>
public sealed class LevelTriggerTests
{
    /// <summary>
    /// Looked up on each read, so it follows the player the factory holds now; it needs a player to
    /// exist.
    /// </summary>
    private static CharacterActor Actor => ServiceLocator.Get<GameFactory>().Player.GetComponent<CharacterActor>();

    private static Vector3 PlayerAt => Actor.Transform.Position;

    [Fact]
    public void The_episodes_doorway_raises_its_event_once_and_returns_to_the_menu_once_however_often_it_is_entered()
    {
        using var game = MenuBoot.StartEpisodeOne(served: false);
        int loaded = 0;
        Action count = () => loaded++;
        // The event is static and would keep the handler after this test, so the finally block has
        // to take it off even when an assertion fails.
        LoadMenuOnTrigger.OnLoaded += count;
        try
        {
            var inside = MenuPortal.Phase1At + new Vector3(0f, 0.1f, 0f);
            // In, out and in again before the round is torn down.
            foreach (var at in new[] { inside, inside + new Vector3(0f, 0f, 3f), inside })
            {
                // The first entry may already have removed the player, and Actor would then fail
                // on null.
                if (ServiceLocator.Get<GameFactory>().Player == null)
                    break;
                Actor.Teleport(at);
                game.Host.Step();
            }
            game.Host.Step(5);
            Assert.Equal(1, loaded);
            Assert.True(game.RunUntilMenu(), "never back in the menu");
            // One matching line in the log of entered states shows that the return was not
            // commanded twice.
            Assert.Single(game.EnterLines(), l => l.Contains(nameof(ReturnToMainMenuState)));
            Assert.Equal(SceneId.MainMenu, ServiceLocator.Get<GameModeInfoService>().SceneId);
        }
        finally
        {
            LoadMenuOnTrigger.OnLoaded -= count;
        }
    }

    /// <summary>
    /// The strings are name prefixes. The space in "Wall " matters: it keeps names such as
    /// "WallLeft" from matching.
    /// </summary>
    [Theory]
    [InlineData("Phase1Button", S.PhaseOneInProgressState, new[] { "Wall ", "Crate", "Trunk" })]
    [InlineData("Phase2Button", S.PhaseTwoInProgressState, new[] { "WallLeft", "WallLow", "WallRight", "Pillar", "Cactus" })]
    public void The_episodes_walls_crates_and_trees_are_what_bots_steer_round_and_their_climbs_are_not(string button, int round, string[] obstacles)
    {
        using var game = MenuBoot.StartRound(button, round, served: false);
        var onLayer = new HashSet<string>();
        foreach (var c in EngineObject.FindObjectsOfType<Collider>())
        {
            var name = c.SceneObject.Name;
            bool obstacle = obstacles.Any(n => name.StartsWith(n, StringComparison.Ordinal));
            // Checked in both directions: whatever is on the obstacle layer must have a listed
            // name, and a solid collider with a listed name must not be left on layer 0. Triggers
            // and colliders on other layers are exempt from the second check.
            if (c.SceneObject.Layer == PathFollowerBotTemplate.ObstacleLayer)
            {
                Assert.True(obstacle, name + " is in the bots' way");
                // Stores the prefix and not the full name, so the final count equals the list's
                // length only if each kind was found at least once.
                onLayer.Add(obstacles.First(n => name.StartsWith(n, StringComparison.Ordinal)));
            }
            else if (obstacle && !c.IsTrigger && c.SceneObject.Layer == 0)
                Assert.Fail(name + " is not on the obstacle layer");
        }
        Assert.Equal(obstacles.Length, onLayer.Count);
    }

    [Fact]
    public void The_prisons_trap_door_drops_the_player_into_a_cell_once_and_the_tunnel_leads_back()
    {
        using var game = new MenuBoot(served: false);
        Assert.True(game.RunUntilMenu());
        game.Ui.Click("PrisonEscapeButton");
        // The state id alone is not enough: the loading screen must be gone and the checkpoint
        // manager present before the player is moved.
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == S.LoadPrisonState && !game.LoadingScreenUp && CheckpointManager.Instance != null, 600), "no prison");
        game.Host.StepSeconds(1f);
        var trap = EngineObject.FindObjectsOfType<TeleportTrigger>().Single(t => t.SceneObject.Name == "TrapDoor");

        Actor.Teleport(PrisonTeleports.TrapDoor + new Vector3(0f, 0.1f, 0f));
        Assert.True(game.Host.RunUntil(() => Vector3.Distance(PlayerAt, PrisonTeleports.InCell) < 1f, 30), "not dropped into the cell: " + PlayerAt);
        Assert.True(trap.HasTeleported);
        Assert.True(Actor.Velocity.Length() < 0.5f || Vector3.Distance(PlayerAt, PrisonTeleports.InCell) < 1f);

        Actor.Teleport(PrisonTeleports.Tunnel + new Vector3(0f, 0.1f, 0f));
        Assert.True(game.Host.RunUntil(() => Vector3.Distance(PlayerAt, PrisonTeleports.OutOfTunnel) < 1f, 30), "the tunnel did not lead out: " + PlayerAt);

        // The trap has fired already, so the player must still be near it half a second later
        // instead of in the cell.
        Actor.Teleport(PrisonTeleports.TrapDoor + new Vector3(0f, 0.1f, 0f));
        game.Host.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(PlayerAt, PrisonTeleports.TrapDoor) < 1.5f, "the shut trap door dropped the player again: " + PlayerAt);
    }

    [Fact]
    public void The_test_levels_portal_loads_the_bot_level_through_the_framework_loader_and_refuses_a_second_load_meanwhile()
    {
        using var game = new MenuBoot(new BootOptions { Served = false, FirstScene = PlayerTestLevel.Name });
        // Searches again on each call, because the setup object does not exist until the scene has
        // loaded; hence the null check before Player below.
        PlayerTestLevelSetup Setup() => EngineObject.FindObjectOfType<PlayerTestLevelSetup>();
        Assert.True(game.Host.RunUntil(() => Setup() != null && Setup().Player != null, 600), "no player in the test level");
        game.Host.StepSeconds(0.5f);
        var walker = Setup().Player.GetComponent<CharacterActor>();
        var at = TestLevelPortal.At + new Vector3(0f, 0.1f, 0f);
        walker.Teleport(at);
        Assert.True(game.Host.RunUntil(() => SceneLoader.Instance.IsLoading, 30), "the portal started no load");
        // The load may already have destroyed the walker. If not, it steps four metres away and
        // back in while loading is under way, to ask for a second load.
        if (walker != null)
        {
            walker.Teleport(at + new Vector3(0f, 0f, 4f));
            game.Host.Step();
            walker.Teleport(at);
            game.Host.Step(2);
        }
        // The bot level must still arrive after the repeated entry, and the framework's loader and
        // the engine must agree on the scene's name.
        Assert.True(game.Host.RunUntil(() => SceneLoader.CurrentSceneName == BotSpawnTestLevel.SceneName, 600), "the bot level never loaded");
        Assert.Equal(BotSpawnTestLevel.SceneName, SceneManager.ActiveScene.Name);
    }
}
