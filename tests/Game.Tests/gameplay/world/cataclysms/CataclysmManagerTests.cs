/*
 * Checks the scheduler's timing, its event order, its shuffled rounds, the kill flag, the tutorial
 * pause and its removal. Some tests use the level's own manager, which builds real cataclysms from
 * the cycle given to Start. Others start the level with an empty cycle and construct a second
 * scheduler on a ScriptedCataclysmFactory, so that they can end the built objects by hand. Both
 * kinds share one static EventBus, and the empty cycle keeps the level's own manager from adding
 * lines to the log.
 */
using System.Numerics;
using Engine;
using Engine.Storage;
using Game.Core;
using Game.Gameplay.World;

namespace Game.Tests.Gameplay.World.Cataclysms;

public sealed class CataclysmManagerTests
{
    /// <summary>
    /// About 141 units from the origin, well off the tornado paths used here, so the player is not
    /// hit.
    /// </summary>
    private static readonly Vector3 FarAway = new(100f, 1f, 100f);

    [Fact]
    public void After_the_interval_the_alert_then_the_start_reach_the_bus_and_the_spawn_is_counted()
    {
        using var level = new CataclysmLevel();
        level.Data.TornadoWayPoints.Add(new Vector3(10f, 0f, 0f));
        level.Data.TornadoLifetime = 1.5f;
        level.Start(FarAway, Cataclysm.Tornado);
        var started = new List<Cataclysm>();
        level.Manager.CataclysmStarted += started.Add;

        // The default interval is 2 s: nothing may be raised at 1.9, and both events must be there
        // at 2.1.
        level.Seconds(1.9f);
        Assert.Empty(level.Bus.Lines);
        level.Seconds(0.2f);

        Assert.Equal(new[] { "Alert:Tornado", "Start" }, level.Bus.Lines);
        Assert.Equal(new[] { Cataclysm.Tornado }, started);
        Assert.NotNull(EngineObject.FindObjectOfType<Tornado>());
        Assert.Equal(1, Prefs.GetInt(CataclysmManager.CataclysmCountKey));

        // The player was far away: the end reports an escape, then the end itself.
        level.Seconds(1.6f);
        // Read at 3.7 s: the tornado that started at 2 ended near 3.5, and the next alert is not
        // due until 4.
        Assert.Equal(new[] { "Alert:Tornado", "Start", "Escaped:Tornado", "End:Tornado" }, level.Bus.Lines);
        Assert.Null(EngineObject.FindObjectOfType<Tornado>());
    }

    [Theory]
    [InlineData(SceneId.Phase1, false)]
    [InlineData(SceneId.Phase2, true)]
    public void Each_cycle_is_a_fresh_permutation_and_in_phase_two_it_opens_with_MrSoot(SceneId scene, bool sootFirst)
    {
        using var level = new CataclysmLevel(seed: 11);
        level.Start(FarAway);
        // Set before Construct, so the phase is already known when the first round is drawn.
        ServiceLocator.SetService(new GameModeInfoService { SceneId = scene });
        var manager = CataclysmLevel.Scheduler();
        var cycle = new[] { Cataclysm.Tornado, Cataclysm.Tsunami, Cataclysm.Lava, Cataclysm.MrSoot };
        manager.Construct(new ScriptedCataclysmFactory(), cycle, 1f);
        var started = new List<Cataclysm>();
        manager.CataclysmStarted += started.Add;

        // One start a second gives 12 by now, three rounds of four, with half a second to spare on
        // both sides.
        level.Seconds(12.5f);

        Assert.Equal(12, started.Count);
        var rounds = started.Chunk(4).ToList();
        foreach (var round in rounds)
        {
            // Sorting both sides ignores the order and proves that each round holds every type
            // exactly once.
            Assert.Equal(cycle.OrderBy(c => c), round.OrderBy(c => c));
            if (sootFirst)
                Assert.Equal(Cataclysm.MrSoot, round[0]);
        }
        // The level's fixed seed makes the shuffles, and so this check, repeatable.
        Assert.True(rounds.Select(r => string.Join(",", r)).Distinct().Count() > 1, "every round came in the same order");
    }

    [Fact]
    public void A_ball_spawn_builds_nothing_yet_the_next_interval_alerts_again_and_the_counter_still_grows()
    {
        using var level = new CataclysmLevel();
        level.Start(FarAway, Cataclysm.Ball);
        int ended = 0;
        level.Manager.CataclysmEnded += () => ended++;

        // Just past the second interval, at 2 and 4 s. With no object to wait for, the end follows
        // its start at once, so nothing is left running.
        level.Seconds(4.1f);

        Assert.Equal(new[] { "Alert:Ball", "Start", "End:Ball", "Alert:Ball", "Start", "End:Ball" }, level.Bus.Lines);
        Assert.Equal(2, ended);
        Assert.Equal(0, level.Manager.RunningCount);
        Assert.Equal(2, Prefs.GetInt(CataclysmManager.CataclysmCountKey));
    }

