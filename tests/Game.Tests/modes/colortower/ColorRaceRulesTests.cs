/*
 * The tests cover rules shared by the tower and the straight race, and those in which the two
 * differ. Most enter a real scene, run to the first cycle and call OnGamePause, so that heights,
 * timers and bot states can be set by hand without the race moving on. Changes to the shared
 * variables are what bots and counters react to, so the tests write a variable and read the effect
 * straight after. The column rules are plain functions and are sampled from a seeded generator
 * with no scene at all.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Modes.ColorTower;

namespace Game.Tests.Modes.ColorTower;

/// <summary>The races' rules on the real scenes: the tower's geometry, the cycle's timing and pause, the ranking, and how bots choose and react.</summary>
public class ColorRaceRulesTests
{
    /// <summary>
    /// The step count is written to its asset before the race is entered, because the generator
    /// builds the tower from it on the way in.
    /// </summary>
    private static ColorRaceWorld Tower(int steps = ColorRaceAssets.TowerStepCount)
        => new(ColorRaceWorld.TowerButton, beforeEnter: w => w.Asset<IntVariable>(ColorRaceAssets.TowerSteps).Value = steps);

    [Fact]
    public void A_one_step_tower_puts_the_finish_on_that_step_its_top_row_is_0_and_the_climb_bar_stays_empty()
    {
        using var world = Tower(steps: 1);
        var generator = EngineObject.FindObjectOfType<TowerGenerator>();
        // Rows count from 0, so a single step has top row 0.
        Assert.Equal(0, world.Map.maxY.Value);
        Assert.Equal(4, world.Tower.colorElements.Length);
        var finish = world.Map.finish;
        // The finish is set forward of its step, so taking that offset off again must land on the
        // step itself.
        var before = finish.Position - finish.Forward * generator.finishForwardOffset;
        AssertNear(generator.StepPosition(0), before);
        var bar = EngineObject.FindObjectOfType<UI_TowerProgressCounter>();
        // Height 0 on a top row of 0 is the case where dividing one by the other would give NaN in
        // place of an empty bar.
        world.Asset<IntVariable>(ColorRaceAssets.PlayerHeight).Value = 0;
        Assert.Equal(0f, bar.slider.Value);
        Assert.False(float.IsNaN(bar.slider.Value));
    }

    [Fact]
    public void Thirty_six_steps_make_one_full_turn_and_every_block_is_on_the_map_in_four_columns()
    {
        using var world = Tower(steps: 36);
        var generator = EngineObject.FindObjectOfType<TowerGenerator>();
        var tower = generator.towerParent;
        Assert.Equal(37, tower.ChildCount); // the steps and the finish
        var first = tower.GetChild(0).Position;
        // Child 18 of 36 steps is half a turn from child 0.
        var half = tower.GetChild(18).Position;
        // Step 36 is one past the last block step; after a full turn it lies straight above step
        // 0, higher by 36 rises of 0.2.
        var next = generator.StepPosition(36);
        Assert.Equal(first.X, next.X, 3);
        Assert.Equal(first.Z, next.Z, 3);
        Assert.Equal(first.Y + 36 * 0.2f, next.Y, 3);
        // Half way round, on the far side of the axis.
        Assert.Equal(2 * generator.Transform.Position.X - first.X, half.X, 3);
        var map = world.Map;
        int cells = 0;
        foreach (var block in world.Tower.colorElements)
        {
            Assert.InRange(block.x, 0, 3);
            // The map must lead back from column and row to the very same block, and the next
            // check finds that cell in the list of its colour.
            Assert.True(map.Block(block.x, block.y) == block.Transform);
            Assert.Contains(new GridCell(block.x, block.y), map.colorMap[block.colorIndex]);
            cells++;
        }
        Assert.Equal(36 * 4, cells);
    }

    [Fact]
    public void The_tower_drops_at_0_after_the_announced_seconds_may_announce_a_colour_twice_and_pausing_holds_either_phase()
    {
        using var world = Tower();
        world.RunToCycle();
        var manager = world.Tower;
        var host = world.Game.Host;
        var elapsed = world.Asset<IntVariable>(ColorRaceAssets.TowerElapsed);
        Assert.Equal(ColorRaceAssets.WaitingSeconds, elapsed.Value);
        int frames = 0;
        // RunUntil tells only whether the condition came true, so the condition counts its own
        // calls to measure the time taken.
        Assert.True(host.RunUntil(() => { frames++; return manager.state == GameState.GAMEPLAY_PAUSE; }, 900));
        // The margin of 0.05 seconds covers the frame at either end of the wait.
        Assert.InRange(frames * host.FrameSeconds, ColorRaceAssets.WaitingSeconds - 0.05f, ColorRaceAssets.WaitingSeconds + 0.05f);
        Assert.Equal(0, elapsed.Value);
        Assert.False(manager.nextColorTimer.ActiveSelf);

        // Held in the pause phase, then let go: the pause runs on from where it stood.
        host.StepSeconds(0.5f);
        manager.OnGamePause();
        // The timers are read after the pause call, so they are the values that must stand still
        // for the next five seconds.
        float left = manager.pauseTimer;
        float level = manager.levelTimer.Value;
        host.StepSeconds(5f);
        Assert.Equal(GameState.GAMEPLAY_PAUSE, manager.state);
        Assert.Equal(left, manager.pauseTimer);
        Assert.Equal(level, manager.levelTimer.Value);
        manager.OnGameResume();
        frames = 0;
        Assert.True(host.RunUntil(() => { frames++; return manager.state == GameState.WAITING_FOR_BLOCK_REMOVES; }, 900));
        // Only the time left at the pause may pass after the resume; a timer started afresh would
        // overrun this range.
        Assert.InRange(frames * host.FrameSeconds, left - 0.05f, left + 0.05f);

        // Held while waiting: the colour's count hides and keeps its time.
        manager.OnGamePause();
        Assert.False(manager.nextColorTimer.ActiveSelf);
        float waiting = manager.waitingTimer;
        host.StepSeconds(3f);
        Assert.Equal(waiting, manager.waitingTimer);
        manager.OnGameResume();
        Assert.True(manager.nextColorTimer.ActiveSelf);

        // The loop compares neighbouring announcements and stops at the first repeat, since one is
        // enough to show that the tower may announce the same colour again.
        int repeats = 0, previous = manager.nextColorIndex.Value;
        for (int cycle = 0; cycle < 16 && repeats == 0; cycle++)
        {
            Assert.True(host.RunUntil(() => manager.state == GameState.GAMEPLAY_PAUSE, 900));
            Assert.True(host.RunUntil(() => manager.state == GameState.WAITING_FOR_BLOCK_REMOVES, 900));
            if (manager.nextColorIndex.Value == previous)
                repeats++;
            previous = manager.nextColorIndex.Value;
        }
        Assert.True(repeats > 0, "sixteen announcements never repeated a colour");
    }

    [Fact]
    public void The_place_counts_only_bots_higher_than_the_player_and_a_finished_bot_is_the_highest()
    {
        using var world = Tower();
        world.RunToCycle();
        var manager = world.Tower;
        // With the race paused the bots do not climb, so the heights set below stay as written.
        manager.OnGamePause();
        var place = world.Asset<IntVariable>(ColorRaceAssets.PlayerPosition);
        foreach (var bot in manager.spawnedBotList)
        {
            // The manager ranks by its own record of heights, so a changed row counts only after
            // it has been told.
            bot.currentY = 3;
            manager.OnBotHeightChanged(bot);
        }
        manager.player.y = 3;
        manager.OnPlayerHeightChanged();
        // The bots are level with the player, and a tie does not push the player down: nobody is
        // higher, so the place is 1.
        Assert.Equal(1, place.Value);
        Assert.Equal(3, world.Asset<IntVariable>(ColorRaceAssets.PlayerHeight).Value);

        var winner = manager.spawnedBotList[4];
        winner.Finish();
        Assert.Equal(ColorBlockBot.FinishedRow, manager.botHeight[winner]);
        Assert.False(winner.SceneObject.ActiveSelf);
        // The finished bot is recorded above the ordinary rows, so one bot is now higher and the
        // place becomes 2.
        Assert.Equal(2, place.Value);
        manager.player.y = 2;
        manager.OnPlayerHeightChanged();
        // From row 2, the eighteen bots on row 3 and the finished one are higher: 19 + 1 = 20.
        Assert.Equal(20, place.Value);
    }

    /// <summary>
    /// A column of -1 means the bot has none yet and starts from the band of its spawn point.
    /// Otherwise columns run from 0 to 7 and stop at the edge: column 7 on an even step gives 6 or
    /// 7, while column 4 on an odd step stays 4.
    /// </summary>
    public static TheoryData<int, int, int, int, int> FieldColumns() => new()
    {
        // column, steps, spawn index, lowest, highest
        { 0, 2, 0, 0, 1 },
        { 7, 0, 0, 6, 7 },
        { 4, 2, 0, 3, 5 },
        { 4, 1, 0, 4, 4 },
        { 7, 3, 0, 7, 7 },
        { -1, 0, 0, 5, 7 },
        { -1, 1, 6, 4, 6 },
        { -1, 0, 12, 3, 4 },
        { -1, 1, 18, 1, 3 },
        { -1, 0, 19, 0, 2 },
        { -1, 0, 23, 0, 7 },
        { -1, 1, 23, 0, 7 },
    };

    [Theory]
    [MemberData(nameof(FieldColumns))]
    public void A_field_bot_keeps_its_column_on_odd_steps_moves_at_most_one_aside_on_even_ones_and_starts_in_its_spawn_band(int column, int steps, int spawn, int lowest, int highest)
    {
        GameRandom.Seed(5);
        var seen = new HashSet<int>();
        // With at most eight possible columns, 400 seeded draws leave practically no chance of
        // missing one, and the seed makes the result repeatable.
        for (int i = 0; i < 400; i++)
            seen.Add(ColorFinishBot.NextColumn(column, steps, spawn));
        // The sets must match exactly, so a column outside the limits fails and so does one that
        // is never drawn. Range takes a count: 6 to 7 needs 7 - 6 + 1 = 2.
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), seen.OrderBy(c => c));
    }

    /// <summary>
    /// The same stepping rule on four columns: column 3 on an even step gives 2 or 3, column 2 on
    /// an odd one stays 2, and a bot without a column may start on any of the four.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0, 1)]
    [InlineData(3, 0, 2, 3)]
    [InlineData(1, 4, 0, 2)]
    [InlineData(2, 1, 2, 2)]
    [InlineData(-1, 0, 0, 3)]
    [InlineData(-1, 1, 0, 3)]
    public void A_tower_bot_chooses_among_the_four_blocks_of_a_step(int column, int steps, int lowest, int highest)
    {
        GameRandom.Seed(5);
        var seen = new HashSet<int>();
        for (int i = 0; i < 400; i++)
            seen.Add(ColorBot.NextColumn(column, steps));
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), seen.OrderBy(c => c));
    }

    [Theory]
    [InlineData(ColorRaceWorld.TowerButton)]
    [InlineData(ColorRaceWorld.FinishButton)]
    public void Two_rows_from_the_top_a_bot_aims_at_the_finish_and_below_that_at_the_block_two_rows_on(string button)
    {
        using var world = new ColorRaceWorld(button);
        world.RunToCycle();
        var manager = world.Manager;
        manager.OnGamePause();
        // A long wait keeps the drop far away while the bot's state is set by hand.
        manager.waitingTimer = 100f;
        var bot = FirstBot(manager);
        int top = world.Map.maxY.Value;
        bot.currentX = 2;
        // Two rows on from here would be the top row itself, and the bot heads for the finish
        // instead.
        bot.currentY = top - 2;
        bot.SetState(BotState.MOVING);
        Assert.Equal(BotState.MOVING, bot.state);
        AssertNear(world.Map.finish.Position, bot.targetCellPosition);

        bot.currentY = top - 3;
        // An odd count of steps keeps the column, which makes the target certain: column 2, row
        // top - 3 + 2 = top - 1.
        bot.cellPassed = 1;
        bot.SetState(BotState.MOVING);
        Assert.Equal((2, top - 1), (bot.destinationX, bot.destinationY));
        // Blocks are aimed at with the bot's own random offset, unlike the finish above, which is
        // aimed at exactly.
        AssertNear(world.Map.Block(2, top - 1).Position + bot.randomOffset, bot.targetCellPosition);
    }

    [Theory]
    [InlineData(ColorRaceWorld.TowerButton)]
    [InlineData(ColorRaceWorld.FinishButton)]
    public void A_sure_bot_walks_to_the_nearest_block_of_the_colour_and_an_erring_one_may_step_aside_or_a_row_back(string button)
    {
        using var world = new ColorRaceWorld(button);
        world.RunToCycle();
        var manager = world.Manager;
        manager.OnGamePause();
        var bot = FirstBot(manager);
        var map = world.Map;
        int color = manager.nextColorIndex.Value;
        for (int row = 0; row < 12; row++)
        {
            bot.currentX = 0;
            bot.currentY = row;
            // With no chance of error the choice is fixed, so it can be compared with the nearest
            // block worked out by the test.
            bot.wrongColorChance = 0f;
            bot.SetState(BotState.MOVING_TO_COLOR);
            var expected = Nearest(map.colorMap[color], row);
            Assert.Equal((expected.x, expected.y), (bot.destinationX, bot.destinationY));
            AssertNear(map.Block(expected.x, expected.y).Position + bot.randomOffset, bot.targetCellPosition);

            bot.wrongColorChance = 1f;
            bot.SetState(BotState.MOVING_TO_COLOR);
            // An erring bot may stay on the row or go one back, but not below row 0.
            Assert.InRange(bot.destinationY, Math.Max(0, expected.y - 1), expected.y);
            (int low, int high) = expected.x switch { 0 => (0, 1), 1 => (0, 2), 2 => (1, 3), 3 => (2, 3), _ => (expected.x, expected.x) };
            // Only columns 0 to 3 allow a step aside, kept within 0 to 3: column 3 may become 2
            // but not 4. Higher columns, which the straight race has, stay as they are.
            Assert.InRange(bot.destinationX, low, high);
        }
    }

    [Theory]
    [InlineData(ColorRaceWorld.TowerButton)]
    [InlineData(ColorRaceWorld.FinishButton)]
    public void A_new_colour_starts_a_waiting_bot_and_a_drop_stops_a_moving_one(string button)
    {
        using var world = new ColorRaceWorld(button);
        world.RunToCycle();
        var manager = world.Manager;
        manager.OnGamePause();
        manager.waitingTimer = 100f;
        var bot = FirstBot(manager);
        bot.currentX = 1;
        bot.currentY = 0;
        bot.SetState(BotState.WAITING);
        // Adding one modulo 4 always gives another index, 3 going to 0, so the variable really
        // changes and the bot is told.
        manager.nextColorIndex.Value = (manager.nextColorIndex.Value + 1) % 4;
        Assert.Equal(BotState.MOVING, bot.state);

        manager.isWaitingPaused.Value = true;
        Assert.Equal(BotState.WAITING, bot.state);
        // The step count starts again after a drop, so the next step counts as even.
        Assert.Equal(0, bot.cellPassed);
        // The flag is lowered so that raising it again below is a change, which the bot can react
        // to.
        manager.isWaitingPaused.Value = false;

        // The tower's bots wait out a drop whatever they were doing; the field's only when walking.
        bot.SetState(BotState.MOVING_TO_TOWER);
        manager.isWaitingPaused.Value = true;
        Assert.Equal(button == ColorRaceWorld.TowerButton ? BotState.WAITING : BotState.MOVING_TO_TOWER, bot.state);
    }

    private static ColorBlockBot FirstBot(ColorRaceManager manager)
    {
        // Destroyed bots stay in the list as null and finished ones no longer move, so both are
        // passed over.
        foreach (var bot in manager.spawnedBotList)
        {
            if (bot != null && !bot.finished)
                return bot;
        }
        throw new InvalidOperationException("no bot left in the race");
    }

    /// <summary>
    /// This is the test's own version of the bots' choice, and ties matter: with the player's row
    /// at 5 and blocks on rows 3 and 7, both are 2 away and the one earlier in the list wins,
    /// because a later one must be strictly nearer. Blocks more than 9 rows away are ignored, and
    /// if none is left the result is cell (0, 0).
    /// </summary>
    private static GridCell Nearest(List<GridCell> cells, int row)
    {
        GridCell best = default;
        int distance = int.MaxValue;
        foreach (var cell in cells)
        {
            int d = Math.Abs(cell.y - row);
            if (d <= 9 && d < distance)
            {
                distance = d;
                best = cell;
            }
        }
        return best;
    }

    /// <summary>
    /// Positions are sums of floats, so they are compared by distance within a thousandth of a unit
    /// and not for equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
