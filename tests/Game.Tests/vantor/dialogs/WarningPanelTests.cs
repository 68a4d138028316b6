/*
 * Checks WarningPanel and ServiceMessage, mostly in a game that Menu boots up to its menu; the
 * last test uses a bare VantorHost with no templates. Showing a panel makes it the static
 * Instance. Hiding clears that reference at once, while the object lives on until its fade ends,
 * so IsShown and the object are checked separately. The toast is one object that later shows
 * reuse, each restarting its time. Setters return their own object, which is what lets the tests
 * chain them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Core.States;
using Vantor;

namespace Game.Tests.Vantor.Dialogs
{
    /// <summary>The system panel and the toast of the booted game, on the service canvas above the menu.</summary>
    public class WarningPanelTests
    {
        /// <param name="systemLanguage">The device's language at the first start, offered beside English.</param>
        static MenuBoot Menu(string systemLanguage = null)
        {
            // Without a language no callback is passed and the game boots with its usual settings.
            var game = new MenuBoot(served: false, beforeBoot: systemLanguage == null ? null : () =>
            {
                Application.SystemLanguage = systemLanguage;
                // Registers a factory in place of the project's settings, with the device language
                // offered beside English. The name is parsed into the enum, so "Polish" has to
                // match a member of Languages.Language.
                Resources.Register(VantorSettings.ResourcePath, () =>
                {
                    var settings = Game.Content.ProjectSettingsContent.Create();
                    settings.available_languages = new[] { Languages.Language.English, Utils.ToEnum<Languages.Language>(systemLanguage) };
                    return settings;
                });
                // Clears the settings already held, so that the boot takes them from the factory
                // registered above.
                VantorSettings.container = null;
            });
            Assert.True(game.RunUntilMenu(), "never reached the menu");
            return game;
        }

        [Theory]
        [InlineData("Polish", "Proszę czekać")]
        [InlineData("Russian", "Пожалуйста, подождите")]
        [InlineData("Japanese", "Please wait")]
        public void Please_wait_speaks_the_device_language_and_its_indicator_fills_and_empties(string systemLanguage, string text)
        {
            using var game = Menu(systemLanguage);
            // The Japanese row expects the English text: the language is offered, yet this phrase
            // still comes out in English.
            var panel = WarningPanel.ShowPleaseWait(false, true);
            Assert.Equal(text, panel.warning_text.Text);
            Assert.True(panel.warning_text.SceneObject.ActiveSelf);
            Assert.False(panel.accept_button.SceneObject.ActiveSelf);

            // Each starts at the opposite end of the range, so only readings taken in the loop can
            // bring min below 0.05 and max above 0.95.
            float min = 1f, max = 0f;
            for (int i = 0; i < 130; i++)
            {
                game.Host.Step();
                min = MathF.Min(min, panel.process_indicator.FillAmount);
                max = MathF.Max(max, panel.process_indicator.FillAmount);
            }
            Assert.True(min < 0.05f && max > 0.95f, $"the fill ran {min}..{max} in 2 s");

            game.Ui.MoveTo(new Vector2(6f, 6f));
            game.Host.Input.HoldMouse(0);
            game.Host.Step();
            game.Host.Input.ReleaseMouse(0);
            game.Host.Step();
            Assert.False(WarningPanel.IsShown);
        }

        [Fact]
        public void A_newer_panel_takes_over_and_hiding_closes_only_it()
        {
            using var game = Menu();
            var first = WarningPanel.Show("first", true, false);
            var second = WarningPanel.Show("second", true, false);
            Assert.NotSame(first, second);
            Assert.Same(second, WarningPanel.Instance);
            // While a panel is up, this call returns that panel and leaves its text alone, so
            // "second" is not overwritten.
            Assert.Same(second, WarningPanel.ShowWarningTryLater(true, false));
            Assert.Equal("second", second.warning_text.Text);

            WarningPanel.Hide();
            // Gone from the reference at once, while it still fades out.
            Assert.False(WarningPanel.IsShown);
            Assert.True(second.SceneObject.ActiveSelf);
            game.Host.StepSeconds(0.6f);
            Assert.True(second == null);
            // Replacing a panel does not close it: the first is no longer the Instance, but it
            // stays active and undisposed, and hiding the second does not make it the Instance
            // again.
            Assert.True(first != null && first.SceneObject.ActiveInHierarchy && !first.disposed);

            // With no panel shown, the same call now creates one and fills in its own text.
            second = WarningPanel.ShowWarningTryLater(true, false);
            Assert.Equal("Oh, something broken. Please try again later.", second.warning_text.Text);
        }

        [Fact]
        public void A_timed_hide_runs_on_real_time_while_the_game_is_paused()
        {
            using var game = Menu();
            PauseManager.SetPause(true);
            Assert.Equal(0f, Time.TimeScale);
            // The 3 s are counted although the time scale is 0: at 2.9 s the panel is up, at 3.1 s
            // it is hidden, and 0.6 s later its object is destroyed.
            var panel = WarningPanel.Show("paused", true, false).HideMessage(3f);
            game.Host.StepSeconds(2.9f);
            Assert.True(WarningPanel.IsShown);
            game.Host.StepSeconds(0.2f);
            Assert.False(WarningPanel.IsShown);
            game.Host.StepSeconds(0.6f);
            Assert.True(panel == null);
        }

        [Fact]
        public void Setters_show_only_what_they_fill()
        {
            using var game = Menu();
            var heard = new List<bool>();
            // This Show takes no message, so the warning text stays hidden, and the toggle's
            // starting value is set without calling the listener.
            var panel = WarningPanel.Show(true, false).SetTitle("Title").SetToggle("Remember", heard.Add, true);
            Assert.True(panel.tigle_text.SceneObject.ActiveSelf);
            Assert.False(panel.warning_text.SceneObject.ActiveSelf);
            Assert.True(panel.toggle.SceneObject.ActiveSelf);
            Assert.True(panel.TryGetToggleValue(out bool on) && on);
            Assert.Empty(heard);
            panel.toggle.IsOn = false;
            Assert.Equal(new[] { false }, heard);
            // An empty label hides the toggle again.
            panel.SetToggle("", null, false);
            Assert.False(panel.toggle.SceneObject.ActiveSelf);

            // A fixed progress also turns the endless fill off, which would otherwise go on moving
            // the amount away from 0.4.
            panel.SetProgress(0.4f);
            Assert.Equal(0.4f, panel.process_indicator.FillAmount);
            Assert.False(panel.endless_process_enabled);
            panel.HideProgressIndicator();
            Assert.False(panel.process_indicator.SceneObject.ActiveSelf);

            var offline = WarningPanel.ShowNoConnection(true, false);
            Assert.True(offline.image.SceneObject.ActiveSelf);
            Assert.Equal(WarningPanel.NoInternetSprite, offline.image.Sprite.Name);
            float alpha = offline.image.Color.A;
            game.Host.StepSeconds(0.5f);
            Assert.True(offline.image.Color.A < alpha, "the picture does not blink");
        }

        [Fact]
        public void The_toast_hides_after_its_time_from_the_last_show()
        {
            using var game = Menu();
            var toast = ServiceMessage.Show("one", 2f);
            game.Host.StepSeconds(1f);
            // The second show reuses the toast and restarts its 2 s. After 1.5 s more, the first
            // show's time is over but the toast is still up; another 0.6 s makes 2.1 s from the
            // second show, and it is gone.
            Assert.Same(toast, ServiceMessage.Show("two", 2f));
            Assert.Equal("two", toast.message.Text);
            game.Host.StepSeconds(1.5f);
            Assert.True(toast.SceneObject.ActiveSelf);
            game.Host.StepSeconds(0.6f);
            Assert.False(toast.SceneObject.ActiveSelf);

            // A time of 0 keeps the toast until it is hidden, as the 5 s wait below shows.
            // Position 8 sets the pivot and both anchors to the bottom right corner, and alignment
            // 3 gives MiddleLeft.
            ServiceMessage.Show("three", 0f).SetPosition(8).SetAlligment(3);
            var rt = toast.GetComponent<RectTransform>();
            Assert.Equal(new Vector2(1f, 0f), rt.Pivot);
            Assert.Equal(new Vector2(1f, 0f), rt.AnchorMin);
            Assert.Equal(new Vector2(1f, 0f), rt.AnchorMax);
            Assert.Equal(TextAnchor.MiddleLeft, toast.message.Alignment);
            game.Host.StepSeconds(5f);
            Assert.True(toast.SceneObject.ActiveSelf);
            // The argument is a delay: the toast goes 1 s after this call.
            ServiceMessage.Hide(1f);
            game.Host.StepSeconds(1.1f);
            Assert.False(toast.SceneObject.ActiveSelf);
        }

        [Fact]
        public void A_download_in_a_scene_transition_shows_its_bytes_on_the_toast()
        {
            using var game = Menu();
            // The probe reports "1/2 Kb" for its 30 frames and an empty string afterwards, so the
            // toast has bytes to show only while it runs.
            var download = new DownloadLoadableProbe(frames: 30);
            SceneLoaderBase.AddLoadable(download);
            SceneLoaderBase.SwitchToScene(Game.Content.DialogsPreviewScene.Name);
            Assert.True(game.Host.RunUntil(() => ServiceMessage.Instance != null && ServiceMessage.Instance.SceneObject.ActiveSelf, 300), "no toast during the download");
            var toast = ServiceMessage.Instance;
            // The text is the loadable's byte string, a space and the waiting sentence.
            Assert.Equal("1/2 Kb Please wait, the update is downloading.", toast.message.Text);
            Assert.Equal(new Vector2(0.5f, 0f), toast.GetComponent<RectTransform>().Pivot);
            Assert.True(game.Host.RunUntil(() => download.isDone, 300));
            Assert.True(game.Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel(), 600));
            // The transition takes its toast down by the time loading ends; the test never hides
            // it.
            Assert.False(toast.SceneObject.ActiveSelf);
        }

        [Fact]
        public void Without_templates_the_panel_and_the_toast_are_empty_and_harmless()
        {
            using var host = new VantorHost();
            using var log = new LogCapture();
            // With no template to fill, the call still returns a panel, and each setter in the
            // chain must accept the missing parts. The gap is logged, but not as an error, as the
            // last check confirms.
            var panel = WarningPanel.ShowPleaseWait(false, true).SetTitle("t").SetToggle("x", null, true).OnAccept(null, true);
            Assert.True(panel.is_empty_template);
            Assert.False(panel.TryGetToggleValue(out _));
            Assert.True(WarningPanel.IsShown);
            Assert.True(log.Contains("has no template at the path WarningPanel"));
            panel.HideMessage();
            // A second hide must do nothing, since callers may hide a panel that is already
            // closing.
            panel.HideMessage();
            Assert.False(WarningPanel.IsShown);
            // One step is enough here, where a panel with a template needs its fade to run out
            // before it is destroyed.
            host.Step();
            Assert.True(panel == null);

            var toast = ServiceMessage.Show("hello", 2f).SetPosition(4).SetMessage("again");
            Assert.True(toast.is_empty_template);
            ServiceMessage.Hide(0f);
            Assert.Empty(log.Errors);
        }
    }
}
