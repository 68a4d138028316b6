using Engine;

namespace Vantor.Localization
{
    /// <summary>Holds the ready language and its sounds; the one place that announces a language is ready.</summary>
    public abstract class LocalizationStorage
    {
        internal static SafeEvent<Action<Languages.Language>> languageLoaded;

        public static event Action<Languages.Language> OnLanguageLoaded
        {
            add => languageLoaded += value;
            remove => languageLoaded -= value;
        }

        protected readonly Dictionary<string, AudioClip> language_sounds = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        protected readonly Dictionary<string, AudioClip> nonlanguage_sounds = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        protected Languages.Language loaded_lang = Languages.Language.None;

        public abstract void InitLanguage();

        public abstract void InitLanguage(Languages.Language required_lang);

        public virtual Languages.Language GetLoadedLang() =>
            loaded_lang != Languages.Language.None ? loaded_lang : Languages.DetectLanguage(false);

        public virtual bool IsLanguageReady() => loaded_lang != Languages.Language.None;

        public virtual bool TryGetSoundLang(string name, out AudioClip clip) =>
            language_sounds.TryGetValue(name.ToLowerInvariant(), out clip);

        /// <summary>With no shared sounds at all, every name counts as found (without a clip), so a missing
        /// language sound is not reported.</summary>
        public virtual bool TryGetSoundNonLang(string name, out AudioClip clip)
        {
            if (nonlanguage_sounds.Count == 0)
            {
                clip = null;
                return true;
            }
            return nonlanguage_sounds.TryGetValue(name.ToLowerInvariant(), out clip);
        }

        internal void AddSound(AudioClip clip, bool multilanguage) => Add(multilanguage ? language_sounds : nonlanguage_sounds, clip);

        protected static void Add(Dictionary<string, AudioClip> sounds, AudioClip clip)
        {
            try
            {
                sounds.Add(clip.Name.ToLowerInvariant(), clip);
            }
            catch (Exception e)
            {
                VantorDebug.Localization.Exception("Can't add sound [" + clip.Name + "]", e);
            }
        }

        /// <summary>Makes <paramref name="lang"/> the ready language, starts its texts, optionally stores it, and announces it.</summary>
        protected void Ready(Languages.Language lang, bool save)
        {
            loaded_lang = lang;
            if (lang == Languages.Language.None) return;
            LocalizationManager.InitLanguageText(lang);
            if (save) Languages.SaveSetting(lang);
            languageLoaded.Invoke(lang);
        }
    }
}
