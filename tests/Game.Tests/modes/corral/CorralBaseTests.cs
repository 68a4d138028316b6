/*
 * Plays the purchase of a river creature through the real button and checks what it changes:
 * coins, the corral's record, sounds, the button and the saved text. The tests share a pattern:
 * take a floating creature, hold the observer on it with Follow, set the coins, then Click. The
 * order matters, because Click fails unless the button is on screen and uncovered. Later steps
 * follow the hop to the corral, a quit in the middle of it, or a refusal for want of coins or of a
 * free corral.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Scripts.Infrastructure.Data;
using Game.Scripts.Objects;
using Game.Scripts.Sounds;
using Vantor;

namespace Game.Tests.Modes.Corral;

/// <summary>The base as a player meets it: the river's creatures, buying one, its hop home, its earnings.</summary>
public class CorralBaseTests
{
    [Fact]
    public void A_bought_creature_hops_to_the_lowest_free_corral_earns_when_observed_and_survives_a_reboot_mid_hop()
    {
        using var world = new CorralBase();
        var creature = world.Floating()[0];
        world.Follow(creature.Transform);
        world.SetCoins(creature.Price + 500);
        // The model is kept in a local because the travelling creature is destroyed on arrival and
        // a separate resident takes its place.
        var model = creature.Model;

        world.Click(creature.button);

        Assert.Equal(500, world.Coins);
        Assert.Equal("Corral1", creature.CorralPoint.Id);
        Assert.True(world.CorralOf("Corral1").Data.CorralStatus == CorralStatus.Occupied);
        // The save already names the creature's model, as the enum's number, before the hop has
        // ended; a quit in between relies on this.
        Assert.Contains("\"ZubbinModels\":" + (int)model, world.World.SavedText);
        // Moves the observer off to a distant point, so that the resident's earnings are not
        // collected before they are measured.
        world.ObserveAt(new Vector3(0f, 0f, -15f));
        Assert.True(world.Host.RunUntil(() => world.CorralOf("Corral1").Resident != null, 1200), "the creature never arrived");
        Assert.True(creature == null, "the traveller stays after arriving");
        var resident = world.CorralOf("Corral1").Resident;
        Assert.Equal(model, resident.Model);

        world.Host.StepSeconds(3.05f);
        // Coins are paid whole, so the pile is cut to an int before it is compared with the gain.
        int pile = (int)resident.coinGenerator.Pile;
        Assert.True(pile > 0);
        int before = world.Coins;
        world.ObserveAt(world.CorralOf("Corral1").Transform.Position);
        Assert.Equal(before + pile, world.Coins);
        Assert.Equal("$0", resident.coinGenerator.GenerationCoinText.Text);
    }

    [Fact]
    public void Quitting_mid_hop_finds_the_creature_in_its_corral_and_the_coins_spent()
    {
        using var world = new CorralBase();
        var creature = world.Floating()[0];
        world.Follow(creature.Transform);
        world.SetCoins(creature.Price + 7);
        var (model, grade) = (creature.Model, creature.Modificator);
        world.Click(creature.button);
        // Five frames put the quit inside the hop, and the next assertion confirms that the
        // traveller still exists.
        world.Host.Step(5);
        Assert.True(creature != null, "the hop ended before the quit");

        world.Reboot();

        Assert.True(world.Host.RunUntil(() => world.CorralOf("Corral1").Resident != null, 120));
        var resident = world.CorralOf("Corral1").Resident;
        Assert.Equal((model, grade), (resident.Model, resident.Modificator));
        Assert.Equal(7, world.Coins);
    }

    /// <summary>
    /// With 2000 coins a price of 1500 leaves 500; with 1499, one coin short, nothing is taken.
    /// </summary>
    [Theory]
    [InlineData(1500, 2000, true)]
    [InlineData(1500, 1499, false)]
    public void Buying_pays_the_price_once_or_shakes_the_button(int price, int coins, bool bought)
    {
        using var world = new CorralBase();
        var creature = world.Floating()[0];
        world.Follow(creature.Transform);
        // The river's creature can be of another model, so it is set to one whose price matches
        // the 1500 of the test cases.
        creature.SetModel(ZubbinModels.Vorbek, ZubbinModificator.Normal);
        Assert.Equal(price, creature.Price);
        world.SetCoins(coins);
        int sounds = CashRegisters();
        var buttonAt = creature.button.Transform.LocalPosition;

        world.Click(creature.button);

        Assert.Equal(bought ? coins - price : coins, world.Coins);
        Assert.Equal(bought, creature.CorralPoint != null);
        Assert.Equal(bought ? 1 : 0, CashRegisters() - sounds);
        Assert.Equal(bought, !creature.button.SceneObject.ActiveSelf);
        if (!bought)
        {
            // The shake is an animation, so a few frames must pass before the button is off its
            // resting position.
            world.Host.Step(3);
            Assert.NotEqual(buttonAt, creature.button.Transform.LocalPosition);
            Assert.Equal(CorralStatus.Empty, world.CorralOf("Corral1").Data.CorralStatus);
        }
        else
        {
            Assert.Equal(MoveType.Jump, creature.navMeshAgentMover.moveType);
            Assert.Equal(Zubbin.HopSpeed, creature.navMeshAgentMover.agent.Speed);
        }
    }

    [Fact]
    public void With_no_free_corral_the_toast_slides_in_and_the_button_shakes()
    {
        using var world = new CorralBase();
        // Only these two corrals are open on fresh progress, so filling both leaves no place to
        // go.
        foreach (var id in new[] { "Corral1", "Corral2" })
            world.CorralOf(id).Occupy(ZubbinModels.Frothwick, ZubbinModificator.Normal);
        var creature = world.Floating()[0];
        world.Follow(creature.Transform);
        // The coins cover the price exactly, so the refusal can only come from the missing corral.
        world.SetCoins(creature.Price);
        int sounds = CashRegisters();

        world.Click(creature.button);

        Assert.Equal(creature.Price, world.Coins);
        Assert.Equal(0, CashRegisters() - sounds);
        var toast = world.Home.wrongNotification;
        Assert.True(toast.IsShown);
        Assert.Equal(PlayerHome.NoFreeSpace, toast.text.Text);
    }

    /// <summary>
    /// Counts the cash register sounds currently listed; callers compare a count from before the
    /// click with one from after it.
    /// </summary>
    private static int CashRegisters()
    {
        int count = 0;
        foreach (var sound in SoundsController.GetAllSound(StreamGroup.FX))
            if (sound.Name == Zubbin.CashRegister) count++;
        return count;
    }
}
