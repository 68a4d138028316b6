/*
 * Plays sounds in the booted game and checks them on the engine's audio source behind each handle,
 * found with Sounds.SourceOf. AudioController.Play returns a builder, and Start turns it into a
 * PlayingSound; a refused or stopped sound compares equal to PlayingSound.Empty, which many checks
 * rely on. Saved settings are written before the boot, so that the groups start with them.
 * Problems such as unknown names are expected as logged errors, not exceptions.
 */
using Engine;
using Engine.Storage;
using Game.Content;
using Game.Tests.Core.States;
using Game.Tests.Vantor.Dialogs;
using Vantor;
using Vantor.ADS.Core;
using Vantor.Audio;

namespace Game.Tests.Vantor.Audio
{
    /// <summary>The sound groups of the booted game: saved mute, named lists with pauses, the scene-change gate, solo and the master volume.</summary>
    public class AudioGroupsTests
    {
        [Fact]
        public void A_group_muted_in_the_preferences_plays_its_sounds_silently()
        {
            // The key is the common prefix followed by the group's name, so only the FX group
            // starts muted.
            using var game = new MenuBoot(served: false, beforeBoot: () => Prefs.SetInt(AudioStreamContainer.settings_muted_pref + "FX", 1));
            Assert.True(game.RunUntilMenu());
            Assert.True(Sounds.Fx.IsMuted());
            Assert.False(Sounds.Music.IsMuted());

            var sound = AudioController.Play(Sounds.A).Start();
            Assert.True(sound.IsPlaying());
            // Muting silences the source but does not stop the sound: the handle still counts as
            // playing.
            Assert.True(Sounds.SourceOf(sound).Mute);
            var music = AudioController.PlayMusic(Sounds.Long, 1f, true);
            Assert.False(Sounds.SourceOf(music).Mute);
        }

        [Fact]
        public void The_saved_master_volume_holds_in_the_menu_before_any_sound()
        {
            using var game = new MenuBoot(served: false, beforeBoot: () => Prefs.SetFloat(AudioController.main_volume_settings_pref, 0f));
            Assert.True(game.RunUntilMenu());
            Assert.Equal(0f, AudioListener.Volume);
            // A saved volume of zero also mutes the ads, and it must do so although nothing has
            // been played yet.
            Assert.True(AdsInterop.muteSounds);
        }

        [Theory]
        // a, a pause of 0.5 s, b: b begins 0.5 s after a ends.
        [InlineData(new[] { Sounds.A, "||0.5", Sounds.B }, 0f, 0.5f)]
        // A leading pause of 1 s: a begins after it.
        [InlineData(new[] { "||1", Sounds.A, Sounds.B }, 1f, 0f)]
        // A missing name is skipped and its pause carries on to the next clip.
        [InlineData(new[] { Sounds.A, "||0.25", "No Such Sound", "||0.5", Sounds.B }, 0f, 0.75f)]
        // An entry that does not parse adds no pause.
        [InlineData(new[] { Sounds.A, "||soon", Sounds.B }, 0f, 0f)]
        public void A_list_of_names_waits_each_pause_before_the_clip_after_it(string[] names, float beforeA, float beforeB)
        {
            using var game = new MenuBoot(served: false);
            Assert.True(game.RunUntilMenu());
            var sound = AudioController.Play(names).Start();
            Assert.True(sound.IsSequence());
            var source = Sounds.SourceOf(sound);
            // The clip is sampled once per frame, so each measured time is only exact to a frame
            // or so.
            float step = game.Host.FrameSeconds;
            // A value of -1 means not seen yet. The first clip may already be playing right after
            // Start, before the loop takes its first sample, and then its start counts as 0.
            float aStart = source.IsPlaying && source.Clip.Name == Sounds.A ? 0f : -1f, bStart = -1f, aEnd = -1f;
            for (int i = 1; i * step < 3f; i++)
            {
                game.Host.Step();
                float t = i * step;
                bool a = source.IsPlaying && source.Clip.Name == Sounds.A;
                bool b = source.IsPlaying && source.Clip.Name == Sounds.B;
                if (a && aStart < 0f) aStart = t;
                // The end is the first sample without the clip after it was heard; the aEnd test
                // keeps later samples from moving it.
                if (!a && aStart >= 0f && aEnd < 0f) aEnd = t;
                if (b && bStart < 0f) bStart = t;
            }
            Assert.InRange(aStart, beforeA - 2 * step, beforeA + 3 * step);
            // Only the gap between the clips is measured, so their lengths do not matter. With
            // frames of 1/60 s, a pause of 0.5 s may read as anything from about 0.467 to 0.55.
            Assert.InRange(bStart - aEnd, beforeB - 2 * step, beforeB + 3 * step);
            if (names.Contains("No Such Sound")) Assert.Contains(game.Log.Errors, e => e.EndsWith("Sound [No Such Sound] not found!"));
        }

