using Engine;
using Engine.Storage;
using Game.Core;

namespace BrantelFramework;

/// <summary>
/// The framework's languages and the current one. At start-up the language the player chose earlier is
/// taken again; without such a choice the language follows the system's. A choice made through
/// <see cref="SetCurrentLanguage"/> is kept in the preferences store, so it survives a restart.
/// </summary>
public class LocalizationData : ConfigAsset
{
    /// <summary>Preferences key of the language code the player chose.</summary>
    public const string ChosenLanguageKey = "LocalizationData.ChosenLanguage";

    public Action OnCurrentLanguageChanged;

    internal Language defaultLanguage;
    internal List<Language> LanguagesList = new();
    private Language currentLanguage;

    public Language CurrentLanguage => currentLanguage;

    public Language DefaultLanguage => defaultLanguage;

    public IReadOnlyList<Language> Languages => LanguagesList;

    /// <summary>The localisation package's code for a system language name: Russian for Belarusian and Russian, Turkish, else English.</summary>
    public static string CodeForSystemLanguage(string systemLanguage) => systemLanguage switch
    {
        "Belarusian" or "Russian" => "Russian",
        "Turkish" => "Turkish",
        _ => "English",
    };

    /// <summary>Takes the player's earlier choice, else the language of the system, else the default language.</summary>
    public void SetCurrentLanguageFromApplication()
    {
        var chosen = ChosenLanguage();
        if (chosen != null)
        {
            Apply(chosen);
            return;
        }

        var systemLanguage = Application.SystemLanguage;
        var language = Find(CodeForSystemLanguage(systemLanguage));
        if (language == null)
        {
            DebugDispatcher.Log(string.Format("No language found for {0}, Use default language {1}", systemLanguage, defaultLanguage));
            language = defaultLanguage;
        }
        Apply(language);
    }

    /// <summary>Makes <paramref name="language"/> current and remembers it as the player's choice.</summary>
    public void SetCurrentLanguage(Language language)
    {
        if (language == null)
        {
            Log.Error($"[LocalizationData] '{Name}' was asked to switch to no language; the language stays {currentLanguage}");
            return;
        }
        Prefs.SetString(ChosenLanguageKey, language.LanguageCode);
        // Flushed at once: a phone may end the process without a quit.
        Prefs.Save();
        Apply(language);
    }

    /// <summary>Whether the player chose a language earlier that is still offered.</summary>
    public bool HasChosenLanguage => Prefs.HasKey(ChosenLanguageKey) && Find(Prefs.GetString(ChosenLanguageKey)) != null;

    /// <summary>Makes <paramref name="language"/> current for this run without taking it for the player's choice.</summary>
    public void UseLanguage(Language language) => Apply(language);

    /// <summary>The first listed language with that code, else the default language (with an error line).</summary>
    public Language GetLanguage(string languageCode)
    {
        var language = Find(languageCode);
        if (language != null)
            return language;
        Log.Error("Requested language not finded in Localization Data");
        return defaultLanguage;
    }

    private void Apply(Language language)
    {
        if (language == null)
        {
            Log.Error($"[LocalizationData] '{Name}' has no default language; the language stays {currentLanguage}");
            return;
        }
        currentLanguage = language;
        TermLocalization.Current.CurrentLanguage = language.LanguageCode;
        DebugDispatcher.Log(string.Format("SetCurrent {0}", language));
        OnCurrentLanguageChanged?.Invoke();
    }

    private Language ChosenLanguage()
    {
        if (!Prefs.HasKey(ChosenLanguageKey))
            return null;
        var code = Prefs.GetString(ChosenLanguageKey);
        var language = Find(code);
        if (language == null)
            Log.Warning($"[LocalizationData] The chosen language '{code}' is no longer offered; the system's language is used");
        return language;
    }

    private Language Find(string languageCode)
    {
        for (int i = 0; i < LanguagesList.Count; i++)
        {
            var language = LanguagesList[i];
            if (language != null && language.LanguageCode == languageCode)
                return language;
        }
        return null;
    }
}
