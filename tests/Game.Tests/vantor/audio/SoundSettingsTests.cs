/*
 * Checks that the settings' switches and click sounds reach the audio groups, the master volume,
 * the vibration plug-in and the saved preferences. The tests click controls in a DialogsPreview or
 * a booted menu and then read the state behind them. The restart test runs two previews one after
 * the other and carries the preferences file from the first to the second.
 */
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.Content;
using Game.Tests.Core.States;
using Game.Tests.Vantor.Dialogs;
using Platform.Android;
using Vantor;

namespace Game.Tests.Vantor.Audio
{
    /// <summary>The sound switches and the click button of the dialogs preview's settings, and the menu's click sounds, played at the window.</summary>
    public class SoundSettingsTests
    {
        /// <summary>
        /// The restart test reads and clicks these in turn, so a new switch is covered only once it
        /// is listed here.
        /// </summary>
        static readonly string[] Switches =
        {
            DialogsPreviewScene.SoundToggleName, DialogsPreviewScene.FxToggleName, DialogsPreviewScene.MusicToggleName,
            DialogsPreviewScene.VoiceToggleName, DialogsPreviewScene.VibroToggleName,
        };

        /// <summary>
        /// The steps after the click give the settings time to open before a test uses a control on
        /// them.
        /// </summary>
        static void OpenSettings(DialogsPreview preview)
        {
            preview.Game.Ui.Click(DialogsPreviewScene.SettingsButton);
            preview.Host.StepSeconds(0.3f);
        }

        [Fact]
        public void The_click_button_plays_the_click_in_the_effects_group_and_vibrates_for_20_ms()
        {
            using var preview = new DialogsPreview();
            OpenSettings(preview);
            var plugin = AndroidBridge.Current.Get<VibrationPlugin>();
            // Cleared after the settings are open, so that the single call asserted below can only
            // come from the click button.
            plugin.Calls.Clear();
            preview.Game.Ui.Click(DialogsPreviewScene.ClickSoundButtonName);

            Assert.True(Sounds.Fx.IsSoundPlaying(NamedSounds.ButtonClick, false));
            var click = Sounds.Fx.GetPlaying(NamedSounds.ButtonClick);
            // The click has to be heard even while the audio listener is paused.
            Assert.True(click.IgnoreListenerPause());
            var call = Assert.Single(plugin.Calls);
            Assert.Equal("Vibrate", call.Method);
            Assert.Equal(new object[] { 20L }, call.Args);
            Assert.True(preview.Game.Log.Contains("[Vibration] Vibrate 20 ms"));
        }

        [Fact]
        public void Switches_turned_off_mute_their_groups_and_the_master_volume_and_stay_off_after_a_restart()
        {
            string saved = Path.Combine(Path.GetTempPath(), "sound-switches-" + Guid.NewGuid().ToString("N") + ".json");
            try
            {
                using (var preview = new DialogsPreview())
                {
                    OpenSettings(preview);
                    foreach (var name in Switches) Assert.True(preview.Game.Ui.Find<Toggle>(name).IsOn, name + " starts on");
                    // Each click flips its switch, so this turns them off only because the loop
                    // above found them on.
                    foreach (var name in Switches) preview.Game.Ui.Click(name);
                    Assert.Equal(0f, AudioListener.Volume);
                    Assert.True(Sounds.Fx.IsMuted() && Sounds.Music.IsMuted() && Sounds.Voice.IsMuted());
                    Assert.False(Vibration.IsEnabled());
                    // A muted group still starts the sound and gives it a source; only the
                    // source's Mute is set.
                    var sound = AudioController.Play(Sounds.Long).Start();
                    Assert.True(Sounds.SourceOf(sound).Mute);
                    // The copy must wait for the frames and then for the background writer, or the
                    // file could miss the latest switches.
                    preview.Host.Step(2);
                    Engine.Storage.BackgroundFileWriter.WaitForAll();
                    File.Copy(Prefs.FilePath, saved);
                }

                // The saved file is put into the second preview's folder as its own preferences,
                // which is how one process plays a restart.
                using (var again = new DialogsPreview(prepareFolder: dir => File.Copy(saved, Path.Combine(dir, PrefsStore.FileName))))
                {
                    // The saved master volume holds from the start, before any switch is shown.
                    Assert.Equal(0f, AudioListener.Volume);
                    OpenSettings(again);
                    foreach (var name in Switches) Assert.False(again.Game.Ui.Find<Toggle>(name).IsOn, name + " is still off");
                    Assert.Equal(0f, AudioListener.Volume);
                    Assert.True(Sounds.Fx.IsMuted() && Sounds.Music.IsMuted() && Sounds.Voice.IsMuted());
                    Assert.False(Vibration.IsEnabled());

                    again.Game.Ui.Click(DialogsPreviewScene.FxToggleName);
                    Assert.False(Sounds.Fx.IsMuted());
                    Assert.True(Sounds.Music.IsMuted());
                }
            }
            finally
            {
                // File.Delete does not throw when the file is missing, so a failure before the
                // copy is not hidden by this cleanup.
                File.Delete(saved);
            }
        }

        [Fact]
        public void Music_plays_on_through_a_faded_transition_while_an_effect_stops()
        {
            using var preview = new DialogsPreview();
            var music = AudioController.PlayMusic(Sounds.Long, 1f, true);
            // The effect loops, so it cannot just run out: if it is gone afterwards, the
            // transition stopped it.
            var effect = AudioController.Play(Sounds.Long).Loop(true).Start();
            SceneLoaderBase.SwitchToScene(DialogsPreviewScene.Name, 0.5f);
            Assert.True(preview.Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel(), 900));
            Assert.True(music.IsPlaying());
            Assert.Equal(1, Sounds.PlayingCount(Sounds.Music));
            // The global prefix is required, because inside this namespace a plain Vantor would
            // mean Game.Tests.Vantor.
            Assert.True(effect == global::Vantor.Audio.PlayingSound.Empty);
            Assert.Equal(0, Sounds.PlayingCount(Sounds.Fx));
        }

        [Fact]
        public void A_menu_button_clicks_once_and_vibrates_once()
        {
            using var game = new MenuBoot(served: false);
            Assert.True(game.RunUntilMenu());
            var plugin = AndroidBridge.Current.Get<VibrationPlugin>();
            plugin.Calls.Clear();
            game.Ui.Click("LoveStoryButton");
            Assert.True(Sounds.Fx.IsSoundPlaying(NamedSounds.ButtonClick, false));
            Assert.Equal(1, Sounds.PlayingCount(Sounds.Fx));
            Assert.Single(plugin.Calls);
        }
    }
}
