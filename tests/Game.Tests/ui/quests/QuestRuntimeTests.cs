/*
 * Drives a quest from counting to payment without booting the game. QuestProgress holds the count
 * and raises its events, Quest.Complete marks the claim and tells the listeners, and TryGetRewards
 * uses the pool and reward ids in RewardInfo to pick what the record pays. Each test builds its
 * own objects.
 */
using Game.QuestsModule;
using Game.QuestsModule.Quests;

namespace Game.Tests.UI.Quests;

/// <summary>The quest counter, the claim and the rewards a claim pays.</summary>
public sealed class QuestRuntimeTests
{
    /// <summary>
    /// With target 3, a value of 7 is stored as 3 and raises changed before complete. A value of -4
    /// is stored as 0 and still raises changed.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 3, "changed,complete")]
    [InlineData(3, 2, 2, "changed")]
    [InlineData(3, -4, 0, "changed")]
    public void The_counter_clamps_to_its_target(int target, int value, int expected, string events)
    {
        var progress = new QuestProgress(target);
        var heard = new List<string>();
        progress.OnProgressChanged += () => heard.Add("changed");
        progress.OnProgressComplete += () => heard.Add("complete");

        progress.UpdateProgress(value);

        Assert.Equal(expected, progress.CurrentProgress);
        Assert.Equal(events, string.Join(",", heard));
    }

    [Fact]
    public void A_full_counter_never_changes_again()
    {
        var progress = new QuestProgress(3);
        // The counter is filled before the handlers are attached, so heard counts just the events
        // of the two later updates, which must be none.
        progress.UpdateProgress(3);
        int heard = 0;
        progress.OnProgressChanged += () => heard++;
        progress.OnProgressComplete += () => heard++;

        progress.UpdateProgress(1);
        progress.UpdateProgress(-1);

        Assert.Equal((3, 0), (progress.CurrentProgress, heard));
    }

    [Fact]
    public void A_quest_is_claimed_once()
    {
        var quest = new Quest(new QuestConfig { id = 1 }, new QuestBehaviour(), new RewardInfo());
        int claims = 0;
        quest.OnCompleted += _ => claims++;
        // The failing listener sits between two counting ones: a total of 2 shows that the third
        // still ran after the exception, and that the second Complete told nobody.
        quest.OnCompleted += _ => throw new InvalidOperationException("a listener failed");
        quest.OnCompleted += _ => claims++;

        quest.Complete();
        quest.Complete();

        Assert.True(quest.IsCompleted);
        Assert.Equal(2, claims);
    }

    /// <summary>
    /// Without a random draw the whole pool is paid. With one, reward id 1 picks the stars, while
    /// id 2 lies past the two rewards and pays nothing. Pool id 1 fails the same way, as the record
    /// has a single pool with index 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, "cups,stars")]
    [InlineData(true, 0, 1, "stars")]
    [InlineData(true, 0, 2, null)]
    [InlineData(false, 1, 0, null)]
    public void A_claim_pays_the_whole_pool_or_the_drawn_reward_and_nothing_the_record_no_longer_has(bool random, int poolId, int rewardId, string paid)
    {
        var pool = new QuestRewardsPool
        {
            isRandomReward = random,
            rewards = new[] { new QuestRewardConfig { debugTypeName = "cups" }, new QuestRewardConfig { debugTypeName = "stars" } },
        };
        var quest = new Quest(new QuestConfig { availableRewards = new[] { pool } }, new QuestBehaviour(), new RewardInfo(poolId, rewardId));

        bool pays = quest.TryGetRewards(out var rewards);

        Assert.Equal(paid != null, pays);
        if (pays)
            Assert.Equal(paid, string.Join(",", rewards.Select(r => r.debugTypeName)));
    }
}
