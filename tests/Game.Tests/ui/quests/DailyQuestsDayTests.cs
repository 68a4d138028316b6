/*
 * Follows a quest day from its creation to its end on a fake clock. A day starts when its quests
 * are generated and expires at the next 05:00, so the tests set the clock on either side of that
 * hour and then let the game run or reboot it. Both routes must agree, because an ended day can be
 * met by a running controller or on loading. The quests come from the authored assets: ids 1 to 5
 * by default, another set after RefreshQuests.
 */
using Game.Core;
using Game.Gameplay.Player;
using Game.QuestsModule;
using Game.Tests.Core;

namespace Game.Tests.UI.Quests;

/// <summary>The quest day end to end: generated from the authored assets, kept across runs, replaced at the refresh hour.</summary>
public sealed class DailyQuestsDayTests : CoreTestBase
{
    private static readonly DateTime Morning = new(2026, 3, 10, 10, 0, 0);

    /// <summary>
    /// A cups or stars reward pays if its amount is above zero; another reward type counts as
    /// paying nothing and fails the authored content test.
    /// </summary>
    private static bool PaysSomething(QuestRewardConfig reward) => reward.LoadData() switch
    {
        Game.QuestsModule.Rewards.CupsRewardData cups => cups.amount > 0,
        Game.QuestsModule.Rewards.StarsRewardData stars => stars.amount > 0,
        _ => false,
    };

    [Fact]
    public void A_first_run_generates_the_authored_day_and_saves_it()
    {
        using var game = new QuestsGame(new FakeClock(Morning));

        Assert.True(game.Controller.IsActive);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, game.Quests.Select(q => q.Config.id));
        Assert.All(game.Quests, q => Assert.True(q.IsActive));
        Assert.Equal(Morning, game.Controller.Timer.StartTime);
        // From 10:00 on 10 March the next 05:00 falls on 11 March, so this day lasts 19 hours.
        Assert.Equal(new DateTime(2026, 3, 11, 5, 0, 0), game.Controller.Timer.ExpirationTime);

