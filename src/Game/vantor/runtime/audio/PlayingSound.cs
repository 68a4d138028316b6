/*
 * Gives callers a chainable handle for reading, steering and awaiting one playing sound. The
 * constructor binds to a playing stream and registers Release as a stop callback, which empties
 * the handle when the sound ends. Setters on an empty handle do nothing and getters return fixed
 * defaults, so callers needn't check first. Yielding the handle in a routine waits until it is
 * empty.
 */
using Engine;

namespace Vantor.Audio
{
    /// <summary>
    /// A light handle on the stream that plays a sound. It lets go when that stream stops, so a handle kept
    /// after its sound ended is empty and never steers a later sound on the same pooled source.
    /// </summary>
    public sealed class PlayingSound : YieldInstruction, IDisposable
    {
        const string completedMessage = "Can not access the stream because it is already completed!";

        /// <summary>
        /// Shared by callers with nothing to play. It was never bound, so it stays silent where an
        /// ended handle logs.
        /// </summary>
        public static readonly PlayingSound Empty = new PlayingSound(null);

        AudioStream stream;
        /// <summary>
        /// True once the handle has been bound, which tells an ended sound from one that never
        /// started.
        /// </summary>
        bool allowWarnings;
        readonly Action release;

        public PlayingSound(AudioStream stream)
        {
            // A null or idle stream leaves the handle empty for good, with no callback registered.
            if (stream == null || !stream.IsPlaying) return;
            this.stream = stream;
            allowWarnings = true;
            release = Release;
            stream.AddStop(release);
        }

        internal bool IsBound => stream != null;

        void Release() => stream = null;

        /// <summary>
        /// Lets go of the stream without stopping the sound; removing the callback keeps the stream
        /// from holding on to this handle.
        /// </summary>
        public void Dispose()
        {
            if (stream == null) return;
            stream.RemoveStop(release);
            stream = null;
        }

        // True when bound; on a handle emptied since, logs that the sound is over.
        bool Bound()
        {
            if (stream != null) return true;
            if (allowWarnings) VantorDebug.Audio.Log(completedMessage);
            return false;
        }

        /// <summary>
        /// False during a pause although the handle is still bound, so it can't serve as a test for
        /// the end of the sound.
        /// </summary>
        public bool IsPlaying() => stream != null && stream.IsPlaying && !stream.IsPaused;

        public bool IsSequence() => stream != null && stream.IsSequence();

        public bool IsPaused() => Bound() && stream.IsPaused;

        public float Volume() => Bound() ? stream.VolumeSelf : 1f;

        public bool Mute() => Bound() && stream.MuteSelf;

        public bool Loop()
        {
            if (!Bound()) return false;
            return stream.IsSequence() ? stream.SequenceRepeats == -1 : stream.src.Loop;
        }

        /// <summary>
        /// Returns -1 for endless repetition. A single clip has only -1 or 0, while a sequence
        /// reports its own repeat count.
        /// </summary>
        public int Loops()
        {
            if (!Bound()) return 0;
            if (stream.IsSequence()) return stream.SequenceRepeats;
            return stream.src.Loop ? -1 : 0;
        }

        public bool IgnoreListenerPause() => Bound() && stream.src.IgnoreListenerPause;

        public AudioClip Clip() => stream == null ? null : stream.src.Clip;

        public float Time() => Bound() ? stream.src.Time : 0f;

        /// <summary>
        /// The fallback is a short 0.1 seconds rather than zero, and unlike TimeLeft it is given
        /// without a log entry.
        /// </summary>
        public float Length() => stream == null ? 0.1f : stream.GetLength();

        public float TimeLeft() => Bound() ? stream.GetTimeLeft() : 0.1f;

        public float Pitch() => Bound() ? stream.PitchSelf : 1f;

        public AudioMixerGroup MixerGroup() => Bound() ? stream.src.OutputAudioMixerGroup : null;

        /// <summary>The group's own source behind this sound, when it plays on one.</summary>
        public bool TryGetSource(out AudioSource source)
        {
            if (stream != null && stream.container.OwnsSource(stream.src))
            {
                source = stream.src;
                return true;
            }
            source = null;
            return false;
        }

