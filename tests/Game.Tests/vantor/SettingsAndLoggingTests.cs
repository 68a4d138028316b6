/*
 * Checks the defaults and derived values of VantorSettings, the rules that decide which debug
 * channels write, and the text of CatchedException. Settings are adjusted through the callback of
 * VantorHost, which registers them before the boot, and log lines are read back from a LogCapture.
 * Application.Version and isDevelopmentBuild are static, so tests that change them save the old
 * value and restore it in a finally block.
 */
using Engine;
using Vantor;

namespace Game.Tests.Vantor
{
    public class SettingsAndLoggingTests
    {
        [Fact]
        public void Without_a_settings_asset_the_code_defaults_apply_without_an_error()
        {
            // The capture is opened before the host so that errors logged during the boot are
            // counted too.
            using var log = new LogCapture();
            using var vantor = new VantorHost();
            var settings = VantorSettings.settings;
            Assert.Equal("MainMenu", settings.first_scene_name);
            Assert.Equal(0.5f, settings.transition_duration);
            Assert.Equal(new[] { 0.8f, 1.0f, 0.3f }, settings.audio_groups.Select(g => g.volume_multiplier));
            Assert.True(settings.audio_groups[AudioGroupSettings.MUSIC].isSoloGroup);
            Assert.True(AwakeStatic.enabled);
            Assert.Empty(log.Errors);
        }

        /// <summary>
        /// A custom version of 0 means that the number is taken from the application version, so
        /// 7.11.0 gives 7110. Any other custom number is used as it is, except 0xFFFFFFFF, which
        /// gives version 1 and an empty folder name.
        /// </summary>
        [Theory]
        [InlineData(0xFFFFFFFFu, 1u, "")]
        [InlineData(0u, 7110u, "7110")]
        [InlineData(7u, 7u, "7")]
        public void The_assets_version_and_its_folder(uint custom, uint version, string folder)
        {
            using var vantor = new VantorHost(s => s.custom_global_assets_version = custom);
            string shipped = Application.Version;
            // The version is changed after the boot, so the expected 7110 also shows that the
            // number is worked out from the version in force when it is read.
            Application.Version = "7.11.0";
            try
            {
                Assert.Equal(version, VantorSettings.settings.global_assets_version);
                Assert.Equal(folder, VantorSettings.settings.global_assets_version_folder);
            }
            finally
            {
                Application.Version = shipped;
            }
        }

        /// <summary>
        /// The scene loader follows its own setting even against the build type: off in a
        /// development build, on outside one. Analytics stays silent with all three inputs true,
        /// while Game writes in a development build with both settings off.
        /// </summary>
        [Theory]
        [InlineData(VantorDebug.SceneLoader, false, false, true, false)]
        [InlineData(VantorDebug.SceneLoader, true, false, false, true)]
        [InlineData(VantorDebug.Audio, false, true, true, true)]
        [InlineData(VantorDebug.Analytics, true, true, true, false)]
        [InlineData(VantorDebug.Game, false, false, true, true)]
        [InlineData(VantorDebug.ADS, false, false, false, false)]
        public void Plain_lines_follow_the_channel_default(VantorDebug channel, bool sceneLoaderDebug, bool audioDebug, bool development, bool written)
        {
            using var vantor = new VantorHost(s => { s.scene_loader_debug = sceneLoaderDebug; s.audio_controller_debug = audioDebug; });
            bool wasDevelopment = VantorDebugExtensions.isDevelopmentBuild;
            VantorDebugExtensions.isDevelopmentBuild = development;
            try
            {
                using var log = new LogCapture();
                channel.Log("plain");
                channel.Warning("warned");
                Assert.Equal(written, log.Contains("Vantor " + channel + " \u25BA plain"));
                // Warnings are expected in each row, including those where the plain line is
                // dropped.
                Assert.True(log.Contains("Vantor " + channel + " \u25BA warned"));
            }
            finally
            {
                VantorDebugExtensions.isDevelopmentBuild = wasDevelopment;
            }
        }

        [Fact]
        public void A_switched_off_channel_drops_plain_lines_until_the_debug_toggle_returns_it_to_its_default()
        {
            using var vantor = new VantorHost();
            using var log = new LogCapture();
            VantorDebug.ADS.SetEnabled(false);
            VantorDebug.ADS.Log("hidden");
            VantorDebug.ADS.Error("shown");
            Assert.False(log.Contains("hidden"));
            Assert.True(log.Contains("Vantor ADS \u25BA shown"));

            // Passing false does not silence the channel. It removes the override set above, so
            // the channel again follows the build type.
            VantorDebugExtensions.SetAllChannels(false);
            Assert.Equal(VantorDebugExtensions.isDevelopmentBuild, VantorDebug.ADS.IsEnabled());
        }

        [Fact]
        public void A_caught_exception_carries_its_prefix_and_a_trimmed_trace()
        {
            var wrapped = new CatchedException("SafeEvent", new TracedException());
            Assert.Equal("SafeEvent TracedException - broken", wrapped.Message);
            // The suffix with the zero identifier is cut from the second and third lines, while
            // "(at <x>:1)" stays because it holds a real position. A closing "^^^" line marks the
            // end of the trace.
            Assert.Equal("at A.B() (at <x>:1)\nat C.D()\nat E.F()\n^^^", wrapped.StackTrace);
            Assert.Null(wrapped.InnerException);
        }

        sealed class TracedException : Exception
        {
            const string Empty = " (at <00000000000000000000000000000000>:0)";

            public TracedException() : base("broken") { }

            /// <summary>
            /// The exception is never thrown, so it would have no trace of its own. The override
            /// supplies a fixed one with both kinds of suffix.
            /// </summary>
            public override string StackTrace => "at A.B() (at <x>:1)\nat C.D()" + Empty + "\nat E.F()" + Empty;
        }
    }
}
