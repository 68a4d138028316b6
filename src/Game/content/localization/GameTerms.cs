/*
 * Fills the current term table with the wording of warnings, body parts, item prompts and menu
 * texts in English, Russian and Turkish. Register takes the table once from
 * TermLocalization.Current and passes each term through Add, which stores one entry per language.
 * The texts land only in the table that is current at the time of the call, so that table has to
 * be in place first.
 */
using BrantelFramework;
using static Game.Gameplay.Player.ScriptLocalization;

namespace Game.Content;

/// <summary>The texts of the game's own terms in each language the player can choose.</summary>
public static class GameTerms
{
    public static void Register()
    {
        var terms = TermLocalization.Current;
        Add(terms, TsunamiWarningTerm, "Tsunami is coming! Climb up high!", "Идёт цунами! Заберись повыше!", "Tsunami geliyor! Yükseğe çık!");
        Add(terms, UpLavaWarningTerm, "Lava is rising! Get off the floor!", "Лава поднимается! Уходи с пола!", "Lav yükseliyor! Yerden uzaklaş!");
        Add(terms, TornadoWarningTerm, "Tornado ahead! Keep away from it!", "Торнадо! Держись от него подальше!", "Kasırga geliyor! Ondan uzak dur!");
        Add(terms, MrSootWarningTerm, "Mr. Soot is hunting! Run!", "Мистер Сажа вышел на охоту! Беги!", "Bay Kurum avda! Kaç!");
        Add(terms, BodyTerm, "BODY", "ТЕЛО", "GÖVDE");
        Add(terms, LeftHandTerm, "Left hand", "Левая рука", "Sol el");
        Add(terms, LeftLegTerm, "Left leg", "Левая нога", "Sol bacak");
        Add(terms, RightHandTerm, "Right hand", "Правая рука", "Sağ el");
        Add(terms, RightLegTerm, "Right leg", "Правая нога", "Sağ bacak");
        Add(terms, TakeTerm, "Take", "Взять", "Al");
        Add(terms, ChangeTerm, "Change", "Заменить", "Değiştir");
        Add(terms, OtherTerm, "Other", "Чужая", "Başkası");
        Add(terms, YourTerm, "Your", "Твоя", "Senin");
        // The menu terms reuse the constants of the classes that show them, so a label and its
        // translations can't drift apart on the key.
        Add(terms, LanguageMenu.TitleTerm, "CHOOSE A MODE", "ВЫБЕРИ РЕЖИМ", "BİR MOD SEÇ");
        Add(terms, LanguageMenu.LanguageTerm, "LANGUAGE", "ЯЗЫК", "DİL");
        Add(terms, MainMenuTemplate.NoticeTerm, "This mode is coming soon!", "Этот режим скоро появится!", "Bu mod yakında geliyor!");
    }

    /// <summary>
    /// The three texts are told apart only by position: swapping two still compiles and shows the
    /// wrong language. The language names below are lookup keys, not display text.
    /// </summary>
    private static void Add(TermLocalization terms, string term, string english, string russian, string turkish)
    {
        terms.SetTranslation("English", term, english);
        terms.SetTranslation("Russian", term, russian);
        terms.SetTranslation("Turkish", term, turkish);
    }
}
