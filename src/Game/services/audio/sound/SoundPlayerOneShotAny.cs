using Engine;
using Vantor;
using Vantor.Audio;

namespace SoundComponents
{
    /// <summary>Plays whichever sound it is given, one at a time: starting one stops the last it remembers.</summary>
    public class SoundPlayerOneShotAny
    {
        public readonly StreamGroup streamGroup;
        public readonly AudioSource audioSource;

        public SoundPlayerOneShotAny(StreamGroup group) => streamGroup = group;

        public SoundPlayerOneShotAny(StreamGroup group, AudioSource audioSource)
        {
            streamGroup = group;
            this.audioSource = audioSource;
        }

        public PlayingSound PlayingSound { get; private set; }

        public void Play(AudioClip clip) => PlayByHandler(AudioController.Play(clip));

        public void Play(List<AudioClip> clips) => PlayByHandler(AudioController.PlayRandom(clips));

        public void Play(string name) => PlayByHandler(AudioController.Play(name));

        public void Play(List<string> names) => PlayByHandler(AudioController.PlayRandom(names));

        // A sound started on the custom source is not remembered, so the next one does not stop it.
        private void PlayByHandler(AudioHandler handler)
        {
            if (PlayingSound != null) PlayingSound.Stop();
            handler.AllowDuplicate(false).Group(streamGroup).Loop(false);
            if (audioSource != null) handler.Start(audioSource);
            else PlayingSound = handler.Start();
        }
    }
}
