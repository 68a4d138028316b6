/*
 * Checks how PauseManager combines a host minimise, a manual pause and other holders of stopped
 * time. Each test boots its own VantorHost, drives the pause through Host.SetPaused or
 * PauseManager.SetPause, and reads the outcome from process-wide state: IsPaused, Time.TimeScale
 * and AudioListener.Pause. Where a result could change later, frames are stepped before the check.
 * Since the state is static, the rig is disposed at the end of each test.
 */
using Engine;
using Vantor;
using Vantor.ADS.Core;

namespace Game.Tests.Vantor
{
    public class PauseManagerTests
    {
        [Fact]
        public void Minimising_pauses_the_game_and_restoring_resumes_it()
        {
            using var vantor = new VantorHost();
            var announced = new List<bool>();
            PauseManager.OnPause += announced.Add;

            vantor.Host.SetPaused(true);
            Assert.True(PauseManager.IsPaused());
            Assert.Equal(0f, Time.TimeScale);
            Assert.True(AudioListener.Pause);

            vantor.Host.SetPaused(false);
            Assert.False(PauseManager.IsPaused());
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(AudioListener.Pause);
            Assert.Equal(new[] { true, false }, announced);
        }

        [Fact]
        public void A_manual_pause_survives_a_minimise_and_its_resume_honours_minimising_again()
        {
            using var vantor = new VantorHost();
            PauseManager.SetPause(true);

            // The minimise arrives on top of a manual pause, so the restore that follows must not
            // lift it. The three frames give any later work a chance to undo the pause.
            vantor.Host.SetPaused(true);
            vantor.Host.SetPaused(false);
            vantor.Step(3);
            Assert.True(PauseManager.IsPaused());
            Assert.Equal(0f, Time.TimeScale);

            PauseManager.SetPause(false);
            Assert.Equal(1f, Time.TimeScale);
            // Pausing again here shows that the earlier manual pause left no mark that makes later
            // minimising ignored.
            vantor.Host.SetPaused(true);
            Assert.True(PauseManager.IsPaused());
        }

        [Fact]
        public void A_manual_resume_while_minimised_resumes_without_locking()
        {
            using var vantor = new VantorHost();
            vantor.Host.SetPaused(true);
            PauseManager.SetPause(false);
            Assert.Equal(1f, Time.TimeScale);
            vantor.Host.SetPaused(true);
            Assert.True(PauseManager.IsPaused());
        }

        [Fact]
        public void Minimising_during_a_fullscreen_advertisement_changes_nothing()
        {
            using var vantor = new VantorHost();
            // The flag is set by hand, so the rule is tested without loading or showing an
            // advertisement.
            AdsInterop.isFullscreenAdVisible = true;
            vantor.Host.SetPaused(true);
            Assert.False(PauseManager.IsPaused());
            Assert.Equal(1f, Time.TimeScale);
        }

        [Fact]
        public void While_paused_a_time_scale_set_elsewhere_is_put_back_after_the_next_physics_step()
        {
            using var vantor = new VantorHost();
            PauseManager.SetPause(true);
            vantor.Step();
            Time.TimeScale = 1f;
            // The foreign value is not refused when written. It is corrected by later work in the
            // loop, so frames must run before the scale reads 0 again.
            vantor.Step(3);
            Assert.Equal(0f, Time.TimeScale);

            PauseManager.SetPause(false);
            vantor.Step(3);
            Assert.Equal(1f, Time.TimeScale);
        }

        [Fact]
        public void Resuming_leaves_time_stopped_while_another_pause_switch_holds_it()
        {
            using var vantor = new VantorHost();
            var otherSwitch = new object();
            // The hold is keyed by this object, so the same reference must be passed to Release.
            // Time stays at 0 until then, while PauseManager itself already reports no pause and
            // sound runs.
            PauseHolds.Current.Pause(otherSwitch, false);

            PauseManager.SetPause(true);
            PauseManager.SetPause(false);
            vantor.Step(3);

            Assert.False(PauseManager.IsPaused());
            Assert.Equal(0f, Time.TimeScale);
            Assert.False(AudioListener.Pause);

            PauseHolds.Current.Release(otherSwitch);
            Assert.Equal(1f, Time.TimeScale);
        }
    }
}
