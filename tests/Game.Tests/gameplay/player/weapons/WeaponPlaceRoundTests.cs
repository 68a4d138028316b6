/*
 * Starts episode one from the menu with a config taken from MapWeaponsRoundTests and looks at the
 * weapon places of the loaded level. One test reads the effect of the served switch off all four
 * places, then stands the player on a hidden one. The other uses the shared WalkInto helper to
 * enter a place, leave it and enter again, following the offer as it closes and reopens.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Core.States;

namespace Game.Tests.Gameplay.Player.Weapons;

/// <summary>The served switch over a round's weapon places, and the offer as the player walks in and out.</summary>
public sealed class WeaponPlaceRoundTests
{
    private static CharacterActor Actor => ServiceLocator.Get<GameFactory>().Player.GetComponent<CharacterActor>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_served_switch_shows_or_hides_every_place_of_the_level(bool weapons)
    {
        using var game = MenuBoot.StartEpisodeOne(remoteConfigJson: MapWeaponsRoundTests.Served(10f, 10f, weapons));
        var places = EngineObject.FindObjectOfType<LocationWeaponController>().Weapons;
        Assert.Equal(4, places.Count);
        foreach (var place in places)
        {
            Assert.Equal(weapons, place.IsShown);
            Assert.Equal(weapons, place._mainObject.ActiveSelf);
            Assert.Equal(weapons, place._collider.Enabled);
            Assert.Equal(10f, place.TimeToReset);
        }
        if (weapons)
            return;
        // Reached only with the switch off. Half a second on the hidden place gives an offer time
        // to open, so its absence means something.
        Actor.Teleport(places[0].Transform.Position + new Vector3(0f, 0.1f, 0f));
        game.Host.StepSeconds(0.5f);
        Assert.True(places[0].OpenOffer == null, "a hidden place offered its weapon");
    }

    [Fact]
    public void Leaving_a_place_closes_its_offer_and_coming_back_offers_it_again()
    {
        using var game = MenuBoot.StartEpisodeOne(remoteConfigJson: MapWeaponsRoundTests.WeaponsOn);
        var place = MapWeaponsRoundTests.Place(AbilityType.JumpAbility);
        MapWeaponsRoundTests.WalkInto(game, place);
        // Kept in a local that is never reassigned: the later check against null relies on the
        // engine type's own == operator, since the C# reference itself does not go away.
        var offer = place.OpenOffer;

        Actor.Teleport(place.Transform.Position + new Vector3(0f, 0.1f, -4f));
        game.Host.Step(3);
        Assert.True(offer == null, "the offer stayed open after the player left");
        Assert.True(place.OpenOffer == null);

        MapWeaponsRoundTests.WalkInto(game, place);
        Assert.True(place.OpenOffer != null);
        Assert.True(place.IsFree, "an offer left untaken made the level's weapons paid");
        Assert.Empty(game.Log.Errors);
    }
}
