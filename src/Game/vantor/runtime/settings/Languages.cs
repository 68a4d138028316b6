namespace Vantor
{
    /// <summary>The languages the maker's layer knows; value names in lower case form part of language file paths.</summary>
    public static class Languages
    {
        public enum Language
        {
            None = 0,
            Arabic = 1,
            Basque = 2,
            Belarusian = 3,
            Bulgarian = 4,
            Catalan = 5,
            Chinese = 6,
            Czech = 7,
            Danish = 8,
            Dutch = 9,
            English = 10,
            Estonian = 11,
            Faroese = 12,
            Finnish = 13,
            French = 14,
            German = 15,
            Greek = 16,
            Hebrew = 17,
            Hungarian = 18,
            Icelandic = 19,
            Indonesian = 20,
            Italian = 21,
            Japanese = 22,
            Korean = 23,
            Latvian = 24,
            Lithuanian = 25,
            Norwegian = 26,
            Polish = 27,
            Portuguese = 28,
            Romanian = 29,
            Russian = 30,
            SerboCroatian = 31,
            Slovak = 32,
            Slovenian = 33,
            Spanish = 34,
            Swedish = 35,
            Thai = 36,
            Turkish = 37,
            Ukrainian = 38,
            Vietnamese = 39,
            ChineseSimplified = 40,
            ChineseTraditional = 41,
        }

        /// <summary>Position of the language among those whose texts ship with the application; −1 for
        /// <see cref="Language.None"/> and for a language that does not ship.</summary>
        public static int IndexOfLocalStorage(Language lang)
        {
            if (lang == Language.None) return -1;
            var local = VantorSettings.settings.localized_local_storage;
            return local == null ? -1 : Array.IndexOf(local, lang);
        }

        /// <summary>The current language: the loaded language once localisation has one, else the device's.</summary>
        public static Language GetLanguage() => LocalizationManager.GetLanguage();

        /// <summary>The device language: its English name read as a value name; Catalan reads as Spanish and
        /// both Chinese scripts as Chinese; a name this list lacks reads as English.</summary>
        public static Language GetOSLanguage()
        {
            var lang = Utils.ToEnum(Engine.Application.SystemLanguage, Language.None);
            switch (lang)
            {
                case Language.None: return Language.English;
                case Language.Catalan: return Language.Spanish;
                case Language.ChineseSimplified:
                case Language.ChineseTraditional: return Language.Chinese;
                default: return lang;
            }
        }
    }
}
