/*
 * Collects clips and play settings, then turns them into one playing sound. Every start call, and
 * the conversion to float, ends in StartOn, which runs Begin once and afterwards hands back the
 * same PlayingSound. Begin picks the way out: nothing to play, playback refused, no such group,
 * joining a sound that already runs, or a stream that reads this object's fields and plays.
 * Setters return the handler so calls can be chained; before the start they only fill fields, and
 * after it they either forward to the PlayingSound or log an error and change nothing.
 */
using Engine;

namespace Vantor.Audio
{
    /// <summary>
    /// The play builder of every sound: chain the settings, then <see cref="Start()"/>. Settings that shape
    /// the start are refused once the sound plays; the rest then act on the playing sound.
    /// </summary>
    public sealed class AudioHandler
    {
        internal bool loop;
        internal float volume = 1f;
        internal int stream_group_id = AudioGroupSettings.FX;
        internal bool duplicates_allowed = true;
        internal bool ignore_pause;
        internal bool managed_call_stop = true;
        /// <summary>
        /// Passes over the clips: negative runs without end, 0 and 1 both mean a single pass, and 3
        /// means three passes.
        /// </summary>
        internal int repeats;
        internal float pitch = 1f;
        /// <summary>
        /// Read only when a single clip is played directly; a sequence starts each clip from its
        /// beginning.
        /// </summary>
        internal float start_time;
        /// <summary>
        /// Entry i is the pause in seconds before clip i; an entry just past the last clip adds to
        /// the calculated length only.
        /// </summary>
        internal float[] intervals;
        internal AudioMixerGroup mixer_group;
        internal Action complete_action;
        internal Action stop_action;
        internal readonly AudioClip[] audio_clips;
        PlayingSound playingSound;
        bool started;

        /// <summary>
        /// The array is kept, not copied, so changes the caller makes to it before the start are
        /// heard. A null array becomes an empty one, which lets the other methods read Length
        /// without a check.
        /// </summary>
        public AudioHandler(params AudioClip[] clips) => audio_clips = clips ?? Array.Empty<AudioClip>();

        /// <summary>
        /// Starting can yield an empty PlayingSound, so the started flag alone does not prove that
        /// anything is audible; the binding is tested before the sound is asked.
        /// </summary>
        public bool isSoundStarted => started && playingSound.IsBound && playingSound.IsPlaying();

        public int ClipCount => audio_clips.Length;

        /// <summary>
        /// Guard for settings the stream reads only while starting. It logs and returns true once
        /// started, and the caller then skips its assignment but still returns the handler.
        /// </summary>
        bool Started(string name)
        {
            if (!started) return false;
            VantorDebug.Audio.Error("Can't be changed " + name + " after start");
            return true;
        }

        public AudioHandler Group(int index)
        {
            if (!Started("Group")) stream_group_id = index;
            return this;
        }

        public AudioHandler LikeVoice() => Group(AudioGroupSettings.VOICE);

        public AudioHandler LikeMusic() => Group(AudioGroupSettings.MUSIC);

        public AudioHandler Volume(float value)
        {
            // A negative volume selects full volume: -1 gives 1, while 0 stays silent.
            volume = value < 0f ? 1f : value;
            if (started) playingSound.Volume(volume);
            return this;
        }

        public AudioHandler Pitch(float value)
        {
            pitch = value;
            if (started) playingSound.Pitch(value);
            return this;
        }

        public AudioHandler Loop(bool value)
        {
            loop = value;
            // Both fields are set together because a single clip loops through the loop flag while
            // a sequence counts repeats.
            repeats = value ? -1 : 0;
            if (started) playingSound.Loop(value);
            return this;
        }

        public AudioHandler Loops(int repetitions)
        {
            repeats = repetitions;
            loop = repetitions < 0;
            if (started) playingSound.Loops(repetitions);
            return this;
        }

        public AudioHandler AllowDuplicate(bool allowed)
        {
            if (!Started("AllowDuplicate")) duplicates_allowed = allowed;
            return this;
        }

        public AudioHandler IgnorePause(bool ignore)
        {
            if (!Started("Ignore Pause")) ignore_pause = ignore;
            return this;
        }

        public AudioHandler Intervals(IList<float> values)
        {
            if (Started("Intervals")) return this;
            // Copied because AddIntervals adds into this array in place and would otherwise alter
            // the caller's list. Null removes the pauses.
            intervals = values == null ? null : ToArray(values);
            return this;
        }

        public AudioHandler AddIntervals(IList<float> values)
        {
            if (Started("Intervals") || values == null || values.Count == 0) return this;
            if (intervals == null)
            {
                intervals = ToArray(values);
                return this;
            }
            // Adds pairwise up to the shorter list and keeps the present length: {1, 2} plus {0.5,
            // 0.5, 3} gives {1.5, 2.5}.
            int n = Math.Min(intervals.Length, values.Count);
            for (int i = 0; i < n; i++) intervals[i] += values[i];
            return this;
        }

        public AudioHandler MixerGroup(AudioMixerGroup group)
        {
            mixer_group = group;
            if (started) playingSound.MixerGroup(group);
            return this;
        }

        public AudioHandler StartTime(float time)
        {
            if (!Started("StartTime")) start_time = time;
            return this;
        }

        public AudioHandler Source(AudioSource source) => this;

        public AudioHandler OnComplete(Action callback)
        {
            if (started) playingSound.OnComplete(callback);
            else complete_action += callback;
            return this;
        }

        public AudioHandler OnStop(Action callback)
        {
            if (started) playingSound.OnStop(callback);
            else stop_action += callback;
            return this;
        }

        public AudioHandler DisableManagedStopCall()
        {
            // Read when a single clip without loop begins. When false, no end monitor is started
            // there, so the clip's end does not by itself raise completion or free the stream.
            managed_call_stop = false;
            return this;
        }

