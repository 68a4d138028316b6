/*
 * Drives one audio source from start to finish for a sound group. Play copies the handler's
 * settings, then either plays a clip directly, with a monitor routine waiting for its end, or
 * hands the clips to an AudioSequenceStream. Both routes finish in CompleteStream, which calls
 * Stop and then the completion callbacks, while an interruption goes to Stop alone and raises only
 * the stop event. The playing flag guards this: Play sets it, Stop clears it, and both ending
 * methods return at once when it is false. Volume, pitch and mute set here are combined with the
 * container's values before they reach the source.
 */
using System.Collections;
using Engine;

namespace Vantor.Audio
{
    /// <summary>
    /// One playing slot of a sound group: an audio source (pooled by the group or the caller's) that plays a
    /// single clip or a sequence, follows the group's volume, mute and time scale, and reports completion
    /// and stop. Handles detach on the stop event, so a reused slot is never steered by an old handle.
    /// </summary>
    public sealed class AudioStream
    {
        const string wrongOnCompleteSubscribe = "You are trying to add a listener to the OnComplete event, while the sound is in the loop. Under these conditions, the event will never be triggered.\nYou can use the Onstop event that will be triggered when sound is interrupted.\nThe subscription will still be successful if you are confident that you are doing.";

        public readonly AudioSource src;
        public readonly AudioStreamContainer container;
        /// <summary>
        /// True from Play until Stop, also while paused.
        /// </summary>
        bool playing;
        bool paused;
        bool mute_self;
        /// <summary>
        /// The sound's own volume before the group's multiplier, kept apart so that a group change
        /// can be applied without losing it.
        /// </summary>
        internal float volume_self = 1f;
        internal float pitch_self = 1f;
        internal Action OnComplete;
        internal SafeEvent<Action> OnStop;
        /// <summary>
        /// Set only while a sequence plays; null means a single clip or an idle stream, and several
        /// methods choose their branch by it.
        /// </summary>
        AudioSequenceStream sequence_playing;
        Routine sound_stop_monitor;
        Routine smooth_volume_change_action;

        /// <summary>
        /// Held as a field so that fading out does not create a new delegate each time.
        /// </summary>
        readonly Action stopAction;

        public AudioStream(AudioSource src, AudioStreamContainer container)
        {
            this.src = src;
            this.container = container;
            stopAction = Stop;
            if (src != null) src.PlayOnAwake = false;
            container.BindStream(this);
        }

        public bool IsPlaying => playing;

        public bool IsPaused => paused;

        public bool MuteSelf => mute_self;

        public float VolumeSelf => volume_self;

        public float PitchSelf => pitch_self;

        /// <summary>
        /// Passes still to play, counting the current one; negative for an endless sequence and 0
        /// for a single clip.
        /// </summary>
        internal int SequenceRepeats => sequence_playing != null ? sequence_playing.repeats : 0;

        public bool HasCompleteListeners => OnComplete != null;

        internal static string WrongOnCompleteSubscribe => wrongOnCompleteSubscribe;

