using Engine;

namespace Vantor
{
    public static partial class LocalizationManager
    {
        public const string non_language_sounds_folder = Localization.LocalizationResources.nonlanguage_path;
        public const string multi_language_sounds_folder = Localization.LocalizationResources.multilanguage_path;

        // Without a storage (a world started with the start-up hooks off) the shared sounds are still
        // found in their folder, so the sound engine keeps working there.
        static EngineWorld fallbackWorld;
        static Localization.LocalizationResources fallbackSounds;

        public static void AddSound(AudioClip clip, bool multilanguage)
        {
            if (clip == null)
            {
                VantorDebug.Localization.Error("You try to add the NULL AudioClip");
                return;
            }
            if (storage == null)
            {
                VantorDebug.Localization.Error("You try to add the AudioClip [" + clip.Name + "] early. " + earlyTryMessage);
                return;
            }
            storage.AddSound(clip, multilanguage);
        }

        /// <summary>The clip of that name in the current language's sounds, else in the shared ones; null when neither has it.</summary>
        public static AudioClip GetSound(string name)
        {
            var sounds = storage ?? FallbackSounds();
            if (name != null)
            {
                if (sounds.TryGetSoundLang(name, out var clip) && clip) return clip;
                if (sounds.TryGetSoundNonLang(name, out clip)) return clip;
            }
            VantorDebug.Localization.Error("Sound [" + name + "] not found!");
            return null;
        }

        static Localization.LocalizationStorage FallbackSounds()
        {
            var world = EngineWorld.Current;
            if (fallbackSounds == null || !ReferenceEquals(world, fallbackWorld))
            {
                fallbackSounds = new Localization.LocalizationResources();
                fallbackWorld = world;
            }
            return fallbackSounds;
        }

        static void ResetSounds()
        {
            fallbackSounds = null;
            fallbackWorld = null;
        }
    }
}