        public PlayingSound Volume(float value)
        {
            // A negative value means full volume: -1 sets 1, while 0 is kept as silence.
            if (Bound()) stream.SetVolume(value < 0f ? 1f : value);
            return this;
        }

        public PlayingSound Pitch(float value)
        {
            if (Bound()) stream.SetPitch(value);
            return this;
        }

        public PlayingSound Loop(bool value) => Loops(value ? -1 : 0);

        public PlayingSound Loops(int repetitions)
        {
            if (Bound()) stream.SetLoops(repetitions);
            return this;
        }

        public PlayingSound Mute(bool value)
        {
            if (Bound()) stream.SetMute(value);
            return this;
        }

        public PlayingSound MixerGroup(AudioMixerGroup group)
        {
            if (Bound()) stream.SetOutputMixerGroup(group);
            return this;
        }

        public PlayingSound Time(float seconds)
        {
            if (Bound()) stream.src.Time = seconds;
            return this;
        }

        /// <summary>
        /// On an empty handle the callback is not called, unlike those given to OnComplete and
        /// OnStop.
        /// </summary>
        public PlayingSound FadeVolume(float target, float duration, Action callback)
        {
            if (Bound()) stream.SetSmoothVolume(duration, target, callback);
            return this;
        }

        public PlayingSound Pause(bool pause)
        {
            if (Bound()) stream.Pause(pause);
            return this;
        }

        public PlayingSound Stop()
        {
            if (stream != null) stream.Stop();
            return this;
        }

        public PlayingSound Stop(float fade_duration)
        {
            if (stream != null) stream.Stop(fade_duration);
            return this;
        }

        /// <summary>
        /// Changes nothing; the handle is itself a yield instruction, so this only makes a
        /// routine's yield read well.
        /// </summary>
        public PlayingSound Wait() => this;

        /// <summary>On a sound that is over, the callback runs next frame.</summary>
        public PlayingSound OnComplete(Action callback)
        {
            if (callback == null) return this;
            if (stream == null)
            {
                if (allowWarnings) VantorDebug.Audio.Log(completedMessage);
                NextFrameCall.Add(callback);
                return this;
            }
            // Only logs: a looping sound has no natural end to report, but the callback is still
            // registered.
            if (Loop()) VantorDebug.Audio.Log(AudioStream.WrongOnCompleteSubscribe);
            stream.AddComplete(callback);
            return this;
        }

        public PlayingSound OnStop(Action callback)
        {
            if (callback == null) return this;
            if (stream == null)
            {
                if (allowWarnings) VantorDebug.Audio.Log(completedMessage);
                NextFrameCall.Add(callback);
                return this;
            }
            stream.AddStop(callback);
            return this;
        }

        /// <summary>
        /// A paused sound keeps its stream and so keeps the routine waiting. Even an empty handle
        /// waits while IsValidPlay is false.
        /// </summary>
        public override bool KeepWaiting(TimeState time) => stream != null || !AudioControllerBase.IsValidPlay();

        /// <summary>
        /// The null test uses the operator below, which also matches an empty handle, so an ended
        /// sound gives 0.1 without a log entry.
        /// </summary>
        public static implicit operator float(PlayingSound sound) => sound == null ? 0.1f : sound.TimeLeft();

        /// <summary>
        /// Compares streams, not handles: two handles on one stream are equal, and an empty handle
        /// equals null. ReferenceEquals is needed because == on the handles would call this
        /// operator again.
        /// </summary>
        public static bool operator ==(PlayingSound a, PlayingSound b)
        {
            var sa = ReferenceEquals(a, null) ? null : a.stream;
            var sb = ReferenceEquals(b, null) ? null : b.stream;
            return ReferenceEquals(sa, sb);
        }

        public static bool operator !=(PlayingSound a, PlayingSound b) => !(a == b);

        public override bool Equals(object obj) => obj is PlayingSound other && stream != null && ReferenceEquals(stream, other.stream);

        /// <summary>
        /// Follows the stream, so the value drops to 0 when the sound ends.
        /// </summary>
        public override int GetHashCode() => stream == null ? 0 : stream.GetHashCode();
    }
}
