/*
 * Checks the timing, lifetime and failure handling of calls scheduled through DelayedCallHandler.
 * Tests step a simulated host and count how often the callback ran. Whether a call follows scaled
 * time and whether it outlives a scene load are chosen by flags when it is scheduled.
 */
using Engine;
using Vantor;

namespace Game.Tests.Vantor
{
    public class DelayedCallTests
    {
        [Fact]
        public void A_delay_shorter_than_a_frame_runs_on_the_next_frame_without_a_handle()
        {
            using var vantor = new VantorHost();
            vantor.Step();
            int runs = 0;
            // A null handle means that such a call cannot be stopped, yet it still waits for the
            // next frame and does not run inside Invoke.
            Assert.Null(DelayedCallHandler.Invoke(this, () => runs++, Time.DeltaTime / 2f, false, false));
            Assert.Equal(0, runs);
            vantor.Step();
            Assert.Equal(1, runs);
        }

        [Fact]
        public void Invalid_arguments_are_thrown_to_the_caller()
        {
            using var vantor = new VantorHost();
            // The exception comes out of the scheduling call itself, so the mistake surfaces at
            // the caller and not later in the log.
            Assert.Equal("callback", Assert.Throws<ArgumentNullException>(() => DelayedCallHandler.Invoke(this, null, 1f, false, false)).ParamName);
            var zero = Assert.Throws<ArgumentException>(() => DelayedCallHandler.InvokeRepeating(this, () => { }, 0f, false, false));
            Assert.Equal("repeat_rate", zero.ParamName);
            Assert.StartsWith("cannot be zero", zero.Message);
        }

        [Fact]
        public void A_repeating_call_follows_scaled_time_until_stopped()
        {
            using var vantor = new VantorHost();
            int runs = 0;
            var handle = DelayedCallHandler.InvokeRepeating(this, () => runs++, 1.5f, false, true);

            // With a period of 1.5 the calls fall at 1.5, 3.0 and 4.5 seconds, so 4.6 seconds hold
            // three.
            vantor.Host.StepSeconds(4.6f);
            Assert.Equal(3, runs);

            Time.TimeScale = 0f;
            vantor.Host.StepSeconds(3f);
            Assert.Equal(3, runs);

            // Time runs again before the last wait, so it is the stop and not the frozen clock
            // that keeps the count at 3.
            Time.TimeScale = 1f;
            DelayedCallHandler.StopDelayedCall(handle);
            vantor.Host.StepSeconds(3f);
            Assert.Equal(3, runs);
        }

        [Theory]
        [InlineData(false, 0)]
        [InlineData(true, 1)]
        public void A_call_bound_to_the_scene_dies_with_it(bool undestroyable, int expected)
        {
            using var vantor = new VantorHost();
            int runs = 0;
            DelayedCallHandler.DelayedCall(() => runs++, 1f, undestroyable);
            // The scene changes before the one-second delay is over, so a call bound to the old
            // scene never runs.
            SceneManager.LoadScene(VantorHost.OtherSceneName);
            vantor.Host.StepSeconds(1.5f);
            Assert.Equal(expected, runs);

            // Scheduled after the load, so it belongs to the new scene and runs in both cases.
            DelayedCallHandler.DelayedCallScaled(() => runs++, 0.5f, false);
            vantor.Host.StepSeconds(1f);
            Assert.Equal(expected + 1, runs);
        }

        [Fact]
        public void A_failing_callback_is_logged_and_a_repeating_one_goes_on()
        {
            using var vantor = new VantorHost();
            using var log = new LogCapture();
            int runs = 0;
            DelayedCallHandler.InvokeRepeating(this, () => { runs++; throw new InvalidOperationException("tick"); }, 1f, true, false);
            // Ticks are due at 1 and 2 seconds; the second shows that the first exception did not
            // end the repetition.
            vantor.Host.StepSeconds(2.5f);
            Assert.Equal(2, runs);
            Assert.All(log.Errors, e => Assert.Contains("CoroutineHandler InvalidOperationException - tick", e));
            // Needed next to the check above, which would also pass on an empty log.
            Assert.Equal(2, log.Errors.Count());
        }
    }
}
