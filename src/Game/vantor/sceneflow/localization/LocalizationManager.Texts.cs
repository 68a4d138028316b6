namespace Vantor
{
    public static partial class LocalizationManager
    {
        /// <summary>What a key without text shows, so a missing text stands out on screen.</summary>
        public const string empty = "####";

        static SafeEvent<Action<Languages.Language>> languageLoaded;

        /// <summary>Raised once a language's texts are in; a failing handler is logged and dropped.</summary>
        public static event Action<Languages.Language> OnLanguageLoaded
        {
            add => languageLoaded += value;
            remove => languageLoaded -= value;
        }

        /// <summary>The text of <paramref name="key"/>, or "####" while it has none.</summary>
        public static string GetString(string key) => GetString(key, empty);

        internal static void RaiseLanguageLoaded(Languages.Language lang) => languageLoaded.Invoke(lang);
    }
}
