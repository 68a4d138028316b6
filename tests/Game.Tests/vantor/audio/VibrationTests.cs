/*
 * Checks when Vibration passes calls on to the Android plug-in and when it stays silent, going by
 * the calls the plug-in records. One test starts from a stored preference, the other takes the
 * plug-in off the bridge while the game runs.
 */
using Engine.Storage;
using Game.Tests.Core.States;
using Platform.Android;
using Vantor;

namespace Game.Tests.Vantor.Audio
{
    /// <summary>Vibration through the bridge's plug-in stand-in, in the booted game.</summary>
    public class VibrationTests
    {
        static VibrationPlugin Plugin => AndroidBridge.Current.Get<VibrationPlugin>();

        [Theory]
        [InlineData(0)]
        [InlineData(2)]
        public void A_stored_choice_other_than_one_is_off_and_calls_nothing(int stored)
        {
            // The preference has to be written before the boot, so that the game starts with it.
            using var game = new MenuBoot(served: false, beforeBoot: () => Prefs.SetInt(Vibration.settings_enabled, stored));
            Assert.True(game.RunUntilMenu());
            Vibration.Vibrate(20);
            Vibration.Cancel();
            Assert.False(Vibration.IsEnabled());
            Assert.Empty(Plugin.Calls);

            Vibration.SetEnabled(true, false);
            Vibration.Vibrate(20);
            Vibration.VibratePattern(new long[] { 0, 30, 60, 30 });
            Assert.Equal(new[] { "Vibrate", "VibratePattern" }, Plugin.Calls.Select(c => c.Method));
            Assert.Equal(new long[] { 0, 30, 60, 30 }, (long[])Plugin.Calls[1].Args[0]);
        }

        [Fact]
        public void A_bridge_without_the_plug_in_switches_vibration_off_for_the_run()
        {
            using var game = new MenuBoot(served: false);
            Assert.True(game.RunUntilMenu());
            // Kept from before Unregister, because the Plugin property looks it up on the bridge
            // anew each time.
            var plugin = Plugin;
            AndroidBridge.Current.Unregister(Vibration.native_android_class_name);
            var heard = new List<bool>();
            Vibration.OnVibroEnabled += heard.Add;

            Vibration.Vibrate(20);
            Assert.Equal(Vibration.code_invalid, Vibration.State);
            Assert.Single(game.Log.Errors, e => e.Contains("Vibration: com.vantorplugins.nativevibration.Vibration class not found!\n"));

            // Switching on still stores 1 and raises the event, but it does not undo the invalid
            // state: IsEnabled stays false, and the second Vibrate logs no further error.
            Vibration.SetEnabled(true, true);
            Vibration.Vibrate(20);
            Assert.Equal(Vibration.code_invalid, Vibration.State);
            Assert.False(Vibration.IsEnabled());
            Assert.Equal(new[] { true }, heard);
            Assert.Equal(1, Prefs.GetInt(Vibration.settings_enabled));
            Assert.Empty(plugin.Calls);
            Assert.Single(game.Log.Errors, e => e.Contains("class not found"));
        }
    }
}
