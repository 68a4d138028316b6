/*
 * Plays the tutorial through in one temporary data directory: part, window, weapon and shot in a
 * first boot, then a second boot on the same directory to see that the saved progress skips them.
 * Progress is read from two preferences, one holding the step index and one the shoot tutorial's
 * completion. The static properties ask the service locator at each use, so they follow the round
 * now running and need a booted game. The internal helpers also serve TutorialRulesTests, which
 * takes the part and the weapon the same way.
 */
using System.Numerics;
using Engine;
using BrantelFramework;
using Engine.Characters;
using Engine.Storage;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World.Bots;
using Game.Tests.Core.States;
using Game.Tests.Gameplay.Player.Weapons;
using Platform.Analytics;

namespace Game.Tests.Gameplay.Player.Tutorial;

/// <summary>
/// A new player's first rounds of the first episode, booted from the menu with weapons, the shoot tutorial
/// and the daily quests served: the compass to the tutorial part, the window, the shoot tutorial on the
/// first bot faced with a weapon, and what the save keeps across a reboot.
/// </summary>
public sealed class TutorialRoundTests
{
    /// <summary>
    /// The 30 second use time outlasts the few seconds the test below waits, so the weapon cannot
    /// run out before the shot.
    /// </summary>
    internal static readonly string ShootOn = MapWeaponsRoundTests.Served(30f, 15f, shootTutorial: true);

    private static GameFactory Factory => ServiceLocator.Get<GameFactory>();

    private static TutorialSystem System => Factory.Tutorial;

    private static CharacterActor Actor => Factory.Player.GetComponent<CharacterActor>();

    private static CooldownButton AbilityButton => ServiceLocator.Get<WebInputService>().GetAbilityButton();

    /// <summary>
    /// Counts the recorded events of that name, so an expected 1 also rules out a second sending.
    /// </summary>
    private static int Designed(string name) => HostedAnalytics.Client.Named(name).Count();

    /// <summary>
    /// Needs a round whose tutorial part is registered; on return the part is taken and two frames
    /// have passed for the tutorial to react.
    /// </summary>
    internal static void TakeTutorialPart(MenuBoot game)
    {
        var part = ServiceLocator.Get<BodyPartOnGroundTutorial>();
        Assert.NotNull(part);
        Actor.Teleport(part.Transform.Position + new Vector3(0f, 0.1f, 0f));
        // The key is tapped only once the pop-up shows, which may take some frames after the
        // teleport.
        Assert.True(game.Host.RunUntil(() => part.IsPopUpViewShow, 60), "the player never stood at the tutorial part");
        game.Host.Input.Tap(KeyCode.E);
        game.Host.Step(2);
        // The variable still holds its reference; the engine's == reports a destroyed object as
        // equal to null.
        Assert.True(part == null, "the tutorial part is still on the ground");
    }

    /// <summary>Takes the free wave weapon; returns the tutorial's bot, if one came with it.</summary>
    internal static BotController TakeWeapon(MenuBoot game)
    {
        var place = MapWeaponsRoundTests.Place(AbilityType.WaveAbility);
        MapWeaponsRoundTests.WalkInto(game, place);
        // The first weapon of a level is free, so the click grants it without an advertisement.
        game.Ui.Click("RewardWindow/Panel/RewardButton");
        game.Host.Step(2);
        foreach (var bot in EngineObject.FindObjectsOfType<BotController>())
            if (bot.IsTutorial) return bot;
        // Null is a valid answer: callers use it to tell that no shoot tutorial was due.
        return null;
    }

    /// <summary>Puts the player on open ground facing the bot <paramref name="ahead"/> units in front.</summary>
    internal static void Face(MenuBoot game, BotController bot, float ahead)
    {
        bot.StopMove();
        Actor.Teleport(MapWeaponsRoundTests.Range, Quaternion.Identity);
        // Identity rotation looks along +Z, so the offset goes there: with ahead at 5, the bot
        // stands at z = -8 + 5 = -3.
        bot.GetComponent<CharacterActor>().Teleport(MapWeaponsRoundTests.Range + new Vector3(0f, 0f, ahead));
        game.Host.Step(3);
    }

