using Vantor.Localization;

namespace Vantor
{
    public static partial class LocalizationManager
    {
        /// <summary>What a key without text shows, so a missing text stands out on screen.</summary>
        public const string empty = LocalizationText.empty;

        static SafeEvent<Action<Languages.Language>> textLoaded;

        /// <summary>The loaded table, null until one has loaded; replaced whole by each later one.</summary>
        public static LocalizationText localization_text { get; private set; }

        /// <summary>The language of the loaded table; None while there is none.</summary>
        public static Languages.Language loaded_text_lang =>
            localization_text != null ? localization_text.loaded_lang : Languages.Language.None;

        /// <summary>
        /// Raised when a table has come in. A table that loads after its language was announced (at start-up,
        /// or from a download) would otherwise leave labels on the old texts until the next language change.
        /// </summary>
        public static event Action<Languages.Language> OnTextLoaded
        {
            add => textLoaded += value;
            remove => textLoaded -= value;
        }

        /// <summary>Asks for the table of <paramref name="lang"/> unless it is the one loaded or the settings select no tables.</summary>
        public static void InitLanguageText(Languages.Language lang)
        {
            var settings = VantorSettings.settings;
            if (settings.locale_text_format == TextFormat.none) return;
            if (localization_text != null && localization_text.loaded_lang == lang) return;
            string path = settings.localized_text_path.PathResource(lang, true, false);
            var loadable = new LoadableLangText(path, settings.locale_text_format, ResultLoadTextHandler, lang);
            // A table in the resource folders is read at once: it needs no cover, and the first
            // transition keeps its length. A download runs under the transition's cover.
            if (loadable.IsValidURL()) loadable.LoadOnZeroScene();
            else loadable.LoadAsync();
        }

        static void ResultLoadTextHandler(LocalizationText result, bool successfully, Languages.Language lang)
        {
            if (successfully)
            {
                result.loaded_lang = lang;
                localization_text = result;
                textLoaded.Invoke(lang);
                return;
            }
            var main = Languages.GetMainLanguage();
            if (lang != main) InitLanguageText(main);
            VantorDebug.Localization.Warning("Text file for " + lang + " not found !");
        }

        /// <summary>The text of <paramref name="key"/>, or "####" while it has none.</summary>
        public static string GetString(string key) => GetString(key, empty);

        /// <summary>The text of <paramref name="key"/> in the loaded table; before one loads, <paramref name="defValue"/>.</summary>
        public static string GetString(string key, string defValue)
        {
            if (localization_text != null) return localization_text[key, defValue];
            if (VantorSettings.settings.locale_text_format != TextFormat.none)
                VantorDebug.Localization.Error("You try to get the string [" + key + "] early. " + earlyTryMessage);
            return defValue;
        }

        public static string FileExtension(TextFormat format) => format switch
        {
            TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot => ".json",
            TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot => ".xml",
            _ => string.Empty,
        };
    }
}
