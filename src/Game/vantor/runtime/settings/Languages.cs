using Platform.Android;

namespace Vantor
{
    /// <summary>
    /// The languages the maker's layer knows and the one language of the whole application: the stored
    /// choice, else the device's with fallbacks. Value names in lower case form part of language file paths.
    /// </summary>
    public static class Languages
    {
        public const string settings_lang_pref = "CurrentLanguage";

        // The engine numbers the device language 0..42: the names 1..39 as below, and these four apart.
        const int EngineAfrikaans = 0;
        const int EngineChineseSimplified = 40;
        const int EngineChineseTraditional = 41;
        const int EngineUnknown = 42;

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
            Hindi = 50,
            Filipino = 51,
            Kazakh = 52,
            Taiwanese = 53,
        }

        /// <summary>Position of the language among those whose texts ship with the application; −1 for
        /// <see cref="Language.None"/> and for a language that does not ship.</summary>
        public static int IndexOfLocalStorage(Language lang)
        {
            if (lang == Language.None) return -1;
            var local = VantorSettings.settings.localized_local_storage;
            return local == null ? -1 : Array.IndexOf(local, lang);
        }

        public static Language[] available_languages => VantorSettings.settings.available_languages ?? Array.Empty<Language>();

        public static bool IsAvailable(Language lang) => Array.IndexOf(available_languages, lang) >= 0;

        public static bool IsLocalStorage(Language lang) => IndexOfLocalStorage(lang) >= 0;

        /// <summary>Stores the choice; the preferences file is written once on the next frame.</summary>
        public static void SaveSetting(Language lang)
        {
            Engine.Storage.Prefs.SetInt(settings_lang_pref, (int)lang);
            NextFrameCall.SavePrefs();
        }

        public static void SetLanguage(Language lang)
        {
            VantorDebug.Localization.Log("SetLanguage: " + lang);
            LocalizationManager.SetLanguage(lang);
        }

        /// <summary>Sets the first offered language whose value name is exactly <paramref name="name"/>; no match changes nothing.</summary>
        public static void SetLanguageByName(string name)
        {
            var offered = available_languages;
            for (int i = 0; i < offered.Length; i++)
            {
                if (string.Equals(offered[i].ToString(), name, StringComparison.Ordinal))
                {
                    SetLanguage(offered[i]);
                    return;
                }
            }
        }

        /// <summary>The current language: the ready language once localisation has one, else the detected one.</summary>
        public static Language GetLanguage() => LocalizationManager.GetLanguage();

        public static string GetLanguageName() => GetLanguage().ToString();

        /// <summary>English when nothing is offered or English is; else the first offered language.</summary>
        public static Language GetMainLanguage()
        {
            var offered = available_languages;
            if (offered.Length == 0 || Array.IndexOf(offered, Language.English) >= 0) return Language.English;
            return offered[0];
        }

        /// <summary>The offered language after the current one, wrapping; the current one when it is not offered.</summary>
        public static Language GetNextLanguage()
        {
            var current = GetLanguage();
            var offered = available_languages;
            int index = Array.IndexOf(offered, current);
            if (index < 0) return current;
            return offered[(index + 1) % offered.Length];
        }

        public static Language GetSystemLanguage()
        {
            var lang = GetOSLanguage();
            VantorDebug.Localization.Log("Device language is " + lang);
            return lang;
        }

        /// <summary>
        /// The device language as this list names it: Catalan reads as Spanish and both Chinese scripts as
        /// Chinese; a language the engine cannot name is asked of the platform's locale on Android (English
        /// when that fails), and stays unknown elsewhere.
        /// </summary>
        public static Language GetOSLanguage()
        {
            int engine = EngineLanguageNumber(Engine.Application.SystemLanguage);
            if (engine == (int)Language.Catalan) return Language.Spanish;
            if (engine == EngineUnknown && Engine.Application.Platform == Engine.RuntimePlatform.Android) return AndroidLocaleLanguage();
            if (engine == EngineChineseSimplified || engine == EngineChineseTraditional) return Language.Chinese;
            return (Language)engine;
        }

        /// <summary>The start-up choice: the stored language while it is offered, else the device's, else its
        /// nearest offered stand-in, else the main language.</summary>
        public static Language DetectLanguage(bool checkAvailable)
        {
            var stored = (Language)Engine.Storage.Prefs.GetInt(settings_lang_pref, 0);
            if (stored != Language.None && IsAvailable(stored)) return stored;
            var device = GetSystemLanguage();
            if (!checkAvailable || IsAvailable(device)) return device;
            device = GetOverrideLanguage(device);
            return IsAvailable(device) ? device : GetMainLanguage();
        }

        public static Language GetOverrideLanguage(Language target) => target switch
        {
            Language.Belarusian or Language.Latvian or Language.Lithuanian or Language.Ukrainian => Language.Russian,
            _ => target,
        };

        /// <summary>Folds the engine's numbers this list has no name for into the nearest language it has.</summary>
        public static Language FinlterNotSupported(Language target) => (int)target switch
        {
            (int)Language.Catalan => Language.Spanish,
            EngineChineseSimplified or EngineChineseTraditional => Language.Chinese,
            _ => target,
        };

        public static bool IsMuslim() => GetOSLanguage() is Language.Arabic or Language.Indonesian or Language.Turkish or Language.Kazakh;

        public static event Action<Language> OnLangChange
        {
            add => LocalizationManager.OnLanguageLoaded += value;
            remove => LocalizationManager.OnLanguageLoaded -= value;
        }

        /// <summary>The engine's number for a device language given by its English name; 42 for a name it does not know.</summary>
        internal static int EngineLanguageNumber(string name)
        {
            if (string.IsNullOrWhiteSpace(name)) return EngineUnknown;
            string key = name.Replace(" ", string.Empty).Replace("-", string.Empty).Replace("(", string.Empty).Replace(")", string.Empty);
            if (key.Equals("Afrikaans", StringComparison.OrdinalIgnoreCase)) return EngineAfrikaans;
            if (key.Equals("ChineseSimplified", StringComparison.OrdinalIgnoreCase)) return EngineChineseSimplified;
            if (key.Equals("ChineseTraditional", StringComparison.OrdinalIgnoreCase)) return EngineChineseTraditional;
            var lang = Utils.ToEnum(key, Language.None);
            int number = (int)lang;
            return number >= (int)Language.Arabic && number <= (int)Language.Vietnamese ? number : EngineUnknown;
        }

        // The platform's default locale, named in English; any failure or a name this list lacks gives English.
        static Language AndroidLocaleLanguage()
        {
            try
            {
                using var localeClass = new AndroidJavaClass("java/util/Locale");
                using var locale = localeClass.CallStatic<AndroidJavaObject>("getDefault");
                using var us = localeClass.GetStatic<AndroidJavaObject>("US");
                string name = locale.Call<string>("getDisplayLanguage", us);
                var lang = Utils.ToEnum(name, Language.None);
                return lang == Language.None ? Language.English : lang;
            }
            catch (Exception)
            {
                return Language.English;
            }
        }
    }
}
