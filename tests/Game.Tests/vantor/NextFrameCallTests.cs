/*
 * Checks NextFrameCall, a queue that takes actions from any thread and runs them on the main
 * thread in the next frame. Add queues an action, AddOneTimeCall skips one that is already
 * waiting, and SavePrefs uses the same delay to write the preferences file. Nothing runs until the
 * test steps the host, so each test queues, checks that nothing has happened yet, steps, and
 * checks again where timing matters.
 */
using System.Collections.Concurrent;
using Engine;
using Engine.Storage;
using Vantor;

namespace Game.Tests.Vantor
{
    public class NextFrameCallTests
    {
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void Actions_queued_from_eight_threads_run_once_each_on_the_next_frame_on_the_main_thread(bool agentExists)
        {
            using var vantor = new VantorHost();
            // The other case leaves the agent missing, so that actions queued from worker threads
            // must still be run without anyone having created it first.
            if (agentExists) NextFrameCall.CheckAgent();
            int mainThread = Environment.CurrentManagedThreadId;
            const int threads = 8, perThread = 250;
            var runs = new int[threads * perThread];
            var threadsSeen = new ConcurrentDictionary<int, bool>();
            // Holds the eight threads until all are ready, so that their calls to Add really
            // overlap.
            using var start = new Barrier(threads);

            var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
            {
                start.SignalAndWait();
                for (int i = 0; i < perThread; i++)
                {
                    // Gives each action its own counter: thread 2 with i = 5 uses slot 505.
                    // Declared inside the loop, it is captured separately by each action.
                    int slot = t * perThread + i;
                    NextFrameCall.Add(() =>
                    {
                        // Atomic, so that an action wrongly run twice at once on two threads would
                        // still be counted twice.
                        Interlocked.Increment(ref runs[slot]);
                        threadsSeen[Environment.CurrentManagedThreadId] = true;
                    });
                }
            })).ToList();
            workers.ForEach(w => w.Start());
            workers.ForEach(w => w.Join());

            // The workers have finished, so a count above 0 would mean that Add ran an action on
            // the spot.
            Assert.All(runs, r => Assert.Equal(0, r));
            vantor.Step();
            Assert.All(runs, r => Assert.Equal(1, r));
            Assert.Equal(new[] { mainThread }, threadsSeen.Keys);
            // Two more frames show that the queue was emptied and not replayed.
            vantor.Step(2);
            Assert.All(runs, r => Assert.Equal(1, r));
        }

        [Fact]
        public void A_throwing_action_is_logged_and_the_ones_behind_it_still_run()
        {
            using var vantor = new VantorHost();
            using var log = new LogCapture();
            var order = new List<int>();
            NextFrameCall.Add(() => order.Add(1));
            NextFrameCall.Add(() => throw new InvalidOperationException("bad action"));
            NextFrameCall.Add(() => order.Add(3));
            // A null action is accepted here and reported as an error of its own, which is why two
            // errors are expected and not one.
            NextFrameCall.Add(null);

            vantor.Step();

            Assert.Equal(new[] { 1, 3 }, order);
            var errors = log.Errors.ToList();
            Assert.Equal(2, errors.Count);
            Assert.Contains(errors, e => e.Contains("NextFrameCall Please remove call to empty Action"));
            Assert.Contains(errors, e => e.Contains("NextFrameCall InvalidOperationException - bad action"));
        }

        [Fact]
        public void Work_queued_by_a_running_action_waits_for_the_frame_after()
        {
            using var vantor = new VantorHost();
            int later = 0;
            NextFrameCall.Add(() => NextFrameCall.Add(() => later++));
            // This frame runs the outer action, and the inner one stays queued. Running it at once
            // would let an action that queues itself again hold the frame forever.
            vantor.Step();
            Assert.Equal(0, later);
            vantor.Step();
            Assert.Equal(1, later);
        }

        [Fact]
        public void A_one_time_call_of_the_same_method_and_object_runs_once()
        {
            using var vantor = new VantorHost();
            var a = new Counter();
            var b = new Counter();
            NextFrameCall.AddOneTimeCall(a.Hit);
            // Each mention of a.Hit creates a new delegate, so duplicates must be recognised by
            // method and object; b.Hit is the same method on another object and counts separately.
            NextFrameCall.AddOneTimeCall(a.Hit);
            NextFrameCall.AddOneTimeCall(b.Hit);
            Assert.True(NextFrameCall.Contains(a.Hit));
            vantor.Step();
            Assert.Equal(1, a.Count);
            Assert.Equal(1, b.Count);
            // Once run, the call no longer counts as queued, so it can be added again.
            Assert.False(NextFrameCall.Contains(a.Hit));
        }

        [Fact]
        public void Preference_saves_wait_for_the_next_frame()
        {
            using var vantor = new VantorHost();
            Prefs.SetInt("counted", 1);
            NextFrameCall.SavePrefs();
            NextFrameCall.SavePrefs();
            NextFrameCall.SavePrefs();
            // The value is set in memory, but three save requests have not touched the file yet.
            Assert.False(SavedFileHas("counted"));
            vantor.Step();
            Assert.True(SavedFileHas("counted"));

            NextFrameCall.Add(() =>
            {
                Prefs.SetInt("from_action", 1);
                NextFrameCall.SavePrefs();
            });
            vantor.Step();
            // A save requested while the queue is running misses this frame and is written in the
            // next.
            Assert.False(SavedFileHas("from_action"));
            vantor.Step();
            Assert.True(SavedFileHas("from_action"));
        }

        /// <summary>
        /// False as well when there is no file yet. It looks for the key as plain text, so test
        /// keys must not occur elsewhere in the file.
        /// </summary>
        static bool SavedFileHas(string key) => Engine.Storage.AtomicFile.ReadAllTextOrNull(Prefs.FilePath)?.Contains(key) == true;

        sealed class Counter
        {
            public int Count;
            public void Hit() => Count++;
        }
    }
}
