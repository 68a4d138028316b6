namespace Vantor
{
    /// <summary>
    /// The maker's texts and current language. No text table is loaded in this game (the settings select no
    /// text format), so every lookup answers its default and the language is the device's.
    /// </summary>
    public static partial class LocalizationManager
    {
        public const string earlyTryMessage = "Resources are still being analyzed. Everything should be ready during the transition from the initialization scene.";

        /// <summary>The language of the loaded texts, else the one detected from the device. Never fails.</summary>
        public static Languages.Language GetLanguage() => Languages.GetOSLanguage();

        /// <summary>The text of <paramref name="key"/> in the current language; before a table loads, <paramref name="defValue"/>.</summary>
        public static string GetString(string key, string defValue)
        {
            if (VantorSettings.settings.locale_text_format != TextFormat.none)
                VantorDebug.Localization.Error("You try to get the string [" + key + "] early. " + earlyTryMessage);
            return defValue;
        }
    }
}
