/*
 * Plays the mountain from the menu and checks its rolling balls, its ice hole and the doorway at
 * its summit. Most outcomes are read from log lines, the event bus and the player's position after
 * a teleport into the hazard. The shield is switched through the variable on the player's
 * PlayerDeath, and it has to be set before the teleport, or the hazard could act first. The ice
 * hole test destroys the checkpoint manager as its last stage, since nothing after that can be
 * sent to a checkpoint.
 */
using System.Numerics;
using Engine;
using Engine.Storage;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Scripts.MountainBalls;
using BrantelFramework;
using Game.Tests.Core.States;
using Game.Tests.Gameplay.World.Props;
using static Game.Tests.Gameplay.World.Props.MountainRound;

namespace Game.Tests.Gameplay.World.Triggers;

/// <summary>The mountain's kill and respawn triggers and its summit doorway, played from the menu.</summary>
public sealed class MountainTriggerTests
{
    /// <summary>
    /// Compared with whole log messages, so the text must match exactly, colour tags included.
    /// </summary>
    private const string Killed = "<color=yellow>Ball</color>";
    private const string ToCheckpoint = "[CheckpointManager] Player teleported to checkpoint 0";
    private static readonly Vector3 OnLaneZero = new(22f, 0.1f, -19f);

    private static BoolVariable Shield => MountainRound.Player.GetComponent<PlayerDeath>().isShieldBoosterOn;

    private static int Count(MenuBoot game, string line) => game.Log.Messages.Count(m => m == line);

    [Fact]
    public void A_rolling_ball_kills_the_player_by_ball_but_not_while_the_shield_runs()
    {
        using var game = Start();
        var kills = new List<Cataclysm>();
        Action<IEventBusEvent> onKill = e => kills.Add(((PlayerKilledByCataclysmEvent)e).cataclysm);
        // Listeners on the bus outlast the round's objects as far as this test is concerned, so
        // the same delegate is kept and removed in the finally block.
        EventBus.AddListener<PlayerKilledByCataclysmEvent>(onKill);
        try
        {
            Shield.Value = true;
            Teleport(OnLaneZero);
            Assert.True(game.Host.RunUntil(() => game.Log.Messages.Contains(BallRespawnTrigger.ShieldBlocked), 300), "the ball never reached the shielded player");
            // Pins the character U+FFFD in the message; tidying that string would break this
            // check.
            Assert.Contains("\uFFFD", BallRespawnTrigger.ShieldBlocked);
            Assert.Empty(kills);
            Assert.True(Vector3.Distance(PlayerAt, OnLaneZero) < 1.5f, "a shielded player was moved: " + PlayerAt);

            Shield.Value = false;
            game.Host.StepSeconds(2.5f);
            Teleport(OnLaneZero);
            Assert.True(game.Host.RunUntil(() => kills.Count > 0, 300), "the ball never killed the player");
            // Comparing the whole list checks both the cause and that the kill was announced once.
            Assert.Equal(new[] { Cataclysm.Ball }, kills);
            Assert.Contains(Killed, game.Log.Messages);
            game.Host.Step(3);
            // Read after the kill and compared with a tolerance of 1.5, because the player may
            // settle or drift a little over the three frames.
            var reset = MountainRound.Player.GetComponent<PlayerDeath>().PlayerResetPoint;
            Assert.True(Vector3.Distance(PlayerAt, reset) < 1.5f, "not put back at the start " + reset + ": " + PlayerAt);
        }
        finally
        {
            EventBus.RemoveListener<PlayerKilledByCataclysmEvent>(onKill);
        }
    }

    [Fact]
    public void The_ice_hole_sends_the_player_to_the_checkpoint_unless_shielded_and_only_warns_without_a_course()
    {
        using var game = Start();
        var checkpoint = CheckpointManager.Instance.Checkpoints[0].Transform.Position;
        // The checkpoint line may already be in the log, so the test looks for a rise in the count
        // and not for the line's presence.
        int before = Count(game, ToCheckpoint);
        var hole = MountainHazards.IceHole + new Vector3(0f, 0.1f, 0f);

        Shield.Value = true;
        Teleport(hole);
        Assert.True(game.Host.RunUntil(() => game.Log.Messages.Contains(ShieldAwareRespawnTrigger.ShieldBlocked), 60), "the hole never saw the shielded player");
        Assert.Equal(before, Count(game, ToCheckpoint));
        Shield.Value = false;

        // Eight metres away for 0.3 s, so that the next teleport is a fresh entry into the trigger
        // and not a continued stay.
        Teleport(hole + new Vector3(0f, 0f, 8f));
        game.Host.StepSeconds(0.3f);
        Teleport(hole);
        Assert.True(game.Host.RunUntil(() => Count(game, ToCheckpoint) > before, 60), "the hole did not send the player back");
        game.Host.Step(2);
        // Only the horizontal distance counts, so the height at which the player is set down does
        // not matter.
        Assert.True(Vector2.Distance(new(PlayerAt.X, PlayerAt.Z), new(checkpoint.X, checkpoint.Z)) < 1.5f, "not on the checkpoint: " + PlayerAt);

        EngineObject.Destroy(CheckpointManager.Instance.SceneObject);
        // Gives the destruction time to take effect before the hole is entered again; it should
        // then log its warning and leave the player there.
        game.Host.Step(2);
        Teleport(hole);
        Assert.True(game.Host.RunUntil(() => game.Log.Messages.Contains(ShieldAwareRespawnTrigger.NoCourse), 60), "no warning without a course");
        game.Host.Step(5);
        Assert.True(Vector3.Distance(PlayerAt, hole) < 1.5f, "the player was moved: " + PlayerAt);
    }

    [Fact]
    public void The_summit_doorway_forgets_the_climb_and_returns_to_the_menu()
    {
        using var game = Start();
        var manager = CheckpointManager.Instance;
        var top = manager.Checkpoints[^1];
        Teleport(top.Transform.Position + new Vector3(0f, 0.3f, 0f));
        Assert.True(game.Host.RunUntil(() => top.IsActivated, 120), "the top checkpoint was not reached");
        // The saved value is the index of the last checkpoint, for example 4 when there are five,
        // and -1 stands for nothing saved. Seeing it here gives the later check for a missing key
        // its meaning.
        Assert.Equal(manager.Checkpoints.Count - 1, Prefs.GetInt(manager.SaveKey, -1));

        game.Host.Input.Hold(KeyCode.W);
        // The pattern is false while no doorway is found, so the search can run on every frame
        // without a null check.
        bool left = game.Host.RunUntil(() => EngineObject.FindObjectOfType<LoadMenuOnTrigger>() is { IsLoaded: true }, 240);
        game.Host.Input.Release(KeyCode.W);
        Assert.True(left, "never walked into the doorway; at " + PlayerAt);
        Assert.False(Prefs.HasKey(manager.SaveKey), "the climb was kept");
        Assert.True(game.RunUntilMenu(), "never back in the menu");
        Assert.Equal(SceneId.MainMenu, ServiceLocator.Get<GameModeInfoService>().SceneId);
    }
}
