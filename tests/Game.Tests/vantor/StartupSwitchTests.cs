using Engine;
using Vantor;

namespace Game.Tests.Vantor
{
    public class StartupSwitchTests
    {
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void With_the_switch_off_no_hook_runs_and_nothing_is_reported(bool startupOn)
        {
            using var log = new LogCapture();
            using var vantor = new VantorHost(s => s.static_awake_initialization = startupOn);
            vantor.Step(2);

            Assert.Equal(startupOn, AwakeStatic.enabled);
            // The service container is not a sign here: the analytics sink and the install check start whatever
            // the switch says, and their answers come to the main thread through the queue whose agent it holds.
            Assert.Equal(startupOn, ApplicationEventAgent.Instance != null);
            vantor.Host.SetPaused(true);
            Assert.Equal(startupOn, PauseManager.IsPaused());
            Assert.Empty(log.Errors);
        }

        [Fact]
        public void The_skip_signal_reads_as_the_settings_asked_for_it()
        {
            var skip = new AwakeStatic.SkipAwakeStatic();
            Assert.Equal("by Vantor Settings.", skip.Message);
            Assert.Equal(string.Empty, skip.StackTrace);
            skip.Source = "somewhere";
            Assert.Equal(string.Empty, skip.Source);
        }
    }
}
