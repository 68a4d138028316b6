/*
 * Awake swaps the grid's children for one button per entry in the localisation data and subscribes
 * to each. A click then travels from the button to OnLanguageButtonClicked, which sets the current
 * language and redraws the selection. The screen doesn't listen for language changes made
 * elsewhere; OnEnable catches up with those by redrawing from the data.
 */
using Engine;

namespace BrantelFramework;

/// <summary>
/// The language picker: one button per listed language, built once when the screen is made, with the
/// current language selected. Picking a button makes its language current.
/// </summary>
public class UILanguageScreen : UIScreen
{
    internal Template buttonPrefab;
    internal Transform gridParent;
    internal LocalizationData localizationData;
    internal readonly List<UILanguageButton> languageButtons = new();

    private Action<UILanguageButton> onLanguageButtonClicked;

    public IReadOnlyList<UILanguageButton> LanguageButtons => languageButtons;

    protected override void Awake()
    {
        if (gridParent == null || localizationData == null || buttonPrefab == null)
        {
            Log.Error("[UILanguageScreen] '" + Name + "' lacks its grid, template or localisation data");
            return;
        }
        // Counting down keeps the remaining indices valid even if a destroyed child leaves the
        // grid at once.
        for (int i = gridParent.ChildCount - 1; i >= 0; i--)
            Destroy(gridParent.GetChild(i).SceneObject);
        languageButtons.Clear();
        var noted = localizationData.CurrentLanguage;
        onLanguageButtonClicked = OnLanguageButtonClicked;
        var languages = localizationData.Languages;
        for (int i = 0; i < languages.Count; i++)
        {
            var button = Instantiate<UILanguageButton>(buttonPrefab, gridParent);
            // A skipped copy makes languageButtons shorter than Languages, so an index in one need
            // not match the other.
            if (button == null)
                continue;
            // A null entry still gets a button, named "Language_None", whose Language is null.
            button.SceneObject.Name = "Language_" + (languages[i] == null ? "None" : languages[i].LanguageCode);
            button.SetLanguage(languages[i]);
            button.OnButtonClicked += onLanguageButtonClicked;
            languageButtons.Add(button);
        }
        DrawSelectedButton(noted);
    }

    protected override void OnEnable()
    {
        if (localizationData != null)
            DrawSelectedButton(localizationData.CurrentLanguage);
    }

    /// <summary>
    /// Visits each button, so the old selection is cleared in the same pass: with three buttons and
    /// a match on the second, the calls are Deselect, Select, Deselect. A language without a button
    /// leaves none selected.
    /// </summary>
    public void DrawSelectedButton(Language language)
    {
        for (int i = 0; i < languageButtons.Count; i++)
        {
            if (languageButtons[i].Language == language)
                languageButtons[i].Select();
            else
                languageButtons[i].Deselect();
        }
    }

    public void OnLanguageButtonClicked(UILanguageButton button)
    {
        localizationData.SetCurrentLanguage(button.Language);
        DrawSelectedButton(button.Language);
    }
}
