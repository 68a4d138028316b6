/*
 * Pins down how the static EventBus keeps and calls its listeners: duplicates, failures, changes
 * and nested events during a dispatch, and the choice of list by type. BusListener objects write
 * their names into one shared list, so that list shows who ran and in which order. A listener's
 * Reaction runs after its name is recorded, which lets a test act from inside a dispatch.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Core;

public sealed class EventBusTests : CoreTestBase
{
    private readonly List<string> calls = new();

    private BusListener Listener(string name) => new(name, calls);

    [Fact]
    public void Publishing_a_type_nobody_subscribed_creates_nothing()
    {
        // Publishing without listeners must neither throw nor leave an entry for the type.
        EventBus.Execute(new PlayerShootEvent());
        Assert.False(EventBus.IsEventTypeExists(typeof(PlayerShootEvent)));
    }

    [Fact]
    public void Same_member_twice_runs_twice_and_one_remove_takes_one_entry()
    {
        var a = Listener("a");
        // Each a.Handle makes a new delegate, but delegates with the same target and method are
        // equal. That is why the bus can hold the member twice and why a later RemoveListener
        // finds an entry to take out.
        EventBus.AddListener<PlayerShootEvent>(a.Handle);
        EventBus.AddListener<PlayerShootEvent>(a.Handle);
        EventBus.Execute(new PlayerShootEvent());
        Assert.Equal(new[] { "a", "a" }, calls);

        calls.Clear();
        EventBus.RemoveListener<PlayerShootEvent>(a.Handle);
        EventBus.Execute(new PlayerShootEvent());
        Assert.Equal(new[] { "a" }, calls);

        EventBus.RemoveListener<PlayerShootEvent>(a.Handle);
        // Removing the last listener leaves the type known to the bus, unlike a type that was
        // never subscribed.
        Assert.True(EventBus.IsEventTypeExists(typeof(PlayerShootEvent)));
        EventBus.Execute(new PlayerShootEvent());
        // The one entry is left from the earlier publish; this last one added nothing.
        Assert.Single(calls);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_ones_after_it_still_run()
    {
        var failing = Listener("failing");
        // The name is recorded before the throw, so the failing listener still appears in the list
        // of calls.
        failing.Reaction = () => throw new InvalidOperationException("listener broke");
        EventBus.AddListener<OpenWindowEvent>(failing.Handle);
        EventBus.AddListener<OpenWindowEvent>(Listener("after").Handle);

        using var log = new LogCapture();
        EventBus.Execute(new OpenWindowEvent());

        Assert.Equal(new[] { "failing", "after" }, calls);
        Assert.Contains(log.Lines, e => e.Level == LogLevel.Error && e.Message.Contains("listener broke"));
    }

    [Fact]
    public void Changes_made_during_a_dispatch_follow_the_copy_rules()
    {
        var first = Listener("first");
        var removedLater = Listener("removed");
        var readded = Listener("readded");
        var added = Listener("added");
        // Runs while the dispatch is under way, after the other listeners have been subscribed,
        // and changes the list in three ways: a plain removal, a removal followed by a new
        // subscription, and an addition.
        first.Reaction = () =>
        {
            EventBus.RemoveListener<EventClouseWindow>(removedLater.Handle);
            EventBus.RemoveListener<EventClouseWindow>(readded.Handle);
            EventBus.AddListener<EventClouseWindow>(readded.Handle);
            EventBus.AddListener<EventClouseWindow>(added.Handle);
        };
        EventBus.AddListener<EventClouseWindow>(first.Handle);
        EventBus.AddListener<EventClouseWindow>(removedLater.Handle);
        EventBus.AddListener<EventClouseWindow>(readded.Handle);
        EventBus.AddListener<EventClouseWindow>(Listener("last").Handle);

        EventBus.Execute(new EventClouseWindow());
        // The removed listener is skipped at once and the added one has to wait for the next
        // publish. The one removed and subscribed again still runs, in its old place before
        // "last".
        Assert.Equal(new[] { "first", "readded", "last" }, calls);

        calls.Clear();
        first.Reaction = null;
        EventBus.Execute(new EventClouseWindow());
        // The next publish uses the changed list, where the listener that came back now stands
        // behind "last", followed by the new one.
        Assert.Equal(new[] { "first", "last", "readded", "added" }, calls);
    }

    [Fact]
    public void A_listener_may_publish_from_inside_a_dispatch()
    {
        var outer = Listener("outer");
        var inner = Listener("inner");
        outer.Reaction = () =>
        {
            // Only the first call publishes again; without this check the outer listener would
            // call itself without end.
            if (calls.Count == 1)
                EventBus.Execute(new AdBreakShowEvent());
        };
        EventBus.AddListener<AdBreakShowEvent>(outer.Handle);
        EventBus.AddListener<AdBreakShowEvent>(inner.Handle);

        EventBus.Execute(new AdBreakShowEvent());

        // The nested publish runs to its end first: outer, then outer and inner from inside, and
        // only then the inner call of the first publish.
        Assert.Equal(new[] { "outer", "outer", "inner", "inner" }, calls);
    }

    [Fact]
    public void Listeners_are_keyed_by_the_type_argument_not_the_payload_class()
    {
        EventBus.AddListener<UseBoosterByTypeEvent>(Listener("typed").Handle);
        // Held as the interface on purpose: the type argument is inferred from the variable's
        // type, not from the object, so the first publish looks for IEventBusEvent listeners and
        // finds none.
        IEventBusEvent payload = new UseBoosterByTypeEvent(RewardedId.Hint);

        EventBus.Execute(payload);
        Assert.Empty(calls);

        // The same object reaches the listener once the cast makes the compiler infer the concrete
        // type.
        EventBus.Execute((UseBoosterByTypeEvent)payload);
        Assert.Equal(new[] { "typed" }, calls);
    }
}
