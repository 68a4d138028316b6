/*
 * Exercises the corral's inventory, random draws, creature drops, corral purchases, levels and
 * cooldowns through the container of a booted world. Most tests resolve a service by its
 * interface, call it and compare the returned value with the live Progress, the log or SavedText.
 * SavedText is the stored progress, so a copy taken before a call tells whether that call led to a
 * save. The weight rounding and the speed bonus totals are plain calculations and run without a
 * world.
 */
using Engine;
using Engine.Injection;
using Game.Scripts.Configs;
using Game.Scripts.Infrastructure.Data;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Objects;
using Game.Scripts.Signals;

namespace Game.Tests.Modes.Corral;

/// <summary>The corral world's services as the booted world binds them, over its shipped tables.</summary>
public class CorralServicesTests
{
    [Fact]
    public void Inventory_signals_old_and_new_counts_and_refuses_what_it_cannot_do()
    {
        using var world = new CorralWorld();
        var inventory = world.Resolve<IInventoryService>();
        var heard = new List<(string, int, int)>();
        // Subscribed before the first change, so the list holds each update in order.
        world.Resolve<SignalBus>().Subscribe<UpdateInventorySignal>(s => heard.Add((s.ItemId, s.oldValue, s.newValue)));

        Assert.True(inventory.AddItem("Coins", 5));
        // Takes out everything: 20000 at the start plus the 5 just added. At zero the entry is
        // removed from the dictionary, while GetItemQuantity still answers 0.
        Assert.True(inventory.RemoveItem("Coins", 20005));
        Assert.Equal(new[] { ("Coins", 20000, 20005), ("Coins", 20005, 0) }, heard);
        Assert.False(world.Progress.InventoryData.Inventory.ContainsKey("Coins"));
        Assert.Equal(0, inventory.GetItemQuantity("Coins"));
        Assert.False(inventory.HasItem("Coins", 1));
        Assert.DoesNotContain("Coins", world.SavedText);

        var saved = world.SavedText;
        // With the entry gone this is refused as not present; the later attempt to take 11 out of
        // 10 is refused as not enough, with a different message.
        Assert.False(inventory.RemoveItem("Coins", 1));
        Assert.Contains(world.Game.Log.Errors, e => e == "Error: Item with ID 'Coins' is not present in the inventory.");
        inventory.AddItem("Coins", 10);
        Assert.False(inventory.RemoveItem("Coins", 11));
        Assert.Contains(world.Game.Log.Errors, e => e == "Error: Not enough items with ID 'Coins' to remove. Inventory has: 10, required: 11.");
        Assert.False(inventory.AddItem("Gems", 1));
        Assert.Contains(world.Game.Log.Errors, e => e == "Error: Item with ID 'Gems' is not available in the database.");
        Assert.False(inventory.AddItem("Coins", -3));
        Assert.Equal(10, inventory.GetItemQuantity("Coins"));
        // Two signals from the first add and remove plus one from adding 10. The refused calls
        // send none.
        Assert.Equal(3, heard.Count);
        // The copy was taken while there were no coins, and adding 10 is the only change that
        // succeeded since.
        Assert.NotEqual(saved, world.SavedText);

        // The lower-case fragment is enough to find the item, so the filter needs neither the
        // exact case nor the whole id.
        Assert.Equal("Coins", Assert.Single(inventory.GetFilterItem("coin")).Id);
    }

    [Fact]
    public void Weighted_choice_never_takes_a_zero_weight_and_gives_the_empty_result_over_nothing()
    {
        using var world = new CorralWorld();
        var random = world.Resolve<IRandomService>();
        // Zero weights stand on both sides of the only positive one, so a draw that slips at
        // either end of the range would return 1 or 3.
        var some = new[] { W(1, 0), W(2, 5), W(3, 0) };
        for (int i = 0; i < 50; i++) Assert.Equal(2, random.RandomIntWithWeight(some));
        // With no weight to draw from the result is the type's default: 0 for int, which is not
        // among the values offered, and null for a reference type.
        Assert.Equal(0, random.RandomIntWithWeight(new[] { W(1, 0), W(2, 0) }));
        Assert.Null(random.RandomWithWeight(new[] { new WeightedAction { Weight = 0 } }));
    }

