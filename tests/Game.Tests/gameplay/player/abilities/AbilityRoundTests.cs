/*
 * Boots a first-episode round through MenuBoot, gives the player an ability with ChangeAbility,
 * uses it through UseAbility or the F key, and steps the host until the effects can be read. Hits
 * are counted by handlers on each DamageHandler, shots by how many waves are left in the pool, and
 * weapon time by IsUseAbility. The helpers look things up in the live scene, so a round must be
 * booted before they are called.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using BrantelFramework;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World.Bots;
using Game.Tests.Core.States;
using Game.Tests.Gameplay.Player.Weapons;

namespace Game.Tests.Gameplay.Player.Abilities;

/// <summary>
/// The player's abilities in a first-episode round booted from the menu, taken the way a weapon place
/// gives them, judged by which characters they hit, how the wave pool grows and how long a weapon lasts.
/// </summary>
public sealed class AbilityRoundTests
{
    /// <summary>
    /// Looked up on each access instead of being stored, so a test gets the factory of the round it
    /// has just booted.
    /// </summary>
    private static GameFactory Factory => ServiceLocator.Get<GameFactory>();

    private static CharacterActor Actor => Factory.Player.GetComponent<CharacterActor>();

    private static AbilityController Abilities => Factory.Player.GetComponent<AbilityController>();

    /// <summary>
    /// Leaving out the config means the WeaponsOn one, so a test has to pass its own to change how
    /// long a weapon lasts.
    /// </summary>
    private static MenuBoot Round(Action beforeClick = null, bool served = true, string config = null)
        => MenuBoot.StartEpisodeOne(beforeClick, served, config ?? MapWeaponsRoundTests.WeaponsOn);

    /// <summary>Bots stood still at the given offsets from the player's spot on open ground, none of them immune, with a hit counter each.</summary>
    private static (BotController Bot, int[] Hits)[] Bots(MenuBoot game, params Vector3[] offsets)
    {
        Actor.Teleport(MapWeaponsRoundTests.Range, Quaternion.Identity);
        var all = EngineObject.FindObjectsOfType<BotController>();
        var placed = new (BotController, int[])[offsets.Length];
        // Bots are taken in the order they are found, so there must be at least as many in the
        // scene as offsets given.
        for (int i = 0; i < offsets.Length; i++)
        {
            var bot = all[i];
            bot.StopMove();
            // An immune bot would ignore the hit and leave its counter at 0.
            bot.GetComponent<ImmortalEffect>().StopImmortalEffect();
            bot.GetComponent<CharacterActor>().Teleport(MapWeaponsRoundTests.Range + offsets[i]);
            // The one-element array lets the handler and the caller share a counter; a plain int
            // in the tuple would be a copy that stays at 0.
            var hits = new int[1];
            bot.GetComponent<DamageHandler>().OnTakeDamage += () => hits[0]++;
            placed[i] = (bot, hits);
        }
        Assert.True(game.Host.RunUntil(() => Array.TrueForAll(placed, p => !p.Item1.IsStunned), 200), "a bot stayed stunned");
        game.Host.StepSeconds(0.3f);
        return placed;
    }

    /// <summary>
    /// Counts only hits taken after this call, so it has to run before the ability is used.
    /// </summary>
    private static int[] PlayerHits()
    {
        var hits = new int[1];
        Factory.Player.GetComponent<DamageHandler>().OnTakeDamage += () => hits[0]++;
        return hits;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shock_jump_hits_the_bot_beside_on_landing_or_at_once_when_taken_away_mid_air(bool takenAwayMidAir)
    {
        using var game = Round();
        Factory.PlayerController.ChangeAbility(AbilityType.JumpAbility);
        var bots = Bots(game, new Vector3(2.5f, 0f, 0f));
        var own = PlayerHits();

        Abilities.UseAbility();
        game.Host.StepSeconds(0.15f);
        Assert.False(Actor.IsGrounded, "the ability did not jump");
        // The player is already in the air and nothing has been hit, so the take-off itself does
        // no damage.
        Assert.Equal(0, bots[0].Hits[0]);
        if (takenAwayMidAir)
        {
            Abilities.DeactivateAbility();
            // No frame has run since DeactivateAbility, so the hit must be dealt inside that call,
            // while the player is still airborne.
            Assert.Equal(1, bots[0].Hits[0]);
            Assert.False(Actor.IsGrounded);
        }
        else
        {
            Assert.True(game.Host.RunUntil(() => Actor.IsGrounded, 120), "the player never landed");
            // One more frame gives the ability time to react to the landing.
            game.Host.Step();
            Assert.Equal(1, bots[0].Hits[0]);
        }
        // In the mid-air case this second also covers the landing, which must not strike the bot
        // again.
        game.Host.StepSeconds(1f);
        Assert.Equal(1, bots[0].Hits[0]);
        Assert.Equal(0, own[0]);
    }

    [Fact]
    public void The_dash_hits_each_bot_it_passes_once_and_never_the_player()
    {
        using var game = Round();
        Factory.PlayerController.ChangeAbility(AbilityType.SpeedAbility);
        // The first two bots stand one unit to either side of the path ahead; the third, 6 units
        // to the side, shows that the dash does not hit at a distance.
        var bots = Bots(game, new Vector3(-1f, 0f, 2.5f), new Vector3(1f, 0f, 4.5f), new Vector3(6f, 0f, 2f));
        var own = PlayerHits();

        Abilities.UseAbility();
        game.Host.Input.Hold(KeyCode.W);
        game.Host.StepSeconds(1f);
        game.Host.Input.Release(KeyCode.W);
        game.Host.StepSeconds(0.5f);

        Assert.Equal(1, bots[0].Hits[0]);
        Assert.Equal(1, bots[1].Hits[0]);
        Assert.Equal(0, bots[2].Hits[0]);
        Assert.Equal(0, own[0]);
        Assert.False(((PlayerSpeedAbitity)Abilities.CurrentAbility).IsActive, "the dash outlasted its second");
    }

    [Fact]
    public void Three_quick_waves_from_a_pool_of_two_make_a_third_that_stays_in_the_pool()
    {
        using var game = Round();
        Factory.PlayerController.ChangeAbility(AbilityType.WaveAbility);
        var pool = Factory.Player.GetComponent<AbilityBulletPool>();
        Assert.Equal(2, pool.Bullets.Count);

        // All three are used without a step in between, so no wave can return in time and the
        // third cannot come from the pool of two.
        for (int i = 0; i < 3; i++)
            Abilities.UseAbility();
        Assert.Empty(pool.Bullets);
        var own = Factory.Player.GetComponent<DamageHandler>();
        // Counting by shooter and activity leaves out the waves of others and those at rest.
        Assert.Equal(3, EngineObject.FindObjectsOfType<WaveBullet>().Count(w => w.IsActiveBullet && w.Shooter == own));

        game.Host.StepSeconds(2.3f);
        // The extra wave joins the pool when it is done, so the pool has grown from 2 to 3.
        Assert.Equal(3, pool.Bullets.Count);
        Assert.All(pool.Bullets, b => Assert.False(b.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_ability_key_waits_out_the_on_screen_buttons_cooldown_as_a_tap_does()
    {
        using var game = Round();
        Factory.PlayerController.ChangeAbility(AbilityType.WaveAbility);
        var pool = Factory.Player.GetComponent<AbilityBulletPool>();
        var button = ServiceLocator.Get<WebInputService>().GetAbilityButton();

        game.Host.Input.Tap(KeyCode.F);
        game.Host.Step(2);
        // The pool starts with two waves and lends one per shot, so its count tells the shots
        // fired: one left after the first, none after the second.
        Assert.Single(pool.Bullets);
        Assert.True(button.IsCoolingDown, "the key press did not start the button's cooldown");
        game.Host.StepSeconds(0.4f);
        game.Host.Input.Tap(KeyCode.F);
        game.Host.Step(2);
        // A single wave still in the pool means the press 0.4 seconds later fell within the
        // cooldown and fired nothing.
        Assert.Single(pool.Bullets);

        Assert.True(game.Host.RunUntil(() => !button.IsCoolingDown, 120), "the cooldown never ended");
        game.Host.Input.Tap(KeyCode.F);
        game.Host.Step(2);
        // This proves a second shot only while the first wave is still out, so the cooldown has to
        // end before that wave returns.
        Assert.Empty(pool.Bullets);
    }

    public static IEnumerable<object[]> UseTimes()
    {
        // served use time, shoot tutorial switched on, shoot tutorial already done, whole seconds until it runs out (0: never)
        yield return new object[] { 30f, false, false, 30 };
        // Parts of a second are rounded up, so 2.5 served seconds last 3.
        yield return new object[] { 2.5f, false, false, 3 };
        yield return new object[] { 2f, true, false, 0 };
        yield return new object[] { 2f, true, true, 2 };
    }

    [Theory]
    [MemberData(nameof(UseTimes))]
    public void A_taken_weapon_lasts_the_served_time_in_whole_seconds_unless_the_shoot_tutorial_can_still_run(float useSeconds, bool shootTutorial, bool tutorialDone, int seconds)
    {
        using var game = Round(() =>
        {
            if (tutorialDone) SavesDateStore.SaveCompliteShootTutorial();
        }, config: MapWeaponsRoundTests.Served(useSeconds, 10f, shootTutorial: shootTutorial));
        Factory.PlayerController.ChangeAbility(AbilityType.WaveAbility);
        // Zero marks the row that never runs out; 12 seconds is six times its served 2, so a
        // running timer would have ended the weapon long before.
        if (seconds == 0)
        {
            game.Host.StepSeconds(12f);
            Assert.True(Abilities.IsUseAbility, "the weapon ran out while the shoot tutorial could still show");
            return;
        }
        // For the 2.5 row this checks at 2.7 seconds, which already rules out a plain 2.5, and
        // again at 3.3.
        game.Host.StepSeconds(seconds - 0.3f);
        Assert.True(Abilities.IsUseAbility, "the weapon ran out early");
        game.Host.StepSeconds(0.6f);
        Assert.False(Abilities.IsUseAbility, "the weapon outlasted its time");
    }

    [Fact]
    public void Without_a_served_shoot_configuration_the_weapon_still_runs_out()
    {
        // The bots' fragment is placed right before the closing brace, so it must be a JSON member
        // with no trailing comma.
        using var game = Round(served: false, config: "{\"WeaponConfig\":{\"RespawnTimeWeapon\":10,\"TimeUseWeapon\":2,\"IsCanUseWeapon\":true}," + MapWeaponsRoundTests.UnarmedBots + "}");
        Factory.PlayerController.ChangeAbility(AbilityType.WaveAbility);
        game.Host.StepSeconds(1.7f);
        Assert.True(Abilities.IsUseAbility);
        // 1.7 + 0.6 = 2.3 seconds, so the two checks lie on either side of the configured 2.
        game.Host.StepSeconds(0.6f);
        Assert.False(Abilities.IsUseAbility);
    }
}
