/*
 * Tests the reward, ticket bonus and body-change windows, each opened by identifier on a HUD rig.
 * A free reward is granted inside the click, while a paid one closes the window first and is
 * granted later, once the simulated advertisement has been watched. The advertisement tests
 * therefore start the ads, wait until they are loaded and build the HUD rig on the same host.
 * Grants are counted through the window's completion event or a small counting destination.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Services;
using Game.Tests.UI.Hud;
using Game.Tests.Vantor.Ads;
using Game.UI.Windows.Rewards;
using Vantor.ADS;
using Vantor.ADS.Core;

namespace Game.Tests.UI.Windows.Rewards;

public sealed class RewardWindowTests
{
    private static readonly RewardItemConfig Bat = new() { Name = "Bat", LocKey = "Bat", DescriptionTextKey = "Bat description" };

    /// <summary>
    /// Opens the window and fills it with the shared item before the first frame runs, so that
    /// frame already sees the free or paid setting.
    /// </summary>
    private static RewardWindow OpenReward(HudRig rig, bool isFree)
    {
        var window = (RewardWindow)rig.Windows.Windows.OpenWindow(WindowIdentifierMap.RewardWindowID);
        window.Init(Bat, isFree);
        rig.Host.Step();
        return window;
    }

    [Fact]
    public void A_free_reward_grants_in_the_click_and_closes_without_asking_for_an_advertisement()
    {
        using var rig = new HudRig();
        var window = OpenReward(rig, isFree: true);
        Assert.False(rig.Ui.Find("AdMarker").ActiveSelf);
        int granted = 0;
        window.OnRewardComplited += () => granted++;

        rig.Ui.Click("RewardButton");
        // Checked before the next frame, which shows that the grant happens during the click and
        // not later.
        Assert.Equal(1, granted);
        rig.Host.Step();

        Assert.True(window == null);
        Assert.False(rig.Windows.Log.Contains("CountdownAdsManager"));
    }

    [Fact]
    public void A_paid_reward_closes_at_once_and_grants_to_the_handlers_of_the_press_only_when_the_advertisement_is_watched()
    {
        using var ads = new AdsRun(s => s.minimum_ads = AdTypeFlags.Small);
        // The countdown is created before the wait for loaded ads, and the rig comes last because
        // it uses the ads' host. The using declarations dispose in reverse order, so the rig goes
        // before the host it runs on.
        CountdownRig.Create(RewardPanelMode.Off);
        ads.UntilAdsLoaded();
        using var rig = new HudRig(ads.Host);
        var window = OpenReward(rig, isFree: false);
        Assert.True(rig.Ui.Find("AdMarker").ActiveSelf);
        int early = 0, late = 0;
        window.OnRewardComplited += () => early++;

        rig.Ui.Click("RewardButton");
        // Subscribed after the press and before the advertisement ends. The grant must reach only
        // the handlers present at the press, hence the expected pair of 1 and 0 at the end.
        window.OnRewardComplited += () => late++;
        rig.Host.Step();
        Assert.True(window == null);
        // The window has already closed, but closing alone must not grant anything.
        Assert.Equal(0, early);

        ads.Seconds(8f);
        Assert.Equal((1, 0), (early, late));
    }

    [Fact]
    public void A_failed_advertisement_grants_nothing_and_its_missing_failure_callback_does_no_harm()
    {
        using var ads = new AdsRun(s => s.minimum_ads = AdTypeFlags.Small);
        // Makes the rewarded advertisement fail when it is shown; loading must still succeed, or
        // the wait below would not end as intended.
        AdsRun.Simulation.Rewarded.ShowError = "Internal error";
        CountdownRig.Create(RewardPanelMode.Off);
        ads.UntilAdsLoaded();
        using var rig = new HudRig(ads.Host);
        var window = OpenReward(rig, isFree: false);
        int granted = 0;
        window.OnRewardComplited += () => granted++;

        rig.Ui.Click("RewardButton");
        ads.Seconds(8f);

        Assert.Equal(0, granted);
        // Looks only for error lines that mention an exception, so an ordinary error report about
        // the failed advertisement is allowed.
        Assert.DoesNotContain(rig.Windows.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Exception"));
    }

    [Fact]
    public void The_ticket_window_without_a_ticket_shows_its_text_keeps_its_close_button_and_offers_no_confirm()
    {
        using var rig = new HudRig();
        var window = (TicketBonusWindow)rig.Windows.Windows.OpenWindow(WindowIdentifierMap.TicketBonusWindow);
        window.SetTicketTextVisible();

        Assert.True(rig.Ui.Find("TicketText").ActiveSelf);
        // Without a ticket there is nothing to confirm, so the close button must stay as a way
        // out.
        Assert.False(rig.Ui.Find("ConfirmButton").ActiveSelf);
        Assert.True(rig.Ui.Find("CloseButton").ActiveSelf);
        rig.Ui.Click("CloseButton");
        rig.Host.Step();
        Assert.True(window == null);
    }

    /// <summary>
    /// Counts the bonus calls, so that a bonus granted twice fails the test just as a missing one
    /// does.
    /// </summary>
    private sealed class Destination : ITicketBonusSource
    {
        public int Bonuses;

        public void OnBonusGet() => Bonuses++;
    }

    [Fact]
    public void Confirming_with_a_ticket_grants_the_destination_bonus_once_and_closes()
    {
        using var rig = new HudRig();
        var window = (TicketBonusWindow)rig.Windows.Windows.OpenWindow(WindowIdentifierMap.TicketBonusWindow);
        var destination = new Destination();
        window.SetDestination(destination);
        // Takes away the close button, so the window's disappearance below must come from
        // confirming.
        window.DisableCloseButton();
        Assert.False(rig.Ui.Find("CloseButton").ActiveSelf);

        rig.Ui.Click("ConfirmButton");
        rig.Host.Step();

        Assert.Equal(1, destination.Bonuses);
        Assert.True(window == null);
    }

    [Fact]
    public void The_change_window_sets_the_next_body_type_and_commands_one_reset_per_click()
    {
        using var rig = new HudRig();
        var window = (ChangeFizzetWindow)rig.Windows.Windows.OpenWindow(WindowIdentifierMap.ChangeFizzet);
        var face = rig.Config.GetFizzetFaceSprite(BodyType.Cat);
        window.SetFizzetType(BodyType.Cat, face);
        // Compares the sprite by reference: the picture must show the very object handed in, not
        // an equal one.
        Assert.Same(face, rig.Ui.Find<Image>("FizzetImage").Sprite);
        rig.Windows.Journal.Clear();

        rig.Ui.Click("ChangeButton");
        // One tick lets the machine act on the command from the click. With the journal cleared
        // before the press, exactly one entry into the reset state may follow.
        rig.Windows.TickMachine();

        Assert.Equal(BodyType.Cat, rig.Progress.CurrentBodyType);
        Assert.Single(rig.Windows.Journal, e => e.StartsWith("enter ResetState"));
    }
}
