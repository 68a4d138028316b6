using Engine;
using Engine.UI;

namespace Vantor.Localization
{
    /// <summary>The game's own label that shows the text of its key in the current language; the text it was made with is the fallback.</summary>
    public class LanguageKeyLabel : SceneComponent
    {
        [LocalizedTextKey]
        public string text_key;
        public string defaultValue;
        /// <summary>The label on this object, when none is set.</summary>
        public Label label;

        protected override void OnEnable()
        {
            Refresh(Languages.Language.None);
            LocalizationManager.OnLanguageLoaded += Refresh;
            LocalizationManager.OnTextLoaded += Refresh;
        }

        protected override void OnDisable()
        {
            LocalizationManager.OnLanguageLoaded -= Refresh;
            LocalizationManager.OnTextLoaded -= Refresh;
        }

        public void Refresh(Languages.Language any_lang)
        {
            if (label == null) label = GetComponent<Label>();
            if (label == null) return;
            if (string.IsNullOrEmpty(defaultValue)) defaultValue = label.Text;
            label.Text = LocalizationManager.GetString(text_key, defaultValue);
        }
    }
}
