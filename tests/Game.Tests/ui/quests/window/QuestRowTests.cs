using Game.QuestsModule;
using Game.QuestsModule.Quests;
using Game.QuestsModule.Windows;
using Game.Tests.Core;

namespace Game.Tests.UI.Quests.Window;

/// <summary>A row of the open window rebound to a quest the test makes.</summary>
public sealed class QuestRowTests : CoreTestBase
{
    [Fact]
    public void A_rebound_row_shows_the_new_quest_with_its_fallbacks()
    {
        using var rig = new QuestsWindowRig();
        rig.OpenByButton();
        var row = rig.Panel.ActiveViews[2];
        row.SceneObject.GetComponent<QuestProgressTextView>()._format = "{0}/{2}";
        var pool = new QuestRewardsPool
        {
            isRandomReward = false,
            rewards = new[] { Cups(7), Cups(12) },
        };
        var config = new QuestConfig { id = 99, targetProgress = 4, availableRewards = new[] { pool } };
        var quest = new Quest(config, null, new RewardInfo(0, 0), new QuestProgress(1, 4), false);

        row.Deactivate();
        row.Activate(quest);
        rig.Game.Host.Step();

        Assert.Equal("MissingQuestDescription_99", rig.Ui.ReadText(rig.Row(99, "Description")));
        // A bad format falls back to the plain one, and says so.
        Assert.Equal("1/4", rig.Ui.ReadText(rig.Row(99, "ProgressText")));
        Assert.Contains(rig.Game.Log.Errors, e => e.Contains("(QuestProgressTextView): FormatException"));
        // Two rewards of one kind share its view: the later one is shown.
        Assert.Equal("12", rig.Ui.ReadText(rig.Row(99, "Rewards/CupsReward/Amount")));
        Assert.False(rig.Find(99, "Rewards/StarsReward").ActiveSelf);
        Assert.True(rig.Find(99, "Normal").ActiveSelf);
    }

    private static QuestRewardConfig Cups(int amount)
        => new() { type = RewardType.Cups, rewardData = "{\"amount\":" + amount + "}" };
}
