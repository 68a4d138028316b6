/*
 * Pins down how ListenerList behaves when it changes during a raise, holds duplicates or calls a
 * handler that throws. Handlers append to a shared calls list, so the assertions check order as
 * well as presence.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Core.Events;

public sealed class ListenerListTests
{
    [Fact]
    public void A_raise_reaches_who_was_subscribed_when_it_began_like_a_delegate_event()
    {
        var list = new ListenerList<int>();
        var calls = new List<string>();
        Action<int> late = n => calls.Add("late " + n);
        Action<int> second = n => calls.Add("second " + n);
        list.Add(n =>
        {
            calls.Add("first " + n);
            // Leaving and joining mid-raise take effect from the next raise.
            list.Remove(second);
            list.Add(late);
        });
        list.Add(second);

        // In raise 1, second still runs although first has just removed it, and late stays silent.
        // Raise 2 adds late once more, yet only one late call shows.
        list.Raise(1, "test");
        list.Raise(2, "test");

        Assert.Equal(new[] { "first 1", "second 1", "first 2", "late 2" }, calls);
    }

    [Fact]
    public void Removing_takes_the_latest_subscription_and_a_failing_handler_does_not_silence_the_rest()
    {
        using var log = new LogCapture();
        var list = new ListenerList<string>();
        var calls = new List<string>();
        Action<string> twice = s => calls.Add("twice " + s);
        list.Add(twice);
        list.Add(_ => throw new InvalidOperationException("listener failure"));
        list.Add(s => calls.Add("other " + s));
        list.Add(twice);
        // Removing the later copy leaves the order twice, other. Removing the earlier one would
        // give other, twice. Removing null changes nothing, so the count stays at 3.
        list.Remove(twice);
        list.Remove(null);

        list.Raise("x", "test");

        Assert.Equal(new[] { "twice x", "other x" }, calls);
        Assert.Equal(3, list.Count);
        Assert.True(log.Contains("listener failure"));
    }
}
