/*
 * Steps a booted corral world frame by frame and checks how the river's creatures spawn, glide,
 * hop, get reused and leave. Each test builds its own CorralBase, relies on at least one creature
 * already floating in it, and disposes it at the end. Handlers are hooked up before the host is
 * stepped, so that the lists and counters they fill hold what happened during the run. RunUntil
 * stops at the first frame its condition holds and gives false when its limit, counted in frames,
 * runs out.
 */
using System.Numerics;
using Engine;
using Engine.Injection;
using Game.Content;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Objects;
using Game.Scripts.Signals;

namespace Game.Tests.Modes.Corral;

/// <summary>The river: its creatures' spawns, glide and end, the monitor's promised rare ones, and how a creature hops.</summary>
public class CorralRiverTests
{
    [Fact]
    public void Creatures_come_every_interval_shortened_by_the_water_bonus_and_float_to_the_end()
    {
        using var world = new CorralBase();
        var times = new List<double>();
        world.River.Spawned += _ => times.Add(Time.GameTimeAsDouble);
        int bonus = world.World.Resolve<IPlayerLevelService>().GetCurrentWaterSpeedBonus();
        // The bonus is a percentage taken off five seconds: a bonus of 10 would give 5 * 0.9 = 4.5
        // seconds between spawns.
        Assert.Equal(5f * (1f - bonus / 100f), world.River.spawnInterval, 3);
        var first = world.Floating()[0];
        var last = first.Transform.Position;

        Assert.True(world.Host.RunUntil(() =>
        {
            // The position is sampled only while the creature is active, so last ends as its place
            // in the final floating frame.
            if (first.SceneObject.ActiveSelf) last = first.Transform.Position;
            return !first.SceneObject.ActiveSelf;
        }, 3000), "a creature floated for ever");

        Assert.InRange(last.X, 20f, 24.5f);
        // The creature that reached the end is kept idle for a later spawn, not destroyed.
        Assert.Equal(1, world.River.IdleCount);
        Assert.True(times.Count >= 3);
        // Starts at 1 because each gap needs the spawn before it. One decimal of precision leaves
        // room for spawns that can only fall on whole frames.
        for (int i = 1; i < times.Count; i++)
            Assert.Equal(world.River.spawnInterval, times[i] - times[i - 1], 1);
    }

    [Fact]
    public void A_creature_back_from_the_end_floats_again_as_the_next_spawn_with_nothing_of_its_last_trip()
    {
        using var world = new CorralBase();
        var first = world.Floating()[0];
        world.Follow(first.Transform);
        // The trip has to leave something behind, here the opened canvas, or the checks after the
        // reuse would prove nothing.
        Assert.True(first.hiddenСanvas.SceneObject.ActiveSelf);
        world.ObserveAt(new Vector3(0f, 0f, -15f));
        Assert.True(world.Host.RunUntil(() => !first.SceneObject.ActiveSelf, 3000), "a creature floated for ever");

        // Spawning by hand fixes the model and grade and reuses the creature now. IdleCount
        // dropping to zero shows that the idle one was taken instead of a new one being made.
        world.River.Spawn(ZubbinModels.Tobrin, ZubbinModificator.Gold);

        Assert.True(first.SceneObject.ActiveSelf);
        Assert.Equal(0, world.River.IdleCount);
        Assert.Equal(world.River.spawnPoint.Position, first.Transform.Position);
        Assert.Equal((ZubbinModels.Tobrin, ZubbinModificator.Gold), (first.Model, first.Modificator));
        int shown = 0;
        foreach (var row in first.modelsList) if (row.Model.ActiveSelf) shown++;
        // Exactly one row may be on: a look left over from the last trip would show two models at
        // once.
        Assert.Equal(1, shown);
        // A listener left from the last trip would make this 2, and one click would then run the
        // handler twice.
        Assert.Equal(1, first.button.OnClick.ListenerCount);
        Assert.True(first.button.SceneObject.ActiveSelf && first.priceText.SceneObject.ActiveSelf);
        Assert.False(first.hiddenСanvas.SceneObject.ActiveSelf);
        Assert.Null(first.CorralPoint);
        world.Host.StepSeconds(1f);
        Assert.True(first.Transform.Position.X > world.River.spawnPoint.Position.X + 2f, "the reused creature does not float");
    }

    [Fact]
    public void A_glide_keeps_to_the_movers_own_speed_below_the_agents()
    {
        using var world = new CorralBase();
        var creature = world.Floating()[^1];
        Assert.Equal(MoveType.Linear, creature.navMeshAgentMover.moveType);
        // The upper bound below only tells the two speeds apart if the agent's is the greater, so
        // that is checked first.
        Assert.True(creature.navMeshAgentMover.agent.Speed > creature.navMeshAgentMover.linearSpeed);
        // Half a second passes before measuring, so the first frames of the trip stay out of the
        // measured second.
        world.Host.StepSeconds(0.5f);
        var from = creature.Transform.Position;

        world.Host.StepSeconds(1f);

        float covered = Vector3.Distance(from, creature.Transform.Position);
        Assert.InRange(covered, 2.5f, creature.navMeshAgentMover.linearSpeed + 0.05f);
    }

