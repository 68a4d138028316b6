/*
 * Checks how the starting language is picked from the stored choice, the device and the offered
 * list, and how later changes are announced or refused. LanguageBoot.Start prepares each game, a
 * few frames are stepped so the choice settles, and the static Languages and Prefs are then read.
 * When a language cannot be used, the tests also look at the log, because the refusal is reported
 * there and not by an exception.
 */
using Engine.Storage;
using Platform.Android;
using Vantor;
using static Vantor.Languages.Language;

namespace Game.Tests.Vantor.Sceneflow.Localization;

/// <summary>Which language the game starts in, and how it changes.</summary>
public class LanguageChoiceTests
{
    public static TheoryData<string, Languages.Language[], int, Languages.Language> StartUps => new()
    {
        // device, offered (null: the shipped English and Russian), stored, chosen
        { "Ukrainian", null, 0, Russian },
        { "Belarusian", null, 0, Russian },
        { "Russian", null, 0, Russian },
        { "German", null, 0, English },
        { "Catalan", LanguageBoot.Offer(English, Russian), 0, English },
        { "Catalan", LanguageBoot.Offer(Russian, Spanish), 0, Spanish },
        { "Catalan", LanguageBoot.Offer(Russian, German), 0, Russian },
        { "Chinese (Simplified)", LanguageBoot.Offer(English, Chinese), 0, Chinese },
        // A stored language no longer offered is passed over for the device's.
        { "Russian", null, (int)German, Russian },
        { "Russian", null, (int)English, English },
        // Unknown to the engine: the platform's locale names it.
        { "Kazakh", LanguageBoot.Offer(English, Kazakh), 0, Kazakh },
        { "Esperanto", null, 0, English },
    };

    [Theory]
    [MemberData(nameof(StartUps))]
    public void The_first_language_is_the_stored_one_else_the_devices_else_a_stand_in_and_is_stored(string device, Languages.Language[] offered, int stored, Languages.Language chosen)
    {
        using var game = LanguageBoot.Start(device, offered == null ? null : s => s.available_languages = offered, stored);
        game.Host.Step(3);
        Assert.Equal(chosen, Languages.GetLanguage());
        Assert.Equal((int)chosen, Prefs.GetInt(Languages.settings_lang_pref));
        Assert.True(LocalizationManager.storage.IsLanguageReady());
    }

    [Fact]
    public void The_device_language_off_the_list_is_reported_unfiltered_and_a_failing_locale_reads_as_English()
    {
        using var game = LanguageBoot.Start("Hindi");
        game.Host.Step(2);
        Assert.Equal(English, Languages.GetLanguage());
        Assert.Equal(Hindi, Languages.GetOSLanguage());
        // Without this the stored English would be found first and the device language would not
        // be looked at.
        Prefs.DeleteKey(Languages.settings_lang_pref);
        // The argument decides whether the offered list is applied: false returns the device's
        // Hindi as it is, true replaces it with English.
        Assert.Equal(Hindi, Languages.DetectLanguage(false));
        Assert.Equal(English, Languages.DetectLanguage(true));

        // With the locale class gone the lookup fails, and the failure reads as English instead of
        // being thrown.
        AndroidBridge.Current.Unregister(LocaleClass.Name);
        Assert.Equal(English, Languages.GetOSLanguage());
        Engine.Application.Platform = Engine.RuntimePlatform.WindowsPlayer;
        Assert.Equal((Languages.Language)42, Languages.GetOSLanguage());
        // On this platform the answer follows the engine's own system language, not the device
        // value set at boot, and Afrikaans maps to None.
        Engine.Application.SystemLanguage = "Afrikaans";
        Assert.Equal(None, Languages.GetOSLanguage());
    }

    [Fact]
    public void With_nothing_offered_no_language_becomes_ready()
    {
        using var game = LanguageBoot.Start("Russian", s => s.available_languages = Array.Empty<Languages.Language>());
        game.Host.Step(3);
        // English is the last resort and is itself not on the empty list, so the error names it,
        // nothing becomes ready and no choice is stored.
        Assert.Contains(game.Log.Errors, e => e.Contains("Language are not available for project English", StringComparison.Ordinal));
        Assert.False(LocalizationManager.storage.IsLanguageReady());
        Assert.False(Prefs.HasKey(Languages.settings_lang_pref));
    }

    [Fact]
    public void Names_switch_only_when_spelt_exactly_and_the_loaded_language_again_changes_nothing()
    {
        using var game = LanguageBoot.Start("English");
        game.Host.Step(3);
        var announced = new List<Languages.Language>();
        Action<Languages.Language> listen = announced.Add;
        // The event is static, so the listener is taken off again at the end of the test.
        Languages.OnLangChange += listen;

        // Neither call announces anything: the lower-case name matches no language, and English is
        // already loaded.
        Languages.SetLanguageByName("russian");
        Languages.SetLanguage(English);
        Assert.Empty(announced);
        Assert.Equal(Russian, Languages.GetNextLanguage());

        Languages.SetLanguageByName("Russian");
        Assert.Equal(new[] { Russian }, announced);
        // With two languages offered the next one after the last wraps round to the first.
        Assert.Equal(English, Languages.GetNextLanguage());

        Languages.SetLanguage(German);
        // Asking for a language that is not offered logs an error and announces the current one
        // again, so listeners must expect a repeat of the same language.
        Assert.Equal(new[] { Russian, Russian }, announced);
        Assert.Equal(Russian, Languages.GetLanguage());
        Assert.Contains(game.Log.Errors, e => e.Contains("Language are not available for project German", StringComparison.Ordinal));
        Languages.OnLangChange -= listen;
    }

    [Fact]
    public void Without_a_storage_the_toggles_and_the_main_language_button_are_refused_and_nothing_changes()
    {
        using var game = LanguageBoot.Start("Russian", s => s.asset_bundle_storage_enabled = true);
        Assert.True(game.RunUntilMenu());
        // With this setting on, no storage exists after the boot, which is the state both buttons
        // have to cope with.
        Assert.Null(LocalizationManager.storage);

        game.Ui.Click(Game.Content.LanguagePanel.ButtonName);
        game.Host.StepSeconds(1f);
        game.Ui.Click(Game.Content.LanguagePanel.ToggleName + "English");
        // Past the log's window for a line repeated word for word.
        game.Host.StepSeconds(1.5f);
        game.Ui.Click(Game.Content.LanguagePanel.MainLanguageButtonName);
        game.Host.Step(2);

        Assert.Equal(Russian, Languages.GetLanguage());
        Assert.Equal("Язык: Русский", game.Ui.ReadText(Game.Content.LanguagePanel.CaptionName));
        // Each of the two clicks must log its own refusal naming English. The cut takes nine
        // characters from the bracket, exactly the length of [English].
        Assert.Equal(new[] { "[English]", "[English]" }, game.Log.Errors.Where(e => e.Contains("without a language storage", StringComparison.Ordinal)).Select(e => e.Substring(e.IndexOf('['), 9)));
    }
}
