/*
 * Starts sounds and controls their groups, volume and pausing for the whole game. EnsureStarted
 * runs once, reading the settings and the saved volume, making the groups and listening to the
 * scene loader; most entry points call it first. Play turns names into clips through GetSound and
 * returns an AudioHandler, on which the caller sets options before Start. Volume and pause go to
 * the global AudioListener, while muting, stopping and releasing go through the groups. Scene
 * loader events close and reopen the valid_play gate, which IsValidPlay reports.
 */
using Engine;
using Engine.Storage;
using Engine.UI;
using Vantor.ADS.Core;

namespace Vantor.Audio
{
    /// <summary>
    /// The sound engine's front: the sound groups, the master volume, the gate that lets no new sound start
    /// while a scene change hides the screen, and the entry points that return a play builder. All state is
    /// static and made on first use; the game derives its own controller from this class.
    /// </summary>
    public abstract class AudioControllerBase
    {
        public const string main_volume_settings_pref = "VantorMainVolume";
        /// <summary>
        /// Marks a pause within a list of sound names: "||0.5" is half a second.
        /// </summary>
        public const string PAUSE = "||";

        /// <summary>
        /// In the order of the settings, so the position is the group's index, as in
        /// AudioGroupSettings.MUSIC. Null until EnsureStarted.
        /// </summary>
        static AudioStreamContainer[] groups;
        /// <summary>
        /// False from the moment the screen is obscured until loading passes the halfway mark, or
        /// until IsValidPlay finds no load running.
        /// </summary>
        static bool valid_play = true;
        static bool started;
        /// <summary>
        /// Tells whether onSceneTransitionStart is attached, so that it is never attached twice.
        /// </summary>
        static bool releaseSubscribed;

        static readonly Action onSceneTransitionStart = OnSceneTransitionStart;
        static readonly Action<float> onSceneLoadProgressChange = OnSceneLoadProgressChange;

        static void EnsureStarted()
        {
            if (started) return;
            // Set before the work below, so a call that leads back here does not start a second
            // setup.
            started = true;
            valid_play = true;
            // Full volume when nothing has been saved yet.
            float volume = Prefs.GetFloat(main_volume_settings_pref, 1f);
            AudioListener.Volume = volume;
            AudioListener.Pause = false;
            AdsInterop.muteSounds = volume < 0.01f;
            // Missing settings give an empty array, so the loops over the groups do nothing
            // instead of failing on null.
            var settings = VantorSettings.settings.audio_groups ?? Array.Empty<AudioGroupSettings>();
            groups = new AudioStreamContainer[settings.Length];
            for (int i = 0; i < settings.Length; i++) groups[i] = new AudioStreamContainer(settings[i], GetDefaultNameGroup(i));
            ReleaseOnChangeScene(true);
            SceneLoaderBase.OnLoadProgressChange += onSceneLoadProgressChange;
        }

        /// <summary>Makes the groups now rather than at the first sound.</summary>
        public static void Init() => EnsureStarted();

        public static string GetDefaultNameGroup(int index) => index switch
        {
            AudioGroupSettings.FX => "FX",
            AudioGroupSettings.VOICE => "VOICE",
            AudioGroupSettings.MUSIC => "MUSIC",
            _ => "Id " + index,
        };

        /// <summary>
        /// Builds a single sound or a queue. Pause entries become the silence before the next clip:
        /// "a", "||0.5", "b" gives the clips a, b and the intervals 0, 0.5. On bad input an empty
        /// handler is returned rather than null, so that a caller's chained calls still have an
        /// object to work on.
        /// </summary>
        public static AudioHandler Play(params string[] sound)
        {
            EnsureStarted();
            if (sound == null || sound.Length == 0)
            {
                Log.Error("ArgumentNull - Audio clip names can not be empty!");
                return new AudioHandler();
            }
            // A lone name goes straight to the lookup, so pause entries have a meaning only among
            // two or more names.
            if (sound.Length == 1)
            {
                var clip = GetSound(sound[0]);
                return clip == null ? new AudioHandler() : new AudioHandler(clip);
            }
            var clips = new List<AudioClip>(sound.Length);
            // One more than the names, to leave room for a closing pause.
            var intervals = new List<float>(sound.Length + 1);
            float pause = 0f;
            for (int i = 0; i < sound.Length; i++)
            {
                var name = sound[i];
                if (name != null && name.StartsWith(PAUSE, StringComparison.Ordinal))
                {
                    // Pauses in a row add up: "||0.5", "||1" waits 1.5 seconds. The invariant
                    // culture keeps the point as decimal sign on every device. Text that is no
                    // number adds nothing, but is still not looked up as a sound.
                    if (float.TryParse(name.AsSpan(PAUSE.Length), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float seconds)) pause += seconds;
                    continue;
                }
                var clip = GetSound(name);
                // An unknown sound is left out, and the pause gathered before it carries over to
                // the next clip found.
                if (clip == null) continue;
                // One interval is added per clip, which keeps both lists aligned by index.
                intervals.Add(pause);
                clips.Add(clip);
                pause = 0f;
            }
            if (clips.Count == 0)
            {
                Log.Error("No sound was found for a queue! Sound Names: " + Utils.ConvertToString(sound));
                return new AudioHandler();
            }
            // A pause after the last clip becomes an extra interval: "a", "b", "||1" gives 0, 0, 1
            // for two clips.
            if (pause > 0f) intervals.Add(pause);
            return new AudioHandler(clips.ToArray()).Intervals(intervals);
        }