    [Fact]
    public void A_hop_to_a_point_within_reach_arrives_once_and_is_gone_in_its_first_frame()
    {
        using var world = new CorralBase();
        var creature = world.Floating()[0];
        var point = new SceneObject("Point");
        // Half a unit away is near enough for a single frame to hold both the arrival and the
        // removal.
        point.Transform.Position = creature.Transform.Position + new Vector3(0.5f, 0f, 0f);
        int arrivals = 0;
        creature.navMeshAgentMover.OnPointCompeted += () => arrivals++;

        creature.MoveToPoint(point.Transform, MoveType.Jump, Zubbin.HopSpeed);
        world.Host.Step();

        Assert.Equal(1, arrivals);
        // The variable still holds its reference; an engine object compares equal to null once it
        // is destroyed.
        Assert.True(creature == null);
    }

    [Theory]
    [InlineData(ZubbinModificator.Normal, 1f)]
    [InlineData(ZubbinModificator.Rare, 1.25f)]
    [InlineData(ZubbinModificator.Gold, 1.5f)]
    [InlineData(ZubbinModificator.Diamond, 1.75f)]
    public void A_creature_is_drawn_larger_by_its_grade_in_its_models_look(ZubbinModificator grade, float scale)
    {
        using var world = new CorralBase();
        var creature = world.Floating()[0];

        creature.SetModel(ZubbinModels.IlMoovoCometoCometino, grade);

        // The scale is the same on all three axes: Rare gives (1.25, 1.25, 1.25).
        Assert.Equal(new Vector3(scale), creature.Transform.LocalScale);
        Assert.Equal("Il Moovo Cometo Cometino", creature.modelText.Text);
        Assert.Equal(grade.ToString(), creature.modificatorText.Text);
        foreach (var row in creature.modelsList)
            if (row.Type == ZubbinModels.IlMoovoCometoCometino) Assert.True(row.Model.ActiveSelf);
    }

    [Fact]
    public void Each_countdowns_end_promises_its_rare_creature_and_when_both_end_together_the_later_wins()
    {
        using var world = new CorralBase();
        // The qualified name keeps this type apart from System.Threading.Monitor.
        var monitor = EngineObject.FindObjectOfType<Scripts.Objects.Monitor>();
        var events = new List<string>();
        monitor.OnLTimerComplete += () => events.Add("L");
        monitor.OnMTimerComplete += () => events.Add("M");
        world.River.Spawned += z => events.Add(z.Model + " " + z.Modificator);

        // Spawns are at most five seconds apart, so fifteen seconds past the end of M leave time
        // for the promised creature and the one after it.
        Assert.True(world.Host.RunUntil(() => Time.GameTimeAsDouble > CorralGameScene.MTimerMinutes * 60 + 15, 40000));

        const string l = "IlMoovoCometoCometino Gold", m = "Tobrin Diamond";
        int firstL = events.IndexOf("L");
        // The entry right after L must already be the promised creature: the promise is used by
        // the very next spawn.
        Assert.Equal(l, events[firstL + 1]);
        int together = events.IndexOf("M");
        // When both end together, L is raised just before M, so the list runs L, M, Tobrin
        // Diamond. M's promise replaces L's, and the spawn after that is neither of the two.
        Assert.Equal("L", events[together - 1]);
        Assert.Equal(m, events[together + 1]);
        Assert.NotEqual(l, events[together + 2]);
        Assert.NotEqual(m, events[together + 2]);
        // L has started counting again after its end, so it shows minutes left and not 00:00.
        Assert.StartsWith("Zubbin in:    02:", monitor.lTimer.Text);
    }

    [Fact]
    public void A_corral_gone_from_the_scene_no_longer_hears_arrivals()
    {
        using var world = new CorralBase();
        EngineObject.Destroy(world.CorralOf("Corral2").SceneObject);
        // The step lets the destruction take effect before the creatures are counted.
        world.Host.Step();
        int creatures = EngineObject.FindObjectsOfType<Zubbin>().Count;

        // The signal names the destroyed corral. A handler still subscribed would show up as a
        // changed creature count or a logged error.
        world.World.Resolve<SignalBus>().Fire(new ZubbinCompletedPathSignal { ZubbinModels = ZubbinModels.Dumbel, CorralID = "Corral2" });
        world.Host.Step();

        Assert.Equal(creatures, EngineObject.FindObjectsOfType<Zubbin>().Count);
        Assert.Empty(world.World.Game.Log.Errors);
    }
}
