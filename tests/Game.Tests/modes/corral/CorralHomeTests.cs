/*
 * Checks the corrals of the home through their three states, locked, empty and occupied, and the
 * coin generator that an occupied one runs. Tests that need a resident record one with Occupy and
 * then reboot, since the corral brings its creature back from the saved record when it starts.
 * Earnings grow with stepped time and are paid when the observer enters the generator, so tests
 * move the observer in and out to control when that happens. The toast's timing is tested with
 * game time stopped.
 */
using System.Numerics;
using Engine;
using Game.Scripts.Infrastructure.Data;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Objects;
using Game.Scripts.Sounds;
using Vantor;

namespace Game.Tests.Modes.Corral;

/// <summary>The corrals of the player's home, their residents' coin generators and the full-home toast.</summary>
public class CorralHomeTests
{
    /// <summary>
    /// Far enough from the corrals to take the observer out of a generator; coming back from here
    /// counts as a new entry.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 0f, -15f);

    [Fact]
    public void Free_corrals_open_by_themselves_and_the_rest_stay_locked_with_their_price()
    {
        using var world = new CorralBase();
        var free = world.CorralOf("Corral1");
        Assert.Equal(CorralStatus.Empty, free.Data.CorralStatus);
        Assert.Equal("$0", free.priceText.Text);
        Assert.True(free.open.SceneObject.ActiveSelf && !free.close.SceneObject.ActiveSelf && !free.buyButton.SceneObject.ActiveSelf);
        var locked = world.CorralOf("Corral3");
        Assert.Equal(CorralStatus.Close, locked.Data.CorralStatus);
        Assert.Equal("$500", locked.priceText.Text);
        Assert.True(!locked.open.SceneObject.ActiveSelf && locked.close.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_corral_without_a_corral_row_is_switched_off_and_the_rest_of_the_home_works()
    {
        // The row is removed once the services are up but before the scene loads, so Corral8 finds
        // no configuration when it starts.
        using var world = new CorralBase(beforeScene: w =>
            w.Resolve<IStaticDataService>().Configs.CorralsConfig.Corrals.RemoveAll(row => row.Id == "Corral8"));

        Assert.False(world.CorralOf("Corral8").SceneObject.ActiveSelf);
        Assert.True(world.World.Game.Log.Contains("Corral 'Corral8' has no corral row"));
        Assert.Equal(CorralStatus.Empty, world.CorralOf("Corral1").Data.CorralStatus);
        Assert.Same(world.CorralOf("Corral1"), world.Home.GetFreeCorral());
    }

    /// <summary>
    /// The price is 500: the exact sum opens the corral and leaves 0, while 499 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(499, false)]
    public void A_locked_corral_opens_for_its_price(int coins, bool opens)
    {
        using var world = new CorralBase();
        var corral = world.CorralOf("Corral3");
        world.SetCoins(coins);
        // The character is brought to the corral first because Click requires its button to be on
        // screen and uncovered.
        world.ObserveAt(corral.Transform.Position);

        world.Click(corral.buyButton);

        Assert.Equal(opens ? 0 : coins, world.Coins);
        Assert.Equal(opens ? CorralStatus.Empty : CorralStatus.Close, corral.Data.CorralStatus);
        Assert.Equal(opens, corral.open.SceneObject.ActiveSelf);
        Assert.Equal(!opens, corral.buyButton.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(ZubbinModels.Quillo, true)]
    [InlineData(ZubbinModels.None, false)]
    public void An_occupied_corral_brings_its_resident_back_at_start_or_frees_itself_without_one(ZubbinModels model, bool resident)
    {
        using var world = new CorralBase();
        world.CorralOf("Corral2").Occupy(model, ZubbinModificator.Rare);

        world.Reboot();

        var corral = world.CorralOf("Corral2");
        Assert.Equal(resident, corral.Resident != null);
        Assert.Equal(resident ? CorralStatus.Occupied : CorralStatus.Empty, corral.Data.CorralStatus);
        // The arithmetic is in integers: 2500 * 3 / 120 is 7500 / 120, which is cut from 62.5 to
        // 62, so the label reads "$ 62/s".
        if (resident) Assert.Equal("$ " + 2500 * 3 / 120 + "/s", corral.Resident.coinGenerator.CoinPerSecondText.Text);
    }

    [Fact]
    public void A_resident_earning_12_a_second_pays_120_after_10_s_and_nothing_more_within_the_second()
    {
        using var world = ResidentInCorral1(ZubbinModels.Vorbek, ZubbinModificator.Normal);
        var corral = world.CorralOf("Corral1");
        var generator = corral.Resident.coinGenerator;
        world.SetCoins(1000);
        // The extra 0.01 s makes sure the tenth second is complete: 10 payments of 12 give the
        // 120.
        world.Host.StepSeconds(10.01f);
        Assert.Equal("$120", generator.GenerationCoinText.Text);
        int effects = Sounds();

        world.ObserveAt(corral.Transform.Position);
        Assert.Equal(1120, world.Coins);
        Assert.Equal("$0", generator.GenerationCoinText.Text);
        // Collecting adds two effect sounds, counted against the number listed just before it.
        Assert.Equal(2, Sounds() - effects);

        // Leaving and coming back steps only six frames, too few for another second of earnings,
        // so the second entry finds nothing to pay.
        world.ObserveAt(Away);
        world.ObserveAt(corral.Transform.Position);
        Assert.Equal(1120, world.Coins);
        Assert.Contains("\"Coins\":1120", world.World.SavedText);
    }

    [Fact]
    public void Staying_in_a_generator_collects_once_and_walking_out_and_in_again_collects_again()
    {
        using var world = ResidentInCorral1(ZubbinModels.Frothwick, ZubbinModificator.Normal);
        var at = world.CorralOf("Corral1").Transform.Position;
        var generator = world.CorralOf("Corral1").Resident.coinGenerator;
        world.SetCoins(0);
        world.Host.StepSeconds(2.01f);
        world.ObserveAt(at);
        Assert.Equal(2, world.Coins);

        // A shift of 0.3 keeps the observer inside the generator. Without a new entry, the next 3
        // s of earnings stay in the pile and the balance remains 2.
        world.ObserveAt(at + new Vector3(0.3f, 0f, 0f));
        world.Host.StepSeconds(3f);
        Assert.Equal(2, world.Coins);

        // Reads the pile before the observer leaves, so the final balance can be checked as the 2
        // coins already paid plus this amount.
        int pile = (int)generator.Pile;
        world.ObserveAt(Away);
        world.ObserveAt(at);
        Assert.Equal(2 + pile, world.Coins);
    }

    [Fact]
    public void A_residents_idle_sway_breathes_between_its_drawn_scale_and_its_inverse()
    {
        using var world = ResidentInCorral1(ZubbinModels.Quillo, ZubbinModificator.Normal);
        var animator = world.CorralOf("Corral1").Resident.GetComponent<ZubbinAnimator>();
        Assert.InRange(animator.IdleScale, animator.minIdleScale, animator.maxIdleScale);
        float low = float.MaxValue, high = float.MinValue;
        // Samples the height over 360 frames so that both ends of the sway are met. With a drawn
        // scale of 1.1, for example, the highest value would be 1.1 and the lowest about 0.909.
        for (int i = 0; i < 360; i++)
        {
            world.Host.Step();
            float y = animator.animatedRoot.LocalScale.Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        Assert.Equal(animator.IdleScale, high, 3);
        Assert.Equal(1f / animator.IdleScale, low, 3);
    }

    [Fact]
    public void Removing_a_resident_frees_its_corral_for_the_next_creature()
    {
        // A gold creature is used so that the grade's return to Normal after the removal can be
        // seen.
        using var world = ResidentInCorral1(ZubbinModels.Frothwick, ZubbinModificator.Gold);
        var corral = world.CorralOf("Corral1");
        var resident = corral.Resident;
        world.ObserveAt(corral.Transform.Position);

        world.Click(resident.removeButton);

        Assert.True(resident == null);
        Assert.Equal((CorralStatus.Empty, ZubbinModels.None, ZubbinModificator.Normal), (corral.Data.CorralStatus, corral.Data.ZubbinModels, corral.Data.ZubbinModificator));
        Assert.Contains("\"Corral1\":{\"CorralStatus\":0,\"ZubbinModels\":0,\"ZubbinModificator\":0", world.World.SavedText);
        // Filling Corral2 leaves the vacated Corral1 as the one open corral, so GetFreeCorral has
        // to return it.
        world.CorralOf("Corral2").Occupy(ZubbinModels.Dumbel, ZubbinModificator.Normal);
        Assert.Same(corral, world.Home.GetFreeCorral());
    }

    [Fact]
    public void The_toast_stays_2_s_of_real_time_after_sliding_in_and_a_second_one_restarts_the_wait()
    {
        using var world = new CorralBase();
        var toast = world.Home.wrongNotification;
        toast.Show(PlayerHome.NoFreeSpace, null);
        world.Host.StepSeconds(0.45f);
        Assert.Equal(toast.showPos, toast.rect.AnchoredPosition);
        // Game time stands still (an ad, a pause): the toast's wait runs on regardless.
        Time.TimeScale = 0f;
        // The second Show comes 1.4 s into the first wait. After 1.5 s more the first wait would
        // have run out at 2 s, so a toast that is still up proves the restart.
        world.Host.StepSeconds(1.4f);
        toast.Show("again", null);
        world.Host.StepSeconds(1.5f);
        Assert.True(toast.IsShown);
        Assert.Equal(toast.showPos, toast.rect.AnchoredPosition);
        Assert.Equal("again", toast.text.Text);
        // Brings the second wait to 2.1 s, just past its 2 s; the 0.45 s after it gives the toast
        // time to slide back out.
        world.Host.StepSeconds(0.6f);
        Time.TimeScale = 1f;
        world.Host.StepSeconds(0.45f);
        Assert.False(toast.IsShown);
        Assert.Equal(toast.hidePos, toast.rect.AnchoredPosition);
    }

    /// <summary>
    /// Returns a world whose Corral1 holds a living resident; the reboot is what turns the occupied
    /// record into a creature. The caller owns the world and must dispose it.
    /// </summary>
    private static CorralBase ResidentInCorral1(ZubbinModels model, ZubbinModificator grade)
    {
        var world = new CorralBase();
        world.CorralOf("Corral1").Occupy(model, grade);
        world.Reboot();
        Assert.NotNull(world.CorralOf("Corral1").Resident);
        return world;
    }

    /// <summary>
    /// Counts the listed effect sounds whatever their name, so only the difference between two
    /// calls means anything.
    /// </summary>
    private static int Sounds() => SoundsController.GetAllSound(StreamGroup.FX).Count;
}
