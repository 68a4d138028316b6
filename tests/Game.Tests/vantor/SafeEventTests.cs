/*
 * Checks that SafeEvent keeps calling its remaining handlers when one throws, unsubscribes or
 * subscribes during a call. Operators + and - return the event to assign back, and a null variable
 * counts as an event without handlers, so most tests start from null and let the first += create
 * it. Handlers capture the variable itself, which lets them change the event while it is being
 * raised. Failures are expected in the log, not as exceptions at the caller.
 */
using Vantor;

namespace Game.Tests.Vantor
{
    public class SafeEventTests
    {
        /// <summary>Three handlers a, b, c where one of them misbehaves on its first call; the rows give what each
        /// of two invocations calls, in order.</summary>
        public static TheoryData<string, string, string> Dispatch => new()
        {
            { "b throws", "abc", "ac" },
            { "b removes itself", "abc", "ac" },
            { "a removes b", "ac", "ac" },
            { "b removes c", "ab", "ab" },
            { "a removes a and b", "ac", "c" },
            { "a adds d", "abcd", "abcd" },
            { "c adds d", "abc", "abcd" },
        };

        /// <summary>
        /// In the row "b throws", c still runs and b is gone from the second call. With "a adds d",
        /// d is reached in the same call because handlers were still waiting, but with "c adds d"
        /// the last handler was already running, so d is first heard in the second call.
        /// </summary>
        [Theory]
        [MemberData(nameof(Dispatch))]
        public void A_misbehaving_handler_never_stops_the_others(string scenario, string first, string second)
        {
            using var log = new Engine.LogCapture();
            var calls = new System.Text.StringBuilder();
            SafeEvent<Action> e = null;
            Action a = null, b = null, c = null, d = () => calls.Append('d');
            bool once = true;
            // Returns true on the first call only, so a handler can misbehave once and then act
            // normally.
            bool Once() { bool was = once; once = false; return was; }
            a = () =>
            {
                calls.Append('a');
                if (scenario == "a removes b") e -= b;
                if (scenario == "a removes a and b" && Once()) { e -= a; e -= b; }
                // This runs in both invocations, yet the second still gives "abcd" and not
                // "abcdd", because a handler already subscribed is not added again.
                if (scenario == "a adds d") e += d;
            };
            b = () =>
            {
                calls.Append('b');
                if (scenario == "b throws" && Once()) throw new InvalidOperationException("boom");
                if (scenario == "b removes itself") e -= b;
                if (scenario == "b removes c") e -= c;
            };
            c = () =>
            {
                calls.Append('c');
                if (scenario == "c adds d") e += d;
            };
            // The variable is null here, so this creates the event. The handlers were built
            // earlier but see the new value, as they capture the variable.
            e += a;
            e += b;
            e += c;

            e.Invoke();
            Assert.Equal(first, calls.ToString());
            calls.Clear();
            e.Invoke();
            Assert.Equal(second, calls.ToString());

            var errors = log.Errors.ToList();
            if (scenario == "b throws") Assert.Contains("SafeEvent InvalidOperationException - boom", Assert.Single(errors));
            else Assert.Empty(errors);
        }

        [Fact]
        public void Subscribing_twice_keeps_one_entry_and_one_removal_empties_it()
        {
            int count = 0;
            Action<int> h = v => count += v;
            SafeEvent<Action<int>> e = null;
            e += h;
            e += h;
            e.Invoke(2);
            // One entry adds 2 once; two entries would have given 4.
            Assert.Equal(2, count);
            e -= h;
            // An event without handlers converts to false, although the object still exists, so a
            // truth test and a null test give different answers.
            Assert.False(e);
            Assert.NotNull(e);
        }

        [Fact]
        public void Null_operands_leave_the_event_as_it_was()
        {
            SafeEvent<Action> none = null;
            Assert.Null(none + null);
            Assert.Null(none - (() => { }));
            var e = new SafeEvent<Action>();
            Assert.Same(e, e + null);
            Action h = () => { };
            var created = none + h;
            Assert.Equal(1, created.Count);
        }

        [Fact]
        public void Raising_an_event_nobody_created_does_nothing()
        {
            SafeEvent<Action<bool>> e = null;
            // The call must be accepted on a null reference, so code that raises an event needs no
            // null check.
            e.Invoke(true);
        }

        [Fact]
        public void InvokeAndClear_keeps_only_what_subscribed_during_the_call()
        {
            SafeEvent<Action> e = null;
            int first = 0, again = 0;
            Action resubscribe = null;
            Action other = () => again++;
            // This subscribes while the list is being called and cleared. The new handler must
            // survive the clearing but must not run in the current call, which is why only first
            // is counted.
            resubscribe = () => { first++; e += other; };
            e += resubscribe;
            e += () => first++;

            e.InvokeAndClear();

            Assert.Equal(2, first);
            Assert.Equal(new[] { other }, e.GetInvocationList());
        }

        [Fact]
        public void A_handler_that_cannot_take_the_arguments_is_logged_and_removed()
        {
            using var log = new Engine.LogCapture();
            var e = new SafeEvent<Action<int>>();
            int got = 0;
            e += v => got = v;
            // The object array goes through the untyped call, where the compiler cannot check the
            // argument. The mismatch shows up only at run time, and the handler is then dropped so
            // it fails once.
            e.Invoke(new object[] { "not a number" });
            Assert.Equal(0, got);
            Assert.Equal(0, e.Count);
            Assert.Single(log.Errors);
        }
    }
}
