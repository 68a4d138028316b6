/*
 * Each test boots its own round, usually with preferences set at the menu, brings the tutorial
 * into one situation and checks which step runs and what is shown. Saved supplies the preferences,
 * StillBot a target for the enemy detector, and TutorialRoundTests the part and weapon moves. Two
 * separate tracks are covered: the ordered steps kept under TutorialSaveKey, and the shoot
 * tutorial kept under TutorialShootKey, which can run in the middle of a step. The static
 * properties look up the current round at each use, so they are valid only after a boot.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Storage;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World.Bots;
using Game.Tests.Core.States;
using Game.Tests.Gameplay.Player.Weapons;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Gameplay.Player.Tutorial;

/// <summary>
/// The tutorial's rules in rounds booted from the menu, with the preferences set at the menu as a returning
/// player's would be: where it starts, the modes that run none of it, the remote switches, the exit arrow,
/// the enemy detector and what leaving a round mid-tutorial leaves behind.
/// </summary>
public sealed class TutorialRulesTests
{
    private static GameFactory Factory => ServiceLocator.Get<GameFactory>();

    private static TutorialSystem System => Factory.Tutorial;

    private static CharacterActor Actor => Factory.Player.GetComponent<CharacterActor>();

    private static EnemyDetected Detector => Factory.PlayerController._enemyDetected;

    /// <summary>
    /// Returns an action instead of writing at once, because the preferences must be set at the
    /// menu, before the round reads them. Without shootDone the shoot key is left untouched.
    /// </summary>
    private static Action Saved(int step, bool shootDone = false) => () =>
    {
        Prefs.SetInt(SavesDateStore.TutorialSaveKey, step);
        if (shootDone) Prefs.SetInt(SavesDateStore.TutorialShootKey, 1);
    };

    /// <summary>
    /// Rows 0 and 1 name the two steps; 2 equals the step count and 7 lies past it, so both must
    /// start nothing.
    /// </summary>
    [Theory]
    [InlineData(0, typeof(TutorialTakeBodyPartStep))]
    [InlineData(1, typeof(TutorialShowWindowStep))]
    [InlineData(2, null)]
    [InlineData(7, null)]
    public void A_saved_step_at_or_past_the_count_starts_nothing_and_any_other_starts_that_step(int saved, Type running)
    {
        using var game = MenuBoot.StartEpisodeOne(Saved(saved));
        Assert.Equal(2, System.StepCount);
        var step = System.CurrentStep;
        // A missing step and one that is present but not running both count as null here.
        Assert.Equal(running, step != null && step.IsRunning ? step.GetType() : null);
        bool takesPart = running == typeof(TutorialTakeBodyPartStep);
        Assert.Equal(takesPart, Factory.PlayerController.Compas.IsShown);
        Assert.Equal(takesPart, ServiceLocator.Get<BodyPartOnGroundTutorial>() != null);
        Assert.Equal(running == typeof(TutorialShowWindowStep), EngineObject.FindObjectOfType<TutorialWindow>() != null);
    }

    [Theory]
    [InlineData("BabyPhaseButton", S.BabyPhaseInProgressState)]
    [InlineData("RedGreenLightButton", S.RedGreenInProgressState)]
    public void Red_green_light_and_the_baby_phase_run_no_step_no_arrow_and_no_shoot_tutorial(string mode, int round)
    {
        // The shoot tutorial is served as switched on, so if it stays off the mode is the cause
        // and not the configuration.
        using var game = MenuBoot.StartRound(mode, round, remoteConfigJson: TutorialRoundTests.ShootOn);
        Assert.Null(System.CurrentStep);
        Assert.Null(ServiceLocator.Get<BodyPartOnGroundTutorial>());
        // Called directly, so the refusal is the tutorial's own and does not depend on a detector
        // finding a bot.
        System.StartShootTutorial();
        Assert.False(System.ShootStep.IsRunning, "the shoot tutorial ran");
        // In the first episode a whole body brings up the exit arrow; here the same act must
        // change nothing.
        Factory.AttachFullBody(Factory.PlayerBody.BodyType);
        game.Host.Step(2);
        Assert.Null(System.CurrentStep);
        Assert.False(Factory.PlayerController.Compas.IsShown, "the exit arrow showed");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_served_shoot_record_lets_the_shoot_tutorial_run_and_hides_the_ability_button_at_a_load(bool shootRecord)
    {
        // The second string leaves out the PlayerShootConfig record altogether but still allows
        // weapons, so the weapon can be taken in both rows.
        string served = shootRecord ? TutorialRoundTests.ShootOn
            : "{\"WeaponConfig\":{\"RespawnTimeWeapon\":15,\"TimeUseWeapon\":30,\"IsCanUseWeapon\":true}," + MapWeaponsRoundTests.UnarmedBots + "}";
        using var game = MenuBoot.StartEpisodeOne(Saved(2), served: false, remoteConfigJson: served);
        var button = ServiceLocator.Get<WebInputService>().GetAbilityButton();
        // Shown by hand first, so that a hidden button afterwards can only come from the call
        // below.
        button.SceneObject.SetActive(true);
        // The load states make the tutorial at every round; the next load initialises the same one again.
        Factory.CreateTutorial();
        Assert.Equal(!shootRecord, button.SceneObject.ActiveSelf);
        // Both rows take the weapon; only the one with the shoot record gets a tutorial bot and
        // starts the shoot tutorial.
        Assert.Equal(shootRecord, TutorialRoundTests.TakeWeapon(game) != null);
        Assert.Equal(shootRecord, System.ShootStep.IsRunning);
    }

    [Fact]
    public void In_the_baby_phase_a_weapon_runs_out_while_the_shoot_tutorial_is_still_pending()
    {
        // The use time is 3 seconds and the wait below 5, so a countdown held back by the pending
        // tutorial would leave the weapon in use.
        using var game = MenuBoot.StartRound("BabyPhaseButton", S.BabyPhaseInProgressState, served: false,
            remoteConfigJson: MapWeaponsRoundTests.Served(3f, 9f, shootTutorial: true));
        TutorialRoundTests.TakeWeapon(game);
        var abilities = Factory.Player.GetComponent<AbilityController>();
        Assert.True(abilities.IsUseAbility);
        game.Host.StepSeconds(5f);
        Assert.False(abilities.IsUseAbility, "the weapon waited for a shoot tutorial this mode never shows");
    }

    [Fact]
    public void A_whole_body_points_at_the_exit_and_the_step_it_cut_short_no_longer_completes()
    {
        using var game = MenuBoot.StartEpisodeOne(Saved(0));
        // Kept because CurrentStep is replaced once the body is whole, and the old step must still
        // be checked.
        var takePart = System.CurrentStep;
        var portal = EngineObject.FindObjectOfType<TutorialEndGamePortal>();
        Assert.NotNull(portal);
        Assert.False(portal.IsArrowShown);

        Factory.AttachFullBody(Factory.PlayerBody.BodyType);
        game.Host.Step(2);
        var compas = Factory.PlayerController.Compas;
        Assert.IsType<TutorialAllBodyCollectionStep>(System.CurrentStep);
        Assert.False(takePart.IsRunning);
        Assert.False(ServiceLocator.Get<BodyPartOnGroundTutorial>().IsArrowShown, "the cut-short step's part is still marked");
        Assert.True(portal.IsArrowShown, "the exit's marker is not shown");
        Assert.True(compas.IsShown);
        Assert.Same(portal.Transform, compas.Target);

        // The part of the step cut short is still there; taking it moves the tutorial on no more.
        TutorialRoundTests.TakeTutorialPart(game);
        // The saved index stays 0, so the interrupted step is not recorded as done.
        Assert.Equal(0, Prefs.GetInt(SavesDateStore.TutorialSaveKey, 0));
        Assert.Null(EngineObject.FindObjectOfType<TutorialWindow>());
        Assert.IsType<TutorialAllBodyCollectionStep>(System.CurrentStep);

        // One missing part makes the body incomplete again, which must take back both the marker
        // and the compass.
        Factory.PlayerBody.DropPlayerBodyPart(PartType.LeftHand, false);
        game.Host.Step(2);
        Assert.False(portal.IsArrowShown, "the exit's marker stayed after a part was dropped");
        Assert.False(compas.IsShown);
    }

    [Fact]
    public void The_shoot_tutorial_during_the_first_step_leaves_it_running_once_and_a_missed_shot_completes_it()
    {
        using var game = MenuBoot.StartEpisodeOne(remoteConfigJson: TutorialRoundTests.ShootOn);
        var takePart = System.CurrentStep;
        // The weapon is taken while the first step still waits for its part, so both tracks run at
        // once.
        var bot = TutorialRoundTests.TakeWeapon(game);
        Assert.True(System.ShootStep.IsRunning);
        // Turned away from the bot: the shot misses and still counts.
        Actor.Teleport(MapWeaponsRoundTests.Range, QuaternionUtil.Euler(0f, 180f, 0f));
        game.Host.Step(2);
        game.Host.Input.Tap(KeyCode.F);
        game.Host.Step(2);
        Assert.False(bot.IsStunned, "the shot was meant to miss");
        Assert.True(Prefs.GetInt(SavesDateStore.TutorialShootKey, 0) == 1, "a missed shot did not complete the shoot tutorial");
        // Leaves time for the delayed end of the shoot tutorial, so that a late change of step
        // would show in the next check.
        game.Host.StepSeconds(1.5f);
        // The same instance is required: a restarted step of the same type would fail here.
        Assert.Same(takePart, System.CurrentStep);

        // Proves the surviving step still works: one part moves the index from 0 to 1, no further.
        TutorialRoundTests.TakeTutorialPart(game);
        Assert.Equal(1, Prefs.GetInt(SavesDateStore.TutorialSaveKey, 0));
        Assert.IsType<TutorialShowWindowStep>(System.CurrentStep);
        Assert.NotNull(EngineObject.FindObjectOfType<TutorialWindow>());
    }

    /// <summary>
    /// The first two rows lie either side of the reach. In the third the bot is about 5.2 units
    /// away, well within it, so only the 1.5 units sideways rule it out.
    /// </summary>
    [Theory]
    [InlineData(9.9f, 0f, true)]
    [InlineData(10.6f, 0f, false)]
    [InlineData(5f, 1.5f, false)]
    public void The_detector_starts_the_shoot_tutorial_for_a_bot_straight_ahead_within_reach_once(float ahead, float aside, bool starts)
    {
        using var game = MenuBoot.StartEpisodeOne(Saved(2), remoteConfigJson: TutorialRoundTests.ShootOn);
        var bot = StillBot();
        Actor.Teleport(MapWeaponsRoundTests.Range, Quaternion.Identity);
        bot.GetComponent<CharacterActor>().Teleport(MapWeaponsRoundTests.Range + new Vector3(aside, 0f, ahead));
        game.Host.Step(2);
        // Switched on after both are in place, so the detector judges the distances of the row and
        // not earlier positions.
        Detector.SceneObject.SetActive(true);
        game.Host.Step(5);
        Assert.Equal(starts, System.ShootStep.IsRunning);
        // The detector goes off once it has started the tutorial, and stays on while it has found
        // nothing.
        Assert.Equal(!starts, Detector.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_open_window_keeps_the_detector_from_looking_until_it_closes()
    {
        using var game = MenuBoot.StartEpisodeOne(Saved(2), remoteConfigJson: TutorialRoundTests.ShootOn);
        var bot = StillBot();
        Actor.Teleport(MapWeaponsRoundTests.Range, Quaternion.Identity);
        // Five units straight ahead is well within reach, so the open window is the only thing
        // holding the tutorial back.
        bot.GetComponent<CharacterActor>().Teleport(MapWeaponsRoundTests.Range + new Vector3(0f, 0f, 5f));
        var window = ServiceLocator.Get<WindowService>().OpenWindow(WindowIdentifierMap.TutorialWindow);
        Detector.SceneObject.SetActive(true);
        Detector.StopDetected(null);
        game.Host.Step(5);
        Assert.False(System.ShootStep.IsRunning, "the detector looked through an open window");
        window.Close();
        game.Host.Step(3);
        Assert.True(System.ShootStep.IsRunning, "the detector did not look again after the window closed");
    }

    [Fact]
    public void Once_the_shoot_tutorial_is_done_the_detector_goes_off_at_its_start()
    {
        // The bot is placed where it would otherwise be detected, so the saved shoot flag alone
        // accounts for the result.
        using var game = MenuBoot.StartEpisodeOne(Saved(2, shootDone: true), remoteConfigJson: TutorialRoundTests.ShootOn);
        var bot = StillBot();
        Actor.Teleport(MapWeaponsRoundTests.Range, Quaternion.Identity);
        bot.GetComponent<CharacterActor>().Teleport(MapWeaponsRoundTests.Range + new Vector3(0f, 0f, 5f));
        Detector.SceneObject.SetActive(true);
        game.Host.Step(3);
        Assert.False(Detector.SceneObject.ActiveSelf);
        Assert.False(System.ShootStep.IsRunning);
    }

    [Fact]
    public void Leaving_for_the_menu_mid_shoot_tutorial_lets_the_next_rounds_ad_countdown_run_and_finds_its_new_part()
    {
        using var game = MenuBoot.StartEpisodeOne(remoteConfigJson: TutorialRoundTests.ShootOn);
        TutorialRoundTests.TakeWeapon(game);
        Assert.True(System.ShootStep.IsRunning);
        Assert.True(Factory.CountdownAdsManager.IsStopped);

        game.Ui.Click("ExitButton");
        game.Ui.Click("ExitConfirmWindow/Panel/ConfirmExitButton");
        Assert.True(game.RunUntilMenu(), "never got back to the menu");
        // The next round is entered from the same running game; a new boot would clear the very
        // leftovers this test looks for.
        game.Ui.Click("Phase1Button");
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == S.PhaseOneInProgressState, 600));
        game.Host.Step(5);

        Assert.False(System.ShootStep.IsRunning);
        Assert.False(Factory.CountdownAdsManager.IsStopped, "the ad countdown stayed stopped in the next round");
        // Leaving midway does not count as completion, so the shoot tutorial remains due.
        Assert.Equal(0, Prefs.GetInt(SavesDateStore.TutorialShootKey, 0));
        var part = ServiceLocator.Get<BodyPartOnGroundTutorial>();
        // A destroyed part left registered from the first round would compare equal to null here.
        Assert.True(part != null, "the new round's tutorial part is not the registered one");
        Assert.Same(part.Transform, Factory.PlayerController.Compas.Target);
    }

    // A bot of the level, held still and able to be hit, for the detector to see.
    private static BotController StillBot()
    {
        foreach (var bot in EngineObject.FindObjectsOfType<BotController>())
        {
            bot.StopMove();
            // An immortal bot is no use as a target, so the effect is ended before the bot is
            // handed out.
            bot.GetComponent<ImmortalEffect>().StopImmortalEffect();
            return bot;
        }
        // Stops with a clear cause, since a level without bots would say nothing about the
        // detector.
        throw new InvalidOperationException("no bot in the level");
    }
}
