using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>A label that shows its term in the current language and follows every language change while enabled.</summary>
public class LocalizedLabel : SceneComponent
{
    internal string term;
    internal Label label;
    internal LocalizationData localizationData;

    private Action refresh;

    protected override void OnEnable()
    {
        refresh ??= Refresh;
        if (localizationData != null)
            localizationData.OnCurrentLanguageChanged += refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (localizationData != null && refresh != null)
            localizationData.OnCurrentLanguageChanged -= refresh;
    }

    public string Term => term;

    /// <summary>Shows <paramref name="value"/> from now on, translated at once.</summary>
    public void SetTerm(string value)
    {
        term = value;
        Refresh();
    }

    private void Refresh()
    {
        if (label != null)
            label.Text = TermLocalization.Current.GetTranslation(term);
    }
}
