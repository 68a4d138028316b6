/*
 * Tests the warden's patrol, chase, attack and return against a player who is moved about by
 * teleport. The constructor boots the game, enters the prison through the menu and activates
 * checkpoint 1, so each test begins with the place the player is sent back to already set. Hits
 * are recognised by the checkpoint manager's log message, and the warden's own state, timers and
 * animator speed show the rest.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Tests.Core.States;
using static Game.Tests.Gameplay.World.Checkpoints.CheckpointCourseTests;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Gameplay.World.Boss;

/// <summary>The prison's warden, met in the real prison started from the menu.</summary>
public sealed class BossTests : IDisposable
{
    /// <summary>
    /// Has to match the logged wording exactly. If that changed, the shielded test would still
    /// pass, because it only checks that the message is absent.
    /// </summary>
    private const string SentBack = "[CheckpointManager] Player teleported to checkpoint 1";

    private readonly MenuBoot game;

    /// <summary>
    /// xUnit builds a new instance for every test case, so this whole boot runs each time and no
    /// warden or checkpoint state carries over.
    /// </summary>
    public BossTests()
    {
        game = new MenuBoot(served: false);
        Assert.True(game.RunUntilMenu(), "never reached the menu");
        game.Ui.Click("PrisonEscapeButton");
        // CheckpointManager.Instance is part of the condition because the steps below read its
        // checkpoints straight away.
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == S.LoadPrisonState && !game.LoadingScreenUp && CheckpointManager.Instance != null, 600),
            "the prison never came up");
        game.Host.StepSeconds(1f);
        // Through the yard's gate: checkpoint 1 is the one the warden sends the player back to.
        Teleport(CheckpointManager.Instance.Checkpoints[1].Transform.Position + new Vector3(0f, 0.3f, 0f));
        Assert.True(game.Host.RunUntil(() => CheckpointManager.Instance.Checkpoints[1].IsActivated, 120), "checkpoint 1 not reached");
    }

    private static BossController Boss => EngineObject.FindObjectOfType<BossController>();

    private static Animator BossAnimator => Boss.GetComponent<Animator>();

    private static BoolVariable Shield => ServiceLocator.Get<GameFactory>().Player.GetComponent<PlayerDeath>().isShieldBoosterOn;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_warden_patrols_chases_the_player_in_his_yard_and_sends_them_back_to_the_checkpoint()
    {
        var boss = Boss;
        var start = boss.Transform.Position;
        game.Host.StepSeconds(1.5f);
        Assert.Equal(BossState.Patrol, boss.CurrentState);
        Assert.True(Flat(boss.Transform.Position, start) > 1f, "the warden stood still on his patrol");
        Assert.Equal(1f, BossAnimator.GetFloat(BossController.SpeedHash), 2);

        // Six units off is near enough to be noticed, yet leaves ground to cover, so the chase can
        // be seen before the attack.
        Teleport(boss.Transform.Position + new Vector3(0f, 0.2f, 6f));
        Assert.True(game.Host.RunUntil(() => boss.CurrentState == BossState.Chase, 60), "no chase; state " + boss.CurrentState);
        Assert.True(game.Host.RunUntil(() => game.Log.Messages.Contains(SentBack), 300), "the warden never sent the player back; player at " + PlayerAt());
        Assert.True(Flat(PlayerAt(), CheckpointManager.Instance.Checkpoints[1].Transform.Position) < 1.5f, "not on checkpoint 1: " + PlayerAt());
        // The message may appear while the attack is still playing or once its cooldown has begun,
        // so either one counts.
        Assert.True(boss.AttackCooldownTimer > 0f || boss.IsAttacking);
        Assert.True(game.Host.RunUntil(() => boss.CurrentState == BossState.Return || boss.CurrentState == BossState.Patrol, 300), "the warden kept after a player out of reach");
    }

    [Fact]
    public void A_shielded_player_is_not_sent_back_but_the_attack_and_its_cooldown_still_happen()
    {
        var boss = Boss;
        Shield.Value = true;
        try
        {
            Teleport(boss.Transform.Position + new Vector3(0f, 0.2f, 1.8f));
            // A running cooldown proves that an attack took place; without it, the missing message
            // below would say nothing about the shield.
            Assert.True(game.Host.RunUntil(() => boss.AttackCooldownTimer > 0f, 300), "no attack on the shielded player");
            Assert.DoesNotContain(SentBack, game.Log.Messages);
            Assert.True(Flat(PlayerAt(), boss.Transform.Position) < 6f, "the shielded player was moved away: " + PlayerAt());
        }
        finally
        {
            // Reset even when an assertion fails, so the shield does not stay on after this test.
            Shield.Value = false;
        }
    }

    [Fact]
    public void A_player_close_by_but_outside_the_yard_is_ignored()
    {
        var boss = Boss;
        // South of the yard's line, a few steps from the warden on his patrol.
        float south = LocationLevels.PrisonZoneCenter.Z - LocationLevels.PrisonZoneSize.Z * 0.5f - 1.5f;
        Teleport(new Vector3(boss.Transform.Position.X, 0.3f, south));
        game.Host.StepSeconds(0.5f);
        // Checks the setup itself: the player must be within the 10 unit radius, so that only the
        // yard's border can explain why the warden ignores them.
        Assert.True(Vector3.Distance(PlayerAt(), boss.Transform.Position) <= 10f, "the test's player is out of the detection radius");
        Assert.False(boss.IsPlayerInZone);
        Assert.Equal(BossState.Patrol, boss.CurrentState);
    }

    [Fact]
    public void A_player_who_leaves_the_yard_during_the_wind_up_is_still_hit()
    {
        var boss = Boss;
        Teleport(boss.Transform.Position + new Vector3(0f, 0.2f, 1.8f));
        Assert.True(game.Host.RunUntil(() => boss.IsAttacking, 120), "no attack");
        // Calls the exit handler directly, so the player stays within reach. The state turns to
        // Return at once, but the blow already begun must still land.
        boss.OnPlayerExitZone();
        Assert.Equal(BossState.Return, boss.CurrentState);
        Assert.True(game.Host.RunUntil(() => game.Log.Messages.Contains(SentBack), 60), "the hit missed the player who left the zone");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_one_patrol_point_the_warden_walks_to_it_and_stands_and_with_none_he_stands_where_he_is(int points)
    {
        var boss = Boss;
        var here = boss.Transform.Position;
        var target = here + new Vector3(4f, 0f, 0f);
        var marker = new SceneObject("OnePoint");
        marker.Transform.Position = target;
        // Replaces the route of a warden already on patrol. The empty array must leave him where
        // he stands; a single point must be walked to, not circled or overshot.
        boss.patrolPoints = points == 0 ? Array.Empty<Transform>() : new[] { marker.Transform };
        game.Host.StepSeconds(4f);
        var end = points == 0 ? here : target;
        Assert.True(Flat(boss.Transform.Position, end) < 1f, "the warden is at " + boss.Transform.Position + ", not " + end);
        Assert.Equal(BossState.Patrol, boss.CurrentState);
        Assert.Equal(0f, BossAnimator.GetFloat(BossController.SpeedHash));
        Assert.True(boss.Transform.Position.Y < here.Y + 0.3f, "gravity let go of the warden");
    }
}
