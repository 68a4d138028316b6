/*
 * Shows the state of the sound, vibration or group chosen by ToggleType and writes the player's
 * change back with saving on. OnEnable reads the current state into the button, and OnValueChanged
 * carries a change the other way. The active flag separates the two directions, so that showing a
 * state doesn't count as a choice.
 */
using Engine;

namespace Vantor.Audio
{
    /// <summary>A settings switch for the master sound, vibration or one sound group; it shows "on" while the thing it switches is on.</summary>
    public sealed class AudioToggle : ToggleButton
    {
        public Toggles ToggleType;
        public bool active;

        protected override void Awake()
        {
            if (ToggleType == Toggles.Vibro && !Vibration.IsAllowPlatform(Application.Platform))
            {
                // Without vibration on this platform the switch has no use, so it hides and skips
                // the base setup.
                SceneObject.SetActive(false);
                return;
            }
            base.Awake();
        }

        protected override void OnEnable()
        {
            // Must come before active is set: a change raised by SetToggle is then ignored instead
            // of being saved.
            SetToggle(!IsOff());
            active = true;
        }

        protected override void OnDisable() => active = false;

        /// <summary>
        /// A type without a case, such as MusicDeprecated, reads as on, and OnValueChanged does
        /// nothing for it.
        /// </summary>
        bool IsOff() => ToggleType switch
        {
            Toggles.Sounds => AudioControllerBase.GetVolume() == 0f,
            Toggles.Vibro => !Vibration.IsEnabled(),
            Toggles.FX => GroupMuted(AudioGroupSettings.FX),
            Toggles.Music => GroupMuted(AudioGroupSettings.MUSIC),
            Toggles.Voice => GroupMuted(AudioGroupSettings.VOICE),
            _ => false,
        };

        static bool GroupMuted(int index)
        {
            var group = AudioControllerBase.GetGroup(index);
            // A group that doesn't exist counts as not muted, so its switch shows on.
            return group != null && group.IsMuted();
        }

        protected override void OnValueChanged(bool isOn)
        {
            if (!active) return;
            bool off = !isOn;
            switch (ToggleType)
            {
                case Toggles.Sounds:
                    AudioControllerBase.Mute(off, true);
                    break;
                case Toggles.Vibro:
                    // Takes "enabled" where the other cases take "muted", hence the negation.
                    Vibration.SetEnabled(!off, true);
                    break;
                // Saved like the others, so the player's choice outlives the run.
                case Toggles.FX:
                    MuteGroup(AudioGroupSettings.FX, off);
                    break;
                case Toggles.Music:
                    MuteGroup(AudioGroupSettings.MUSIC, off);
                    break;
                case Toggles.Voice:
                    MuteGroup(AudioGroupSettings.VOICE, off);
                    break;
            }
        }

        static void MuteGroup(int index, bool off)
        {
            var group = AudioControllerBase.GetGroup(index);
            if (group != null) group.Mute(off, true);
        }
    }
}
