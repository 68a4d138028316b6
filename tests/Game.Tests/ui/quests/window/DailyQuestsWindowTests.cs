/*
 * Drives the quests window as a player would: QuestsWindowRig opens it by its button, published
 * game events advance the quests, and clicks on rows claim rewards or ask for a refresh.
 * Advertisements finish when a test completes or fails them by hand, and the frame stepped
 * afterwards lets the result reach the rows. The checks compare the rows with the paid currencies,
 * the recorded analytics and the button's badge. Two further tests call the time formatting and
 * the quest ordering directly, without a window.
 */
using Game.Core;
using Game.Gameplay.World;
using Game.QuestsModule;
using Game.QuestsModule.Quests;
using Game.QuestsModule.Windows;
using Game.Tests.Core;

namespace Game.Tests.UI.Quests.Window;

/// <summary>The quests window opened from its HUD button, driven through the UI as a player would.</summary>
public sealed class DailyQuestsWindowTests : CoreTestBase
{
    public enum Claim { Plain, Multiplied, MultipliedAdFailed }

    [Fact]
    public void The_button_opens_the_window_listing_the_days_quests_with_their_progress()
    {
        using var rig = new QuestsWindowRig();
        rig.OpenByButton();

        // Two quests of the day share id 3, so the id appears twice and a row cannot be told apart
        // by id alone.
        Assert.Equal(new[] { 1, 2, 3, 3 }, rig.RowIds());
        Assert.Equal("0/2", rig.Ui.ReadText(rig.Row(3, "ProgressText")));
        Assert.Equal("10", rig.Ui.ReadText(rig.Row(1, "Rewards/CupsReward/Amount")));
        Assert.Equal("Claim +3", rig.Ui.ReadText(rig.Row(1, "ClaimX3Button")));
        // The rig's clock starts at 10:00 and the day turns at 05:00, which leaves 19 hours.
        Assert.Equal(DailyQuestsUpdateTimeView.Format(TimeSpan.FromHours(19)), rig.Ui.ReadText("Timer"));

        // One lava escape fills quests 1 and 2 and leaves 3 in progress. The first two ids are
        // sorted before they are compared, so the order between the two full rows is left open.
        QuestsGame.Publish(new PlayerEscapedFromCataclysmEvent(Cataclysm.Lava));
        rig.Game.Host.Step();

        // Full quests move up; the progress text follows without a rebuild.
        Assert.Equal(new[] { 1, 2 }, rig.RowIds().Take(2).Order());
        Assert.Equal("1/1", rig.Ui.ReadText(rig.Row(1, "ProgressText")));
        Assert.True(rig.Find(1, "Full").ActiveSelf);
        Assert.True(rig.Find(3, "Normal").ActiveSelf);
        Assert.Empty(rig.Game.Log.Errors);
    }

    /// <summary>
    /// The multiplied claim pays three times the plain one, 10 cups and 5 stars becoming 30 and 15,
    /// while a failed advertisement pays nothing and leaves the quest claimable.
    /// </summary>
    [Theory]
    [InlineData(Claim.Plain, 10, 5)]
    [InlineData(Claim.Multiplied, 30, 15)]
    [InlineData(Claim.MultipliedAdFailed, 0, 0)]
    public void A_claim_pays_once_moves_the_row_down_and_the_badge_follows(Claim claim, int cups, int stars)
    {
        using var rig = new QuestsWindowRig();
        QuestsGame.Publish(new PlayerEscapedFromCataclysmEvent(Cataclysm.Lava));
        rig.Game.Host.Step();
        Assert.True(rig.Button.IsWarningShown);
        rig.OpenByButton();
        var button = claim == Claim.Plain ? "ClaimButton" : "ClaimX3Button";

        // The second press proves that a reward is paid once. After a successful claim the loop
        // ends if the button is gone; after a failed advertisement the button is still there, so
        // the failure is played through twice.
        for (int press = 0; press < 2; press++)
        {
            if (rig.Find(1, button) == null || !rig.Find(1, button).ActiveInHierarchy)
                break;
            rig.Ui.Click(rig.Row(1, button));
            // A plain claim opens no advertisement and skips this block; a multiplied one waits
            // here for its outcome.
            if (rig.Game.Ads.Open > 0)
            {
                if (claim == Claim.Multiplied) rig.Game.Ads.Complete(); else rig.Game.Ads.Fail();
                rig.Game.Host.Step();
            }
        }

        bool claimed = claim != Claim.MultipliedAdFailed;
        var quest = rig.Game.QuestOf(1);
        Assert.Equal((cups, stars, claimed), (rig.Game.Cups, rig.Game.Stars, quest.IsCompleted));
        Assert.Equal(claimed ? new[] { 1 } : Array.Empty<int>(), rig.Analytics.CompletedQuests);
        // A claimed quest goes to the bottom of the list and shows as claimed.
        Assert.Equal(claimed, rig.RowIds().Last() == 1);
        Assert.Equal(claimed, rig.Find(1, "Completed").ActiveSelf);
        // Quest 2 is still waiting, so the badge stays until it too is claimed.
        Assert.True(rig.Button.IsWarningShown);
        // Claiming quest 2 clears the badge if quest 1 was claimed before it. In the failed case
        // quest 1 is still ready, so the badge has to stay.
        rig.Ui.Click(rig.Row(2, "ClaimButton"));
        Assert.Equal(!claimed, rig.Button.IsWarningShown);
        Assert.Empty(rig.Game.Log.Errors);
    }