    [Fact]
    public void A_new_player_is_led_to_the_part_and_the_window_then_taught_to_shoot_and_a_reboot_resumes_where_they_were()
    {
        // The unique name guarantees an empty directory, hence a new player at step 0, and lets
        // the second boot find what the first one saved.
        string dir = Path.Combine(Path.GetTempPath(), "tutorial-round-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = MenuBoot.StartEpisodeOne(remoteConfigJson: ShootOn, keptDataDir: dir))
            {
                var compas = Factory.PlayerController.Compas;
                var part = ServiceLocator.Get<BodyPartOnGroundTutorial>();
                Assert.NotNull(part);
                Assert.True(compas.IsShown, "the compass is not shown");
                Assert.True(part.IsArrowShown, "the tutorial part is not marked");
                Assert.Same(part.Transform, compas.Target);
                // The arrow's tip points at the part, wherever the player stands.
                Actor.Teleport(part.Transform.Position + new Vector3(-6f, 0f, -3f));
                game.Host.Step(2);
                var tip = compas.Transform.Find("Arrow/Tip").Position;
                var flat = new Vector3(1f, 0f, 1f);
                // Multiplying by (1, 0, 1) drops the height, so only ground distance counts. From
                // 6 and 3 units away the compass is about 6.7 units off, and the tip must be
                // nearer than the compass itself.
                Assert.True(Vector3.Distance(tip * flat, part.Transform.Position * flat) < Vector3.Distance(compas.Transform.Position * flat, part.Transform.Position * flat),
                    "the compass arrow points away from the part");

                TakeTutorialPart(game);
                // The saved number is the next step to run: 1 means the part is done and the
                // window is due.
                Assert.Equal(1, Prefs.GetInt(SavesDateStore.TutorialSaveKey, 0));
                Assert.False(compas.IsShown, "the compass stayed after the part was taken");
                // Taking the part sends no completion event yet; it comes once the window is
                // closed and the index reaches 2.
                Assert.Equal(0, Designed(TutorialSystem.EventStepComplited));
                Assert.NotNull(EngineObject.FindObjectOfType<TutorialWindow>());

                game.Ui.Click("TutorialWindow/Panel/CloseButton");
                game.Host.Step(2);
                Assert.Null(EngineObject.FindObjectOfType<TutorialWindow>());
                Assert.Equal(2, Prefs.GetInt(SavesDateStore.TutorialSaveKey, 0));
                Assert.Equal(1, Designed(TutorialSystem.EventStepComplited));
                Assert.Equal(1, Designed(TutorialWindow.EventComplete));

                var bot = TakeWeapon(game);
                Assert.NotNull(bot);
                // The bot comes in front of the player, who faces it at once.
                var step = System.ShootStep;
                Assert.True(step.IsRunning, "facing the tutorial bot did not start the shoot tutorial");
                Assert.False(Factory.PlayerController._enemyDetected.SceneObject.ActiveSelf, "the detector stayed on");
                Assert.True(Factory.CountdownAdsManager.IsStopped, "the ad countdown runs on");
                // The cataclysm time, the place's time and the bot's position are noted here and
                // compared after two seconds, to prove that the shoot tutorial holds them still.
                float cataclysmIn = Factory.CataclysmManager.TimeToNextCataclysm;
                var place = MapWeaponsRoundTests.Place(AbilityType.WaveAbility);
                float placeTime = place.CurrentTime;
                var botAt = bot.Transform.Position;
                var finger = step.Finger;
                Assert.NotNull(finger);
                Assert.Same(AbilityButton.Transform, finger.Transform.Parent);
                Assert.True(AbilityButton.SceneObject.ActiveInHierarchy, "the ability button is hidden");
                Assert.True(game.Ui.Find("TutorialShootWindow").ActiveSelf, "no shoot overlay");
                float scale = finger._fingerImage.Transform.LocalScale.X;
                game.Host.StepSeconds(2f);
                // The finger's scale must change over the same two seconds, which shows that
                // frames are running and only the round's timers are held.
                Assert.NotEqual(scale, finger._fingerImage.Transform.LocalScale.X);
                Assert.Equal(cataclysmIn, Factory.CataclysmManager.TimeToNextCataclysm);
                Assert.Equal(placeTime, place.CurrentTime);
                Assert.True(Vector3.Distance(botAt, bot.Transform.Position) < 0.05f, "the bot moved during the shoot tutorial");

                game.Host.Input.Tap(KeyCode.F);
                game.Host.Step(2);
                Assert.Equal(1, Prefs.GetInt(SavesDateStore.TutorialShootKey, 0));
                Assert.False(step.IsRunning);
                Assert.False(Factory.CountdownAdsManager.IsStopped, "the ad countdown stayed stopped");
                Assert.True(finger == null, "the finger stayed");
                Assert.False(game.Ui.Find("TutorialShootWindow").ActiveSelf, "the shoot overlay stayed");
                Assert.Equal(1, Designed(ShootTutorialStep.EventComplete));
                // The timers do not resume with the shot: two frames later the message is still
                // absent, and it must appear within the next 1.5 seconds.
                Assert.DoesNotContain("START_TIMER", game.Log.Messages);
                game.Host.StepSeconds(1.5f);
                Assert.Contains("START_TIMER", game.Log.Messages);
                Assert.True(cataclysmIn > Factory.CataclysmManager.TimeToNextCataclysm, "the cataclysm timer stayed paused");
                Assert.NotEqual(placeTime, place.CurrentTime);
            }

            using (var again = MenuBoot.StartEpisodeOne(remoteConfigJson: ShootOn, keptDataDir: dir))
            {
                // Index 2 comes from the kept save and equals the number of steps, so nothing is
                // left to start.
                Assert.Equal(2, System.CurrentIndexStep);
                Assert.False(Factory.PlayerController.Compas.IsShown, "a finished tutorial showed the compass again");
                Assert.Null(ServiceLocator.Get<BodyPartOnGroundTutorial>());
                var bot = TakeWeapon(again);
                // The weapon can still be taken, but with the shoot tutorial saved as done no bot
                // comes with it.
                Assert.Null(bot);
            }
        }
        finally
        {
            // Both games are disposed by their using blocks before this runs, also when an
            // assertion fails.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
