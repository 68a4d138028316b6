/*
 * Keeps the language button's image and caption in step with the loaded language. BuildIcons turns
 * the names of the sprites in lang_array into a map from language to array index, and
 * GetLangSprite reads that map. While the component is enabled, Show runs for the current language
 * and again on each LocalizationManager.OnLanguageLoaded. The map holds positions, not sprites, so
 * after lang_array is replaced or reordered BuildIcons has to run again before the next lookup.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vantor.Localization
{
    /// <summary>
    /// Shows the current language's flag (and caption, when it has a label). With one language or none on
    /// offer, the language setting it belongs to is hidden.
    /// </summary>
    public class LangButton : SceneComponent
    {
        public Dictionary<Languages.Language, int> lang_icons;
        public Image img;
        public Sprite[] lang_array = Array.Empty<Sprite>();
        public SceneObject parentSettings;
        public Transform toggles_parrent;
        public Template toggle_template;
        public Label language_text;

        protected override void Awake()
        {
            // Tests for one or fewer, so an empty language list hides the settings as well;
            // without a parentSettings nothing is hidden.
            if (Languages.available_languages.Length <= 1 && parentSettings != null) parentSettings.SetActive(false);
            img = GetComponent<Image>();
            BuildIcons();
        }

        protected override void OnEnable()
        {
            // Draws the current language first, because a change made while the component was
            // disabled raised no call here. The subscription is paired with the removal in
            // OnDisable; dropping either side would leave stale or repeated handlers.
            Show(Languages.GetLanguage());
            LocalizationManager.OnLanguageLoaded += Show;
        }

        protected override void OnDisable() => LocalizationManager.OnLanguageLoaded -= Show;

        public Sprite GetLangSprite(Languages.Language lang)
        {
            // Builds the map on demand for callers that arrive before Awake has run. A language
            // without an icon gives null, which callers must handle.
            if (lang_icons == null) BuildIcons();
            return lang_icons.TryGetValue(lang, out int index) ? lang_array[index] : null;
        }

        public Image GetButtonImage() => img;

        void Show(Languages.Language lang)
        {
            var sprite = GetLangSprite(lang);
            // A missing icon is logged and the previous image stays, while the caption below still
            // changes to the new language.
            if (sprite == null) VantorDebug.Localization.Error("Language icon not found for name: " + lang);
            else if (img != null) img.Sprite = sprite;
            if (language_text != null) language_text.Text = GetLangText(lang);
        }

        void BuildIcons()
        {
            // Starts from an empty map, so a repeated call leaves no entries from an earlier
            // array.
            lang_icons = new Dictionary<Languages.Language, int>();
            var sprites = lang_array ?? Array.Empty<Sprite>();
            for (int i = 0; i < sprites.Length; i++)
            {
                // Empty slots are skipped but still counted: with sprites French, null, German the
                // map becomes French to 0 and German to 2, matching lang_array.
                if (sprites[i] == null) continue;
                // The sprite's name is the key, so renaming the asset breaks the link. None
                // doubles as the parse fallback, which is why it can't have an icon of its own.
                var lang = Utils.ToEnum(sprites[i].Name, Languages.Language.None);
                if (lang == Languages.Language.None)
                {
                    VantorDebug.Localization.Error("Icon Key should be language name, but is: " + sprites[i].Name);
                    continue;
                }
                // Assignment through the indexer lets a later sprite with the same language
                // replace an earlier one instead of throwing.
                lang_icons[lang] = i;
            }
        }

        // Rebuilds the toggle list from the icons; nothing in the game calls it.
        void SpawnToggles()
        {
            if (toggles_parrent == null || toggle_template == null) return;
            if (lang_icons == null) BuildIcons();
            // Walks from the last child to the first, so the remaining indexes stay valid even if
            // a child leaves the list at once.
            for (int i = toggles_parrent.ChildCount - 1; i >= 0; i--) Destroy(toggles_parrent.GetChild(i).SceneObject);
            var group = toggles_parrent.SceneObject.GetComponent<ToggleGroup>();
            foreach (var pair in lang_icons)
            {
                var made = Instantiate(toggle_template, toggles_parrent);
                made.Name = pair.Key.ToString();
                made.Transform.LocalScale = Vector3.One;
                var toggle = made.GetComponent<Toggle>();
                if (toggle == null) continue;
                if (toggle.Graphic is Image image) image.Sprite = lang_array[pair.Value];
                var langToggle = made.GetComponent<LangToggle>();
                if (langToggle != null) langToggle.lang = pair.Key;
                if (group != null) toggle.Group = group;
            }
        }

        /// <summary>
        /// Captions are fixed text, not looked up in the language tables. A language without a case
        /// falls to the last arm, so None reads "Language: None".
        /// </summary>
        public static string GetLangText(Languages.Language lang) => lang switch
        {
            Languages.Language.Belarusian => "Мова: Беларуская",
            Languages.Language.Catalan => "Idioma: català",
            Languages.Language.Chinese => "语言中文",
            Languages.Language.Czech => "Jazyk: čeština",
            Languages.Language.Danish => "Sprog: dansk",
            Languages.Language.Dutch => "Taal: Nederlands",
            Languages.Language.Finnish => "Suomalainen",
            Languages.Language.French => "Langue: Française",
            Languages.Language.German => "Sprache: Deutsche",
            Languages.Language.Greek => "ελληνική γλώσσα",
            Languages.Language.Indonesian => "Bahasa: Indonesia",
            Languages.Language.Italian => "lingua italiana",
            Languages.Language.Japanese => "日本語",
            Languages.Language.Korean => "언어 한국어",
            Languages.Language.Norwegian => "Norsk språk",
            Languages.Language.Polish => "Język: Polski",
            Languages.Language.Portuguese => "Idioma: Portugues",
            Languages.Language.Romanian => "limba română",
            Languages.Language.Russian => "Язык: Русский",
            Languages.Language.Spanish => "Lengua: Española",
            Languages.Language.Turkish => "Dil Türkçe",
            Languages.Language.Ukrainian => "Мова: Українська",
            Languages.Language.Vietnamese => "Tiếng việt",
            Languages.Language.Hindi => "भाषा हिंदी",
            _ => "Language: " + lang,
        };
    }
}