    [Fact]
    public void A_quest_in_progress_offers_no_claim()
    {
        using var rig = new QuestsWindowRig();
        rig.OpenByButton();

        // The row stands at 0/2, so neither button may pay, request an advertisement or report a
        // completion.
        rig.Ui.Click(rig.Row(3, "ClaimButton"));
        rig.Ui.Click(rig.Row(3, "ClaimX3Button"));

        Assert.Equal((0, 0), (rig.Game.Cups, rig.Game.Ads.Requests));
        Assert.Empty(rig.Analytics.CompletedQuests);
        Assert.False(rig.Button.IsWarningShown);
    }

    [Fact]
    public void Refresh_takes_the_extra_set_once_and_is_offered_again_the_next_day()
    {
        using var rig = new QuestsWindowRig();
        rig.OpenByButton();
        var root = rig.Ui.Find("RefreshRoot");
        Assert.True(root.ActiveSelf);

        rig.Ui.Click("RefreshButton");
        rig.Game.Ads.Complete();
        rig.Game.Host.Step();

        // The extra set replaces the four rows with quest 2 alone, and the refresh offer
        // disappears with its use.
        Assert.Equal(new[] { 2 }, rig.RowIds());
        Assert.False(root.ActiveSelf);

        // One second past 05:00 is just over the day's turn; the wait then gives the open window
        // time to rebuild itself without being reopened.
        rig.Game.Clock.Set(new DateTime(2026, 3, 11, 5, 0, 1));
        rig.Game.Wait(1.5f);

        Assert.Equal(new[] { 1, 2, 3, 3 }, rig.RowIds());
        Assert.True(root.ActiveSelf);
        Assert.Empty(rig.Game.Log.Errors);
    }

    [Fact]
    public void A_failed_refresh_advertisement_keeps_the_day()
    {
        using var rig = new QuestsWindowRig();
        rig.OpenByButton();

        rig.Ui.Click("RefreshButton");
        rig.Game.Ads.Fail();
        rig.Game.Host.Step();

        // A failed advertisement must not use up the refresh: the four quests stay and so does the
        // offer.
        Assert.Equal(new[] { 1, 2, 3, 3 }, rig.RowIds());
        Assert.True(rig.Ui.Find("RefreshRoot").ActiveSelf);
    }

    /// <summary>
    /// Times over a day round up to whole days, so 27 hours reads as 2 days. Below that a clock is
    /// shown: 0.15 of a minute is 9 seconds, giving 05:03:09. A negative time is held at zero.
    /// </summary>
    [Theory]
    [InlineData(27 * 60, "2 days")]
    [InlineData(5 * 60 + 3.15, "05:03:09")]
    [InlineData(-1, "00:00:00")]
    public void The_time_left_reads_in_days_or_as_a_clock(double minutes, string text)
        => Assert.Equal(text, DailyQuestsUpdateTimeView.Format(TimeSpan.FromMinutes(minutes)));

    [Fact]
    public void Ready_quests_come_first_then_those_in_progress_by_id_then_claimed_ones()
    {
        // The ids work against the states: the ready quest has the highest id and the claimed one
        // the lowest, so sorting by id alone would give the reverse at both ends. Quests 2 and 3
        // share a state and fall back to id order.
        var a = Make(4, full: true, claimed: false);
        var b = Make(2, full: false, claimed: false);
        var c = Make(1, full: true, claimed: true);
        var d = Make(3, full: false, claimed: false);
        var list = new List<Quest> { c, d, b, a };

        list.Sort(DailyQuestsPanel.QuestsComparison);

        Assert.Equal(new[] { a, b, d, c }, list);
    }

    /// <summary>
    /// The target is 2, so a full quest stands at 2/2 and an unfinished one at 1/2; the claimed
    /// flag is set independently of the progress.
    /// </summary>
    private static Quest Make(int id, bool full, bool claimed)
    {
        var config = new QuestConfig { id = id, targetProgress = 2 };
        return new Quest(config, null, new RewardInfo(), new QuestProgress(full ? 2 : 1, 2), claimed);
    }
}
