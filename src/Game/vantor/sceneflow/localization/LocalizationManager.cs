using Vantor.Localization;

namespace Vantor
{
    /// <summary>
    /// The maker's texts, sounds and current language. The start-up hook hands it the one storage; until then
    /// the language is the detected one and lookups answer their defaults.
    /// </summary>
    public static partial class LocalizationManager
    {
        public const string earlyTryMessage = "Resources are still being analyzed. Everything should be ready during the transition from the initialization scene.";

        /// <summary>The one storage, null until the start-up hook made it.</summary>
        public static LocalizationStorage storage { get; private set; }

        /// <summary>Raised each time a language becomes ready, before its texts are in when they load later.</summary>
        public static event Action<Languages.Language> OnLanguageLoaded
        {
            add => LocalizationStorage.OnLanguageLoaded += value;
            remove => LocalizationStorage.OnLanguageLoaded -= value;
        }

        public static void Initialize(LocalizationStorage storage_handler, Languages.Language target)
        {
            storage = storage_handler;
            if (target != Languages.Language.None) storage.InitLanguage(target);
            else storage.InitLanguage();
        }

        /// <summary>Makes <paramref name="lang"/> ready; without a storage (start-up off, or bundle storage) nothing changes.</summary>
        public static void SetLanguage(Languages.Language lang)
        {
            if (storage == null)
            {
                VantorDebug.Localization.Error("You try to set the language [" + lang + "] without a language storage; the language stays.");
                return;
            }
            storage.InitLanguage(lang);
        }

        /// <summary>The ready language, else the one detected from the device. Never fails.</summary>
        public static Languages.Language GetLanguage() =>
            storage != null ? storage.GetLoadedLang() : Languages.DetectLanguage(false);

        internal static void ResetStatics()
        {
            storage = null;
            localization_text = null;
            LocalizationStorage.languageLoaded = null;
            textLoaded = null;
            ResetSounds();
        }
    }
}
