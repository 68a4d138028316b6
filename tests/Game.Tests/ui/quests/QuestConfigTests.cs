/*
 * Reads quest and reward records from JSON, or builds them in place, and calls LoadData to turn
 * their text field into the class chosen by the record's type. A quest record keeps the object it
 * read first, while a reward record reads its text again on every load and leaves the newest
 * object in Data. Lookup by id goes through QuestConfigs.
 */
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.QuestsModule;
using Game.QuestsModule.Quests;
using Game.QuestsModule.Rewards;
using Newtonsoft.Json.Linq;

namespace Game.Tests.UI.Quests;

/// <summary>Quest and reward records as read from JSON, and the typed data their texts carry.</summary>
public sealed class QuestConfigTests
{
    [Fact]
    public void A_record_of_only_an_id_takes_the_defaults_and_pays_nothing()
    {
        var config = JsonFieldReader.Read<QuestConfig>(JToken.Parse("""{"id":5}"""));
        var quest = new Quest(config, QuestFactory.GetQuestBehaviour(config.type), new RewardInfo());

        // The JSON carries nothing but the id, so the 1, the 3 and None are the record's own
        // defaults. With availableRewards empty there is no pool to pay from, and TryGetRewards
        // returns false.
        Assert.Equal((5, 1, 3, QuestType.None), (config.id, config.targetProgress, config.MultiplierReward, config.type));
        Assert.Empty(config.availableRewards);
        Assert.Equal(typeof(QuestData), config.LoadData().GetType());
        Assert.False(quest.TryGetRewards(out _));
    }

    [Fact]
    public void Typed_data_is_read_once_and_shared_by_every_quest_of_the_record()
    {
        var config = new QuestConfig { type = QuestType.CollectPart, questData = """{"specificPart":true,"targetPartType":3}""" };

        var data = config.LoadData();
        // The text changes after the first load to show that it is not parsed again: specificPart
        // is still true below.
        config.questData = """{"specificPart":false}""";

        var typed = Assert.IsType<CollectPartsQuestData>(data);
        Assert.Equal((true, PartType.LeftLeg), (typed.specificPart, typed.targetPartType));
        Assert.Same(data, config.LoadData());
        Assert.Same(config.QuestData, data);
    }

    /// <summary>
    /// One text is not JSON and the other has a string where a bool belongs. Both still give a
    /// CollectPartsQuestData with default values instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"specificPart":"yes"}""")]
    public void Typed_data_that_does_not_read_keeps_its_defaults_with_a_warning(string text)
    {
        // Capture starts before LoadData because the warning is written during the load.
        using var log = new LogCapture();
        var config = new QuestConfig { id = 4, type = QuestType.CollectPart, questData = text };

        var typed = Assert.IsType<CollectPartsQuestData>(config.LoadData());

        Assert.False(typed.specificPart);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("quest 4 data", StringComparison.Ordinal));
    }

    /// <summary>
    /// The number picks the class: 2 gives stars and 1 gives cups, while 7 falls back to the plain
    /// QuestRewardData, so its amount of 3 is not read. Empty text still gives the cups class, with
    /// amount 0.
    /// </summary>
    [Theory]
    [InlineData(2, """{"amount":15}""", typeof(StarsRewardData), 15)]
    [InlineData(1, """{"amount":4}""", typeof(CupsRewardData), 4)]
    [InlineData(1, "", typeof(CupsRewardData), 0)]
    [InlineData(7, """{"amount":3}""", typeof(QuestRewardData), 0)]
    public void A_reward_kind_reads_its_own_data(int kind, string text, Type expected, int amount)
    {
        var reward = new QuestRewardConfig { type = (RewardType)kind, rewardData = text };

        var data = reward.LoadData();

        Assert.Equal(expected, data.GetType());
        Assert.Equal(amount, data switch { StarsRewardData s => s.amount, CupsRewardData c => c.amount, _ => 0 });
    }

    [Fact]
    public void Reward_data_is_read_anew_on_every_load()
    {
        var reward = new QuestRewardConfig { type = RewardType.Cups, rewardData = """{"amount":1}""" };
        var first = reward.LoadData();

        reward.rewardData = """{"amount":2}""";
        var second = reward.LoadData();

        Assert.NotSame(first, second);
        Assert.Same(second, reward.Data);
        Assert.Equal(2, ((CupsRewardData)second).amount);
    }

    [Fact]
    public void The_first_record_of_an_id_is_the_one_found()
    {
        // Both records have id 3 and the earlier one wins, so targetProgress is 1 and not 9.
        var configs = QuestConfigs.From(new QuestConfig { id = 3, targetProgress = 1 }, new QuestConfig { id = 3, targetProgress = 9 });

        Assert.True(configs.TryGetQuestConfig(3, out var found));
        Assert.Equal(1, found.targetProgress);
        Assert.False(configs.TryGetQuestConfig(4, out var missing));
        Assert.Null(missing);
    }
}