        public static AudioHandler Play(params AudioClip[] clips)
        {
            EnsureStarted();
            if (clips == null || clips.Length == 0)
            {
                Log.Error("ArgumentNull - AudioClips can not be empty!");
                return new AudioHandler();
            }
            if (clips[0] == null)
            {
                Log.Error("You're trying to play a NULL AudioClip! Check it.");
                return new AudioHandler();
            }
            return new AudioHandler(clips);
        }

        /// <summary>
        /// The list must hold at least one entry, since indexing an empty list throws.
        /// </summary>
        public static AudioHandler PlayRandom(IList<string> sounds) => Play(sounds[UnityRandom(sounds.Count)]);

        public static AudioHandler PlayRandom(IList<AudioClip> clips) => Play(clips[UnityRandom(clips.Count)]);

        static int UnityRandom(int count) => GameRandom.Range(0, count);

        public static PlayingSound PlayMusic(string name, float volume, bool loop) => Play(name).LikeMusic().Volume(volume).AllowDuplicate(false).Loop(loop).Start();

        /// <summary>
        /// A null clip reaches Play as an array of one null, so it is logged there and the chain
        /// runs on an empty handler.
        /// </summary>
        public static PlayingSound PlayMusic(AudioClip clip, float volume, bool loop) => Play(clip).LikeMusic().Volume(volume).AllowDuplicate(false).Loop(loop).Start();

        public static PlayingSound PlayVoice(string snd_name, float volume_override, bool loop) => Play(snd_name).LikeVoice().Volume(volume_override).AllowDuplicate(false).Loop(loop).Start();

        public static PlayingSound PlayVoice(AudioClip clip, float volume_override, bool loop) => Play(clip).LikeVoice().Volume(volume_override).AllowDuplicate(false).Loop(loop).Start();

        public static AudioClip GetSound(string name) => LanguageAudio.GetSoundByName(name, true);

        /// <summary>
        /// Without save_prefs only the listener changes; the stored volume and the mute flag for
        /// advertisements keep their last values. With it, a volume below 0.01 also mutes
        /// advertisements.
        /// </summary>
        public static void SetVolume(float volume, bool save_prefs)
        {
            EnsureStarted();
            AudioListener.Volume = volume;
            if (!save_prefs) return;
            Prefs.SetFloat(main_volume_settings_pref, volume);
            AdsInterop.muteSounds = volume < 0.01f;
        }

        public static float GetVolume()
        {
            EnsureStarted();
            return AudioListener.Volume;
        }

        /// <summary>
        /// Only exactly 0 counts as muted; at 0.005 this is false.
        /// </summary>
        public static bool IsMuted() => GetVolume() == 0f;

        /// <summary>
        /// Unmuting sets the full volume of 1, not the level from before the mute.
        /// </summary>
        public static void Mute(bool main_mute, bool save_prefs) => SetVolume(main_mute ? 0f : 1f, save_prefs);

        public static void Pause(bool pause)
        {
            EnsureStarted();
            AudioListener.Pause = pause;
        }

        public static bool IsPaused()
        {
            EnsureStarted();
            return AudioListener.Pause;
        }

        public static void SetSoundsVolume(float volume, bool save_prefs) => SetGroupsVolume(volume, save_prefs, false);

        public static void SetMusicVolume(float volume, bool save_prefs) => SetGroupsVolume(volume, save_prefs, true);

        /// <summary>
        /// Changes either the music-like groups or all the others, leaving the master volume alone.
        /// </summary>
        static void SetGroupsVolume(float volume, bool save_prefs, bool music)
        {
            EnsureStarted();
            for (int i = 0; i < groups.Length; i++)
            {
                if (groups[i].IsMusicLike() == music) groups[i].SetVolume(volume, save_prefs);
            }
        }

        public static void MuteAllStreams(bool mute, bool save_prefs)
        {
            EnsureStarted();
            for (int i = 0; i < groups.Length; i++) groups[i].Mute(mute, save_prefs);
        }

        public static void EnableSounds(bool enable, bool save_prefs) => MuteAllStreams(!enable, save_prefs);