        var saved = game.Saved;
        Assert.False(saved.isQuestsRefreshed);
        Assert.Equal("03/10/2026 10:00:00", saved.timer._startTime._serializedTime);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, saved.questsSave.quests.Select(q => q.id));
        Assert.All(saved.questsSave.quests, q => Assert.Equal((0, false, true), (q.progress, q.completed, q.rewardInfo.hasReward)));
        // The reward picked for a quest is saved with it, so that a later run offers the same
        // reward and does not pick again.
        Assert.Equal(game.Quests.Select(q => (q.RewardInfo.poolId, q.RewardInfo.randomRewardId)),
            saved.questsSave.quests.Select(q => (q.rewardInfo.poolId, q.rewardInfo.randomRewardId)));
        Assert.Contains("::: DailyQuestsInitializer >> [ Loaded ] >> True", game.Log.Messages);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Every_authored_quest_of_the_settings_exists_reads_its_data_and_pays_a_reward()
    {
        using var log = new Engine.LogCapture();
        var settings = Game.Content.QuestsContent.Settings();
        var database = Game.Content.DailyQuestsDatabase.Build();

        foreach (var id in settings.defaultQuestIds.Concat(settings.refreshedQuestIds))
        {
            Assert.True(database.TryGetQuestConfig(id, out var config), $"quest {id}");
            config.LoadData();
            Assert.NotEmpty(config.availableRewards);
            Assert.All(config.availableRewards.SelectMany(p => p.rewards), r => Assert.True(PaysSomething(r), $"quest {id}"));
        }
        // Log lines at a level other than Info fail the test too, which catches a content problem
        // that is logged and not thrown.
        Assert.Empty(log.Lines.Where(l => l.Level != Engine.LogLevel.Info));
    }

    [Fact]
    public void The_day_with_its_progress_extra_set_and_booster_list_survives_a_reboot()
    {
        using var game = new QuestsGame(new FakeClock(Morning));
        game.Controller.RefreshQuests();
        QuestsGame.Publish(new HitOpponentsEvent(), times: 3);
        QuestsGame.Publish(new PlayerBoosterUsedEvent(BoosterType.Speed2X));
        var choices = game.Quests.Select(q => (q.Config.id, q.RewardInfo.poolId, q.RewardInfo.randomRewardId)).ToList();

        game.Clock.Set(Morning.AddHours(3));
        game.Reboot();

        Assert.True(game.Controller.IsQuestsRefreshed);
        Assert.Equal(choices, game.Quests.Select(q => (q.Config.id, q.RewardInfo.poolId, q.RewardInfo.randomRewardId)));
        Assert.Equal(3, game.QuestOf(6).Progress.CurrentProgress);
        Assert.Equal(Morning, game.Controller.Timer.StartTime);
        QuestsGame.Publish(new PlayerBoosterUsedEvent(BoosterType.Speed2X));
        QuestsGame.Publish(new PlayerBoosterUsedEvent(BoosterType.Shield));
        // Quest 10 had counted Speed2X before the reboot. The repeat adds nothing and Shield makes
        // 2; had the list of used types been lost, the result would be 3.
        Assert.Equal(2, game.QuestOf(10).Progress.CurrentProgress);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_day_that_ended_is_replaced_at_the_refresh_hour(bool whileRunning)
    {
        // Generated before midnight, the day lasts until five in the morning after it.
        var evening = new DateTime(2026, 3, 10, 23, 30, 0);
        using var game = new QuestsGame(new FakeClock(evening));
        game.Controller.RefreshQuests();
        var dayQuests = game.Quests.ToList();

        game.Clock.Set(new DateTime(2026, 3, 11, 4, 59, 58));
        // 1.5 seconds after 04:59:58 is still short of 05:00, so the extra set must survive both
        // the wait and the reboot.
        if (whileRunning) game.Wait(1.5f); else game.Reboot();
        Assert.True(game.Controller.IsQuestsRefreshed);
        Assert.Equal(dayQuests.Select(q => q.Config.id), game.Quests.Select(q => q.Config.id));

        // The day is over at exactly 05:00:00, as the reboot case shows. The flag drops back to
        // false and the five default quests replace the extra set.
        game.Clock.Set(new DateTime(2026, 3, 11, 5, 0, 0));
        if (whileRunning) game.Wait(1.1f); else game.Reboot();

        Assert.False(game.Controller.IsQuestsRefreshed);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, game.Quests.Select(q => q.Config.id));
        Assert.Equal(new DateTime(2026, 3, 12, 5, 0, 0), game.Controller.Timer.ExpirationTime);
        // Quests held from the old day must be inactive, or they would go on counting events
        // beside the new ones.
        Assert.All(dayQuests, q => Assert.False(q.IsActive));
        Assert.False(game.Saved.isQuestsRefreshed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clock_set_back_keeps_the_quests_and_ends_the_day_at_the_next_refresh_it_reads(bool whileRunning)
    {
        using var game = new QuestsGame(new FakeClock(Morning));
        var dayQuests = game.Quests.ToList();

        var setBack = new DateTime(2026, 3, 7, 12, 0, 0);
        game.Clock.Set(setBack);
        if (whileRunning) game.Wait(1.1f); else game.Reboot();

        Assert.Equal(dayQuests.Select(q => q.Config.id), game.Quests.Select(q => q.Config.id));
        // The end moves to the first 05:00 after the new reading. Had 11 March been kept, the day
        // would run for another 3 days and 17 hours from noon on 7 March.
        Assert.Equal(new DateTime(2026, 3, 8, 5, 0, 0), game.Controller.Timer.ExpirationTime);
        Assert.Contains(game.Log.Messages, m => m.StartsWith("[DailyQuestsController] The clock reads before the day's start", StringComparison.Ordinal));

        game.Clock.Set(new DateTime(2026, 3, 8, 5, 0, 1));
        game.Wait(1.1f);
        Assert.Equal(new DateTime(2026, 3, 9, 5, 0, 0), game.Controller.Timer.ExpirationTime);
        // The new day starts at the time set on the clock, 05:00:01, not at the refresh hour
        // itself.
        Assert.Equal(new DateTime(2026, 3, 8, 5, 0, 1), game.Controller.Timer.StartTime);
    }
}
