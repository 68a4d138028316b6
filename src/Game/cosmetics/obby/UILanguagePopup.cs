/*
 * Awake fills the grid from the localisation data and hooks each button to one shared handler. A
 * click then sets the language and moves the mark, with selectedButton remembering which button
 * holds it. If the grid, template or data is missing, Awake logs an error and builds nothing.
 */
using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Obby;

/// <summary>
/// The obby language chooser: one button per offered language, built once on creation in place of
/// whatever the grid held; the current language's button is marked.
/// </summary>
public class UILanguagePopup : UIPopup
{
    internal Template languageButtonTemplate;
    internal Transform gridParent;
    internal LocalizationData localizationData;
    internal UILanguageButton selectedButton;

    private Action<UILanguageButton> onLanguageButtonClicked;

    protected override void Awake()
    {
        if (gridParent == null || localizationData == null || languageButtonTemplate == null)
        {
            Log.Error($"[UILanguagePopup] '{Name}' lacks its grid, template or localisation data; no language buttons are built");
            return;
        }
        // Clearing comes before the loop, which adds its buttons to this same parent.
        TransformUtils.ClearChildrens(gridParent);
        onLanguageButtonClicked = OnLanguageButtonClicked;
        var current = localizationData.CurrentLanguage;
        var languages = localizationData.Languages;
        for (int i = 0; i < languages.Count; i++)
        {
            var button = Instantiate(languageButtonTemplate, gridParent).GetComponent<UILanguageButton>();
            button.SceneObject.Name = ButtonName(languages[i]);
            button.SetLanguage(languages[i]);
            // When the current language is not among those offered, no button matches and
            // selectedButton is not set here, hence the null check on click.
            if (languages[i] == current)
            {
                button.Select();
                selectedButton = button;
            }
            else
            {
                button.Deselect();
            }
            button.OnButtonClicked += onLanguageButtonClicked;
        }
    }

    /// <summary>The name of a language's button in the grid.</summary>
    public static string ButtonName(Language language) => "Language_" + language.LanguageCode;

    public void OnLanguageButtonClicked(UILanguageButton button)
    {
        localizationData.SetCurrentLanguage(button.Language);
        if (selectedButton != null)
            selectedButton.Deselect();
        // Clicking the button already marked also works: it is deselected above, then selected
        // again.
        selectedButton = button;
        button.Select();
    }

    /// <summary>
    /// Sets the language only; the mark stays on the button that had it.
    /// </summary>
    public void ChangeLanguage(Language language) => localizationData.SetCurrentLanguage(language);
}
