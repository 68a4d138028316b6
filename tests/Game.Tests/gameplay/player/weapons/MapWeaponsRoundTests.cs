using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Characters;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World.Bots;
using Game.Tests.Core.States;
using Platform.Ads;
using Platform.Analytics;
using Vantor;

namespace Game.Tests.Gameplay.Player.Weapons;

/// <summary>
/// The weapon places of a first-episode round booted from the menu, with a served configuration that
/// switches weapons on: the offer, the free and the paid take, the wave fired with F, the use time running
/// out and the place coming back.
/// </summary>
public sealed class MapWeaponsRoundTests
{
    internal const float UseSeconds = 5f;
    internal const float RespawnSeconds = 9f;

    internal static readonly string WeaponsOn = Served(UseSeconds, RespawnSeconds);

    /// <summary>
    /// A served configuration with weapons switched on (or off), the shoot tutorial switched on or off, and
    /// unarmed bots, so that no stray blow stuns the player mid-test.
    /// </summary>
    internal static string Served(float useSeconds, float respawnSeconds, bool weapons = true, bool shootTutorial = false)
        => "{\"WeaponConfig\":{\"RespawnTimeWeapon\":" + respawnSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + ",\"TimeUseWeapon\":" + useSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + ",\"IsCanUseWeapon\":" + (weapons ? "true" : "false") + "},"
            + "\"PlayerShootConfig\":{\"version\":\"1\",\"IsCanUseAbility\":true,\"CDShootTime\":1,\"IsUseShootTutorial\":" + (shootTutorial ? "true" : "false") + "},"
            + UnarmedBots + "}";

    internal const string UnarmedBots =
        "\"BaseBotsConfig\":{\"version\":\"1\",\"IsCanUseAbility\":false,\"IsCanUseBoosters\":false,\"IsCanTakeBodyPart\":true,\"IsHaveReactionCataclysm\":true,"
        + "\"MinUseAbilityCD\":3,\"MinValueTimeReactionCataclysm\":2,\"MaxValueTimeReactionCataclysm\":5,\"ChangeUseAbility\":50,\"CountSpawnBotsPhaseOne\":37,"
        + "\"CountSpawnBotsPhaseTwo\":37,\"CountSpawnBotsRedGreen\":12,\"CountSpawnBotsBaby\":38,\"IsUseRandomHead\":true,\"ChanceToUseBooster\":25,"
        + "\"BoosterUseDelay\":40,\"TimeUseBooster\":20,\"MaxUseAbilityCD\":5}";

    // Open ground between the bots' loop and the corner towers, where nobody walks between cataclysms.
    internal static readonly Vector3 Range = new(-18f, 0.1f, -8f);

    private static GameFactory Factory => ServiceLocator.Get<GameFactory>();

    private static CharacterActor Actor => Factory.Player.GetComponent<CharacterActor>();

    private static AbilityController Abilities => Factory.Player.GetComponent<AbilityController>();

    private static CooldownButton AbilityButton => ServiceLocator.Get<WebInputService>().GetAbilityButton();

    internal static WeaponPlace Place(AbilityType type)
    {
        foreach (var place in EngineObject.FindObjectOfType<LocationWeaponController>().Weapons)
            if (place._abilityType == type) return place;
        throw new InvalidOperationException("no place of " + type);
    }

    internal static void WalkInto(MenuBoot game, WeaponPlace place)
    {
        Actor.Teleport(place.Transform.Position + new Vector3(0f, 0.1f, 0f));
        Assert.True(game.Host.RunUntil(() => place.OpenOffer != null, 60), "walking into the place offered nothing");
    }

    private static bool AdMarkerShown(WeaponPlace place) => place.OpenOffer.Transform.Find("Panel/RewardButton/AdMarker").SceneObject.ActiveSelf;

