using Engine;

namespace Vantor
{
    public static partial class LocalizationManager
    {
        public const string non_language_sounds_folder = "Sounds/NonLanguage/";
        public const string multi_language_sounds_folder = "Sounds/MultiLanguage/";

        static EngineWorld soundsWorld;
        static Languages.Language soundsLanguage;
        static readonly Dictionary<string, AudioClip> languageSounds = new Dictionary<string, AudioClip>(StringComparer.OrdinalIgnoreCase);
        static readonly Dictionary<string, AudioClip> nonLanguageSounds = new Dictionary<string, AudioClip>(StringComparer.OrdinalIgnoreCase);

        /// <summary>The clip of that name in the current language's sounds, else in the sounds every language shares; null when neither has it.</summary>
        public static AudioClip GetSound(string name)
        {
            if (name == null)
            {
                VantorDebug.Localization.Error("Sound [" + name + "] not found!");
                return null;
            }
            LoadSounds();
            if (languageSounds.TryGetValue(name, out var clip) && clip) return clip;
            if (nonLanguageSounds.TryGetValue(name, out clip) && clip) return clip;
            VantorDebug.Localization.Error("Sound [" + name + "] not found!");
            return null;
        }

        // Names are kept lower-cased, as the sound files are named; lookups ignore case.
        static void LoadSounds()
        {
            var world = EngineWorld.Current;
            var language = GetLanguage();
            if (ReferenceEquals(world, soundsWorld) && language == soundsLanguage) return;
            if (!ReferenceEquals(world, soundsWorld))
            {
                nonLanguageSounds.Clear();
                Fill(nonLanguageSounds, non_language_sounds_folder);
            }
            languageSounds.Clear();
            Fill(languageSounds, multi_language_sounds_folder + language.ToString().ToLowerInvariant());
            soundsWorld = world;
            soundsLanguage = language;
        }

        static void Fill(Dictionary<string, AudioClip> sounds, string folder)
        {
            var clips = Resources.LoadAll<AudioClip>(folder.TrimEnd('/'));
            for (int i = 0; i < clips.Length; i++) sounds[clips[i].Name.ToLowerInvariant()] = clips[i];
        }
    }
}
