/*
 * Plays a level round through RoundPlay and checks what deaths, falls, the finish and collected
 * parts do to the player and the score. Kills are made by calling KillPlayer directly, falls and
 * pick-ups are raised on a channel or the event bus, and the finish is reached by teleporting. The
 * constructor listens for kill events during the whole test and gathers them in kills; Dispose
 * stops listening before it tears the round down. Shared assets that a test changes or listens to,
 * such as the shield variable and the win-check channel, are put back in finally blocks so that a
 * failed step does not affect later tests.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Platform.Analytics;

namespace Game.Tests.Gameplay.Player.Death;

/// <summary>The player's death, the finish and the score per part in a real first-episode round.</summary>
public sealed class PlayerDeathTests : IDisposable
{
    private readonly RoundPlay round = new();
    private readonly List<Cataclysm> kills = new();
    /// <summary>
    /// Kept in a field because removal needs the same delegate that was added.
    /// </summary>
    private readonly Action<IEventBusEvent> onKilled;

    public PlayerDeathTests()
    {
        onKilled = e => kills.Add(((PlayerKilledByCataclysmEvent)e).cataclysm);
        EventBus.AddListener<PlayerKilledByCataclysmEvent>(onKilled);
    }

    public void Dispose()
    {
        EventBus.RemoveListener<PlayerKilledByCataclysmEvent>(onKilled);
        round.Dispose();
    }

    /// <summary>
    /// Leaves the player wearing two parts and standing at a fixed spot, so that a later move or
    /// loss of parts can be seen.
    /// </summary>
    private void WearTwoParts()
    {
        var own = round.OwnPartsOnGround();
        Assert.True(round.Collect(own[0]));
        Assert.True(round.Collect(own[1]));
        round.Teleport(new Vector3(6f, 1f, 6f));
    }

    [Theory]
    [InlineData(Cataclysm.Tornado, false)]
    [InlineData(Cataclysm.Tsunami, true)]
    [InlineData(Cataclysm.Lava, true)]
    public void A_kill_drops_every_part_moves_to_its_reset_point_reports_and_gives_control_back(Cataclysm by, bool safe)
    {
        WearTwoParts();
        // Counted after the two parts are worn, so a full drop must bring the number on the ground
        // to exactly this plus two.
        int onGround = round.OwnPartsOnGround().Count;

        round.Death.KillPlayer(by, safe, isDropAllParts: true);

        // No step has run since the kill: the disabled actor, the dropped parts, the move and the
        // reports must all be finished when KillPlayer returns.
        Assert.False(round.Actor.Enabled);
        Assert.Equal(0, round.WornCount());
        Assert.Equal(onGround + 2, round.OwnPartsOnGround().Count);
        var at = round.PlayerAt;
        // A safe respawn may pick any of the lava-safe points, so the position is matched against
        // the whole list; otherwise there is one fixed reset point.
        if (safe)
            Assert.Contains(round.Death.LavaSafeResetPoints, p => Vector3.Distance(p, at) < 0.01f);
        else
            Assert.True(Vector3.Distance(round.Death.PlayerResetPoint, at) < 0.01f, "not at the reset point: " + at);
        Assert.Equal(new[] { by }, kills);
        Assert.Contains("<color=yellow>" + by + "</color>", round.Game.Log.Messages);
        Assert.Single(HostedAnalytics.Client.Named("Cataclysm:" + by + ":KillPlayer"));

        // Control has to return between 0.4 and 0.6 seconds after the kill, so the first check
        // guards against an early return and the second against a late one.
        round.Host.StepSeconds(0.4f);
        Assert.False(round.Actor.Enabled);
        round.Host.StepSeconds(0.2f);
        Assert.True(round.Actor.Enabled);
    }

    [Fact]
    public void A_kill_while_the_shield_is_up_changes_nothing_and_reports_nothing()
    {
        WearTwoParts();
        var at = round.PlayerAt;
        // The shield is a shared variable, not state of this round, so it must be lowered again
        // even if the kill throws.
        var shield = FrameworkAssets.LoadVariable<BoolVariable>(RewardBoosterAssets.ShieldBoosterOn);
        shield.Value = true;
        try
        {
            round.Death.KillPlayer(Cataclysm.Tornado, safeRespawn: false, isDropAllParts: true);
        }
        finally
        {
            shield.Value = false;
        }

        Assert.Equal(2, round.WornCount());
        Assert.Equal(at, round.PlayerAt);
        Assert.True(round.Actor.Enabled);
        Assert.Empty(kills);
    }

    [Fact]
    public void A_fall_without_a_checkpoint_manager_returns_to_the_reset_point_and_with_one_leaves_it_to_the_manager()
    {
        var fall = Resources.Load<VoidEventChannel>(PlayerAssets.FallDeathChannelPath);

        // While a checkpoint manager exists, the death code must neither move the player nor log a
        // respawn. This manager has nothing set up, so the player simply stays near (8, 1, 8).
        var managerObject = new SceneObject("Checkpoints");
        managerObject.AddComponent<CheckpointManager>();
        round.Teleport(new Vector3(8f, 1f, 8f));
        fall.Invoke();
        round.Host.Step(2);
        Assert.True(Vector3.Distance(new Vector3(8f, 1f, 8f), round.PlayerAt) < 0.5f);
        Assert.DoesNotContain("PLAYER SPAWNING ON DEATH", round.Game.Log.Messages);

        EngineObject.Destroy(managerObject);
        // Steps run between the destruction and the second fall, so the manager is gone by the
        // time the channel is raised.
        round.Host.Step(2);
        fall.Invoke();
        round.Host.Step(2);
        Assert.True(Vector3.Distance(round.Death.PlayerResetPoint, round.PlayerAt) < 0.5f, "not at the reset point: " + round.PlayerAt);
        Assert.Contains("PLAYER SPAWNING ON DEATH", round.Game.Log.Messages);
    }

    [Fact]
    public void The_finish_raises_the_win_check_once_per_entry_and_an_incomplete_body_gets_the_hint()
    {
        int checks = 0;
        Action count = () => checks++;
        var channel = FrameworkAssets.LoadChannel<CheckWinEvent>(FrameworkAssets.WinCheckChannel);
        channel.AddListener(count);
        try
        {
            var finish = Phase1Level.Finish + new Vector3(0f, 0.4f, 0f);
            round.Teleport(finish);
            round.Host.Step(10);
            // One unit sideways is still inside the finish, so it is no new entry and the count
            // stays at 1. Leaving for the start area and coming back below makes it 2.
            round.Teleport(finish + new Vector3(1f, 0f, 0f));
            round.Host.Step(10);
            Assert.Equal(1, checks);
            Assert.True(HintShown(), "the hint did not show");
            // An entry with an incomplete body runs the check but must not change the game state.
            Assert.Equal(GameStateIdentifierMap.PhaseOneInProgressState, round.Game.Machine.CurrentStateId);

            round.Teleport(new Vector3(0f, 1f, 0f));
            round.Host.Step(10);
            Assert.False(HintShown());
            round.Teleport(finish);
            round.Host.Step(10);
            Assert.Equal(2, checks);
        }
        finally
        {
            channel.RemoveListener(count);
        }
    }

    /// <summary>
    /// A hint that does not exist and one whose text is inactive both count as not shown.
    /// </summary>
    private static bool HintShown()
    {
        var hint = EngineObject.FindObjectOfType<Game.UI.Hud.WhatToDoHint>();
        return hint != null && hint.text.SceneObject.ActiveInHierarchy;
    }

    [Fact]
    public void Each_kind_of_part_scores_once_a_life_and_again_after_a_cataclysm_kill()
    {
        var score = FrameworkAssets.LoadVariable<PlayerScoreVariable>(FrameworkAssets.PlayerScore);
        var controller = round.Factory.PlayerController;
        int start = score.Value;
        // Raises the pick-up event without a real part, so the score is tested apart from
        // collecting and wearing.
        void Collected(PartType part, BodyType kind) => EventBus.Execute(new PlayerPartCollectedEvent(controller, new BodyPart(part, kind)));

        Collected(PartType.RightHand, BodyType.Red);
        Collected(PartType.RightHand, BodyType.Red);
        Assert.Equal(start + 1, score.Value);
        // The same part type in another body type is a separate kind and earns its own point.
        Collected(PartType.RightHand, BodyType.Green);
        Assert.Equal(start + 2, score.Value);
        // Another player's pick-up is not ours.
        EventBus.Execute(new PlayerPartCollectedEvent(null, new BodyPart(PartType.LeftLeg, BodyType.Red)));
        Assert.Equal(start + 2, score.Value);

        // The kill clears the record of scored kinds even though no parts are dropped, so a red
        // right hand scores again: start + 2 becomes start + 3.
        round.Death.KillPlayer(Cataclysm.Tsunami, safeRespawn: true, isDropAllParts: false);
        Collected(PartType.RightHand, BodyType.Red);
        Assert.Equal(start + 3, score.Value);
    }

    [Fact]
    public void After_the_win_a_cataclysm_over_the_winner_and_a_blow_leave_it_alone()
    {
        var factory = round.Factory;
        // The body must be complete before the finish is entered, since entering is what triggers
        // the win check.
        factory.AttachFullBody(round.Kind);
        round.Teleport(Phase1Level.Finish + new Vector3(0f, 0.4f, 0f));
        Assert.True(round.Host.RunUntil(() => round.Game.Machine.CurrentStateId == GameStateIdentifierMap.PhaseOneVictoryState, 30), "no win");
        var winnerAt = round.PlayerAt;

        // Every cataclysm of the cycle reaches the finish: the wave and the lava sweep the ground, and a
        // tornado is walked onto the winner.
        var manager = factory.CataclysmManager;
        int ended = 0;
        Action count = () => ended++;
        manager.CataclysmEnded += count;
        try
        {
            // The condition also acts: whenever it is evaluated during a tornado, it moves the
            // tornado onto the player. The wait ends after three cataclysms, or early if the death
            // panel opens. The limit is 200 seconds turned into frames, for example 10000 at 0.02
            // seconds each.
            round.Host.RunUntil(() =>
            {
                if (manager.CurrentCataclysm is Tornado tornado && tornado != null)
                    tornado.rb.Position = round.PlayerAt;
                return ended >= 3 || round.Panel.IsShown;
            }, (int)(200f / round.Host.FrameSeconds));
        }
        finally
        {
            manager.CataclysmEnded -= count;
        }
        // The blow comes after the cataclysms and is checked through IsStun, a separate way of
        // being hurt that the win must also block.
        factory.PlayerController.GetComponent<DamageHandler>().TakeDamage();
        round.Host.Step(2);

        Assert.False(round.Panel.IsShown, "the winner died");
        Assert.True(ended >= 3, "the cataclysms did not pass");
        Assert.Empty(kills);
        Assert.True(round.Body.IsAllCollected(), "the winner lost a part");
        Assert.False(factory.PlayerController.IsStun);
        Assert.True(Vector3.Distance(winnerAt, round.PlayerAt) < 0.5f, "the winner was moved to " + round.PlayerAt);
        Assert.Equal(GameStateIdentifierMap.PhaseOneVictoryState, round.Game.Machine.CurrentStateId);
    }
}
