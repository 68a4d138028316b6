using Engine;
using Engine.UI;
using Vantor;

namespace Game.Core;

/// <summary>A label showing the text of a localisation key, following every language change while enabled.</summary>
public class TermLabel : SceneComponent
{
    // Set by the scene data.
    public string key;

    private Label label;
    private Action<Languages.Language> onLanguageLoaded;

    protected override void Awake() => label = GetComponent<Label>();

    protected override void OnEnable()
    {
        Refresh();
        onLanguageLoaded ??= OnLanguageLoaded;
        LocalizationManager.OnLanguageLoaded += onLanguageLoaded;
    }

    protected override void OnDisable()
    {
        if (onLanguageLoaded != null)
            LocalizationManager.OnLanguageLoaded -= onLanguageLoaded;
    }

    private void OnLanguageLoaded(Languages.Language language) => Refresh();

    public void Refresh()
    {
        if (label != null)
            label.Text = LocalizationManager.GetString(key);
    }
}