        public AudioHandler DisableWarning() => this;

        public AudioHandler SetVolume(float value) => Volume(value);

        public AudioHandler SetLoop(bool value) => Loop(value);

        public AudioHandler SetPitch(float value) => Pitch(value);

        public AudioHandler SetIgnorePause(bool value) => IgnorePause(value);

        public AudioHandler SetIntervals(IList<float> values) => Intervals(values);

        public AudioHandler SetMixerGroup(AudioMixerGroup group) => MixerGroup(group);

        public bool Loop() => loop;

        public float Pitch() => pitch;

        public float Volume() => volume;

        public PlayingSound Start() => StartOn(null);

        public PlayingSound Play() => StartOn(null);

        public PlayingSound Start(AudioSource source) => StartOn(source);

        public PlayingSound Play(AudioSource source) => StartOn(source);

        public PlayingSound Playing() => StartOn(null);

        public PlayingSound Wait() => Playing();

        /// <summary>Plays the sound as a voice line; the action hears true now and false when it completes. Null when voices are muted.</summary>
        public PlayingSound StartPhrase(Action<bool> animation_action)
        {
            // A sound already started skips the voice setup, so the action is neither called nor
            // added again. Returning null for a missing or muted group leaves the handler
            // unstarted, and a later call can try again.
            if (!started)
            {
                LikeVoice();
                var group = AudioControllerBase.GetGroup(stream_group_id);
                if (group == null || group.IsMuted()) return null;
                if (animation_action != null)
                {
                    animation_action(true);
                    // Has to be added before Playing, because the stream takes over
                    // complete_action while it starts.
                    complete_action += () => animation_action(false);
                }
            }
            return Playing();
        }

        /// <summary>
        /// Converting to float has a side effect: it starts a sound that has not started yet, then
        /// gives its length. For a started sound it gives the time left, and 0.1 when the start
        /// produced nothing.
        /// </summary>
        public static implicit operator float(AudioHandler handler)
        {
            if (handler.started) return handler.playingSound.TimeLeft();
            var sound = handler.StartOn(null);
            return sound.IsBound ? sound.Length() : 0.1f;
        }

        /// <summary>
        /// Estimates one pass in seconds, ignoring repeats. Clips of 2 s and 4 s at pitch 2 with
        /// intervals {0, 1, 0.5} give 0.1 + 1 + 1 + 2 + 0.5 = 4.6, plus one frame time per clip. A
        /// null clip contributes only its interval.
        /// </summary>
        public float CalculateFullLength()
        {
            if (audio_clips.Length == 0) return 0.1f;
            float length = 0.1f;
            float absPitch = MathF.Abs(pitch);
            for (int i = 0; i < audio_clips.Length; i++)
            {
                if (intervals != null && i < intervals.Length) length += intervals[i];
                var clip = audio_clips[i];
                if (clip != null) length += Time.DeltaTime + (absPitch == 0f ? 0f : clip.Length / absPitch);
            }
            if (intervals != null && intervals.Length > audio_clips.Length) length += intervals[audio_clips.Length];
            return length;
        }

        PlayingSound StartOn(AudioSource source)
        {
            if (started) return playingSound;
            // Set before Begin, so a callback that runs during the start and calls back in cannot
            // start the sound twice.
            started = true;
            playingSound = Begin(source);
            return playingSound;
        }

        PlayingSound Begin(AudioSource source)
        {
            if (audio_clips.Length == 0)
            {
                // With no clips the sound counts as finished at once, yet both callbacks are
                // queued instead of run here, so the caller has its handle before they fire.
                if (complete_action != null) NextFrameCall.Add(complete_action);
                if (stop_action != null) NextFrameCall.Add(stop_action);
                return PlayingSound.Empty;
            }
            if (!AudioControllerBase.IsValidPlay())
            {
                // On the persistent host: the refused sound's scene is usually the one unloading now.
                if (stop_action != null) DelayedCallHandler.Invoke(this, stop_action, 1f, false, true);
                return PlayingSound.Empty;
            }
            var group = AudioControllerBase.GetGroup(stream_group_id);
            if (group == null)
            {
                VantorDebug.Audio.Error("No sound group with index " + stream_group_id);
                return PlayingSound.Empty;
            }
            var first = audio_clips[0];
            // Only the first clip's name decides what a duplicate is. The running sound takes over
            // this handler's callbacks, volume, pitch, mixer group and looping, and its handle is
            // returned, so several handlers may steer one sound.
            if (!duplicates_allowed && first != null)
            {
                var running = group.GetPlaying(first.Name);
                if (running != null && running.IsBound)
                {
                    if (complete_action != null) running.OnComplete(complete_action);
                    if (stop_action != null) running.OnStop(stop_action);
                    running.Volume(volume).Pitch(pitch).MixerGroup(mixer_group);
                    if (running.IsSequence()) running.Loops(repeats);
                    else running.Loop(loop);
                    return running;
                }
            }
            group.OnPrepareNewSound();
            var stream = source != null ? new AudioStream(source, group) : group.GetEmpty();
            // A lone clip can use the source's own loop, so Loop(true), with repeats at -1, still
            // counts as single. Loops(3) or any intervals need a sequence, as the source can
            // neither count passes nor pause before a clip.
            bool single = audio_clips.Length <= 1 && repeats <= 1 && intervals == null;
            var result = stream.Play(this, single);
            // The stream took its own reference to the delegate in Play, so clearing this one
            // loses no callback.
            complete_action = null;
            return result;
        }

        static float[] ToArray(IList<float> values)
        {
            var array = new float[values.Count];
            for (int i = 0; i < array.Length; i++) array[i] = values[i];
            return array;
        }
    }
}