        /// <summary>
        /// With firstOnly the handler must hold at least one clip, since the first is read without
        /// a check. Begin makes sure of it by leaving early on an empty array.
        /// </summary>
        public PlayingSound Play(AudioHandler handler, bool firstOnly)
        {
            if (src == null)
            {
                LogClip("Play is called on null AudioSource", true);
                return PlayingSound.Empty;
            }
            // Replaces the listeners of the slot's previous sound, so they do not hear about this
            // one.
            OnComplete = handler.complete_action;
            OnStop?.Clear();
            if (handler.stop_action != null) OnStop += handler.stop_action;

            // Must come before SetPitch, which reads this flag to decide whether the time scale
            // applies.
            src.IgnoreListenerPause = handler.ignore_pause;
            src.OutputAudioMixerGroup = handler.mixer_group;
            SetPitch(handler.pitch);
            src.Mute = container.IsMuted();
            // Set before any playback starts, because a sequence that ends straight away reports
            // through CompleteStream, which ignores a stream that is not playing.
            playing = true;
            paused = false;
            mute_self = false;
            SetVolume(handler.volume);

            if (firstOnly)
            {
                var clip = handler.audio_clips[0];
                src.Loop = handler.loop;
                src.Clip = clip;
                // A start time beyond the end wraps around: 7 s into a 3 s clip starts at 1 s. A
                // missing or zero-length clip starts at 0, which also avoids a remainder by zero.
                src.Time = handler.start_time > 0f && clip != null && clip.Length > 0f ? handler.start_time % clip.Length : 0f;
                src.Play();
                // A looping clip has no end to wait for, so it gets no monitor.
                if (!handler.loop && handler.managed_call_stop) StartSoundStopMonitor();
                LogClip("Play", false);
            }
            else
            {
                // A looping source would never reach the end of a clip, and the sequence would not
                // move on to the next.
                src.Loop = false;
                src.Time = 0f;
                var sequence = new AudioSequenceStream(this, handler.audio_clips, handler.intervals, handler.repeats, handler.CalculateFullLength());
                // If the sequence already ended while starting, Stop has run and playing is false;
                // storing it then would make an idle stream pass for a sequence.
                if (playing && sequence.routine != null) sequence_playing = sequence;
                if (VantorDebug.Audio.IsEnabled()) VantorDebug.Audio.Log("Playing sequence " + Utils.ConvertToString(handler.audio_clips));
            }
            return new PlayingSound(this);
        }

        /// <summary>
        /// Ends the sound without completing it. Routines are stopped first, so none of them can
        /// touch the source or complete a later sound in the same slot.
        /// </summary>
        public void Stop()
        {
            if (!playing) return;
            if (smooth_volume_change_action != null)
            {
                CoroutineHandler.Stop(smooth_volume_change_action);
                smooth_volume_change_action = null;
            }
            if (sequence_playing != null)
            {
                CoroutineHandler.Stop(sequence_playing.routine);
                sequence_playing = null;
            }
            // A source the container does not own was supplied by the caller, so its stream leaves
            // the container when the sound ends.
            if (src != null && !container.OwnsSource(src)) container.UnbindStream(this);
            KillSoundStopMonitor();
            // Cleared before the stop event, so a listener that calls Stop again returns at the
            // top.
            playing = paused = false;
            if (src != null)
            {
                LogClip("Stopped", false);
                src.Stop();
                src.Clip = null;
            }
            else
            {
                VantorDebug.Audio.Log("Stop is called on null AudioSource");
            }
            // Dropped uncalled, as an interrupted sound does not complete; CompleteStream takes
            // its copy before coming here.
            OnComplete = null;
            // Comes last, so a listener that starts a new sound in this slot does not have it
            // undone by the steps above.
            OnStop.InvokeAndClear();
        }

        public void Stop(float fade_duration)
        {
            if (src == null)
            {
                Stop();
                return;
            }
            // Without a source loop the fade is limited to GetTimeLeft: asking for 2 s with 0.5 s
            // left fades over 0.5 s. The stop itself is the fade's callback.
            if (!src.Loop) fade_duration = MathF.Min(fade_duration, GetTimeLeft());
            SetSmoothVolume(fade_duration, 0f, stopAction);
        }

        public void Pause(bool pause)
        {
            if (src == null)
            {
                LogClip("Pause is called on null AudioSource", true);
                return;
            }
            if (!playing)
            {
                LogClip("Pause is called on non-playing AudioStream", true);
                return;
            }
            // Repeating the current state does nothing, so pauses do not nest: one unpause undoes
            // any number of pause calls.
            if (paused == pause) return;
            paused = pause;
            if (pause) src.Pause();
            else src.UnPause();
        }

        public void SetVolume(float volume)
        {
            volume_self = volume;
            // Own and group volume multiply: 0.5 in a group at 0.4 plays at 0.2.
            if (src != null) src.Volume = volume_self * container.VolumeMultiplierForStreams();
        }

