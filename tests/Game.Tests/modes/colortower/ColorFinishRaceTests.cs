/*
 * These tests play the straight race in its real scene, from the menu button to the finish, the
 * lose screen or a retry. ColorRaceWorld boots the game and exposes the manager, map and bots,
 * while the tests drive frames through its host and wait on the manager's state with a frame
 * limit. The injected clock decides the random field, so it has to be in place before the boot.
 * Race results are read from shared variable assets, and each test ends by checking that no error
 * was logged.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Characters;
using Game.Content;
using Game.Cosmetics.Obby;
using Game.Modes.ColorTower;
using Platform.Analytics;
using Vantor;

namespace Game.Tests.Modes.ColorTower;

/// <summary>The straight race entered from the menu: its seeded field, the barrier through the count, arrivals and falls.</summary>
public class ColorFinishRaceTests
{
    /// <summary>
    /// A fixed time, so the field is the same on each run; the 321 milliseconds are the part that
    /// matters to the draw.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 5, 321);

    /// <summary>A millisecond value whose first draw makes a field of <paramref name="rows"/> rows.</summary>
    private static int MillisecondFor(int rows)
    {
        // It repeats the draw of the row count for each possible millisecond, reseeding the shared
        // generator every time, and so follows the game's limits if they change. It throws when no
        // value fits, for example for a row count outside those limits.
        for (int ms = 0; ms < 1000; ms++)
        {
            GameRandom.Seed(ms);
            if (GameRandom.Range(ColorFinishManager.MinRows, ColorFinishManager.MaxRowsExclusive) == rows)
                return ms;
        }
        throw new InvalidOperationException("no millisecond value draws " + rows + " rows");
    }

    /// <summary>
    /// The clock is replaced before the boot, because a source set later could miss the moment the
    /// field is drawn.
    /// </summary>
    private static ColorRaceWorld Enter(DateTime now, bool uncovered = true)
        => new(ColorRaceWorld.FinishButton, beforeBoot: () => TimerClock.Current.Source = () => now, uncovered: uncovered);

    private static (int Rows, int Spawn, List<int> Colors) Field(ColorRaceWorld world)
    {
        var colors = new List<int>();
        foreach (var block in world.Finish.colorElements)
            colors.Add(block.colorIndex);
        // maxY is the index of the top row counted from 0, so 20 rows give 19 and one is added
        // back.
        return (world.Map.maxY.Value + 1, world.Finish.playerSpawnIndex, colors);
    }

    [Fact]
    public void One_millisecond_value_gives_one_field_whatever_the_second_and_twenty_rows_put_the_finish_at_70_5_with_coins_on_rows_5_10_and_15()
    {
        int ms = MillisecondFor(20);
        var first = new DateTime(2026, 3, 14, 12, 0, 5, ms);
        using var world = Enter(first);
        var field = Field(world);
        Assert.Equal(20, field.Rows);
        // Twenty rows of eight blocks.
        Assert.Equal(160, field.Colors.Count);
        Assert.Equal(70.5f, world.Map.finish.LocalPosition.Z, 3);
        var coinRows = new List<int>();
        // Dividing a coin's depth by the row spacing gives its row; rounding absorbs small float
        // errors before the cast, which would otherwise cut 4.999 down to 4.
        foreach (var coin in world.Finish.spawnedCoins)
            coinRows.Add((int)MathF.Round(coin.Transform.Position.Z / ColorFinishGenerator.RowSpacing));
        Assert.Equal(new[] { 5, 10, 15 }, coinRows);
        Assert.Equal(ColorFinishScene.SpawnPoints().Count, world.Finish.spawnPoints.Count);

        // Continue into a new race a few seconds on, at the same millisecond value.
        TimerClock.Current.Source = () => first.AddSeconds(37);
        // The clock already shows the later second, so the next race is drawn from a new time with
        // the same milliseconds.
        world.RunToCycle();
        new ColorRacePlayer(world).RaceToFinish(() => EngineObject.FindObjectOfType<ColorRaceResult>().Finished);
        Assert.True(world.ContinueReachable());
        var old = world.Finish;
        world.Game.Ui.Click(ObbyTemplates.ContinueButton);
        // An engine object compares equal to null once destroyed, so this waits until the old
        // manager is gone and the new one has its blocks. Reading the field earlier could pick up
        // the old race or an empty one.
        Assert.True(world.Game.Host.RunUntil(() => old == null && world.Finish != null && world.Finish.colorElements.Length > 0, 900));
        var again = Field(world);
        Assert.Equal(field.Rows, again.Rows);
        Assert.Equal(field.Spawn, again.Spawn);
        Assert.Equal(field.Colors, again.Colors);
        Assert.Empty(world.Game.Log.Errors);
    }

    [Fact]
    public void The_barrier_holds_through_the_count_each_cycle_changes_colour_and_the_fourth_arrival_is_paid_for_place_4()
    {
        using var world = Enter(Noon, uncovered: false);
        var manager = world.Finish;
        var host = world.Game.Host;
        Assert.True(host.RunUntil(() => manager.CountingDown, 600), "the countdown never began");
        // Nineteen bots and the player fill a field of twenty.
        Assert.Equal(19, world.Bots.Count);
        Assert.True(manager.startBorder.ActiveSelf, "no barrier through the count");
        Assert.True(world.ScreenOpen(ColorRaceUi.TimerPopup), "no get-ready popup");
        Assert.Single(HostedAnalytics.Client.Named(ColorFinishManager.BotsWaitingEndedEvent));
        world.RunToCycle();
        Assert.False(manager.startBorder.ActiveSelf, "the barrier stayed up");
        Assert.False(world.ScreenOpen(ColorRaceUi.TimerPopup), "the get-ready popup stayed up");

        // The count shows down to 1; the blocks go once less than a second is left, and a new colour always differs.
        int previous = manager.nextColorIndex.Value;
        for (int cycle = 0; cycle < 4; cycle++)
        {
            // Each pass waits for the drop and then for the next announcement, so the colour read
            // at the end of the pass is a fresh one.
            Assert.True(host.RunUntil(() => manager.state == GameState.GAMEPLAY_PAUSE, 900));
            Assert.Equal(1f, world.Asset<FloatVariable>(ColorRaceAssets.FinishElapsed).Value);
            // The lower limit leaves room for the frame in which the timer slips below one second.
            Assert.InRange(manager.waitingTimer, 0.95f, 1f);
            Assert.True(host.RunUntil(() => manager.state == GameState.WAITING_FOR_BLOCK_REMOVES, 900));
            Assert.NotEqual(previous, manager.nextColorIndex.Value);
            previous = manager.nextColorIndex.Value;
        }

        // Three bots in first, then the player.
        var finishLine = world.Map.finish.Position;
        int arrived = 0;
        foreach (var bot in manager.spawnedBotList)
        {
            if (arrived == 3)
                break;
            // Bots that were destroyed stay in the list as null, and finished ones would not count
            // as new arrivals.
            if (bot == null || bot.finished)
                continue;
            bot.Transform.Position = finishLine + new Vector3(0f, 0.1f, 0f);
            arrived++;
        }
        // A few frames let the finish notice the moved bots before the player is sent after them,
        // which keeps the order of arrival certain.
        host.Step(5);
        Assert.Equal(3, world.Asset<IntVariable>(ColorRaceAssets.FinishedBots).Value);
        var player = EngineObject.FindObjectOfType<Player>();
        player.GetComponent<CharacterActor>().Teleport(finishLine + new Vector3(0f, 0.3f, 0f));
        Assert.True(host.RunUntil(() => EngineObject.FindObjectOfType<ColorRaceResult>().Finished, 60), "the finish did not take the player");
        // Three arrivals came before, so the player's place is 3 + 1 = 4.
        Assert.Equal(4, world.Asset<IntVariable>(ColorRaceAssets.PlayerFinishPosition).Value);
        var popup = EngineObject.FindObjectOfType<UI_LevelEndScreen>();
        // The expected gems come from the same formula and constants as the popup, so this checks
        // that place 4 was passed to it and not the formula itself.
        Assert.Equal(UI_LevelEndScreen.RewardForPlace(ObbyTemplates.BaseGemsReward, ObbyTemplates.PlaceGemsBase, ObbyTemplates.PlaceGemsPenalty, 4), popup.GemsReward);
        Assert.Empty(world.Game.Log.Errors);
    }

    [Fact]
    public void The_floor_fails_a_player_who_stood_on_a_dropped_colour_and_removes_the_bots_that_fell_then_escape_reaches_the_menu()
    {
        using var world = Enter(Noon);
        world.RunToCycle();
        var manager = world.Finish;
        // The drop comes just under one second, so about half a second is left: enough to land on
        // the block, too little for the colour to change first.
        var host = world.Game.Host;
        // Onto a block of another colour than the announced one, just before the drop.
        Assert.True(host.RunUntil(() => manager.waitingTimer < 1.5f, 900));
        var map = world.Map;
        int color = manager.nextColorIndex.Value;
        Transform wrong = null;
        foreach (var block in manager.colorElements)
        {
            // Row 1 is low in the field, far from the finish, and a block of the announced colour
            // would survive the drop.
            if (block.colorIndex != color && block.y == 1)
            {
                wrong = block.Transform;
                break;
            }
        }
        Assert.True(wrong != null);
        EngineObject.FindObjectOfType<Player>().GetComponent<CharacterActor>().Teleport(wrong.Position + new Vector3(0f, 0.3f, 0f));
        Assert.True(host.RunUntil(() => world.ScreenOpen(ColorRaceUi.LoseScreen), 600), "the fall ended in no lose screen");
        Assert.Single(HostedAnalytics.Client.Named(ColorFinishFloor.LevelFailedEvent));

        // Time for further drops, so that bots which chose wrongly fall and reach the floor.
        host.StepSeconds(20f);
        int removed = 0;
        foreach (var bot in manager.spawnedBotList)
        {
            // The list keeps its entries, so a removed bot shows up as one that compares equal to
            // null.
            if (bot == null)
                removed++;
        }
        Assert.True(removed > 0, "no bot that fell was removed");
        Assert.True(world.Game.Host.RunUntil(() => world.Game.Ui.IsReachable(ColorRaceUi.RetryButton), 300));
        world.Game.Ui.Click(ColorRaceUi.RetryButton);
        // The old manager must be gone, a new one present and the loading over; Escape pressed
        // during the load could be lost.
        Assert.True(host.RunUntil(() => manager == null && world.Finish != null && !SceneLoaderBase.IsLoadingLevel(), 900), "retry started no new race");

        world.Game.Host.Input.Tap(KeyCode.Escape);
        Assert.True(world.Game.RunUntilMenu(), "the menu never came back");
        Assert.Empty(world.Game.Log.Errors);
    }
}