    /// <summary>
    /// The chance is multiplied by 100 and a half goes to the even neighbour: 0.125 is 12.5 and
    /// becomes 12, while 0.375 is 37.5 and becomes 38.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 12)]
    [InlineData(0.375f, 38)]
    [InlineData(0.5f, 50)]
    [InlineData(0.015f, 2)]
    public void Chances_become_whole_weights_rounding_halves_to_even(float chance, int weight)
        => Assert.Equal(weight, ZubbinDropService.Weight(chance));

    [Fact]
    public void The_river_draws_only_models_with_a_chance_and_each_a_grade()
    {
        using var world = new CorralWorld();
        var drop = world.Resolve<IZubbinDropService>();
        // The draws are random, so the rule is checked over forty of them.
        for (int i = 0; i < 40; i++)
        {
            var model = drop.DropZubbin();
            Assert.NotEqual(ZubbinModels.None, model);
            var grade = drop.DropModificator(model);
            // A price above zero shows that the drawn model and grade are a pair the price table
            // knows.
            Assert.True(world.Resolve<IStaticDataService>().Configs.ZubbinPriceProfitConfig.GetPrice(model, grade) > 0);
        }
        // A model without grades to draw from falls back to Normal.
        Assert.Equal(ZubbinModificator.Normal, drop.DropModificator(ZubbinModels.None));
    }

    [Fact]
    public void Corrals_are_made_on_first_sight_bought_with_coins_and_the_first_free_one_sorts_first()
    {
        using var world = new CorralWorld();
        var corrals = world.Resolve<ICorralDataService>();
        var inventory = world.Resolve<IInventoryService>();

        // GetData creates the record on the first request. Corral2 is asked for before Corral1 on
        // purpose: the later answer Corral1 then shows sorting by id, not order of creation.
        Assert.Equal(CorralStatus.Empty, corrals.GetData("Corral2").CorralStatus);
        Assert.Equal(CorralStatus.Empty, corrals.GetData("Corral1").CorralStatus);
        Assert.Equal(CorralStatus.Close, corrals.GetData("Corral3").CorralStatus);
        // An id the configuration does not know gives null instead of a new record.
        Assert.Null(corrals.GetData("Nowhere"));
        Assert.Contains(world.Game.Log.Messages, m => m == "[GetData] Новый объект создан для ID 'Corral3' со статусом 'Close'.");
        // A record with default values, under an id that sorts before Corral1, must not be picked
        // as the first empty corral.
        world.Progress.CorralData.Corrals["Corral0"] = new ContainedObject();
        Assert.Equal("Corral1", corrals.GetFirstEmptyCorralId());

        // Leaves exactly 100 coins, short of the price of 500. The saved text is copied only after
        // this, so it can show that the refused purchase saved nothing.
        inventory.RemoveItem("Coins", inventory.GetItemQuantity("Coins") - 100);
        var saved = world.SavedText;
        Assert.False(corrals.Buy("Corral3"));
        Assert.Equal(CorralStatus.Close, corrals.GetData("Corral3").CorralStatus);
        Assert.Equal(saved, world.SavedText);
        Assert.Contains(world.Game.Log.Messages, m => m == "[Buy] Недостаточно ресурсов для покупки предмета с ID 'Corral3'. Требуется: 500 'Coins'.");

        // 100 + 400 is exactly the price: an equal amount is enough and the purchase leaves zero.
        inventory.AddItem("Coins", 400);
        Assert.True(corrals.Buy("Corral3"));
        Assert.Equal(CorralStatus.Empty, corrals.GetData("Corral3").CorralStatus);
        Assert.Equal(0, inventory.GetItemQuantity("Coins"));

        // This is the live record and not a copy, so the changes made through it are seen by
        // GetActiveZubbinModels.
        var record = corrals.GetData("Corral1");
        record.CorralStatus = CorralStatus.Occupied;
        record.ZubbinModels = ZubbinModels.Frothwick;
        Assert.Equal(new[] { ZubbinModels.Frothwick }, corrals.GetActiveZubbinModels());
        corrals.ClearCorral("Corral1");
        Assert.Empty(corrals.GetActiveZubbinModels());
    }