        /// <summary>
        /// Applies a new group multiplier while leaving volume_self as it is, so the sound keeps
        /// its share.
        /// </summary>
        public void OnGroupVolume(float groupVolume)
        {
            if (src != null) src.Volume = volume_self * groupVolume;
        }

        public void SetPitch(float pitch)
        {
            pitch_self = pitch;
            if (src == null) return;
            // With time scaling on, pitch 1 at time scale 0.5 plays at 0.5. Sounds that ignore the
            // listener pause keep their plain pitch, and pitch_self stays unscaled so it can be
            // applied again.
            src.Pitch = container.HandleTimeScale && !src.IgnoreListenerPause ? pitch * Time.TimeScale : pitch;
        }

        public void SetMute(bool mute)
        {
            mute_self = mute;
            // Either mute is enough to silence the source, so unmuting the sound in a muted group
            // leaves it silent.
            if (src != null) src.Mute = mute || container.IsMuted();
        }

        public void SetOutputMixerGroup(AudioMixerGroup group)
        {
            if (src != null) src.OutputAudioMixerGroup = group;
        }

        public void SetLoops(int repetitions)
        {
            if (src == null) return;
            if (sequence_playing != null)
            {
                src.Loop = false;
                // The sequence reads this at the end of a pass, and the current pass counts: 1
                // ends after it, 2 plays one more, and a negative value goes on without end.
                sequence_playing.repeats = repetitions;
                return;
            }
            if (repetitions >= 0)
            {
                src.Loop = false;
                if (repetitions > 1)
                {
                    LogClip("Set repetitions not supported for started single play. Try set number of repetitions before Start playback.", true);
                    return;
                }
                // A clip that was looping has no monitor yet, and without one its end would go
                // unnoticed; if one already runs, the call does nothing.
                StartSoundStopMonitor();
                return;
            }
            src.Loop = true;
            // An endless clip must not be completed by a monitor left from its non-looping state.
            KillSoundStopMonitor();
        }

        /// <summary>Moves the stream's own volume to <paramref name="target"/> over <paramref name="duration"/> seconds, then calls back.</summary>
        public void SetSmoothVolume(float duration, float target, Action callback)
        {
            // A new change replaces the running one, whose callback is then never called. Changing
            // the volume during a fade-out therefore also cancels the stop waiting at its end.
            if (smooth_volume_change_action != null)
            {
                CoroutineHandler.Stop(smooth_volume_change_action);
                smooth_volume_change_action = null;
            }
            // Zero or negative durations are handled below at once, which also keeps SmoothVolume
            // from dividing by zero.
            if (duration > 0f)
            {
                smooth_volume_change_action = CoroutineHandler.Start(SmoothVolume(duration, Math.Clamp(target, 0f, 1f), callback), false);
                return;
            }
            SetVolume(target);
            callback?.Invoke();
        }

        IEnumerator SmoothVolume(float duration, float target, Action callback)
        {
            // Constant speed in volume per second: from 1 to 0 over 2 s it is 0.5, so a frame of
            // 0.1 s moves the volume by 0.05.
            float speed = MathF.Abs(volume_self - target) / duration;
            while (true)
            {
                // A sound that ignores the listener pause fades in unscaled time, so its fade goes
                // on even at time scale 0.
                float step = (src != null && src.IgnoreListenerPause ? Time.UnscaledDeltaTime : Time.DeltaTime) * speed;
                // Leaves once the rest fits in one step, so the volume cannot overshoot and swing
                // around the target. If it is there already, both sides are 0 and the loop ends at
                // once.
                if (MathF.Abs(volume_self - target) <= step) break;
                SetVolume(volume_self + (target > volume_self ? step : -step));
                yield return null;
            }
            SetVolume(target);
            // Cleared before the callback, which may be Stop; otherwise Stop would try to stop the
            // very routine that is calling it.
            smooth_volume_change_action = null;
            callback?.Invoke();
        }

