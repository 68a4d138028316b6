/*
 * Measures boosters by their effect on the player in a running round. Walk and Jump teleport the
 * player to the same open spot, drive the keyboard and return a distance or a height, so a test
 * can compare a value before, during and after a boost. StepInto does the like for a cataclysm,
 * judged by whether the death panel appears. Boosters are started by clicking their HUD buttons,
 * and their state is read back from RewardBoosterService.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Tests.Core.States;

namespace Game.Tests.Gameplay.Player.Boosters;

/// <summary>
/// The HUD's booster buttons of a first-episode round booted from the menu, judged by what the player
/// does: how far a held key walks, how high a jump rises, whether a cataclysm can still kill.
/// </summary>
public sealed class PlayerBoostsRoundTests
{
    /// <summary>
    /// The path must match the hierarchy of the right-hand panel: the holder, then the prefix
    /// joined to the booster's id, then the Button child.
    /// </summary>
    private static string ButtonOf(RewardedId id)
        => RightPanelTemplates.MenuButtonsHolder + "/" + HudTemplates.RewardedPrefix + id + "/Button";

    /// <summary>
    /// Looked up on each access and not kept in a field, so that after leaving a round and starting
    /// another the helpers reach the objects of the current one.
    /// </summary>
    private static GameFactory Factory => ServiceLocator.Get<GameFactory>();

    private static CharacterActor Actor => Factory.Player.GetComponent<CharacterActor>();

    private static RewardedBooster Booster(RewardedId id) => ServiceLocator.Get<RewardBoosterService>().GetRewardedBooster(id);

    // Open ground between the bots' loop and the corner towers, where nobody walks between cataclysms.
    private static readonly Vector3 WalkStart = new(-18f, 0.1f, -6f);

    /// <summary>Planar distance walked from the same start with W held for the same time.</summary>
    private static float Walk(MenuBoot game, float seconds)
    {
        Actor.Teleport(WalkStart);
        // Lets the player settle after the teleport before the starting point is read, so that the
        // landing is not measured.
        game.Host.StepSeconds(0.3f);
        var from = Factory.Player.Transform.Position;
        game.Host.Input.Hold(KeyCode.W);
        game.Host.StepSeconds(seconds);
        game.Host.Input.Release(KeyCode.W);
        var to = Factory.Player.Transform.Position;
        // The end point is already taken; this pause lets the player come to rest, so that
        // leftover motion does not enter the next measurement.
        game.Host.StepSeconds(0.5f);
        return Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
    }

    /// <summary>Highest rise above the standing height of one jump from the same start.</summary>
    private static float Jump(MenuBoot game)
    {
        Actor.Teleport(WalkStart);
        game.Host.StepSeconds(0.5f);
        float ground = Factory.Player.Transform.Position.Y;
        float top = ground;
        game.Host.Input.Tap(KeyCode.Space);
        // Steps one frame at a time through 1.5 seconds of play and keeps the highest position,
        // since the peak may fall on any frame.
        for (int i = 0; i < (int)(1.5f / game.Host.FrameSeconds); i++)
        {
            game.Host.Step();
            top = MathF.Max(top, Factory.Player.Transform.Position.Y);
        }
        return top - ground;
    }

    [Fact]
    public void The_speed_booster_walks_the_player_further_in_the_same_time_until_it_ends()
    {
        using var game = MenuBoot.StartEpisodeOne();
        float normal = Walk(game, 0.8f);
        // Without this floor a player that cannot move would give 0, and any tiny boosted distance
        // would pass the ratio test.
        Assert.True(normal > 2f, "the player hardly walked: " + normal);

        game.Ui.Click(ButtonOf(RewardedId.MoveSpeed));
        var booster = Booster(RewardedId.MoveSpeed);
        Assert.True(booster.IsActive);
        float boosted = Walk(game, 0.8f);
        // The comparisons are ratios, so they hold if the base speed is tuned. With a normal walk
        // of 3, the boosted one must exceed 4.8, and the walk after the booster must lie between
        // 2.55 and 3.45.
        Assert.True(boosted > normal * 1.6f, $"boosted {boosted} against {normal}");
        var effect = Factory.Player.Transform.Find("SpeedBoostEffect").SceneObject;
        Assert.True(effect.ActiveSelf, "no speed effect around the boosted player");

        // The limit is 40 seconds of play, turned into a number of frames; the booster has to run
        // out by itself within it.
        Assert.True(game.Host.RunUntil(() => !booster.IsActive, (int)(40f / game.Host.FrameSeconds)), "the booster never ended");
        Assert.False(effect.ActiveSelf);
        float after = Walk(game, 0.8f);
        Assert.True(after < boosted * 0.7f, $"after {after} against boosted {boosted}");
        Assert.InRange(after, normal * 0.85f, normal * 1.15f);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_jump_booster_makes_the_same_jump_rise_higher()
    {
        using var game = MenuBoot.StartEpisodeOne();
        float normal = Jump(game);
        Assert.True(normal > 0.8f, "the player hardly jumped: " + normal);

        game.Ui.Click(ButtonOf(RewardedId.JumpForce));
        Assert.True(Booster(RewardedId.JumpForce).IsActive);
        float boosted = Jump(game);
        Assert.True(boosted > normal * 1.5f, $"boosted {boosted} against {normal}");
    }

    /// <summary>Steps into the running cataclysm from outside it and stays a second.</summary>
    private static void StepInto(MenuBoot game, SceneComponent cataclysm)
    {
        // Going back to open ground first makes each call a fresh entry; otherwise a second call
        // would start with the player already inside.
        Actor.Teleport(WalkStart);
        game.Host.StepSeconds(0.2f);
        Actor.Teleport(cataclysm.Transform.Position + new Vector3(0f, 0.5f, 0f));
        game.Host.StepSeconds(1f);
    }

    [Fact]
    public void The_shield_booster_keeps_a_cataclysm_from_killing_the_player_while_it_runs()
    {
        using var game = MenuBoot.StartEpisodeOne();
        var manager = Factory.CataclysmManager;
        var panel = ServiceLocator.Get<UIFactory>().GetDeathPanelManager();
        // Cataclysms arrive on the round's own schedule, so the test waits up to 120 seconds of
        // play for one before it turns the shield on.
        Assert.True(game.Host.RunUntil(() => manager.CurrentCataclysm != null, (int)(120f / game.Host.FrameSeconds)), "no cataclysm came");
        var cataclysm = (SceneComponent)manager.CurrentCataclysm;

        game.Ui.Click(ButtonOf(RewardedId.Shield));
        var shield = Booster(RewardedId.Shield);
        Assert.True(shield.IsActive);
        Assert.True(Factory.PlayerDeath.IsShieldBoosterOn);
        StepInto(game, cataclysm);
        StepInto(game, cataclysm);
        Assert.False(panel.IsShown, "a shielded player was killed by the " + cataclysm.GetType().Name);

        // The same touch once the shield is down kills: the touches above did reach the cataclysm.
        shield.Deactivate();
        Assert.False(Factory.PlayerDeath.IsShieldBoosterOn);
        // The same cataclysm has been held since before the shielded touches. If it had ended
        // meanwhile, the last touch would prove nothing, so this fails with its own message.
        Assert.True(cataclysm != null, "the cataclysm ended before the unshielded touch");
        StepInto(game, cataclysm);
        Assert.True(panel.IsShown, "the unshielded touch did not kill: the " + cataclysm.GetType().Name + " was never reached");
    }

    [Fact]
    public void Boosters_running_when_the_round_is_left_do_not_carry_into_the_next_round()
    {
        using var game = MenuBoot.StartEpisodeOne();
        // Both baselines are taken before any booster is clicked, and serve as the reference for
        // the next round.
        float normalWalk = Walk(game, 0.8f);
        float normalJump = Jump(game);
        foreach (var id in new[] { RewardedId.MoveSpeed, RewardedId.JumpForce, RewardedId.Shield })
            game.Ui.Click(ButtonOf(id));
        Assert.True(Factory.PlayerDeath.IsShieldBoosterOn);

        // Leaves by the player's own route: exit, a confirmation that gets two frames to appear,
        // the menu, then the button that starts a new round.
        game.Ui.Click("ExitButton");
        game.Host.Step(2);
        game.Ui.Click("ConfirmExitButton");
        Assert.True(game.RunUntilMenu(), "never back in the menu");
        game.Ui.Click("Phase1Button");
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == GameStateIdentifierMap.PhaseOneInProgressState, 600), "never in the next round");
        game.Host.Step(5);

        Assert.False(Factory.PlayerDeath.IsShieldBoosterOn);
        // A carried-over boost would fall well outside this 10 percent band, as the tests above
        // require at least 1.6 times the walk and 1.5 times the jump.
        Assert.InRange(Walk(game, 0.8f), normalWalk * 0.9f, normalWalk * 1.1f);
        Assert.InRange(Jump(game), normalJump * 0.9f, normalJump * 1.1f);
    }
}
