/*
 * Controls one clip or one named sound through the PlayingSound it started last. Play starts or
 * resumes it, while Pause and Stop do nothing unless Plays holds.
 */
using Engine;
using Vantor;
using Vantor.Audio;

namespace SoundComponents
{
    /// <summary>
    /// One sound, started, paused and resumed: a looping sound still playing is resumed rather than started
    /// a second time, so a step sound held over a pause carries on where it was.
    /// </summary>
    public class SoundPlayerSingle
    {
        public readonly StreamGroup streamGroup;
        public readonly AudioClip audioClip;
        public readonly string audioClipName;
        public readonly bool loop;
        public readonly AudioSource audioSource;

        public SoundPlayerSingle(StreamGroup group, AudioClip clip, bool loop, AudioSource audioSource)
        {
            streamGroup = group;
            audioClip = clip;
            this.loop = loop;
            this.audioSource = audioSource;
        }

        public SoundPlayerSingle(StreamGroup group, string name, bool loop)
        {
            streamGroup = group;
            audioClipName = name;
            this.loop = loop;
        }

        public PlayingSound PlayingSound { get; private set; }

        /// <summary>
        /// Nothing here sets PlayingSound back to null, not even Stop, so a null test alone would
        /// not tell whether the sound can still be controlled.
        /// </summary>
        private bool Plays => PlayingSound != null && PlayingSound.IsBound;

        public void Play()
        {
            // Without loop each call starts the sound anew, even if it was paused. With loop,
            // Play, Pause, Play starts it once and then reaches the resume below.
            if (!Plays || !loop)
            {
                var handler = audioClip != null
                    ? AudioController.Play(audioClip).AllowDuplicate(false).Group(streamGroup).Loop(loop)
                    : AudioController.Play(audioClipName);
                PlayingSound = audioSource != null ? handler.Start(audioSource) : handler.Start();
                return;
            }
            // A looping sound that is already running is left alone, so repeated calls do not
            // disturb it.
            if (PlayingSound.IsPaused()) PlayingSound.Pause(false);
        }

        public void Pause()
        {
            if (Plays && !PlayingSound.IsPaused()) PlayingSound.Pause(true);
        }

        public void Stop()
        {
            if (Plays) PlayingSound.Stop();
        }

        public void SwitchPlayPause(bool value)
        {
            if (value) Play();
            else Pause();
        }
    }
}
