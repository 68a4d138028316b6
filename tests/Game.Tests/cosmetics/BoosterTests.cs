/*
 * Drives one booster asset by hand: the constructor wires a timer asset and recording actions to
 * it, and the tests call Init, Apply and Cancel on it. Start actions, end actions and the finished
 * event all write to one shared journal, so a single list comparison checks both what ran and in
 * what order. No test steps the host; a booster's time runs out when the test calls EndTimer on
 * the timer. Init has to come before Apply, which the first test shows by leaving it out.
 */
using BrantelFramework;
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Cosmetics;

namespace Game.Tests.Cosmetics;

/// <summary>A booster asset with recording start and end actions and a timer of its own that the test ends.</summary>
public sealed class BoosterTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();
    private readonly List<string> journal = new();
    private readonly BrantelFramework.Timer timer;
    private readonly Booster booster;

    public BoosterTests()
    {
        timer = ConfigAsset.Create<BrantelFramework.Timer>("BoosterTimer");
        // The restart test reads this 10 back through the booster's Timer after a second apply.
        timer.defaultCooldown = 10f;
        timer.cooldown = 10f;
        booster = ConfigAsset.Create<Booster>("Booster");
        booster.timer = timer;
        booster.onBoosterStartActions.Add(Recorded("start"));
        // A null entry and a throwing action sit between the two recording ones, so "start too" in
        // the journal proves that neither stops the rest of the list.
        booster.onBoosterStartActions.Add(null);
        booster.onBoosterStartActions.Add(ConfigAsset.Create<Failing>("broken"));
        booster.onBoosterStartActions.Add(Recorded("start too"));
        booster.onBoosterEndActions.Add(Recorded("end"));
        booster.FinishedEvent += () => journal.Add("finished");
    }

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    private sealed class Record : ScriptableAction
    {
        internal List<string> journal;

        /// <summary>
        /// Writes the asset's own name, so the text given to Recorded is what the expected lists
        /// must contain.
        /// </summary>
        public override void Invoke() => journal.Add(Name);
    }

    private sealed class Failing : ScriptableAction
    {
        public override void Invoke() => throw new InvalidOperationException("broken action");
    }

    private Record Recorded(string name)
    {
        var action = ConfigAsset.Create<Record>(name);
        action.journal = journal;
        return action;
    }

    [Fact]
    public void A_booster_not_yet_initialised_ignores_every_application()
    {
        booster.Apply(EffectTypeIdentifierMap.Temporary);

        Assert.False(booster.Active);
        Assert.Empty(journal);
        Assert.False(timer.Started);
    }

    /// <summary>
    /// The second apply restarts the timer in both cases. Only a stackable booster also runs its
    /// start actions again, which gives four start entries instead of two; the end is journalled
    /// once either way.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "start", "start too", "end", "finished" })]
    [InlineData(true, new[] { "start", "start too", "start", "start too", "end", "finished" })]
    public void A_temporary_booster_lasts_for_its_timer_and_a_second_apply_restarts_it(bool stackable, string[] expected)
    {
        booster.stackable = stackable;
        booster.Init();
        booster.Apply(EffectTypeIdentifierMap.Temporary);
        // Moved down to 3 so that the 10 and the full progress read below can only come from the
        // second apply.
        timer.timer = 3f;
        booster.Apply(EffectTypeIdentifierMap.Temporary);

        Assert.True(booster.Active);
        Assert.Equal(10f, booster.Timer);
        Assert.Equal(1f, booster.TimerProgress);
        timer.EndTimer();

        Assert.False(booster.Active);
        Assert.Equal(expected, journal);
        Assert.Contains(log.Errors, e => e.Contains("broken action"));
    }

    [Fact]
    public void A_cancelled_temporary_booster_ends_at_once_and_not_again_when_its_timer_runs_out()
    {
        booster.Init();
        // The second Init is deliberate: if it hooked the booster to its timer twice, the last
        // EndTimer of this test would journal the end twice.
        booster.Init();
        booster.Apply(EffectTypeIdentifierMap.Temporary);
        journal.Clear();

        booster.Cancel();
        Assert.Equal(new[] { "end", "finished" }, journal);
        // The booster is already inactive here, so neither a second cancel nor the timer's end may
        // add to the journal.
        booster.Cancel();
        timer.EndTimer();
        Assert.Equal(new[] { "end", "finished" }, journal);

        // Initialised twice, it still ends once when its timer runs out.
        booster.Apply(EffectTypeIdentifierMap.Temporary);
        journal.Clear();
        timer.EndTimer();
        Assert.Equal(new[] { "end", "finished" }, journal);
    }

    [Fact]
    public void A_passive_booster_ends_its_timer_for_the_others_and_lasts_until_cancelled()
    {
        int timerEnds = 0;
        timer.OnTimerEnded += () => timerEnds++;
        booster.Init();
        booster.Apply(EffectTypeIdentifierMap.Passive);

        Assert.Equal(1, timerEnds);
        Assert.True(booster.Active);
        Assert.Equal(EffectTypeIdentifierMap.Passive, booster.EffectType);
        // Runs the timer through a whole cycle under the passive booster: a timer's end finishes a
        // temporary booster but must leave this one active.
        timer.StartTimer();
        timer.EndTimer();
        Assert.True(booster.Active);

        journal.Clear();
        booster.Cancel();
        Assert.False(booster.Active);
        Assert.Equal(new[] { "end", "finished" }, journal);
    }
}
