/*
 * Checks the zone of ice under the mountain course by teleporting the player onto it and looking
 * at where the player ends up. The constructor boots the game and waits for the course, and
 * Dispose shuts it down again; xUnit makes a new instance for each test, so destroying the course
 * in one cannot affect the other. Both tests move the player through Teleport, which also runs the
 * game on.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.World;
using Game.Tests.Core.States;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Modes.Parkour;

/// <summary>The ice below the mountain course's upper pillars, played from the real menu.</summary>
public sealed class RespawnZoneTests : IDisposable
{
    // Between the second and third pillars, on the ice.
    private static readonly Vector3 OnTheIce = new(LocationLevels.MountainCourseX, 0.2f, 7f);

    private readonly MenuBoot game = new(served: false);

    public RespawnZoneTests()
    {
        Assert.True(game.RunUntilMenu(), "never reached the menu");
        game.Ui.Click("MountainBallsButton");
        // The state alone is not enough: the loading screen must be gone and the checkpoint
        // manager must exist, because the tests use it at once.
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == S.LoadMountainBallsState && !game.LoadingScreenUp && CheckpointManager.Instance != null, 600),
            "the mountain never came up");
        game.Host.StepSeconds(1f);
    }

    public void Dispose() => game.Dispose();

    private static SceneObject Player => ServiceLocator.Get<GameFactory>().Player;

    /// <summary>
    /// Runs three steps after the move, so that triggers at the new place can react before the
    /// caller checks anything.
    /// </summary>
    private void Teleport(Vector3 at)
    {
        Player.GetComponent<Engine.Characters.CharacterActor>().Teleport(at);
        game.Host.Step(3);
    }

    [Fact]
    public void Dropping_onto_the_ice_puts_the_player_back_on_the_last_flag_reached()
    {
        var manager = CheckpointManager.Instance;
        var flag = manager.Checkpoints[1].Transform.Position;
        Teleport(flag + new Vector3(0f, 0.3f, 0f));
        Assert.True(game.Host.RunUntil(() => manager.Checkpoints[1].IsActivated, 120));

        Teleport(OnTheIce);
        game.Host.Step(3);
        Assert.True(Vector3.Distance(Player.Transform.Position, flag) < 1f, "the player stayed at " + Player.Transform.Position);
    }

    /// <summary>
    /// The player arrives on the ice three times, twice in the loop and once after it, with a move
    /// 8 units aside between arrivals. Exactly one message may result, and the player must still be
    /// within 1 unit of the spot.
    /// </summary>
    [Fact]
    public void Without_a_course_the_ice_logs_once_and_leaves_the_player_where_it_is()
    {
        EngineObject.Destroy(CheckpointManager.Instance.SceneObject);
        // Lets the destruction take effect before the ice is touched.
        game.Host.Step(2);
        for (int i = 0; i < 2; i++)
        {
            Teleport(OnTheIce);
            Teleport(OnTheIce + new Vector3(8f, 0f, 0f));
        }
        Teleport(OnTheIce);
        Assert.True(Vector3.Distance(Player.Transform.Position, OnTheIce) < 1f);
        Assert.Single(game.Log.Messages, m => m.Contains("[RespawnTrigger] No checkpoint course"));
    }
}