    [Fact]
    public void A_wave_taken_free_fires_through_two_bots_the_next_weapon_costs_an_advertisement_and_both_run_out()
    {
        using var game = MenuBoot.StartEpisodeOne(remoteConfigJson: WeaponsOn);
        var wavePlace = Place(AbilityType.WaveAbility);
        var hammerPlace = Place(AbilityType.HammerAbility);
        Assert.True(wavePlace.IsShown && hammerPlace.IsShown, "the served switch did not show the places");

        WalkInto(game, wavePlace);
        Assert.False(AdMarkerShown(wavePlace), "the first weapon of the level should be free");
        game.Ui.Click("RewardWindow/Panel/RewardButton");
        game.Host.Step(2);
        Assert.Equal(AbilityType.WaveAbility, Abilities.CurrentAbility.AbilityT);
        Assert.True(Abilities.IsUseAbility);
        Assert.False(wavePlace.IsShown);
        Assert.True(AbilityButton.SceneObject.ActiveInHierarchy, "the ability button did not show");
        var fill = AbilityButton.Transform.Find("TimerFill").SceneObject.GetComponent<Engine.UI.Image>();
        Assert.True(fill.SceneObject.ActiveInHierarchy, "no use-time fill on the ability button");

        // Two bots stand in a line ahead of the player, well away from the others.
        var bots = EngineObject.FindObjectsOfType<BotController>();
        var (near, far) = (bots[0], bots[1]);
        Actor.Teleport(Range, Quaternion.Identity);
        foreach (var bot in new[] { near, far })
        {
            bot.StopMove();
            bot.GetComponent<ImmortalEffect>().StopImmortalEffect();
        }
        near.GetComponent<CharacterActor>().Teleport(Range + new Vector3(0f, 0f, 2.5f));
        far.GetComponent<CharacterActor>().Teleport(Range + new Vector3(0f, 0f, 5f));
        Assert.True(game.Host.RunUntil(() => !near.IsStunned && !far.IsStunned, 200), "the bots stayed stunned");
        game.Host.StepSeconds(0.3f);
        game.Host.Input.Tap(KeyCode.F);
        game.Host.StepSeconds(1.5f);
        Assert.True(near.IsStunned, "the wave missed the near bot");
        Assert.True(far.IsStunned, "the wave did not go on to the bot behind");
        Assert.InRange(fill.FillAmount, 0.05f, 0.95f);

        WalkInto(game, hammerPlace);
        Assert.True(AdMarkerShown(hammerPlace), "the second weapon of the level should ask for an advertisement");
        Assert.True(game.Host.RunUntil(() => AdsManager.IsAdReady(AdUnitType.Rewarded), 900), "no rewarded advertisement was ever loaded");
        game.Ui.Click("RewardWindow/Panel/RewardButton");
        Assert.Equal(AbilityType.WaveAbility, Abilities.CurrentAbility.AbilityT);
        Assert.True(game.Host.RunUntil(() => Abilities.CurrentAbility.AbilityT == AbilityType.HammerAbility, 1200), "the watched advertisement never granted the hammer");
        var placements = HostedAnalytics.Client.Named("ad_watched");
        Assert.Equal(2, placements.Count(e => e.Parameters.Any(p => p.Text == WeaponPlace.AdPlacement)));

        // The hammer runs for the served use time, counted from its take; then the button hides and F does nothing.
        game.Host.StepSeconds(UseSeconds - 1f);
        Assert.True(Abilities.IsUseAbility, "the hammer ran out early");
        game.Host.StepSeconds(1.5f);
        Assert.False(Abilities.IsUseAbility);
        Assert.False(AbilityButton.SceneObject.ActiveInHierarchy, "the ability button stayed");
        game.Host.Input.Tap(KeyCode.F);
        game.Host.Step(2);
        Assert.False(((HandAbility)Abilities.GetAbilityByType(AbilityType.HammerAbility)).IsSwinging);

        Assert.True(game.Host.RunUntil(() => wavePlace.IsShown, (int)(RespawnSeconds / game.Host.FrameSeconds)), "the wave place never came back");
        // The ad-break panel of the rewarded path may ask for an interstitial under the rewarded
        // advertisement; the ads layer refuses it and says so.
        Assert.Empty(game.Log.Errors.Where(e => !e.Contains("Fullscreen Ad already visible", StringComparison.Ordinal)));
    }
}