        [Fact]
        public void A_pause_after_the_last_clip_lengthens_only_the_full_length()
        {
            using var game = new MenuBoot(served: false);
            Assert.True(game.RunUntilMenu());
            // This builder is never started; it only supplies the length of the two clips without
            // the trailing pause.
            var plain = AudioController.Play(Sounds.A, Sounds.B).CalculateFullLength();
            var handler = AudioController.Play(Sounds.A, Sounds.B, "||2");
            Assert.Equal(plain + 2f, handler.CalculateFullLength(), 3);
            int completed = 0;
            var sound = handler.OnComplete(() => completed++).Start();
            Assert.Equal(plain + 2f, sound.TimeLeft(), 3);
            // Stops shortly after the last clip ends, well before the extra two seconds are over:
            // completion follows the clips, while TimeLeft includes the pause.
            game.Host.StepSeconds(Sounds.Length(Sounds.A) + Sounds.Length(Sounds.B) + 0.2f);
            Assert.Equal(1, completed);
        }

        [Fact]
        public void Lists_without_any_known_name_give_a_builder_without_clips()
        {
            using var game = new MenuBoot(served: false);
            Assert.True(game.RunUntilMenu());
            Assert.Equal(0, AudioController.Play("nope", "||1", "nada").ClipCount);
            // The logged length counts the pause entry as well, hence 3 for two unknown names.
            Assert.Contains(game.Log.Errors, e => e.StartsWith("No sound was found for a queue! Sound Names: Length = 3"));
            Assert.Equal(0, AudioController.Play(new string[0]).ClipCount);
            Assert.Contains(game.Log.Errors, e => e == "ArgumentNull - Audio clip names can not be empty!");
            // The cast picks the overload for a single clip; a bare null would not say which one
            // is meant.
            Assert.Equal(0, AudioController.Play((AudioClip)null).ClipCount);
            Assert.Contains(game.Log.Errors, e => e == "You're trying to play a NULL AudioClip! Check it.");
            // Starting a builder without clips gives the empty handle, so callers need no check of
            // their own before Start.
            Assert.True(AudioController.Play("nope").Start() == PlayingSound.Empty);
        }

        [Fact]
        public void A_scene_change_stops_effects_and_voices_keeps_music_and_refuses_new_sounds_until_half_loaded()
        {
            using var preview = new DialogsPreview();
            var host = preview.Host;
            var music = AudioController.PlayMusic(Sounds.Long, 1f, true);
            // Looped, so that it cannot simply run out during the change; if it is gone
            // afterwards, the change stopped it.
            var fx = AudioController.Play(Sounds.Long).Loop(true).Start();
            var voice = AudioController.PlayVoice(Sounds.Long, 1f, true);
            Assert.True(music.IsPlaying() && fx.IsPlaying() && voice.IsPlaying());

            var tried = new List<(float progress, bool started)>();
            bool obscured = false;
            bool refusedWhenObscured = false;
            Action onObscured = () =>
            {
                obscured = true;
                // Tried inside the event itself, because the refusal has to hold at the very
                // moment the screen is covered.
                refusedWhenObscured = AudioController.Play(Sounds.A).Start() == PlayingSound.Empty;
            };
            // Tries a new sound at each progress report and keeps the progress next to the result,
            // to be judged after the load.
            Action<float> onProgress = p => tried.Add((p, AudioController.Play(Sounds.A).Start() != PlayingSound.Empty));
            SceneLoaderBase.OnScreenObscured += onObscured;
            SceneLoaderBase.OnLoadProgressChange += onProgress;
            try
            {
                SceneLoaderBase.SwitchToScene(DialogsPreviewScene.Name, 0.5f);
                Assert.True(host.RunUntil(() => obscured, 600));
                Assert.True(refusedWhenObscured);
                Assert.True(fx == PlayingSound.Empty && voice == PlayingSound.Empty, "effects and voices stop when the screen is covered");
                Assert.True(music.IsPlaying());
                Assert.True(host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel(), 900));
            }
            finally
            {
                // The loader's events are static, so handlers left behind would go on playing
                // sounds in later tests.
                SceneLoaderBase.OnScreenObscured -= onObscured;
                SceneLoaderBase.OnLoadProgressChange -= onProgress;
            }
            Assert.True(music.IsPlaying(), "music plays on through the transition");
            Assert.NotEmpty(tried);
            // The limit is strict: at a progress of exactly 0.5 a sound is still refused, and just
            // above it one starts.
            foreach (var (progress, started) in tried) Assert.Equal(progress > 0.5f, started);
            Assert.True(AudioController.Play(Sounds.A).Start().IsPlaying());
        }