        public float GetTimeLeft()
        {
            if (!playing) return 0.1f;
            if (sequence_playing != null) return sequence_playing.length;
            var clip = src == null ? null : src.Clip;
            if (clip == null || src.Pitch == 0f) return 0f;
            return clip.Length / src.Pitch - src.Time;
        }

        /// <summary>
        /// Uses the source's actual pitch, time scale included: 4 s at pitch -2 gives 2 s, and
        /// pitch 0 gives 0 instead of infinity. A sequence returns the one-pass length calculated
        /// at its start, which later pitch changes do not alter.
        /// </summary>
        public float GetLength()
        {
            if (sequence_playing != null) return sequence_playing.length;
            var clip = src == null ? null : src.Clip;
            if (clip == null) return 0f;
            float pitch = MathF.Abs(src.Pitch);
            return pitch == 0f ? 0f : clip.Length / pitch;
        }

        public bool IsPlayingClip(string name, bool searchInWholeSequence)
        {
            if (!playing) return false;
            // The whole-sequence search also matches clips already played or still to come;
            // otherwise only the clip now on the source counts. Case is ignored both ways.
            if (searchInWholeSequence && sequence_playing != null) return sequence_playing.IsPlayingClip(name);
            var clip = src == null ? null : src.Clip;
            return clip != null && string.Equals(clip.Name, name, StringComparison.OrdinalIgnoreCase);
        }

        public string GetClipName()
        {
            var clip = src == null ? null : src.Clip;
            return clip == null ? null : clip.Name;
        }

        public bool IsAttachedTo(SceneObject obj) => src != null && src.SceneObject == obj;

        public bool IsSequence() => sequence_playing != null;

        public void CompleteStream()
        {
            if (!playing) return;
            // Saved first because Stop clears OnComplete. Stop listeners therefore run before
            // completion callbacks, and those find the stream already idle and free to play again.
            var callbacks = OnComplete;
            LogClip("Completed", false);
            Stop();
            if (callbacks == null) return;
            try
            {
                callbacks();
            }
            catch (Exception e)
            {
                // Caught here so that a failing callback does not break the routine that reported
                // the end.
                Utils.LogException(e, "Audio On Complete");
            }
        }

        public void StartSoundStopMonitor()
        {
            // At most one monitor runs at a time; a second would wait for the same end.
            if (sound_stop_monitor != null) return;
            sound_stop_monitor = CoroutineHandler.Start(StopMonitor(), false);
        }

        public void KillSoundStopMonitor()
        {
            if (sound_stop_monitor == null) return;
            CoroutineHandler.Stop(sound_stop_monitor);
            sound_stop_monitor = null;
        }

        IEnumerator StopMonitor()
        {
            yield return new WaitForEndAudio(this);
            // Cleared before completing, so that Stop, reached through CompleteStream, does not
            // try to stop this routine while it is running.
            sound_stop_monitor = null;
            CompleteStream();
        }

        internal void AddComplete(Action callback) => OnComplete += callback;

        internal void AddStop(Action callback) => OnStop += callback;

        internal void RemoveStop(Action callback) => OnStop -= callback;

        /// <summary>
        /// Lets a stream be tested directly as a condition: false for a null stream and for one
        /// whose source is missing.
        /// </summary>
        public static implicit operator bool(AudioStream stream) => stream != null && stream.src != null;

        void LogClip(string msg, bool error)
        {
            // Errors are always written; other messages only when the audio debug setting is on.
            if (!error && !VantorSettings.settings.audio_controller_debug) return;
            var clip = src == null ? null : src.Clip;
            string line = "Audio: " + (src == null ? "source is missing" : src.SceneObject.Name) + " [" + (clip == null ? "" : clip.Name) + "] " + msg;
            if (error) Log.Error(line);
            else Log.Info(line);
        }
    }
}
