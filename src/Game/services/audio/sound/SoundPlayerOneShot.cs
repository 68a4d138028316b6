/*
 * Plays a random entry from a list of clips or of names. A constructor fills one of the two lists,
 * Play draws from the filled one, and PlayingSound remembers the started sound so that the next
 * Play can stop it.
 */
using Engine;
using Vantor;
using Vantor.Audio;

namespace SoundComponents
{
    /// <summary>Plays one random sound of its list at a time: starting one stops the last.</summary>
    public class SoundPlayerOneShot
    {
        public readonly StreamGroup streamGroup;
        /// <summary>
        /// The caller's list itself is held, so entries added later join the next draw. The list a
        /// constructor does not fill stays null, hence the null tests in Play.
        /// </summary>
        public readonly List<AudioClip> audioClips;
        public readonly List<string> audioClipNames;

        public SoundPlayerOneShot(StreamGroup group, AudioClip clip) : this(group, new List<AudioClip> { clip }) { }

        public SoundPlayerOneShot(StreamGroup group, List<AudioClip> clips)
        {
            streamGroup = group;
            audioClips = clips;
        }

        public SoundPlayerOneShot(StreamGroup group, string name) : this(group, new List<string> { name }) { }

        public SoundPlayerOneShot(StreamGroup group, List<string> names)
        {
            streamGroup = group;
            audioClipNames = names;
        }

        public PlayingSound PlayingSound { get; private set; }

        public void Play()
        {
            // Stopping comes before the lists are examined, so a Play that finds both empty still
            // silences the previous sound.
            if (PlayingSound != null) PlayingSound.Stop();
            AudioHandler handler;
            if (audioClips != null && audioClips.Count > 0)
                handler = AudioController.PlayRandom(audioClips).AllowDuplicate(false).Group(streamGroup).Loop(false);
            else if (audioClipNames != null && audioClipNames.Count > 0)
                handler = AudioController.PlayRandom(audioClipNames);
            else
                return;
            PlayingSound = handler.Start();
        }
    }
}