        [Fact]
        public void A_new_sound_in_a_solo_group_stops_the_others_except_those_awaited_to_complete()
        {
            using var game = new MenuBoot(served: false);
            Assert.True(game.RunUntilMenu());
            Assert.True(Sounds.Music.Solo);
            // The completion listener is what protects this sound, even though it does nothing.
            var awaited = AudioController.Play(Sounds.Long).LikeMusic().OnComplete(() => { }).Start();
            var plain = AudioController.Play(Sounds.B).LikeMusic().Start();
            // Starting the third sound ends the plain one, while the awaited one plays on and the
            // group logs why it was not stopped.
            var third = AudioController.Play(Sounds.A).LikeMusic().Start();
            Assert.True(awaited.IsPlaying());
            Assert.True(plain == PlayingSound.Empty);
            Assert.True(third.IsPlaying());
            Assert.Contains(game.Log.Errors, e => e == "[MUSIC] Sound Theme cannot be stopped due to SOLO playback, as it has listeners for OnComplete.");
            // Effects are not solo: they overlap.
            var one = AudioController.Play(Sounds.A).Start();
            var two = AudioController.Play(Sounds.B).Start();
            Assert.True(one.IsPlaying() && two.IsPlaying());
        }

        [Fact]
        public void Groups_split_by_music_likeness_and_the_master_volume_sets_the_ads_mute()
        {
            using var game = new MenuBoot(served: false);
            Assert.True(game.RunUntilMenu());
            Assert.Equal(new[] { "MUSIC" }, AudioController.GetGroups(true).Select(g => g.Name));
            Assert.Equal(new[] { "FX", "VOICE" }, AudioController.GetGroups(false).Select(g => g.Name));
            Assert.NotNull(SceneObject.Find("[FX] AudioSources"));

            // The second argument decides about saving: with false the listener's volume changes
            // but no preference is written.
            AudioController.SetVolume(0.5f, false);
            Assert.False(AdsInterop.muteSounds);
            Assert.False(Prefs.HasKey(AudioController.main_volume_settings_pref));
            Assert.Equal(0.5f, AudioListener.Volume);

            // A tiny volume is enough to mute the ads, although AudioController does not yet call
            // itself muted; the two answers follow different rules.
            AudioController.SetVolume(0.005f, true);
            Assert.True(AdsInterop.muteSounds);
            Assert.Equal(0.005f, Prefs.GetFloat(AudioController.main_volume_settings_pref));
            Assert.False(AudioController.IsMuted());
            AudioController.Mute(true, false);
            Assert.True(AudioController.IsMuted());
            Assert.False(AudioController.IsEnabledSounds());
        }

        [Fact]
        public void A_group_fade_steps_every_fifth_of_a_second_and_reaches_its_target()
        {
            using var game = new MenuBoot(served: false);
            Assert.True(game.RunUntilMenu());
            var sound = AudioController.Play(Sounds.Long).Loop(true).Start();
            var heard = new List<float>();
            Sounds.Fx.OnGroupVolumeChanged += heard.Add;
            Sounds.Fx.SetVolume(0f, 1f, false);
            // The fade takes one second; the extra time lets its last step arrive before the
            // volumes are read.
            game.Host.StepSeconds(1.3f);
            Assert.Equal(0f, Sounds.Fx.Volume);
            Assert.Equal(0f, Sounds.SourceOf(sound).Volume);
            // One second in steps of 0.2 s gives five reports, with room for one more at the end.
            Assert.InRange(heard.Count, 5, 6);
            // The first report comes a fifth of the way down from 0.8 to 0, which leaves 0.8 × 0.8
            // = 0.64.
            Assert.Equal(0.8f * 0.8f, heard[0], 3);
        }
    }
}
