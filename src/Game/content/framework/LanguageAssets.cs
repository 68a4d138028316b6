/*
 * Registers a Language asset for each supported language and the localisation data that refers to
 * them. The data's factory loads the languages by code, so adding one takes both a
 * RegisterLanguage call and an entry in LanguagesList.
 */
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Content;

/// <summary>The languages the player can choose and the localisation data that lists them; English is the default.</summary>
public static class LanguageAssets
{
    public const string LanguagesFolder = "Framework/Languages";

    public static void Register()
    {
        RegisterLanguage("English", "English");
        RegisterLanguage("Russian", "Русский");
        RegisterLanguage("Turkish", "Türkçe");
        Resources.Register(FrameworkAssets.LocalizationDataPath, BuildLocalizationData);
    }

    public static Language Load(string code) => Resources.Load<Language>(LanguagesFolder + "/" + code);

    private static void RegisterLanguage(string code, string displayName)
        => Resources.Register(LanguagesFolder + "/" + code, () => new Language
        {
            Name = code,
            languageCode = code,
            displayName = displayName,
            flag = new Sprite("Flag" + code, SpriteShape.Icon, iconName: "flag_" + code.ToLowerInvariant()),
        });

    private static ConfigAsset BuildLocalizationData()
    {
        var english = Load("English");
        return new LocalizationData
        {
            Name = "LocalizationData",
            defaultLanguage = english,
            LanguagesList = { english, Load("Russian"), Load("Turkish") },
        };
    }
}
