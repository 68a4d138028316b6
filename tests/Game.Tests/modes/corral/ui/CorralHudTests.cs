/*
 * Checks the corral HUD by changing the coins, corral records or level behind it and reading back
 * what its labels and buttons show. CorralBase supplies the booted world and the coin helpers, and
 * UI elements are found by the names in CorralHudContent. The counter is animated, so its tests
 * step the host between a change and the reading. The task panel's tests prepare their data before
 * clicking the task button, then follow the purchase through to the level, the coins and the saved
 * text.
 */
using Engine;
using Engine.Injection;
using Engine.UI;
using Game.Content;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Objects;
using Game.Scripts.Signals;

namespace Game.Tests.Modes.Corral;

/// <summary>The corral HUD's coin counter and level-task panel, in the booted world.</summary>
public class CorralHudTests
{
    private static string Shown(CorralBase world) => world.World.Game.Ui.Find<Label>(CorralHudContent.CoinsName + "/Text").Text;

    [Fact]
    public void The_coin_counter_rolls_to_a_new_amount_ignores_other_items_and_rolls_from_zero_over_a_non_number()
    {
        using var world = new CorralBase();
        int start = world.Coins;
        Assert.Equal(start.ToString(), Shown(world));

        world.SetCoins(start + 1000);
        // A tenth of a second catches the roll in flight, strictly between both amounts; after 0.6
        // seconds in total it has to rest on the exact target.
        world.Host.StepSeconds(0.1f);
        int midway = int.Parse(Shown(world));
        Assert.InRange(midway, start + 1, start + 999);
        world.Host.StepSeconds(0.5f);
        Assert.Equal((start + 1000).ToString(), Shown(world));

        // A change of another item travels in the same signal type. Without a check of the item id
        // the counter would roll to 7.
        world.World.Resolve<SignalBus>().Fire(new UpdateInventorySignal { ItemId = "Gems", oldValue = 0, newValue = 7 });
        world.Host.StepSeconds(0.6f);
        Assert.Equal((start + 1000).ToString(), Shown(world));

        // Text that does not parse gives the roll no starting number, so it counts up from zero.
        // One step later the label is therefore still at or below the old amount instead of
        // climbing from it.
        world.World.Game.Ui.Find<Label>(CorralHudContent.CoinsName + "/Text").Text = "lots";
        world.SetCoins(start + 1100);
        world.Host.Step();
        Assert.InRange(int.Parse(Shown(world)), 0, start);
        world.Host.StepSeconds(0.6f);
        Assert.Equal((start + 1100).ToString(), Shown(world));
    }

    /// <summary>
    /// The offer needs both conditions, so each refused case lacks just one: the second creature,
    /// or a single coin.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Level_up_is_offered_only_with_the_money_and_both_creatures_and_pays_for_the_next_level(bool money, bool both, bool offered)
    {
        using var world = new CorralBase();
        var levels = world.World.Resolve<IPlayerLevelService>();
        var task = levels.GetCurrentTask();
        // As if bought earlier: the corrals' records are what the task reads.
        var corrals = world.World.Resolve<ICorralDataService>();
        corrals.Occupy("Corral1", task.ZubbinModelsOne, ZubbinModificator.Normal);
        if (both) corrals.Occupy("Corral2", task.ZubbinModelsTwo, ZubbinModificator.Normal);
        // The surplus of 50 is what must be left after paying, which proves that exactly the
        // task's price was taken.
        world.SetCoins(money ? task.Money + 50 : task.Money - 1);
        var ui = world.World.Game.Ui;

        ui.Click(CorralHudContent.TaskButtonName);
        Assert.Equal("yor level: 0", ui.ReadText(CorralHudContent.LevelTextName));
        Assert.Equal(task.Money.ToString(), ui.ReadText(CorralHudContent.TaskPanelName + "/TaskMoney/Count"));
        Assert.Equal(task.ZubbinModelsTwo.ToString(), ui.ReadText(CorralHudContent.TaskPanelName + "/TaskZubbinTwo/Name"));
        Assert.Equal("5  %", ui.ReadText(CorralHudContent.TaskPanelName + "/RewardMoveSpeed/Count"));
        Assert.Equal(both, ui.Find(CorralHudContent.TaskPanelName + "/TaskZubbinTwo/CheckMark").ActiveSelf);
        var levelUp = ui.Find<Button>(CorralHudContent.LevelUpName);
        Assert.Equal(offered, levelUp.Interactable);

        // Clicked in the refused cases as well, to show that a disabled button neither raises the
        // level nor closes the panel.
        ui.Click(CorralHudContent.LevelUpName);
        if (!offered)
        {
            Assert.Equal(0, levels.GetLevel());
            Assert.True(ui.Find(CorralHudContent.TaskPanelName).ActiveSelf);
            ui.Click(CorralHudContent.CloseTaskName);
            Assert.False(ui.Find(CorralHudContent.TaskPanelName).ActiveSelf);
            return;
        }
        Assert.Equal(1, levels.GetLevel());
        Assert.Equal(50, world.Coins);
        Assert.False(ui.Find(CorralHudContent.TaskPanelName).ActiveSelf);
        Assert.Contains("\"CurrentLevel\":1", world.World.SavedText);
    }

    [Fact]
    public void Past_the_last_level_task_the_panel_shows_the_level_without_a_level_up()
    {
        // The level is set before the scene loads, so the HUD meets it from the start. The huge
        // sum of coins below rules out lack of money as the reason for the disabled button.
        using var world = new CorralBase(beforeScene: w => w.Progress.PlayerLevelData.CurrentLevel = 10);
        var ui = world.World.Game.Ui;
        world.SetCoins(10_000_000);

        ui.Click(CorralHudContent.TaskButtonName);

        Assert.Equal("yor level: 10", ui.ReadText(CorralHudContent.LevelTextName));
        Assert.False(ui.Find<Button>(CorralHudContent.LevelUpName).Interactable);
    }
}