        /// <summary>
        /// True when the master volume is not 0 and at least one group is unmuted. GetVolume comes
        /// first also because it starts the engine, without which groups would be null.
        /// </summary>
        public static bool IsEnabledSounds()
        {
            if (GetVolume() == 0f) return false;
            for (int i = 0; i < groups.Length; i++)
            {
                if (!groups[i].IsMuted()) return true;
            }
            return false;
        }

        public static int StopSound(string name) => StopSound(name, 0f);

        /// <summary>
        /// Asks each group and returns the sum of their counts, as the same name may be playing in
        /// several.
        /// </summary>
        public static int StopSound(string name, float fade_duration)
        {
            EnsureStarted();
            int count = 0;
            for (int i = 0; i < groups.Length; i++) count += groups[i].StopSound(name, fade_duration);
            return count;
        }

        public static void Release(bool leave_music)
        {
            EnsureStarted();
            for (int i = 0; i < groups.Length; i++)
            {
                // With leave_music the music-like groups play on; without it every group is
                // released.
                if (!leave_music || !groups[i].IsMusicLike()) groups[i].Release();
            }
        }

        public static bool IsSoundPlaying(string name, bool searchInWholeSequence)
        {
            EnsureStarted();
            for (int i = 0; i < groups.Length; i++)
            {
                if (groups[i].IsSoundPlaying(name, searchInWholeSequence)) return true;
            }
            return false;
        }

        public static AudioStreamContainer GetGroup(int index)
        {
            EnsureStarted();
            // The unsigned comparison catches negative indexes as well. Callers must expect null.
            if ((uint)index >= (uint)groups.Length)
            {
                VantorDebug.Audio.Error("No sound group with index " + index);
                return null;
            }
            return groups[index];
        }

        public static AudioStreamContainer[] GetGroups()
        {
            EnsureStarted();
            // This is the live array, so a change made by the caller changes the engine's own
            // groups.
            return groups;
        }

        /// <summary>
        /// Kept apart from the iterator below, whose body runs only on enumeration; this way the
        /// engine starts at the call itself.
        /// </summary>
        public static IEnumerable<AudioStreamContainer> GetGroups(bool music_like)
        {
            EnsureStarted();
            if (groups.Length == 0) return Array.Empty<AudioStreamContainer>();
            return Matching(music_like);
        }

        static IEnumerable<AudioStreamContainer> Matching(bool music_like)
        {
            for (int i = 0; i < groups.Length; i++)
            {
                if (groups[i].IsMusicLike() == music_like) yield return groups[i];
            }
        }

        /// <summary>
        /// Detaches first, so repeated calls with true leave one subscription. With false,
        /// obscuring the screen neither releases sounds nor closes the gate, though load progress
        /// still moves it.
        /// </summary>
        public static void ReleaseOnChangeScene(bool enabled)
        {
            if (releaseSubscribed)
            {
                SceneLoaderBase.OnScreenObscured -= onSceneTransitionStart;
                releaseSubscribed = false;
            }
            if (!enabled) return;
            SceneLoaderBase.OnScreenObscured += onSceneTransitionStart;
            releaseSubscribed = true;
        }

        public static bool IsValidPlay()
        {
            EnsureStarted();
            // Reopens the gate when no load is running, so a transition that never reported enough
            // progress can't silence the game for good.
            if (!valid_play && !SceneLoaderBase.IsLoadingLevel()) valid_play = true;
            return valid_play;
        }

        /// <summary>
        /// Ends the old scene's sounds but lets music play across the change, then closes the gate.
        /// </summary>
        static void OnSceneTransitionStart()
        {
            for (int i = 0; i < groups.Length; i++)
            {
                if (!groups[i].IsMusicLike()) groups[i].Release();
            }
            valid_play = false;
        }

        /// <summary>
        /// Exactly 0.5 still keeps the gate closed; 0.6 opens it.
        /// </summary>
        static void OnSceneLoadProgressChange(float progress) => valid_play = progress > 0.5f;

        /// <summary>The developer menu's music switch: mutes or unmutes the music group for this run only.</summary>
        [HiddenMenuExtension(HiddenMenuExtension.Utility)]
        public static void AddMuteMusicToHiddenMenu(RectTransform parent)
        {
            var music = GetGroup(AudioGroupSettings.MUSIC);
            if (music == null) return;
            // The switch shows "enabled", the opposite of muted, hence both negations. The false
            // keeps the choice out of the saved settings.
            CanvasConstructor.AddToggle(parent, "Enable Music", !music.IsMuted(), (_, isOn) => music.Mute(!isOn, false));
        }

        /// <summary>
        /// Returns to the state before first use, so the next EnsureStarted reads the settings and
        /// the saved volume again.
        /// </summary>
        internal static void ResetStatics()
        {
            groups = null;
            valid_play = true;
            started = false;
            releaseSubscribed = false;
        }
    }
}
