using System.Collections;
using Engine;

namespace Vantor.Audio
{
    /// <summary>Plays a stream's clips in order with the pause before each, as many times as asked (negative: without end).</summary>
    public sealed class AudioSequenceStream : IEnumerator
    {
        readonly AudioStream stream;
        internal readonly AudioClip[] clips;
        readonly float[] intervals;
        internal readonly float length;
        internal int repeats;
        int index;
        bool delayNow = true;
        bool waitedThisPass;
        object current;
        readonly WaitForEndAudio waitForEnd;
        internal Routine routine;
        YieldInstruction[] pauses;

        public AudioSequenceStream(AudioStream stream, AudioClip[] clips, float[] intervals, int repeats, float length)
        {
            this.stream = stream;
            this.clips = clips ?? Array.Empty<AudioClip>();
            this.intervals = intervals;
            this.repeats = repeats;
            this.length = length;
            waitForEnd = new WaitForEndAudio(stream);
            routine = CoroutineHandler.Start(this, false);
        }

        public object Current => current;

        public bool MoveNext()
        {
            while (true)
            {
                // A pause after the last clip counts only in the full length: the sound is over when its last clip is.
                if (delayNow && intervals != null && index < intervals.Length && index < clips.Length)
                {
                    delayNow = false;
                    waitedThisPass = true;
                    current = PauseAt(index);
                    return true;
                }
                if (index < clips.Length)
                {
                    var clip = clips[index];
                    delayNow = true;
                    index++;
                    if (clip == null) continue;
                    stream.src.Clip = clip;
                    stream.src.Time = 0f;
                    stream.src.Play();
                    waitedThisPass = true;
                    current = waitForEnd;
                    return true;
                }
                // A pass that neither played nor paused would repeat within this one frame for ever.
                if (repeats == 0 || repeats == 1 || !waitedThisPass)
                {
                    current = null;
                    routine = null;
                    stream.CompleteStream();
                    return false;
                }
                if (repeats > 0) repeats--;
                index = 0;
                delayNow = true;
                waitedThisPass = false;
            }
        }

        // Made once per pause: a repeating sequence waits on the same ones each pass.
        YieldInstruction PauseAt(int i)
        {
            pauses ??= new YieldInstruction[intervals.Length];
            return pauses[i] ??= stream.src.IgnoreListenerPause ? new WaitForSecondsRealtime(intervals[i]) : new WaitForSeconds(intervals[i]);
        }

        public bool IsPlayingClip(string name)
        {
            for (int i = 0; i < clips.Length; i++)
            {
                if (clips[i] != null && string.Equals(clips[i].Name, name, StringComparison.OrdinalIgnoreCase)) return true;
            }
            return false;
        }

        public void Reset() { }
    }
}
