/*
 * Mirrors the current language on one button while the panel is enabled, by subscribing in
 * OnEnable and unsubscribing in OnDisable. The button only displays here, since nothing in this
 * class handles its click.
 */
namespace BrantelFramework;

/// <summary>The settings panel: its language button always shows the current language.</summary>
public class UISettingsScreen : UIScreen
{
    internal LocalizationData localizationData;
    internal UILanguageButton languageButton;

    private Action onLanguageChanged;

    protected override void Awake()
    {
        if (languageButton != null)
            languageButton.Deselect();
    }

    protected override void OnEnable()
    {
        if (localizationData == null)
            return;
        onLanguageChanged ??= ShowCurrentLanguage;
        localizationData.OnCurrentLanguageChanged += onLanguageChanged;
        // Changes made while the panel was disabled raised no call here, so the button is brought
        // up to date now.
        ShowCurrentLanguage();
    }

    protected override void OnDisable()
    {
        if (localizationData != null && onLanguageChanged != null)
            localizationData.OnCurrentLanguageChanged -= onLanguageChanged;
    }

    private void ShowCurrentLanguage()
    {
        if (languageButton != null)
            languageButton.SetLanguage(localizationData.CurrentLanguage);
    }
}
