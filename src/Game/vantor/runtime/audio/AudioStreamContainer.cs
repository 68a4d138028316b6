/*
 * Holds the volume, mute and solo state of one sound group and applies it to the streams bound to
 * it. GetEmpty hands out a free stream, BindStream enters one in the list that the volume, mute,
 * stop and query methods walk, and UnbindStream takes it out. Sounds outside that list are reached
 * through two counter events, whose handlers add to a shared count. Volume and mute are read from
 * Prefs at construction and written back only when the caller asks for it.
 */
using System.Collections;
using Engine;
using Engine.Storage;

namespace Vantor.Audio
{
    /// <summary>
    /// One sound group: a saved volume and mute state, the settings' multiplier, the solo rule and a pool of
    /// streams whose sources sit on the group's persistent object.
    /// </summary>
    public sealed class AudioStreamContainer
    {
        public const string settings_volume_pref = "vantorgroupvolume";
        public const string settings_muted_pref = "vantorgroupmuted";

        readonly string stream_type_name;
        readonly AudioGroupSettings group_settings;
        readonly SceneObject src_parent;
        readonly List<AudioStream> elements = new List<AudioStream>();
        /// <summary>
        /// The group's own level, before the settings' multiplier; saved values and fade targets
        /// use this same scale.
        /// </summary>
        float volume;
        bool handle_time_scale;
        bool mute;
        bool solo_playing;
        /// <summary>
        /// The running fade, kept so that a newer one can stop it; FadeVolume clears it on reaching
        /// the target.
        /// </summary>
        Routine fadeVolumeAction;
        CounterCallback soundPlayingRequest;
        CounterCallback stopSound;
        Action<float> groupVolumeChanged;
        SafeEvent<Action<bool>> groupMuted;

        public AudioStreamContainer(AudioGroupSettings settings, string name)
        {
            stream_type_name = name;
            group_settings = settings;
            solo_playing = settings.isSoloGroup;
            // With nothing saved, a group starts at full volume and unmuted. The name is part of
            // both keys, so groups with different names keep separate values.
            volume = Prefs.GetFloat(settings_volume_pref + name, 1f);
            mute = Prefs.GetInt(settings_muted_pref + name, 0) == 1;
            src_parent = new SceneObject("[" + name + "] AudioSources");
            // Lets the object and its sources survive scene loads, so the pool stays usable from
            // one scene to the next.
            EngineObject.DontDestroyOnLoad(src_parent);
        }

        public string Name => stream_type_name;

        public AudioGroupSettings Settings => group_settings;

        /// <summary>The persistent object that carries the group's pooled sources.</summary>
        public SceneObject SourcesParent => src_parent;

        /// <summary>The streams of the group: the pool and the caller-sourced streams playing now.</summary>
        public IReadOnlyList<AudioStream> Streams => elements;

        public event CounterCallback OnSoundPlayingRequest
        {
            add => Swap(ref soundPlayingRequest, value, true);
            remove => Swap(ref soundPlayingRequest, value, false);
        }

        public event CounterCallback OnStopSound
        {
            add => Swap(ref stopSound, value, true);
            remove => Swap(ref stopSound, value, false);
        }

        public event Action<float> OnGroupVolumeChanged
        {
            add => Swap(ref groupVolumeChanged, value, true);
            remove => Swap(ref groupVolumeChanged, value, false);
        }

        public event Action<bool> OnGroupMuted
        {
            add => groupMuted += value;
            remove => groupMuted -= value;
        }

        public float Volume
        {
            get => volume;
            set => SetVolume(value, false);
        }

        /// <summary>
        /// Gives the level for a stream under this group: volume 0.5 with a multiplier of 0.8
        /// yields 0.4. ApplyVolume sends out the same product.
        /// </summary>
        public float VolumeMultiplierForStreams() => volume * group_settings.volume_multiplier;

        public bool IsMusicLike() => group_settings.isMusicLike;

        public bool IsMuted() => mute;

        public bool Solo
        {
            get => solo_playing;
            set => solo_playing = value;
        }

        public bool HandleTimeScale
        {
            get => handle_time_scale;
            set
            {
                handle_time_scale = value;
                // Passes each stream its own pitch again, so that SetPitch runs with the new flag
                // already stored.
                for (int i = 0; i < elements.Count; i++) elements[i].SetPitch(elements[i].pitch_self);
            }
        }

        public void SetVolume(float volume, bool save_prefs)
        {
            if (save_prefs)
            {
                Prefs.SetFloat(settings_volume_pref + stream_type_name, volume);
                NextFrameCall.SavePrefs();
            }
            ApplyVolume(volume);
        }

