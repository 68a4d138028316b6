using Engine;
using Engine.UI;
using Vantor;
using Vantor.Localization;
using Newtonsoft.Json.Linq;

namespace Game.Content;

/// <summary>
/// The maker layer's text tables (one JSON table per offered language), the flag of each language and a short
/// voice clip per language folder. The game's own menu texts are not in these tables.
/// </summary>
public static class LanguageTexts
{
    public const string PanelTitleKey = "language_panel_title";
    public const string LanguageNameKey = "language_name_";
    public const string MainLanguageKey = "language_main";
    public const string RateMeKey = "vantor_rateme_dialogue";
    public const string QuitKey = "quit_dialogue";
    public const string VoiceClip = "language_chosen";

    // Key, English, Russian.
    private static readonly (string Key, string English, string Russian)[] Texts =
    {
        (RateMeKey, "Do you like the game? Rate it!", "Вам нравится игра? Оцените её!"),
        (QuitKey, "Do you want to quit ?", "Вы хотите выйти ?"),
        (PanelTitleKey, "Choose a language", "Выберите язык"),
        (MainLanguageKey, "Default language", "Язык по умолчанию"),
        (LanguageNameKey + "english", "English", "Английский"),
        (LanguageNameKey + "russian", "Russian", "Русский"),
    };

    public static readonly Languages.Language[] Flags = { Languages.Language.English, Languages.Language.Russian };

    public static void Register()
    {
        Table(Languages.Language.English, t => t.English);
        Table(Languages.Language.Russian, t => t.Russian);
        Voice(Languages.Language.English, 440f);
        Voice(Languages.Language.Russian, 392f);
    }

    /// <summary>A flag sprite named after its language, as the language button reads it.</summary>
    public static Sprite Flag(Languages.Language lang) => new Sprite(lang.ToString(), SpriteShape.Icon, iconName: lang.ToString());

    private static void Table(Languages.Language lang, Func<(string Key, string English, string Russian), string> text)
    {
        var settings = new VantorSettingsData();
        string path = settings.localized_text_path.prefix + lang.ToString().ToLowerInvariant() + settings.localized_text_path.postfix;
        Resources.Register(path, () =>
        {
            var data = new JArray();
            foreach (var entry in Texts) data.Add(new JObject { ["key"] = entry.Key, ["text"] = text(entry) });
            return new TextResource { Name = path, text = new JObject { ["data"] = data }.ToString() };
        });
    }

    private static void Voice(Languages.Language lang, float hz)
        => Resources.Register(LocalizationResources.multilanguage_path + lang + "/" + VoiceClip,
            () => AudioSynth.Tone(VoiceClip, hz, 0.3f, 0.35f, AudioWaveform.Sine, endHz: hz * 1.5f));
}
