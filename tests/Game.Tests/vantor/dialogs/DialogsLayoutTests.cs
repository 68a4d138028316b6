/*
 * Boots the dialogs preview at each window size that HudLayoutTests.Sizes supplies and reads the
 * layout of the bare preview, the please-wait panel, a fully filled question, and the pause panel
 * together with the toast. Each state is raised, stepped until it is laid out, then handed to
 * AssertClean, which reads the screen anew. Both warning panels are hidden and given time to fade
 * before the next state, so one never shows up in another's reading.
 */
using Engine;
using Game.Content;
using Game.Tests.UI.Hud;
using Vantor;

namespace Game.Tests.Vantor.Dialogs
{
    /// <summary>The system dialogs laid out at the window's size and at a smaller one: nothing overlaps or leaves the screen.</summary>
    public class DialogsLayoutTests
    {
        [Theory]
        [MemberData(nameof(HudLayoutTests.Sizes), MemberType = typeof(HudLayoutTests))]
        public void The_dialogs_read_cleanly(int width, int height)
        {
            using var preview = new DialogsPreview(beforeBoot: () =>
            {
                // Set before the boot, so the menu and the preview are built at this size instead
                // of being resized later.
                Screen.Width = width;
                Screen.Height = height;
            });
            AssertClean(preview, ScreenLayout.HudLayer, "the preview");

            preview.Game.Ui.Click(DialogsPreviewScene.PleaseWaitButton);
            preview.Host.Step(2);
            AssertClean(preview, WarningPanel.template_path, "please wait");
            WarningPanel.Hide();
            preview.Host.StepSeconds(0.6f);

            var quit = WarningPanel.Show("Do you want to quit ?", false, true).OnAccept(null, true).OnCancel(null, true);
            quit.SetTitle(WarningPanel.UpdateTitle()).SetToggle("Do not ask again", null, false);
            preview.Host.Step(2);
            Assert.Contains(WarningPanelTemplate.AcceptName, ScreenLayout.Read(preview.Host).Controls(WarningPanel.template_path));
            AssertClean(preview, WarningPanel.template_path, "a full question");
            quit.HideMessage();
            preview.Host.StepSeconds(0.6f);

            // A time of 0 sets no expiry, so the toast is still up for the second check 0.3 s
            // later.
            ServiceMessage.Show(DialogsPreviewScene.ToastText, 0f).SetPosition(7);
            preview.Press(KeyCode.Escape);
            preview.Host.StepSeconds(0.3f);
            AssertClean(preview, DialogsPreviewScene.PausePanelName, "the pause panel");
            AssertClean(preview, ServiceMessage.template_path, "the toast");
        }

        static void AssertClean(DialogsPreview preview, string layer, string moment)
        {
            var layout = ScreenLayout.Read(preview.Host);
            var problems = layout.Problems(layer);
            Assert.True(problems.Count == 0, $"{moment} at {Screen.Width}x{Screen.Height}:\n" + string.Join("\n", problems));
        }
    }
}
