/*
 * Checks the ServiceFade cover: alpha fades, fill sweeps, one-time colours, and the receivers told
 * when the screen darkens and when it is visible again. Fades with a duration advance as the host
 * steps frames, while a zero duration finishes inside the call, callback included, and the tests
 * use that to set up or clear a cover. All but one test boot a SceneFlowHost, which brings the
 * fader's template; the remaining one uses a bare VantorHost to show what still works without it.
 */
using Engine;
using Engine.UI;
using Vantor;

namespace Game.Tests.Vantor.SceneFlow
{
    public sealed class ServiceFadeTests
    {
        [Fact]
        public void An_alpha_cover_darkens_at_once_reaches_full_alpha_after_its_real_duration_and_then_calls_back()
        {
            using var game = new SceneFlowHost();
            var receiver = new FadeReceiverProbe();
            ServiceFade.AddReceiver(receiver);
            // Added twice on purpose: the counts of 1 below show that a duplicate is not told
            // twice.
            ServiceFade.AddReceiver(receiver);
            int called = 0;
            // Game time stands still from here, so the fade can only finish if it runs on real
            // time.
            Time.TimeScale = 0f;

            Assert.NotNull(ServiceFade.FadeScreen(1f, 0.5f, () => called++));
            Assert.Equal(1, receiver.Darkening);
            Assert.True(ServiceFade.IsShown);

            // At 60 frames a second the 0.5 s fade takes 30 frames. After 28 of them alpha is near
            // 28/30, about 0.93, inside the range, and the callback is at most a few frames away.
            game.Step(28);
            Assert.InRange(ServiceFade.CurrentAlpha, 0.8f, 0.99f);
            Assert.Equal(0, called);
            Assert.True(game.Host.RunUntil(() => called > 0, 4));
            Assert.Equal(1f, ServiceFade.CurrentAlpha);
            // Further frames would expose a callback that repeats after the fade has ended.
            game.Step(10);
            Assert.Equal(1, called);

            ServiceFade.FadeScreen(0f, 0f, () => called++);
            Assert.Equal(2, called);
            Assert.Equal(0f, ServiceFade.CurrentAlpha);
            Assert.False(ServiceFade.IsShown);
            Assert.Equal(1, receiver.Visible);
        }

        [Fact]
        public void A_new_fade_finishes_the_running_one_and_runs_its_callback_at_once()
        {
            using var game = new SceneFlowHost();
            int firstCalled = 0;
            ServiceFade.FadeScreen(1f, 0.5f, () => firstCalled++);
            game.Step(10);

            // The running fade is completed inside this call, so its callback has already run on
            // return, with no frame stepped.
            ServiceFade.FadeScreen(0f, 0.5f, null);

            Assert.Equal(1, firstCalled);
            Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("The current dimming operation is interrupted to start a new one."));
            // Sixty frames outlast both half-second fades, so a second call of the first callback
            // would show up.
            game.Step(60);
            Assert.Equal(1, firstCalled);
            Assert.False(ServiceFade.IsShown);
        }

        [Fact]
        public void A_fill_cover_sweeps_at_most_a_fiftieth_per_frame_shows_the_loading_elements_then_holds_half_its_duration()
        {
            using var game = new SceneFlowHost();
            var receiver = new FadeReceiverProbe();
            ServiceFade.AddReceiver(receiver);
            int called = 0;
            ServiceFade.FadeScreenFillAmount(1f, 0.5f, () => called++, true);
            var title = SceneObject.Find(ServiceFade.TemplateName).Transform.Find("LoadingTitle").SceneObject;
            Assert.Equal(1, receiver.Darkening);
            // Receivers are told on the call itself, before the sweep has covered anything.
            Assert.Equal(0f, ServiceFade.CurrentFill);

            // The cap of a fiftieth per frame allows at most 49/50 = 0.98 here, although 0.5 s
            // alone would be over after 30 frames.
            game.Step(49);
            Assert.True(ServiceFade.CurrentFill < 1f);
            Assert.False(title.ActiveSelf);
            Assert.True(game.Host.RunUntil(() => ServiceFade.CurrentFill == 1f, 3));
            Assert.True(title.ActiveSelf);
            Assert.Equal(0, called);
            // The hold is measured from the frame in which the fill became full.
            int swept = game.Host.FrameCount;

            Assert.True(game.Host.RunUntil(() => called > 0, 20));
            // Half of 0.5 s is 0.25 s, or 15 frames at 60 a second, with one frame of tolerance
            // either way.
            Assert.InRange(game.Host.FrameCount - swept, 14, 16);

            ServiceFade.FadeScreenFillAmount(0f, 0f, null, true);
            Assert.False(ServiceFade.IsShown);
            Assert.Equal(1, receiver.Visible);
        }

