/*
 * Checks what claiming a daily quest pays, by comparing cups, stars, events and analytics in a
 * game booted with the small quest list. Published game events fill the quests, which are then
 * claimed directly or through an advertisement that the fake holds open. Because the advertisement
 * waits for Complete or Fail, a test can replace quests between the request and its callback. In
 * this list one cataclysm escape fills quests 1 and 2, and two opponent hits fill both quests with
 * id 3.
 */
using Game.Core;
using Game.Gameplay.World;
using Game.Tests.Core;

namespace Game.Tests.UI.Quests;

/// <summary>Claims, plain and multiplied, the extra set, and what a replaced quest may still do.</summary>
public sealed class DailyQuestsClaimTests : CoreTestBase
{
    private static readonly DateTime Morning = new(2026, 3, 10, 10, 0, 0);

    public enum Claim { Plain, Multiplied, MultipliedAdFailed }

    [Fact]
    public void Supplied_remote_records_replace_the_assets_and_unknown_ids_are_skipped()
    {
        using var game = new QuestsGame(new FakeClock(Morning), QuestLists.Small);

        // Id 3 stands twice and makes two separate quests, so other tests pick them by index,
        // Quests[2] and Quests[3], and not by id.
        Assert.Equal(new[] { 1, 2, 3, 3 }, game.Quests.Select(q => q.Config.id));
        Assert.Contains("::: DailyQuestsInitializer >> [ Remote ] >> DailyTasksSettings", game.Log.Messages);
        Assert.Contains("::: DailyQuestsInitializer >> [ Remote ] >> DailyTasksQuestsList", game.Log.Messages);
    }

    [Theory]
    [InlineData(Claim.Plain, 10, 5)]
    [InlineData(Claim.Multiplied, 30, 15)]
    [InlineData(Claim.MultipliedAdFailed, 0, 0)]
    public void A_full_quest_pays_its_whole_pool_once_and_the_counters_reach_the_save_file(Claim claim, int cups, int stars)
    {
        using var game = new QuestsGame(new FakeClock(Morning), QuestLists.Small);
        int filled = 0, paid = 0;
        game.Controller.OnProgressQuestComplited += () => filled++;
        game.Controller.OnQuestComplited += () => paid++;
        QuestsGame.Publish(new PlayerEscapedFromCataclysmEvent(Cataclysm.Lava));
        var quest = game.QuestOf(1);
        // One escape fills two quests at once, 1 and 2. A filled quest stops being active but
        // still has to be claimed before it pays.
        Assert.Equal(2, filled);
        Assert.False(quest.IsActive);

        // The second claim must add nothing: a plain claim still totals 10 cups and 5 stars, a
        // multiplied one 30 and 15.
        ClaimOnce();
        ClaimOnce();

        bool claimed = claim != Claim.MultipliedAdFailed;
        Assert.Equal((cups, stars, claimed, claimed ? 1 : 0), (game.Cups, game.Stars, quest.IsCompleted, paid));
        Assert.Equal(claim == Claim.Multiplied ? new[] { 1 } : Array.Empty<int>(), game.Analytics.CompletedQuests);
        Assert.Equal(claim == Claim.Multiplied ? new[] { "x3_collect" } : Array.Empty<string>(), game.Analytics.AdPlacements);

        game.Reboot();
        Assert.Equal((cups, stars, claimed), (game.Cups, game.Stars, game.QuestOf(1).IsCompleted));
        Assert.Empty(game.Log.Errors);

        void ClaimOnce()
        {
            if (claim == Claim.Plain)
            {
                quest.Complete();
                return;
            }
            game.Controller.TryCompleteQuestWithRewardMultiplier(quest);
            // An already claimed quest opens no advertisement, and the fake would throw on its
            // empty list if told to end one.
            if (game.Ads.Open == 0)
                return;
            if (claim == Claim.Multiplied) game.Ads.Complete(); else game.Ads.Fail();
        }
    }

    [Fact]
    public void A_quest_without_rewards_is_claimed_without_writing_the_save_file()
    {
        using var game = new QuestsGame(new FakeClock(Morning), QuestLists.Small);
        int paid = 0;
        game.Controller.OnQuestComplited += () => paid++;
        QuestsGame.Publish(new PlayerEscapedFromCataclysmEvent(Cataclysm.Tornado));

        game.QuestOf(2).Complete();

        Assert.Equal(1, paid);
        // With nothing to pay, the claim leaves this file unwritten, while the quest state read
        // through Saved already shows quest 2 completed. The two are stored apart.
        Assert.False(File.Exists(game.SaveFile));
        Assert.True(game.Saved.questsSave.quests.Single(q => q.id == 2).completed);
    }