    [Fact]
    public void Levels_pay_their_task_and_stop_at_the_top()
    {
        using var world = new CorralWorld();
        var level = world.Resolve<IPlayerLevelService>();
        var inventory = world.Resolve<IInventoryService>();
        var tasks = world.Resolve<IStaticDataService>().Configs.PlayerLevelTaskConfig;

        // One coin less than the first task asks for, so the refusal is tested right at the limit
        // and the single coin added below tips it.
        inventory.RemoveItem("Coins", inventory.GetItemQuantity("Coins") - (tasks.LevelTasks[0].Money - 1));
        Assert.False(level.HaveMoney());
        Assert.False(level.SetNewLevel());
        Assert.Equal(0, level.GetLevel());

        inventory.AddItem("Coins", 1);
        Assert.True(level.SetNewLevel());
        Assert.Equal(1, level.GetLevel());
        // The level costs the task's whole Money, and a count of zero removes the entry.
        Assert.False(world.Progress.InventoryData.Inventory.ContainsKey("Coins"));
        Assert.Contains("\"CurrentLevel\":1", world.SavedText);

        var corral = world.Resolve<ICorralDataService>().GetData("Corral1");
        corral.CorralStatus = CorralStatus.Occupied;
        // Only the first of the two creatures the current task asks for is put in a corral, so the
        // two checks must differ.
        corral.ZubbinModels = level.GetCurrentTask().ZubbinModelsOne;
        Assert.True(level.HaveFirstZubbin());
        Assert.False(level.HaveTwoZubbin());

        // The level doubles as the index into LevelTasks, so Count is one past the last task. The
        // ten million coins rule out a lack of money as the reason for the refusals.
        world.Progress.PlayerLevelData.CurrentLevel = tasks.LevelTasks.Count;
        inventory.AddItem("Coins", 10_000_000);
        Assert.Null(level.GetCurrentTask());
        Assert.False(level.HaveMoney() || level.HaveFirstZubbin() || level.HaveTwoZubbin() || level.SetNewLevel());
    }

    /// <summary>
    /// The total sums the bonuses from task 0 up to and including the level: level 1 gives 10 + 20
    /// = 30. Level -1 sums nothing, and level 5 stops at the third task with 60.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 10)]
    [InlineData(1, 30)]
    [InlineData(5, 60)]
    public void Speed_bonuses_add_up_to_the_level_and_stop_at_the_last_task(int level, int total)
    {
        var tasks = new PlayerLevelTaskConfig();
        foreach (var bonus in new[] { 10, 20, 30 })
            tasks.LevelTasks.Add(new LevelTask { MoveSpeedBonus = bonus, WaterSpeedBonus = bonus });
        Assert.Equal(total, tasks.GetTotalMoveSpeedBonus(level));
        Assert.Equal(total, tasks.GetTotalWaterSpeedBonus(level));
    }

    [Fact]
    public void A_cooldown_started_as_run_out_has_completed_at_once()
    {
        using var world = new CorralWorld();
        var tracks = world.Resolve<ITimeTrackService>();
        int completed = 0;
        // The signal carries the timer's name, so completions of other timers are left out of the
        // count.
        world.Resolve<SignalBus>().Subscribe<TimeTrackCompletedSignal>(s => completed += s.TimeTrackName == "Gift" ? 1 : 0);

        // The last argument starts the timer as already run out, and its completion signal is sent
        // without a frame being stepped.
        tracks.InitOrAddTimer("Gift", TimeSpan.FromSeconds(60), true);

        Assert.True(tracks.CheckCooldown("Gift", TimeSpan.FromSeconds(60)));
        Assert.Equal(1, completed);
        // An unknown name is never ready, even for a zero duration, and is logged as an error.
        Assert.False(tracks.CheckCooldown("Nothing", TimeSpan.Zero));
        Assert.Contains(world.Game.Log.Errors, e => e == "Error: Date 'Nothing' does not exist in TimeTracks.");

        // Restarted, it runs on wall-clock time: not done yet, and no second signal.
        tracks.RefreshTime("Gift", TimeSpan.FromSeconds(60));
        Assert.False(tracks.CheckCooldown("Gift", TimeSpan.FromSeconds(60)));
        // Runs some frames so that a wrong second completion would have the time to be signalled.
        world.Game.Host.StepSeconds(1.5f);
        Assert.Equal(1, completed);
    }

    private static RandomService.WeightType<int> W(int value, int weight) => new() { value = value, weight = weight };
}