        [Fact]
        public void A_colour_serves_one_fade_and_the_next_all_zero_request_takes_the_faders_own_again()
        {
            using var game = new SceneFlowHost();
            ServiceFade.FadeScreen(1f, 0f, null);
            var background = ServiceFade.Instance.GetComponent<Image>();
            // Read after a fade without a colour, so this is the fader's own colour to compare
            // with later.
            var own = background.Color;

            ServiceFade.FadeScreen(1f, 0f, null, Color.Red);
            Assert.Equal(Color.Red, background.Color);
            ServiceFade.FadeScreen(0f, 0f, null);
            Assert.Equal(own, background.Color);
        }

        [Fact]
        public void A_failing_receiver_is_logged_and_the_others_are_still_told()
        {
            using var game = new SceneFlowHost();
            var failing = new FadeReceiverProbe { Throws = true };
            var other = new FadeReceiverProbe();
            ServiceFade.AddReceiver(failing);
            ServiceFade.AddReceiver(other);

            ServiceFade.FadeScreen(1f, 0f, null);
            ServiceFade.FadeScreen(0f, 0f, null);

            Assert.Equal((1, 1), (other.Darkening, other.Visible));
            // One error for each notification: the darkening and the return to visible.
            Assert.Equal(2, game.Log.Errors.Count(e => e.Contains("ServiceFade")));
            // Removal goes by type. Both probes are registered here, and none is found afterwards.
            ServiceFade.RemoveReceiver<FadeReceiverProbe>();
            Assert.Null(ServiceFade.FindReceiver<FadeReceiverProbe>());
        }

        [Fact]
        public void Without_the_template_nothing_is_drawn_but_receivers_and_callbacks_are_still_called()
        {
            using var vantor = new VantorHost();
            var receiver = new FadeReceiverProbe();
            ServiceFade.AddReceiver(receiver);
            int called = 0;

            // Null means that no fade was started. The callback runs within the call despite the
            // duration, as no frame is stepped in this test.
            Assert.Null(ServiceFade.FadeScreen(1f, 0.5f, () => called++));
            Assert.Null(ServiceFade.FadeScreenFillAmount(0f, 0.5f, () => called++, true));

            Assert.Equal(2, called);
            Assert.Equal((1, 1), (receiver.Darkening, receiver.Visible));
            Assert.Null(ServiceFade.Instance);
        }

        [Fact]
        public void A_cover_started_while_a_fill_uncover_runs_stays_on_screen()
        {
            using var game = new SceneFlowHost();
            ServiceFade.FadeScreenFillAmount(1f, 0f, null, false);
            ServiceFade.FadeScreenFillAmount(0f, 0.5f, null, false);
            // Five frames leave the half-second uncover unfinished when the new cover starts.
            game.Step(5);

            int covered = 0;
            ServiceFade.FadeScreen(1f, 0.5f, () => covered++);
            Assert.True(game.Host.RunUntil(() => covered > 0, 60));
            // Runs past the time the old uncover would have needed. If it were still alive, it
            // would hide the cover by now.
            game.Step(60);

            Assert.True(ServiceFade.IsShown);
            Assert.Equal(1f, ServiceFade.CurrentAlpha);
        }
    }
}
