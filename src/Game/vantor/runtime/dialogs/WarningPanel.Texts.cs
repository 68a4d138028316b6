/*
 * The texts are picked by the language LocalizationManager reports at each call, so a language
 * change affects the next panel made and not one already on screen. Most of them choose between
 * Russian and English.
 */
namespace Vantor
{
    public partial class WarningPanel
    {
        static bool Russian => LocalizationManager.GetLanguage() == Languages.Language.Russian;

        public static string UpdateTitle() => Russian ? "Вышло важное обновление!" : "Update is available!";

        public static string UpdateMessage() => Russian ? "Пожалуйста, обновите игру!" : "Please update!";

        public static string TryLaterText() => Russian
            ? "Ой, что-то сломалось. Пожалуйста, повторите попытку позже."
            : "Oh, something broken. Please try again later.";

        /// <summary>
        /// Unlike the other texts this one covers nine languages besides English, which serves any
        /// language not listed; a new language needs its own arm here to avoid that fallback.
        /// </summary>
        public static string PleaseWaitText() => LocalizationManager.GetLanguage() switch
        {
            Languages.Language.Arabic => "ارجوك انتظر",
            Languages.Language.Chinese => "请耐心等待",
            Languages.Language.French => "S'il vous plaît, attendez",
            Languages.Language.German => "Warten Sie mal",
            Languages.Language.Italian => "Attendere prego",
            Languages.Language.Polish => "Proszę czekać",
            Languages.Language.Portuguese => "Por favor aguarde",
            Languages.Language.Russian => "Пожалуйста, подождите",
            Languages.Language.Spanish => "Por favor espera",
            _ => "Please wait",
        };
    }
}
