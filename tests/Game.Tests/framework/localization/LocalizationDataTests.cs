/*
 * Checks how the current language is picked: a stored choice first, then the system language, then
 * a fallback. Tests set Application.SystemLanguage, call SetCurrentLanguageFromApplication and
 * read CurrentLanguage, on either the shipped asset or a small one built in the test. The session
 * and its data folder are shared by the helpers, and Restart swaps the session while keeping the
 * folder, so only what was written to disk carries over.
 */
using BrantelFramework;
using Engine;
using Game.Content;

namespace Game.Tests.Framework.Localization;

public sealed class LocalizationDataTests : IDisposable
{
    private readonly DataFolder folder = new();
    private GameSession game;

    public LocalizationDataTests() => game = new GameSession(folder);

    public void Dispose()
    {
        // The session goes first because it works on the folder that is disposed after it.
        game.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Looked up on each access, so that after Restart a test asks the new session and does not
    /// hold on to an object from the ended one.
    /// </summary>
    private static LocalizationData Shipped => Resources.Load<LocalizationData>(FrameworkAssets.LocalizationDataPath);

    /// <summary>Ends the run and starts the game again on the same data folder, with the given system language.</summary>
    private void Restart(string systemLanguage)
    {
        game.Host.Quit();
        game.Dispose();
        game = new GameSession(folder);
        // Set once the new session exists and before the caller picks a language, so the pick sees
        // this value.
        Application.SystemLanguage = systemLanguage;
    }

    private static Language NewLanguage(string code) => new() { Name = code + "Language", languageCode = code };

    [Theory]
    [InlineData("Belarusian", "Russian")]
    [InlineData("Russian", "Russian")]
    [InlineData("Turkish", "Turkish")]
    [InlineData("German", "English")]
    [InlineData("English", "English")]
    public void The_language_follows_the_system_until_the_player_chooses_one(string systemLanguage, string expected)
    {
        // Belarusian is served by Russian and German by English, while Russian, Turkish and
        // English map to themselves.
        Application.SystemLanguage = systemLanguage;
        var data = Shipped;
        int changes = 0;
        data.OnCurrentLanguageChanged += () => changes++;

        data.SetCurrentLanguageFromApplication();

        Assert.Equal(expected, data.CurrentLanguage.LanguageCode);
        Assert.Equal(expected, TermLocalization.Current.CurrentLanguage);
        // One pick raises one notification, even where the system language had to be mapped to
        // another.
        Assert.Equal(1, changes);
        Assert.Contains("SetCurrent " + data.CurrentLanguage, game.Log.Messages);
    }

    [Fact]
    public void Without_a_language_for_the_system_the_default_is_taken_with_a_log_line()
    {
        Application.SystemLanguage = "German";
        var turkish = NewLanguage("Turkish");
        var data = ConfigAsset.Create<LocalizationData>("NoEnglish");
        data.defaultLanguage = turkish;
        // Turkish, the default, stands second and English is missing, so neither taking the first
        // entry nor falling back to English would pass.
        data.LanguagesList.Add(NewLanguage("Russian"));
        data.LanguagesList.Add(turkish);

        data.SetCurrentLanguageFromApplication();

        Assert.Same(turkish, data.CurrentLanguage);
        Assert.Contains("No language found for German, Use default language " + turkish, game.Log.Messages);
    }

    [Fact]
    public void Of_two_languages_with_one_code_the_first_wins_and_an_unknown_code_gives_the_default()
    {
        Application.SystemLanguage = "Russian";
        var first = NewLanguage("Russian");
        var english = NewLanguage("English");
        var data = ConfigAsset.Create<LocalizationData>("Twice");
        data.defaultLanguage = english;
        // The two Russian entries have equal codes, so the checks below compare references to tell
        // which one was taken.
        data.LanguagesList.AddRange(new[] { english, first, NewLanguage("Russian") });

        data.SetCurrentLanguageFromApplication();

        Assert.Same(first, data.CurrentLanguage);
        Assert.Same(first, data.GetLanguage("Russian"));
        // An unknown code returns the default and logs the error checked below, so callers get a
        // language and not null.
        Assert.Same(english, data.GetLanguage("Klingon"));
        Assert.Contains("Requested language not finded in Localization Data", game.Log.Errors);
    }

    [Fact]
    public void A_chosen_language_survives_restarts_whatever_the_system_language_becomes()
    {
        Application.SystemLanguage = "English";
        Shipped.SetCurrentLanguageFromApplication();
        var data = Shipped;
        int changes = 0;
        // Subscribed after the pick from the system, so that only the two explicit choices are
        // counted.
        data.OnCurrentLanguageChanged += () => changes++;
        data.SetCurrentLanguage(data.GetLanguage("Russian"));
        // Choosing the language already in use notifies again: two calls give two changes.
        data.SetCurrentLanguage(data.GetLanguage("Russian"));
        Assert.Equal(2, changes);

        Restart("English");
        Shipped.SetCurrentLanguageFromApplication();
        Assert.Equal("Russian", Shipped.CurrentLanguage.LanguageCode);

        // Turkish is a language the game offers, so it would win here if the stored Russian choice
        // were not read first.
        Restart("Turkish");
        Shipped.SetCurrentLanguageFromApplication();
        Assert.Equal("Russian", Shipped.CurrentLanguage.LanguageCode);
        Assert.Equal("Russian", TermLocalization.Current.CurrentLanguage);
    }

    [Fact]
    public void A_language_taken_from_the_system_is_not_remembered_as_a_choice()
    {
        Application.SystemLanguage = "Turkish";
        Shipped.SetCurrentLanguageFromApplication();

        // Had the first run stored Turkish as a choice, it would come back here instead of
        // Russian.
        Restart("Russian");
        Shipped.SetCurrentLanguageFromApplication();

        Assert.Equal("Russian", Shipped.CurrentLanguage.LanguageCode);
    }

    [Fact]
    public void A_chosen_language_that_is_no_longer_offered_falls_back_to_the_system_language()
    {
        // Written straight to the preferences, because no Language with this code exists to pass
        // to SetCurrentLanguage.
        Engine.Storage.Prefs.SetString(LocalizationData.ChosenLanguageKey, "Klingon");
        Application.SystemLanguage = "Turkish";

        Shipped.SetCurrentLanguageFromApplication();

        Assert.Equal("Turkish", Shipped.CurrentLanguage.LanguageCode);
        // The warning has to name the stored code that could not be used.
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Klingon"));
    }

    [Fact]
    public void Terms_read_in_the_current_language_and_a_term_without_a_text_reads_as_its_key()
    {
        var terms = TermLocalization.Current;
        // Only Russian gets a text, so the English read below has nothing to show but the key.
        terms.SetTranslation("Russian", "effects_menu", "Эффекты");
        var collection = ConfigAsset.Create<Game.Gameplay.Player.GameEffectCollection>("Effects");
        collection._effectCollectionTerm = "effects_menu";
        var data = Shipped;

        data.SetCurrentLanguage(data.GetLanguage("English"));
        Assert.Equal("effects_menu", collection.EffectCollectionName);
        data.SetCurrentLanguage(data.GetLanguage("Russian"));
        // The same collection object gives the new text, so the name follows the current language
        // and is not fixed at the first read.
        Assert.Equal("Эффекты", collection.EffectCollectionName);
    }
}