    [Fact]
    public void An_empty_cycle_spawns_nothing_and_the_frames_go_on()
    {
        using var level = new CataclysmLevel();
        level.Start(FarAway);

        // Long enough for two intervals of 2 s, had there been anything to spawn.
        level.Seconds(5f);

        Assert.Empty(level.Bus.Lines);
        Assert.False(level.Manager.HasCataclysms);
        Assert.Empty(level.Log.Errors);
        Assert.True(level.Log.Contains("No cataclysms enabled"));
    }

    [Fact]
    public void A_cataclysm_that_outlives_the_interval_ends_under_its_own_type_and_a_repeated_end_is_ignored()
    {
        using var level = new CataclysmLevel(seed: 3);
        level.Start(FarAway);
        var factory = new ScriptedCataclysmFactory();
        var manager = CataclysmLevel.Scheduler();
        manager.Construct(factory, new[] { Cataclysm.MrSoot, Cataclysm.Lava }, 1f);

        // Spawns fall at 1 and 2 s, and the first object is still running when the second arrives.
        level.Seconds(2.1f);
        Assert.Equal(2, factory.Built.Count);
        // The order of the cycle is shuffled, so the types are read from the built objects and not
        // assumed.
        var first = factory.Built[0];
        var second = factory.Built[1];
        // Drops the alerts and starts, leaving only what the kill and the ends add.
        level.Bus.Lines.Clear();

        // The player dies while both run: neither may report an escape.
        EventBus.Execute(new PlayerKilledByCataclysmEvent(Cataclysm.Tornado));
        manager.RiseCataclysmEndedEvent(first);
        // The same object again: the expected lines hold a single end for it.
        manager.RiseCataclysmEndedEvent(first);
        manager.RiseCataclysmEndedEvent(second);

        Assert.Equal(new[] { "Killed:Tornado", "End:" + first.Type, "End:" + second.Type }, level.Bus.Lines);
        // Without two different types, the lines above could not show that each end carries its
        // own.
        Assert.NotEqual(first.Type, second.Type);
    }

    [Fact]
    public void The_kill_flag_holds_for_the_cataclysm_running_then_only()
    {
        using var level = new CataclysmLevel();
        level.Start(FarAway);
        var factory = new ScriptedCataclysmFactory();
        var manager = CataclysmLevel.Scheduler();
        manager.Construct(factory, new[] { Cataclysm.Lava }, 1f);

        level.Seconds(1.05f);
        EventBus.Execute(new PlayerKilledByCataclysmEvent(Cataclysm.Lava));
        manager.RiseCataclysmEndedEvent(factory.Built[0]);
        // Reaches 2.05 s, just after the second spawn; the earlier kill must no longer count, so
        // this end reports an escape.
        level.Seconds(1f);
        manager.RiseCataclysmEndedEvent(factory.Built[1]);

        Assert.Equal(new[] { "Alert:Lava", "Start", "Killed:Lava", "End:Lava", "Alert:Lava", "Start", "Escaped:Lava", "End:Lava" }, level.Bus.Lines);
    }

    [Fact]
    public void The_shoot_tutorial_holds_the_countdown_where_it_was()
    {
        using var level = new CataclysmLevel();
        level.Start(FarAway, Cataclysm.Tornado);
        level.Seconds(0.5f);

        EventBus.Execute(new EventStartShootTutorial());
        float held = level.Manager.TimeToNextCataclysm;
        // Longer than the 1.5 s that were left, so a countdown that kept running would have
        // spawned by now.
        level.Seconds(3f);
        // Exact float equality is intended: a held countdown is not changed at all.
        Assert.Equal(held, level.Manager.TimeToNextCataclysm);
        Assert.Empty(level.Bus.Lines);

        EventBus.Execute(new EventEndShotTutorial());
        // Together with the first 0.5 s this makes 2.1 s of counted time, just past the interval.
        level.Seconds(1.6f);
        Assert.Equal(new[] { "Alert:Tornado", "Start" }, level.Bus.Lines);
    }

    [Fact]
    public void Removing_the_level_removes_the_running_cataclysm_and_stops_listening()
    {
        using var level = new CataclysmLevel();
        level.Data.TornadoWayPoints.Add(Vector3.Zero);
        level.Start(FarAway, Cataclysm.Tornado);
        level.Seconds(2.1f);
        var tornado = EngineObject.FindObjectOfType<Tornado>();
        Assert.NotNull(tornado);

        EngineObject.Destroy(level.Manager.SceneObject);
        // Gives the destruction, and the clean-up that comes with it, frames to finish.
        level.Host.Step(2);

        // Uses the engine's equality: the variable still holds a reference, which Assert.Null
        // would not take for null.
        Assert.True(tornado == null);
        // A listener left behind by the destroyed scheduler would be called here and could log an
        // error.
        EventBus.Execute(new PlayerKilledByCataclysmEvent(Cataclysm.Tornado));
        Assert.Empty(level.Log.Errors);
    }
}