    [Fact]
    public void A_multiplier_pays_only_the_quest_its_advertisement_was_watched_for()
    {
        using var game = new QuestsGame(new FakeClock(Morning), QuestLists.Small);
        QuestsGame.Publish(new PlayerEscapedFromCataclysmEvent(Cataclysm.Tornado));
        QuestsGame.Publish(new HitOpponentsEvent(), times: 2);
        var (first, hitsA, hitsB) = (game.Quests[0], game.Quests[2], game.Quests[3]);
        // The stars track reacts to the multiplied claim; a plain claim made there must not take the multiplier.
        game.Controller.OnRewardComplited += _ => hitsA.Complete();

        game.Controller.TryCompleteQuestWithRewardMultiplier(first);
        game.Ads.Complete();
        // Quest 1 pays three times its 10 cups and 5 stars, and hitsA, claimed from inside the
        // reward callback, pays its plain 10: 40 cups and 15 stars together.
        Assert.Equal((10 + 30, 15), (game.Cups, game.Stars));

        hitsB.Complete();
        Assert.Equal((10 + 30 + 10, 15), (game.Cups, game.Stars));
    }

    [Fact]
    public void A_multiplied_claim_whose_quest_was_replaced_while_its_ad_ran_pays_nothing_and_leaves_no_multiplier()
    {
        using var game = new QuestsGame(new FakeClock(Morning), QuestLists.Small);
        QuestsGame.Publish(new PlayerEscapedFromCataclysmEvent(Cataclysm.Tornado));
        game.Controller.TryCompleteQuestWithRewardMultiplier(game.QuestOf(1));

        game.Controller.GenerateNewQuests();
        // The replacement has the same id and is filled too, so matching by id alone would pay it
        // for the old quest's advertisement.
        QuestsGame.Publish(new PlayerEscapedFromCataclysmEvent(Cataclysm.Tornado));
        var replacement = game.QuestOf(1);
        game.Ads.Complete();

        Assert.Equal((0, 0, false), (game.Cups, game.Stars, replacement.IsCompleted));
        Assert.Empty(game.Analytics.CompletedQuests);
        Assert.Contains(game.Log.Messages, m => m.Contains("was claimed or replaced while its advertisement ran", StringComparison.Ordinal));

        // A plain 10 and 5 shows that no multiplier was left waiting for the next claim.
        replacement.Complete();
        Assert.Equal((10, 5), (game.Cups, game.Stars));
    }

    [Fact]
    public void A_quest_regenerated_away_can_neither_count_nor_pay()
    {
        using var game = new QuestsGame(new FakeClock(Morning), QuestLists.Small);
        QuestsGame.Publish(new PlayerEscapedFromCataclysmEvent(Cataclysm.Tornado));
        var (oldFull, oldHits) = (game.QuestOf(1), game.Quests[2]);
        int paid = 0;
        game.Controller.OnQuestComplited += () => paid++;

        // The old quest objects stay reachable through the variables above. Claiming the full one
        // must pay nothing, and a new hit must count for the new quest at index 2 and leave the
        // old one at 0.
        game.Controller.GenerateNewQuests();
        oldFull.Complete();
        QuestsGame.Publish(new HitOpponentsEvent());

        Assert.Equal((0, 0, 0), (game.Cups, game.Stars, paid));
        Assert.Equal(0, oldHits.Progress.CurrentProgress);
        Assert.Equal(1, game.Quests[2].Progress.CurrentProgress);
    }

    [Fact]
    public void The_extra_set_is_taken_once_per_day_and_only_for_a_watched_advertisement()
    {
        using var game = new QuestsGame(new FakeClock(Morning), QuestLists.Small);
        int refreshed = 0;
        game.Controller.OnRefreshQuests += () => refreshed++;

        game.Controller.TryRefreshQuests();
        game.Ads.Fail();
        Assert.Equal((false, 4, 0), (game.Controller.IsQuestsRefreshed, game.Quests.Count, refreshed));

        game.Controller.TryRefreshQuests();
        game.Ads.Complete();
        var extraSet = game.Quests.ToList();
        Assert.Equal((true, 1, 1), (game.Controller.IsQuestsRefreshed, refreshed, game.Saved.isQuestsRefreshed ? 1 : 0));
        Assert.Equal(new[] { 2 }, extraSet.Select(q => q.Config.id));
        Assert.Equal(new[] { "refresh_quests" }, game.Analytics.AdPlacements);

        // Once taken, the set is final for the day: the request opens no third advertisement, and
        // even the direct RefreshQuests call leaves the list as it was.
        game.Controller.TryRefreshQuests();
        game.Controller.RefreshQuests();
        Assert.Equal(2, game.Ads.Requests);
        Assert.Equal(extraSet, game.Quests);
    }
}
