/*
 * Tests the prize wheel in both places that host it, the roulette popup and the roulette screen
 * reached through an advertisement. A pick comes first from a script and then from the pieces'
 * weights, and a saved count records how many picks were made. Spin chooses its piece at once,
 * turns the wheel over several frames and grants the prize at the end. Tests that alter pieces or
 * the script call Setup before spinning. Each test owns a RewardsWorld, while the advertisement
 * simulation is reached through static state.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Content;

namespace Game.Tests.Cosmetics.Rewards;

/// <summary>The prize wheel of the parkour world's roulette popup and screen: picks, spins, grants and the cooldown views.</summary>
public class PickerWheelTests
{
    /// <summary>
    /// Opens the popup by its button and steps one frame before handing out the wheel. After a
    /// reboot it has to be called again, because the earlier wheel belongs to the previous world.
    /// </summary>
    private static PickerWheel OpenPopupWheel(RewardsWorld w)
    {
        w.World.Click(RewardScreens.RouletteButton);
        w.Boot.Host.Step(1);
        return w.Popup.roulette;
    }

    [Fact]
    public void The_first_two_spins_ever_follow_the_script_then_weights_decide_and_a_reboot_does_not_replay_it()
    {
        using var w = new RewardsWorld();
        var wheel = OpenPopupWheel(w);
        // Picks 3 and 1 are the two scripted entries in order. Asking for an index is enough to
        // use up an entry, even without a spin.
        Assert.Equal(3, wheel.GetRandomPieceIndex());
        Assert.Equal(1, wheel.GetRandomPieceIndex());
        // With a single piece left with a chance, the weighted draw has only one possible outcome,
        // so no random seed is needed.
        OnlyPieceWithChance(wheel, 5);
        Assert.Equal(5, wheel.GetRandomPieceIndex());
        w.World.Saver.Save();

        w.World.Reboot();

        Assert.True(w.World.Saver.TryGetInt(PickerWheel.SpinCountKey, out int spun));
        // Two scripted picks and one weighted pick make three, so the weighted pick is counted as
        // well. The count is read before any new pick can raise it.
        Assert.Equal(3, spun);
        wheel = OpenPopupWheel(w);
        OnlyPieceWithChance(wheel, 6);
        Assert.Equal(6, wheel.GetRandomPieceIndex());
    }

    // Running sums of the authored weights: 100, 180, 240, 260, 310, 340, 345, 350.
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(100.0, 0)]
    [InlineData(100.001, 1)]
    [InlineData(180.0, 1)]
    [InlineData(259.999, 3)]
    [InlineData(260.0, 3)]
    [InlineData(350.0, 7)]
    [InlineData(350.5, 0)]
    public void A_draw_picks_the_first_piece_whose_running_weight_reaches_it(double r, int piece)
    {
        using var w = new RewardsWorld();
        // The upper limit belongs to the piece: 180.0 still gives piece 1, while 100.001 has just
        // passed piece 0. Piece 3 covers values above 240 up to 260, so 259.999 and 260.0 both
        // land there. A value of 350.5 exceeds the total and falls back to piece 0.
        Assert.Equal(piece, OpenPopupWheel(w).PieceAtWeight(r));
    }

    [Fact]
    public void A_scripted_piece_without_chance_is_replaced_by_one_with_a_chance()
    {
        using var w = new RewardsWorld();
        var wheel = OpenPopupWheel(w);
        // Piece 3 is the first scripted pick, so taking its chance away forces the wheel to
        // replace it.
        wheel.wheelPieces[3].Chance = 0f;
        wheel.Setup();

        wheel.Spin();

        // No frame is stepped first, because SpinPiece is already set when Spin returns.
        Assert.NotEqual(3, wheel.SpinPiece.Index);
        Assert.True(wheel.SpinPiece.Chance > 0f);
    }

    /// <summary>
    /// NoPieces leaves nothing to grant, ScriptPastTheEnd names a piece that does not exist, and
    /// AllZero leaves the weights with nothing to choose from.
    /// </summary>
    public enum Bad { NoPieces, ScriptPastTheEnd, AllZero }

    [Theory]
    [InlineData(Bad.NoPieces)]
    [InlineData(Bad.ScriptPastTheEnd)]
    [InlineData(Bad.AllZero)]
    public void A_badly_authored_wheel_is_logged_and_falls_back(Bad bad)
    {
        using var w = new RewardsWorld();
        var wheel = OpenPopupWheel(w);
        int coins = w.Coins.Value;
        switch (bad)
        {
            case Bad.NoPieces: wheel.wheelPieces = Array.Empty<WheelPiece>(); break;
            case Bad.ScriptPastTheEnd: wheel.randomList = new List<int> { 99 }; break;
            case Bad.AllZero:
                // The script is emptied too, so that the pick depends on the weights alone.
                wheel.randomList = new List<int>();
                foreach (var piece in wheel.wheelPieces) piece.Chance = 0f;
                break;
        }
        wheel.Setup();

        wheel.Spin();
        // Even a wheel without pieces has to leave its spinning state, and the two extra seconds
        // are a margin over the normal spin.
        Assert.True(w.RunUntil(() => !wheel.IsSpinning, wheel.spinDuration + 2), "the wheel never stopped");

        if (bad == Bad.NoPieces)
        {
            Assert.Null(wheel.SpinPiece);
            Assert.Contains(w.Boot.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("without pieces"));
            Assert.Equal(coins, w.Coins.Value);
        }
        if (bad == Bad.ScriptPastTheEnd)
            Assert.Contains(w.Boot.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Scripted piece 99"));
        if (bad == Bad.AllZero)
        {
            Assert.Contains(w.Boot.Log.Errors, l => l.Contains(PickerWheel.AllZeroError));
            // With no weight to go by, piece 0 is taken and its prize is still paid, whereas the
            // empty wheel pays nothing.
            Assert.Equal(0, wheel.SpinPiece.Index);
            Assert.Equal(coins + RewardAssets.Pieces[0].Amount, w.Coins.Value);
        }
        if (bad == Bad.ScriptPastTheEnd)
            Assert.DoesNotContain(w.Boot.Log.Errors, l => l.Contains(PickerWheel.AllZeroError));
    }

    [Fact]
    public void A_free_spin_turns_whole_turns_stops_with_its_piece_under_the_pointer_grants_it_and_restarts_the_cooldown()
    {
        using var w = new RewardsWorld();
        var timer = RewardAssets.RoulettePopupTimer;
        // The cooldown must run out before the popup is opened, since the spin button is hidden
        // while it runs.
        Assert.True(w.RunUntil(() => timer.Ended, RewardAssets.PopupCooldown + 2), "the popup's cooldown never ended");
        var wheel = OpenPopupWheel(w);
        var popup = w.Popup;
        Assert.True(popup.spinButton.ActiveSelf);
        Assert.False(popup.cooldownVisual.ActiveSelf);
        int coins = w.Coins.Value;

        w.World.Click(RewardScreens.PopupSpinButton);

        Assert.True(wheel.IsSpinning);
        // The cooldown starts again with the spin, not when the wheel stops.
        Assert.True(timer.Started);
        Assert.True(popup.spinningText.ActiveSelf);
        Assert.False(popup.closeButton.ActiveSelf);
        Assert.False(popup.spinButton.ActiveSelf);
        w.World.Saver.TryGetInt(PickerWheel.SpinCountKey, out int spun);
        // A second Spin during the first must be ignored. The unchanged saved count shows that it
        // used up no pick.
        wheel.Spin();
        Assert.True(w.World.Saver.TryGetInt(PickerWheel.SpinCountKey, out int again) && again == spun);

        // The angle repeats after each full turn, so the distance is summed frame by frame. This
        // works as long as the wheel turns less than 180 degrees in one frame.
        float turned = 0f, previous = wheel.wheelCircle.LocalEulerAngles.Z;
        int frames = 0;
        // The frame limit ends the loop if the wheel never stops, and the assertion after it then
        // fails.
        while (wheel.IsSpinning && frames++ < 60 * (wheel.spinDuration + 2))
        {
            w.Boot.Host.Step(1);
            float now = wheel.wheelCircle.LocalEulerAngles.Z;
            turned += MathF.Abs(Wrapped(now - previous));
            previous = now;
        }

        Assert.False(wheel.IsSpinning);
        // Two turns per second are expected, with one whole turn of slack. A spin of 4 seconds
        // would need at least 4 * 720 - 360 = 2520 degrees.
        Assert.True(turned >= 720f * wheel.spinDuration - 360f, "the wheel turned only " + turned + " degrees");
        Assert.Equal(3, wheel.SpinPiece.Index);
        var piece = wheel.wheelPiecesParent.GetChild(3);
        // A piece is under the pointer when its world rotation is zero. Wrapping makes 359.8 count
        // as 0.2 degrees off.
        Assert.True(MathF.Abs(Wrapped(piece.EulerAngles.Z)) < 0.5f, "piece 3 stopped at " + piece.EulerAngles.Z);
        Assert.Equal(coins + RewardAssets.Pieces[3].Amount, w.Coins.Value);
        // The test never calls Save here, so the grant itself must have led to the balance being
        // stored.
        Assert.Equal(coins + RewardAssets.Pieces[3].Amount, w.SavedInt(ObbyAssets.CoinsBalance));
        Assert.True(timer.Started);
        Assert.True(popup.cooldownVisual.ActiveSelf);
        Assert.True(popup.closeButton.ActiveSelf);
        Assert.False(popup.spinningText.ActiveSelf);
        Assert.Empty(w.Boot.Log.Errors);
    }

    [Fact]
    public void The_popup_shows_the_cooldown_while_it_runs_and_the_spin_button_once_it_ends_without_reopening()
    {
        using var w = new RewardsWorld();
        var timer = RewardAssets.RoulettePopupTimer;
        OpenPopupWheel(w);
        var popup = w.Popup;
        Assert.True(timer.Started);
        Assert.True(popup.cooldownVisual.ActiveSelf);
        Assert.False(popup.spinButton.ActiveSelf);
        Assert.True(popup.closeButton.ActiveSelf);

        // The popup stays open while the time passes, so the switch to the spin button has to come
        // from the timer's end.
        Assert.True(w.RunUntil(() => timer.Ended, RewardAssets.PopupCooldown + 2), "the popup's cooldown never ended");

        Assert.True(w.Active(RewardScreens.PopupSpinButton));
        Assert.False(popup.cooldownVisual.ActiveSelf);
        w.World.Click(RewardScreens.PopupCloseButton);
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void A_failed_ad_opens_no_roulette_screen_and_leaves_the_wheel_frame_listening_to_nothing()
    {
        using var w = new RewardsWorld();
        // Ending the cooldown by hand makes the frame's spin button available without waiting for
        // it.
        RewardAssets.RouletteTimer.EndTimer();
        w.WaitForAd();
        global::Platform.Ads.MediationSdk.Simulation.Rewarded.ShowError = "broken";
        var frame = w.Boot.Ui.Find(RewardScreens.WheelFrameName).GetComponent<UIWheelFrame>();

        w.World.Click(RewardScreens.WheelSpinButton);
        Assert.True(w.RunUntil(() => !frame.WaitingForAd, 30f), "the advertisement never answered");
        // The simulated error is cleared so that the next advertisement can succeed. That one is
        // requested directly from the service, not by the wheel frame.
        global::Platform.Ads.MediationSdk.Simulation.Rewarded.ShowError = null;
        w.WaitForAd();
        int completed = 0;
        var ads = global::Game.Core.ServiceLocator.Get<global::Game.Services.IAdsService>();
        // The delegate is kept in a variable because the same one must be passed when
        // unsubscribing.
        Action count = () => completed++;
        ads.RewardedAdCompleted += count;
        ads.ShowAd(global::Game.Services.AdType.Rewarded);
        Assert.True(w.RunUntil(() => completed > 0, 30f), "the later advertisement never completed");
        ads.RewardedAdCompleted -= count;
        // Two more frames give a leftover subscription time to open the screen before its absence
        // is checked.
        w.Boot.Host.Step(2);

        Assert.False(w.World.ScreenOpen(RewardScreens.RouletteScreen));
        Assert.True(w.Active(RewardScreens.WheelSpinButton));
    }

    [Fact]
    public void The_wheel_frame_opens_the_roulette_screen_after_a_watched_ad_and_its_spin_pays_the_scripted_piece()
    {
        using var w = new RewardsWorld();
        var timer = RewardAssets.RouletteTimer;
        Assert.False(w.Active(RewardScreens.WheelSpinButton));
        // The whole cooldown is two minutes: its end is what matters here.
        timer.EndTimer();
        Assert.True(w.Active(RewardScreens.WheelSpinButton));
        w.WaitForAd();
        int coins = w.Coins.Value;

        w.World.Click(RewardScreens.WheelSpinButton);
        Assert.True(w.RunUntil(() => w.World.ScreenOpen(RewardScreens.RouletteScreen), 30f), "the roulette screen never opened");
        var screen = w.Boot.Ui.Find(RewardScreens.RouletteScreen).GetComponent<UIRouletteScreen>();
        w.World.Click(RewardScreens.ScreenSpinButton);
        Assert.True(screen.isSpining);
        Assert.False(w.Active(RewardScreens.WheelSpinButton));
        // The spin is over when the screen sets wasSpined, and the prize is compared only after
        // that.
        Assert.True(w.RunUntil(() => screen.wasSpined, screen.roulette.spinDuration + 2), "the spin never ended");

        // No pick was made earlier in this world, so the first scripted piece, 3, decides the
        // prize.
        Assert.Equal(coins + RewardAssets.Pieces[3].Amount, w.Coins.Value);
        Assert.True(timer.Started);
        Assert.True(screen.cooldownVisual.ActiveSelf);
        w.World.Click(RewardScreens.ScreenCloseButton);
        Assert.False(w.World.ScreenOpen(RewardScreens.RouletteScreen));
    }

    [Fact]
    public void The_skin_piece_unlocks_a_locked_rare_obby_skin_and_announces_it()
    {
        using var w = new RewardsWorld();
        var wheel = OpenPopupWheel(w);
        wheel.randomList = new List<int>();
        OnlyPieceWithChance(wheel, RewardAssets.SkinPiece);
        // Counted before the spin, because some skins of this rarity may already be unlocked and
        // only the increase matters.
        int unlocked = UnlockedObby(Rarity.RARE);

        wheel.Spin();
        Assert.True(w.RunUntil(() => !wheel.IsSpinning, wheel.spinDuration + 2), "the wheel never stopped");
        w.Boot.Host.Step(2);

        Assert.Equal(unlocked + 1, UnlockedObby(Rarity.RARE));
        Assert.True(w.World.ScreenOpen(FunnySkinScreens.ObbyReceivedName));
    }

    private static int UnlockedObby(Rarity rarity)
    {
        int n = 0;
        foreach (var skin in ObbySkinAssets.Catalogue.rarityMap[rarity])
        {
            if (skin.Unlocked)
                n++;
        }
        return n;
    }

    /// <summary>
    /// Gives one piece the whole weight and the others none, then calls Setup so that the wheel
    /// works with the new chances.
    /// </summary>
    private static void OnlyPieceWithChance(PickerWheel wheel, int index)
    {
        for (int i = 0; i < wheel.wheelPieces.Length; i++)
            wheel.wheelPieces[i].Chance = i == index ? 1f : 0f;
        wheel.Setup();
    }

    /// <summary>
    /// Brings an angle into the range -180 to 180, so a step across the zero mark stays small: 190
    /// becomes -170, and 2 - 359 = -357 becomes 3. The remainder keeps the sign of its input in C#,
    /// hence a branch for each side.
    /// </summary>
    private static float Wrapped(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
