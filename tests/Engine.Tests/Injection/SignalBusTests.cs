/*
 * Tests the signal bus: types must be declared before use, a fire reaches subscribers in order,
 * and one that throws is logged without stopping the rest. Subscribing and unsubscribing while a
 * signal is being fired is covered too, along with the strict and the tolerant way to unsubscribe.
 */
using Engine.Injection;
using Xunit;

namespace Engine.Tests.Injection;

public class SignalBusTests : EngineTest
{
    public sealed class Bought { public int Price; }
    public sealed class Undeclared { }

    [Fact]
    public void DeclaredSignalWithoutSubscribersFiresQuietlyAndUndeclaredOnesAreNamed()
    {
        var bus = new SignalBus();
        bus.DeclareSignal<Bought>();
        bus.Fire(new Bought());

        var e = Assert.Throws<InvalidOperationException>(() => bus.Fire(new Undeclared()));
        Assert.Equal("Signal Undeclared is not declared", e.Message);
        Assert.Throws<InvalidOperationException>(() => bus.Subscribe<Undeclared>(_ => { }));
    }

    [Fact]
    public void AFailingSubscriberIsLoggedAndTheOthersStillHear()
    {
        var bus = new SignalBus();
        bus.DeclareSignal<Bought>();
        var heard = new List<int>();
        // The failing subscriber comes first, so the values heard afterwards prove that the fire
        // went on past it.
        bus.Subscribe<Bought>(_ => throw new InvalidOperationException("broken"));
        bus.Subscribe<Bought>(s => heard.Add(s.Price));
        // A handler without a parameter is told of the signal but gets no payload, so it adds a
        // fixed -1.
        bus.Subscribe<Bought>(() => heard.Add(-1));

        bus.Fire(new Bought { Price = 5 });

        Assert.Equal(new[] { 5, -1 }, heard);
        Assert.Contains(Logs.Errors, m => m.Contains("broken"));
    }

    [Fact]
    public void SubscribersChangedDuringAFireTakeEffectForTheNextOne()
    {
        var bus = new SignalBus();
        bus.DeclareSignal<Bought>();
        var heard = new List<string>();
        // Kept in variables because unsubscribing needs the same delegate; a second lambda with
        // the same text would not match.
        Action<Bought> late = _ => heard.Add("late");
        Action<Bought> removed = _ => heard.Add("removed");
        bus.Subscribe<Bought>(_ =>
        {
            heard.Add("first");
            // True only on the very first call, which keeps the nested fire from recursing without
            // end.
            if (heard.Count == 1)
            {
                bus.Subscribe(late);
                bus.Unsubscribe(removed);
                bus.Fire(new Bought());
            }
        });
        bus.Subscribe(removed);

        // The outer fire adds "first", then the nested one adds "first" and "late". Back in the
        // outer fire, late is left out because it joined after that fire began, and removed is
        // skipped although it was subscribed at the start.
        bus.Fire(new Bought());

        // The re-entrant fire already hears the late subscriber; the removed one never runs.
        Assert.Equal(new[] { "first", "first", "late" }, heard);
        heard.Clear();
        bus.Fire(new Bought());
        Assert.Equal(new[] { "first", "late" }, heard);
    }

    [Fact]
    public void UnsubscribingSomethingNeverSubscribedFailsUnlessTolerant()
    {
        var bus = new SignalBus();
        bus.DeclareSignal<Bought>();
        Action<Bought> handler = _ => { };
        Assert.Throws<InvalidOperationException>(() => bus.Unsubscribe(handler));
        Assert.False(bus.TryUnsubscribe(handler));
        // The tolerant form returns false even for a signal type that was never declared, where
        // Subscribe would throw.
        Assert.False(bus.TryUnsubscribe<Undeclared>(() => { }));
        bus.Subscribe(handler);
        Assert.True(bus.TryUnsubscribe(handler));
    }
}