        /// <summary>
        /// Fades to the volume over a duration in seconds. Zero or less sets it at once, which also
        /// keeps FadeVolume from dividing by zero.
        /// </summary>
        public void SetVolume(float volume, float duration, bool save_prefs)
        {
            if (duration <= 0f)
            {
                SetVolume(volume, save_prefs);
                return;
            }
            if (save_prefs)
            {
                // Saves the target rather than the passing levels, so the stored value is already
                // final while the fade runs.
                Prefs.SetFloat(settings_volume_pref + stream_type_name, volume);
                NextFrameCall.SavePrefs();
            }
            // Two fades would pull the same field towards different targets, so the earlier one
            // ends first.
            if (fadeVolumeAction != null) CoroutineHandler.Stop(fadeVolumeAction);
            fadeVolumeAction = CoroutineHandler.Start(FadeVolume(volume, duration), false);
        }

        IEnumerator FadeVolume(float target, float duration)
        {
            target = Math.Clamp(target, 0f, 1f);
            // The change per 0.2 second tick. From 1 to 0 over 0.8 seconds the step is 0.25,
            // giving 0.75, 0.5, 0.25 and 0; the first is applied before any wait, so three waits
            // separate the four levels.
            float step = MathF.Abs(volume - target) / duration * 0.2f;
            var wait = new WaitForSecondsRealtime(0.2f);
            while (true)
            {
                // Within one step of the target the target itself is taken, so the fade can't
                // overshoot and the exact comparison below becomes true.
                float next = MathF.Abs(volume - target) <= step ? target : volume + (target > volume ? step : -step);
                ApplyVolume(next);
                if (volume == target) break;
                yield return wait;
            }
            fadeVolumeAction = null;
        }

        /// <summary>
        /// Sends the multiplied level to the streams and listeners, then stores the plain value.
        /// Until that last line Volume still returns the old level, so receivers must use the
        /// argument they are given.
        /// </summary>
        void ApplyVolume(float value)
        {
            float effective = group_settings.volume_multiplier * value;
            for (int i = 0; i < elements.Count; i++) elements[i].OnGroupVolume(effective);
            // A throwing listener is logged here, so the new volume is still stored; listeners
            // after it in the list miss this call.
            try
            {
                groupVolumeChanged?.Invoke(effective);
            }
            catch (Exception e)
            {
                Utils.LogException(e, "Audio group " + stream_type_name);
            }
            volume = value;
        }

        public void Mute(bool param, bool save_prefs)
        {
            mute = param;
            if (save_prefs)
            {
                Prefs.SetInt(settings_muted_pref + stream_type_name, param ? 1 : 0);
                NextFrameCall.SavePrefs();
            }
            for (int i = 0; i < elements.Count; i++)
            {
                var s = elements[i];
                // A stream muted on its own is left alone, otherwise unmuting the group would make
                // it audible again.
                if (!s.MuteSelf && s.src != null) s.src.Mute = param;
            }
            groupMuted.Invoke(param);
        }

        /// <summary>
        /// Stops the group's streams that play the named clip, also as part of a sequence, and
        /// returns how many it stopped plus whatever the OnStopSound handlers add. An empty name
        /// returns 0 without asking them.
        /// </summary>
        public int StopSound(string snd_name, float fade_duration)
        {
            if (string.IsNullOrEmpty(snd_name)) return 0;
            VantorDebug.Audio.Log("StopSound " + snd_name + " with fade " + fade_duration);
            int count = 0;
            // Runs backwards because stopping a stream may unbind it and shrink the list. One stop
            // may remove several entries, hence the second index check inside the loop.
            for (int i = elements.Count - 1; i >= 0; i--)
            {
                if (i >= elements.Count) continue;
                var s = elements[i];
                if (!s.IsPlayingClip(snd_name, true)) continue;
                count++;
                StopStream(s, fade_duration);
            }
            RaiseStop(snd_name, ref count);
            return count;
        }

        public void StopSounds(float fade_duration)
        {
            int count = elements.Count;
            for (int i = elements.Count - 1; i >= 0; i--)
            {
                if (i < elements.Count) StopStream(elements[i], fade_duration);
            }
            // A null name tells the handlers that the whole group is meant, not one sound.
            RaiseStop(null, ref count);
        }

        public void Release() => StopSounds(0f);

        static void StopStream(AudioStream s, float fade)
        {
            if (fade > 0f) s.Stop(fade);
            else s.Stop();
        }

