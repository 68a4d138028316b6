using Engine;

namespace BrantelFramework;

/// <summary>
/// The localisation package the game's own terms go through, one per engine world: the current language
/// code and, per language, the text of each term. A term without a text in the current language reads as
/// its key, so a missing translation shows something recognisable instead of nothing.
/// </summary>
public sealed class TermLocalization
{
    private readonly Dictionary<string, Dictionary<string, string>> texts = new(StringComparer.Ordinal);

    private TermLocalization()
    {
    }

    public static TermLocalization Current => EngineWorld.Current.GetSystem(_ => new TermLocalization());

    /// <summary>The code of the language terms are translated into ("English", "Russian", "Turkish").</summary>
    public string CurrentLanguage { get; set; } = "English";

    /// <summary>Adds or replaces the text of <paramref name="term"/> in <paramref name="languageCode"/>.</summary>
    public void SetTranslation(string languageCode, string term, string text)
    {
        if (!texts.TryGetValue(languageCode, out var table))
            texts.Add(languageCode, table = new Dictionary<string, string>(StringComparer.Ordinal));
        table[term] = text;
    }

    /// <summary>The text of <paramref name="term"/> in the current language, or the term itself when it has none.</summary>
    public string GetTranslation(string term)
    {
        if (string.IsNullOrEmpty(term))
            return string.Empty;
        if (CurrentLanguage != null && texts.TryGetValue(CurrentLanguage, out var table) && table.TryGetValue(term, out var text))
            return text;
        return term;
    }
}
