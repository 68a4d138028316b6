/*
 * Fills the two sound dictionaries of the base class from resource folders: the shared clips once,
 * on construction, and one language's clips at each switch. A switch ends in Ready, which records
 * the language, starts its texts and announces it.
 */
using Engine;

namespace Vantor.Localization
{
    /// <summary>The storage whose sounds ship in the resource folders: shared ones, and one folder per language.</summary>
    public class LocalizationResources : LocalizationStorage
    {
        public const string nonlanguage_path = "Sounds/NonLanguage/";
        public const string multilanguage_path = "Sounds/MultiLanguage/";

        public LocalizationResources()
        {
            var clips = Resources.LoadAll<AudioClip>(nonlanguage_path.TrimEnd('/'));
            for (int i = 0; i < clips.Length; i++) Add(nonlanguage_sounds, clips[i]);
        }

        public override void InitLanguage() => InitLanguage(Languages.DetectLanguage(true));

        public override void InitLanguage(Languages.Language required_lang)
        {
            // Asking for the current language again neither reloads the clips nor repeats the
            // announcement.
            if (required_lang == loaded_lang) return;
            if (!Languages.IsAvailable(required_lang))
            {
                VantorDebug.Localization.Error("Language are not available for project " + required_lang);
                // Announces the current language again without saving it; while that is None,
                // Ready returns before any announcement.
                Ready(loaded_lang, false);
                return;
            }
            // Cleared first, because Add refuses a name already present and would keep the
            // previous language's clip.
            language_sounds.Clear();
            var clips = Resources.LoadAll<AudioClip>(multilanguage_path + required_lang);
            VantorDebug.Localization.Log("Initialization resources for " + required_lang);
            for (int i = 0; i < clips.Length; i++) Add(language_sounds, clips[i]);
            Ready(required_lang, true);
        }
    }
}