        /// <summary>
        /// Lets handlers stop their own sounds and add to the count. If one throws, the additions
        /// made before it remain.
        /// </summary>
        void RaiseStop(string name, ref int count)
        {
            try
            {
                stopSound?.Invoke(name, ref count);
            }
            catch (Exception e)
            {
                Utils.LogException(e, "Audio group " + stream_type_name);
            }
        }

        public bool IsSoundPlaying(string snd_name, bool searchInWholeSequence)
        {
            if (string.IsNullOrEmpty(snd_name)) return false;
            for (int i = 0; i < elements.Count; i++)
            {
                if (elements[i].IsPlayingClip(snd_name, searchInWholeSequence)) return true;
            }
            // Handlers are asked only when no bound stream matches, so a hit in the list answers
            // without raising the event.
            return AskPlaying(snd_name);
        }

        public bool IsSoundPlayingAny()
        {
            for (int i = 0; i < elements.Count; i++)
            {
                if (elements[i].IsPlaying) return true;
            }
            return AskPlaying(null);
        }

        /// <summary>
        /// Starts a count at zero and lets handlers raise it; above zero means yes. A null name
        /// asks about any sound at all.
        /// </summary>
        bool AskPlaying(string name)
        {
            int counter = 0;
            try
            {
                soundPlayingRequest?.Invoke(name, ref counter);
            }
            catch (Exception e)
            {
                Utils.LogException(e, "Audio group " + stream_type_name);
            }
            return counter > 0;
        }

        /// <summary>
        /// Wraps the first match in list order. It looks only at bound streams, so a sound known
        /// just to the event handlers gives null here although IsSoundPlaying says true.
        /// </summary>
        public PlayingSound GetPlaying(string snd_name)
        {
            if (string.IsNullOrEmpty(snd_name)) return null;
            for (int i = 0; i < elements.Count; i++)
            {
                if (elements[i].IsPlayingClip(snd_name, true)) return new PlayingSound(elements[i]);
            }
            return null;
        }

        /// <summary>
        /// Reads the live list as the caller enumerates, so streams bound or unbound between two
        /// steps affect what follows.
        /// </summary>
        public IEnumerable<PlayingSound> GetAllPlaying()
        {
            for (int i = 0; i < elements.Count; i++)
            {
                if (elements[i].IsPlaying) yield return new PlayingSound(elements[i]);
            }
        }

        internal bool OwnsSource(AudioSource source) => source != null && source.SceneObject == src_parent;

        /// <summary>A pooled stream that is free, or a new one on a new source of the group.</summary>
        public AudioStream GetEmpty()
        {
            for (int i = 0; i < elements.Count; i++)
            {
                var s = elements[i];
                // Streams on a caller's own source are passed over even when idle, since that
                // source isn't the group's to reuse.
                if (OwnsSource(s.src) && !s.IsPlaying) return s;
            }
            VantorDebug.Audio.Log("Creating new stream on group " + stream_type_name);
            var source = src_parent.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            return new AudioStream(source, this);
        }

        public void BindStream(AudioStream stream)
        {
            // Binding twice keeps one entry, so a stream gets each volume or mute change once.
            if (!elements.Contains(stream)) elements.Add(stream);
        }

        public void UnbindStream(AudioStream stream) => elements.Remove(stream);

        /// <summary>The solo rule before a new sound: the others stop, except those someone waits to hear complete.</summary>
        public void OnPrepareNewSound()
        {
            if (!solo_playing) return;
            int kept = 0;
            int count = elements.Count;
            for (int i = elements.Count - 1; i >= 0; i--)
            {
                if (i >= elements.Count) continue;
                var s = elements[i];
                if (!s.IsPlaying) continue;
                // Stopping this stream would cut off a sound whose completion someone awaits, so
                // it plays on beside the new one.
                if (s.HasCompleteListeners)
                {
                    kept++;
                    Log.Error("[" + stream_type_name + "] Sound " + s.GetClipName() + " cannot be stopped due to SOLO playback, as it has listeners for OnComplete.");
                    continue;
                }
                s.Stop();
            }
            // Streams left playing don't count as stopped: three bound streams with one kept
            // report 2.
            count -= kept;
            RaiseStop(null, ref count);
        }

        /// <summary>
        /// Adds or removes a handler without a lock. If another thread changed the field between
        /// the read and the exchange, the loop builds the list again from the newer value, so
        /// neither change is lost. Removing the last handler leaves null.
        /// </summary>
        static void Swap<T>(ref T field, T value, bool add) where T : Delegate
        {
            T seen, made;
            do
            {
                seen = Volatile.Read(ref field);
                made = (T)(add ? Delegate.Combine(seen, value) : Delegate.Remove(seen, value));
            } while (Interlocked.CompareExchange(ref field, made, seen) != seen);
        }
    }
}
