/*
 * Checks how the update check, an InAppUpdateLoadable, holds back the first scene transition until
 * it is done. Most tests boot the game with a simulated plug-in, configured before boot because
 * the check starts along with it, and then look the loadable up in SceneLoaderBase. Skipping, a
 * missing plug-in and a time-out must each let the menu load.
 */
using Engine;
using Game.Content;
using Game.Tests.Core.States;
using Platform.Android;
using Platform.Update;
using Vantor;
using Vantor.Services;

namespace Game.Tests.Vantor.SceneFlow.Update
{
    public sealed class InAppUpdateTests
    {
        static ServiceMessage Toast => EngineObject.FindObjectOfType<ServiceMessage>(true);

        /// <summary>
        /// Gives null both when there is no toast and when it is inactive, so a text left over from
        /// an earlier display is not mistaken for a visible one.
        /// </summary>
        static string ToastText => Toast != null && Toast.SceneObject.ActiveSelf ? Toast.message.Text : null;

        static AppUpdateBridgeClass Plugin => AndroidBridge.Current.Get<AppUpdateBridgeClass>();

        /// <summary>Reports straight into the loadable, as the plug-in's thread does.</summary>
        sealed class SilentPlatform : InAppUpdate.IPlatform
        {
            public InAppUpdateLoadable Asked;
            /// <summary>
            /// Keeps the loadable and reports nothing by itself, so its state changes only through
            /// the calls a test makes.
            /// </summary>
            public void CheckForUpdates(InAppUpdateLoadable loadable) => Asked = loadable;
        }

        [Fact]
        public void A_simulated_download_holds_the_first_transition_with_its_bytes_under_the_bar_then_the_menu_comes()
        {
            // Three megabytes over three seconds pass the halfway point as "1.5/3 Mb", where
            // progress is near 0.5; the range of 0.4 to 0.6 allows for the frame on which the text
            // is caught.
            const long total = 3L * 1024 * 1024;
            using var game = new MenuBoot(served: false, beforeBoot: () =>
            {
                Plugin.SimulatedDownloadBytes = total;
                Plugin.SimulatedDownloadSeconds = 3f;
            });
            var check = SceneLoaderBase.FindLoadable<InAppUpdateLoadable>();
            Assert.NotNull(check);

            Assert.True(game.Host.RunUntil(() => ToastText != null && ToastText.StartsWith("1.5/3 Mb", StringComparison.Ordinal), 60 * 5), ToastText ?? "no toast");
            Assert.Equal(InitScene.Name, SceneManager.ActiveScene.Name);
            Assert.True(SceneLoaderBase.IsLoadingLevel());
            Assert.Equal(1f, ServiceFade.CurrentAlpha);
            Assert.Equal(total, check.totalBytes);
            Assert.InRange(check.progress, 0.4f, 0.6f);
            Assert.False(check.isDone);

            Assert.True(game.RunUntilMenu(10f), "no menu after the download");
            Assert.True(check.isDone);
            Assert.Equal(1, Plugin.Checks);
            Assert.Null(ToastText);
            Assert.Empty(game.Log.Errors);
        }

        [Fact]
        public void The_default_plugin_skips_and_the_first_scene_loads_without_a_toast()
        {
            using var game = new MenuBoot(served: false);
            var check = SceneLoaderBase.FindLoadable<InAppUpdateLoadable>();
            bool toasted = false;
            Assert.True(game.Host.RunUntil(() =>
            {
                // The flag is latched on each poll, so a toast that shows briefly and vanishes
                // before the check ends is still noticed.
                toasted |= ToastText != null;
                return check.isDone;
            }, 60));
            Assert.Equal(InitScene.Name, SceneManager.ActiveScene.Name);
            Assert.True(game.RunUntilMenu());
            Assert.False(toasted);
            Assert.Equal(1, Plugin.Checks);
        }

        [Fact]
        public void A_missing_plugin_fails_the_check_logs_it_and_the_first_scene_loads()
        {
            using var game = new MenuBoot(served: false, beforeBoot: () => AndroidBridge.Current.Unregister(AppUpdateBridgeClass.Name));
            Assert.True(game.RunUntilMenu());
            Assert.Contains(game.Log.Messages, m => m.Contains("Check app version", StringComparison.Ordinal));
        }

        [Fact]
        public void A_plugin_that_never_answers_ends_the_check_after_the_time_out_and_progress_restarts_it()
        {
            using var game = new MenuBoot(served: false, beforeBoot: () => Plugin.Answers = false);
            var check = SceneLoaderBase.FindLoadable<InAppUpdateLoadable>();
            // Stops two seconds short of the time-out, when the check must still be waiting.
            game.Host.StepSeconds(InAppUpdateLoadable.NoAnswerTimeoutSeconds - 2f);
            Assert.False(check.isDone);
            Assert.Equal(InitScene.Name, SceneManager.ActiveScene.Name);

            // Progress restarts the wait. The next stretch again ends two seconds early although
            // the total since boot is normally well past the limit, and three more seconds bring
            // the silence to one second over it, which ends the check.
            check.OnBeginLoadUpdate(2048);
            game.Host.StepSeconds(InAppUpdateLoadable.NoAnswerTimeoutSeconds - 2f);
            Assert.False(check.isDone);

            game.Host.StepSeconds(3f);
            Assert.True(check.isDone);
            Assert.Contains(game.Log.Messages, m => m.Contains("no answer from the update plug-in", StringComparison.Ordinal));
            Assert.True(game.RunUntilMenu());
        }

        [Fact]
        public void Progress_of_512_of_2048_bytes_is_a_quarter_and_reads_half_of_two_kilobytes()
        {
            // No game is booted here, since the loadable can be driven directly. Before a size is
            // known the text is empty; afterwards 512 / 2048 gives 0.25, and both numbers are
            // divided by 1024 to read 0.5 and 2. Disposing marks the check as done even though the
            // download is unfinished.
            var check = new InAppUpdateLoadable(new SilentPlatform());
            Assert.Equal(string.Empty, check.GetProgressBytesString());
            check.OnBeginLoadUpdate(2048);
            Assert.Equal(0f, check.progress);
            check.OnLoadProgressChanged(512);
            Assert.Equal(0.25f, check.progress);
            Assert.Equal("0.5/2 Kb", check.GetProgressBytesString());
            Assert.False(check.isDone);
            check.Dispose();
            Assert.True(check.isDone);
        }
    }
}
