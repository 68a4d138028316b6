/*
 * Plays the booted preview scene with keys and clicks, then reads back pause state, time scale,
 * visibility flags and active objects. Each test builds its own DialogsPreview, whose constructor
 * returns only once the preview's buttons can be reached. A logical state such as isVisible or
 * IsShown changes with the input itself, while the objects follow after a tween or fade, so the
 * tests step time between the two checks. PauseManager, WarningPanel, AdsInterop and Time are
 * static, so the order of steps within a test matters.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Content;
using Vantor;
using Vantor.ADS.Core;

namespace Game.Tests.Vantor.Dialogs
{
    /// <summary>The pause panel, the quit question and the linked dialogue of the preview scene, played with keys and clicks.</summary>
    public class DialogsPreviewTests
    {
        [Fact]
        public void Escape_pauses_and_resumes_and_a_click_beside_the_panel_resumes()
        {
            using var preview = new DialogsPreview();
            var pause = preview.Pause;
            Assert.False(pause.pannel.SceneObject.ActiveSelf);

            preview.Press(KeyCode.Escape);
            Assert.True(PauseManager.IsPaused());
            Assert.Equal(0f, Time.TimeScale);
            // The time scale is 0 here, yet the body must reach full scale within 0.3 s, so the
            // opening cannot depend on scaled time.
            preview.Host.StepSeconds(0.3f);
            Assert.True(pause.pannel.SceneObject.ActiveInHierarchy);
            Assert.True(pause.pannel.LocalScale == Vector3.One, "scale " + pause.pannel.LocalScale + " active " + pause.pannel.SceneObject.ActiveInHierarchy);

            preview.Press(KeyCode.Escape);
            Assert.False(PauseManager.IsPaused());
            Assert.True(Time.TimeScale > 0f);
            // The pause ends with the key press, but the body only goes inactive after its closing
            // tween, hence the wait before the check.
            preview.Host.StepSeconds(0.3f);
            Assert.False(pause.pannel.SceneObject.ActiveSelf);

            preview.Press(KeyCode.Escape);
            preview.Host.StepSeconds(0.3f);
            preview.ClickCorner();
            Assert.False(PauseManager.IsPaused());
            preview.Host.StepSeconds(0.3f);
            Assert.False(pause.pannel.SceneObject.ActiveSelf);

            // Disabling the panel while paused resumes the game.
            preview.Press(KeyCode.Escape);
            Assert.True(PauseManager.IsPaused());
            pause.Enabled = false;
            Assert.False(PauseManager.IsPaused());
        }

        [Fact]
        public void A_pause_under_a_fullscreen_ad_leaves_the_panel_down()
        {
            using var preview = new DialogsPreview();
            // The ad flag goes up before the pause, so the panel already sees an ad when the pause
            // reaches it and stays down.
            AdsInterop.isFullscreenAdVisible = true;
            PauseManager.SetPause(true);
            preview.Host.StepSeconds(0.3f);
            Assert.False(preview.Pause.isVisible);
            Assert.False(preview.Pause.pannel.SceneObject.ActiveSelf);
            // Both values are static and are put back here, the ad first and then the pause.
            AdsInterop.isFullscreenAdVisible = false;
            PauseManager.SetPause(false);
        }

        [Fact]
        public void Keys_raise_nothing_while_a_scene_loads()
        {
            using var preview = new DialogsPreview();
            // Switching to the scene already on screen still starts a load, and one step later
            // IsLoadingLevel reports it.
            SceneLoaderBase.SwitchToScene(DialogsPreviewScene.Name);
            preview.Host.Step();
            Assert.True(SceneLoaderBase.IsLoadingLevel());
            preview.Press(KeyCode.Escape);
            Assert.False(PauseManager.IsPaused());

            // Once the load ends, the same key pauses. This shows that the earlier press was
            // dropped because of the load and not because Escape had stopped working.
            Assert.True(preview.Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel(), 900));
            preview.Host.Step();
            preview.Press(KeyCode.Escape);
            Assert.True(PauseManager.IsPaused());
        }

        [Fact]
        public void A_blocker_click_during_the_opening_is_ignored_and_one_after_it_closes()
        {
            using var preview = new DialogsPreview();
            var linked = preview.Linked;
            preview.Game.Ui.Click(DialogsPreviewScene.LinkedDialogueButton);
            Assert.True(linked.isVisible);

            // The press lands 0.1 s after the opening began (the click's last frame is the release).
            preview.Host.StepSeconds(0.1f - 3 * preview.Host.FrameSeconds);
            preview.ClickCorner();
            Assert.True(linked.isVisible);

            // This puts the second click roughly a quarter of a second after the opening began,
            // late enough for the blocker to accept it.
            preview.Host.StepSeconds(0.15f);
            preview.ClickCorner();
            Assert.False(linked.isVisible);
            // The hide scales the body down before its objects go.
            Assert.True(linked.pannel.SceneObject.ActiveSelf);
            // isVisible is already false while the body is still active, so the two are not
            // interchangeable. The shrink gets at most 30 frames and must end at a scale of
            // exactly zero.
            Assert.True(preview.Host.RunUntil(() => !linked.pannel.SceneObject.ActiveSelf, 30));
            Assert.Equal(Vector3.Zero, linked.pannel.LocalScale);
        }

        [Fact]
        public void A_tweened_hide_keeps_the_objects_until_the_scale_is_zero_then_says_so()
        {
            using var preview = new DialogsPreview();
            var linked = preview.Linked;
            var heard = new List<bool>();
            linked.OnVisibleChanged += heard.Add;
            linked.ShowPannel(true, true);
            preview.Host.StepSeconds(0.3f);
            // The opening raised its own notice, so the record is emptied and only what the hide
            // reports is counted.
            heard.Clear();

            linked.ShowPannel(false, true);
            float lastScale = 1f;
            // Each pass checks that nothing was reported yet and notes the scale before stepping,
            // so lastScale ends as the scale of the last frame on which the objects were active.
            while (linked.pannel.SceneObject.ActiveSelf)
            {
                Assert.Empty(heard);
                lastScale = linked.pannel.LocalScale.X;
                preview.Host.Step();
            }
            // A hide that cut the objects off early would leave lastScale near 1. A value between
            // 0 and 0.2 shows that the shrink had nearly run out.
            Assert.True(lastScale > 0f && lastScale < 0.2f, "the objects went at scale " + lastScale);
            Assert.Equal(0f, linked.pannel.LocalScale.X);
            // One notice in total, and it comes no earlier than the frame in which the objects go.
            Assert.Equal(new[] { false }, heard);
        }

        [Theory]
        // Closing on overlap: the higher view ends the dialogue for good.
        [InlineData(true, false)]
        // Stepping aside: the dialogue comes back when the higher view goes.
        [InlineData(false, true)]
        public void A_linked_dialogue_under_a_higher_view(bool disableOnOverlap, bool backAfter)
        {
            using var preview = new DialogsPreview();
            var linked = preview.Linked;
            linked.disable_on_overlap_view = disableOnOverlap;
            preview.Game.Ui.Click(DialogsPreviewScene.LinkedDialogueButton);
            preview.Host.StepSeconds(0.3f);

            // The first argument false makes this an ordered view, which puts it above the
            // dialogue and pushes the dialogue out.
            var wait = WarningPanel.ShowPleaseWait(false, true);
            preview.Host.StepSeconds(0.3f);
            Assert.False(linked.pannel.SceneObject.ActiveSelf);
            // The objects are gone in both rows, but isVisible differs. With
            // disable_on_overlap_view true the dialogue is closed and reads false; with it false
            // the dialogue still counts as visible and is only waiting.
            Assert.Equal(!disableOnOverlap, linked.isVisible);

            wait.HideMessage();
            // Long enough for the please-wait panel to fade out and, in the second row, for the
            // dialogue to come back.
            preview.Host.StepSeconds(0.6f);
            Assert.Equal(backAfter, linked.pannel.SceneObject.ActiveSelf);
            Assert.Equal(backAfter, linked.isVisible);
        }

        [Fact]
        public void The_quit_question_accepts_cancels_fades_and_answers_escape()
        {
            using var preview = new DialogsPreview();
            // The toggle swaps which component answers Escape: PausePanel is disabled and QuitMenu
            // enabled, so the key now raises the question without pausing.
            preview.Game.Ui.Click(DialogsPreviewScene.EscapeQuitsToggle);
            Assert.False(preview.Pause.Enabled);
            Assert.True(preview.Quit.Enabled);

            // Cancel closes it.
            preview.Press(KeyCode.Escape);
            Assert.False(PauseManager.IsPaused());
            var panel = WarningPanel.Instance;
            Assert.Equal("Do you want to quit ?", panel.warning_text.Text);
            // The click goes to the centre of the button's WorldRect, so the new panel gets a
            // frame before that rectangle is read.
            preview.Host.Step();
            preview.ClickCentreOf(panel.cancel_button.TargetGraphic);
            Assert.False(WarningPanel.IsShown);
            preview.Host.StepSeconds(0.6f);
            // The local still holds a reference. The comparison is true because an engine object
            // equals null once it has been destroyed.
            Assert.True(panel == null, "the question outlived its fade");

            // A click on the fade closes it.
            preview.Press(KeyCode.Escape);
            Assert.True(WarningPanel.IsShown);
            preview.Host.Step();
            preview.ClickCorner();
            Assert.False(WarningPanel.IsShown);
            preview.Host.StepSeconds(0.6f);

            // Escape while it is up closes it; a press while it fades out does nothing.
            preview.Press(KeyCode.Escape);
            Assert.True(WarningPanel.IsShown);
            preview.Press(KeyCode.Escape);
            Assert.False(WarningPanel.IsShown);
            preview.Press(KeyCode.Escape);
            Assert.False(WarningPanel.IsShown);
            preview.Host.StepSeconds(0.6f);

            // Accept asks the host to quit, and the question stays.
            preview.Press(KeyCode.Escape);
            panel = WarningPanel.Instance;
            preview.Host.Step();
            // Guards the next check: raising the question must not ask for a quit by itself, so
            // the request can only come from the accept click.
            Assert.False(Application.QuitRequested, "quit before accept; shown " + WarningPanel.IsShown);
            preview.ClickCentreOf(panel.accept_button.TargetGraphic);
            Assert.True(Application.QuitRequested);
            Assert.True(WarningPanel.IsShown);
        }

        [Fact]
        public void An_ordered_panel_steps_aside_for_an_interstitial_and_returns()
        {
            using var preview = new DialogsPreview(served: true);
            // Waits up to 1200 frames for the ads manager to exist and finish its start, since an
            // interstitial cannot be shown before that.
            Assert.True(preview.Host.RunUntil(() => AdsManager.current != null && AdsManager.current.IsInitialized, 60 * 20), "the ads never started");
            preview.Host.StepSeconds(1.5f);
            var badge = preview.Game.Ui.Find(DialogsPreviewScene.LinkBadgeName);
            Assert.True(badge.ActiveSelf);
            preview.Game.Ui.Click(DialogsPreviewScene.PleaseWaitButton);
            var wait = WarningPanel.Instance;
            // The corner link steps aside for the higher panel.
            Assert.False(badge.ActiveSelf);
            // The first argument true puts this panel above the fade and outside the ordered
            // views, so it does not push the first one out.
            var above = WarningPanel.ShowPleaseWait(true, true);
            preview.Host.Step();
            Assert.True(wait.SceneObject.ActiveSelf);

            Assert.True(AdsManager.ShowInterstitial(true), "no interstitial to show");
            Assert.True(AdsInterop.isFullscreenAdVisible);
            preview.Host.Step();
            Assert.False(wait.SceneObject.ActiveSelf);
            // Above the fade the panel is no ordered view and stays.
            Assert.True(above.SceneObject.ActiveSelf);

            // Nothing is clicked here: the interstitial has to end by itself within 1800 frames,
            // after which the ordered panel is shown again.
            Assert.True(preview.Host.RunUntil(() => !AdsInterop.isFullscreenAdVisible, 60 * 30), "the interstitial never closed");
            preview.Host.Step();
            Assert.True(wait.SceneObject.ActiveSelf);

            wait.HideMessage();
            above.HideMessage();
            // The badge returns only when the ordered panel has left the registry, so the fade is
            // waited out first.
            preview.Host.StepSeconds(0.6f);
            Assert.True(badge.ActiveSelf);
        }

        [Fact]
        public void The_settings_panel_switches_the_sound_and_offers_no_update()
        {
            using var preview = new DialogsPreview();
            preview.Game.Ui.Click(DialogsPreviewScene.SettingsButton);
            preview.Host.StepSeconds(0.3f);
            Assert.False(preview.Game.Ui.Find("UpdateAppButton").ActiveSelf);
            Assert.Equal(1f, AudioListener.Volume);
            // The sound toggle works on the listener's whole volume: the first click takes it from
            // 1 to 0 and the second back to 1.
            preview.Game.Ui.Click(DialogsPreviewScene.SoundToggleName);
            Assert.Equal(0f, AudioListener.Volume);
            preview.Game.Ui.Click(DialogsPreviewScene.SoundToggleName);
            Assert.Equal(1f, AudioListener.Volume);

            // The pause panel's own button resumes.
            preview.ClickCorner();
            // The corner click closes the settings panel, and it gets time to leave before Escape
            // is pressed for the pause panel.
            preview.Host.StepSeconds(0.3f);
            preview.Press(KeyCode.Escape);
            preview.Host.StepSeconds(0.3f);
            preview.Game.Ui.Click(DialogsPreviewScene.ResumeButtonName);
            Assert.False(PauseManager.IsPaused());
        }

        [Fact]
        public void The_toast_and_the_please_wait_panel_come_from_the_preview_buttons()
        {
            using var preview = new DialogsPreview();
            preview.Game.Ui.Click(DialogsPreviewScene.ToastButton);
            var toast = ServiceMessage.Instance;
            Assert.True(toast.SceneObject.ActiveSelf);
            Assert.Equal(DialogsPreviewScene.ToastText, toast.message.Text);
            var rt = toast.GetComponent<RectTransform>();
            // An anchor of (0.5, 0) is the middle of the bottom edge.
            Assert.Equal(new Vector2(0.5f, 0f), rt.AnchorMin);
            // Steps a tenth of a second past the toast's own time, so the check does not fall on
            // the very frame of the hide.
            preview.Host.StepSeconds(DialogsPreviewScene.ToastSeconds + 0.1f);
            Assert.False(toast.SceneObject.ActiveSelf);

            preview.Game.Ui.Click(DialogsPreviewScene.PleaseWaitButton);
            Assert.True(WarningPanel.IsShown);
            Assert.Equal("Please wait", WarningPanel.Instance.warning_text.Text);
            preview.Host.Step();
            preview.ClickCorner();
            Assert.False(WarningPanel.IsShown);
        }
    }
}
